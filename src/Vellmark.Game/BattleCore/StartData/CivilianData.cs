namespace Vellmark.BattleCore;

public sealed class CivilianData : CellRecord
{
    public Node? SpawnPosition;

    /// <summary>Opens the place the civilian hides in.</summary>
    public Animator? CoverAnimator;

    public Node? CoverObject;
    public string PrefabName = "";
    public bool NeedsHealing;
    public bool ShowSafeZoneOnCollect;
}
