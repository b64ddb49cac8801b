namespace Vellmark.BattleCore;

/// <summary>Marks the root of the HUD, which stays up when the rest of the scene is hidden.</summary>
public sealed class TacticsUIHandler : Component
{
    public TacticsScreenUI TacticsUI = null!;
}
