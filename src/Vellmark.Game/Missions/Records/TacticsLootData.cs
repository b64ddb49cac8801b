namespace Vellmark.Missions;

/// <summary>A box that can be carried to the safe zone.</summary>
public sealed class TacticsLootData : CellRecord
{
    public string Id = "";
    public string LootId = "";
    public TacticsItems Item;
    public bool IsImportant;
    public TacticsLootBoxVisuals Visual;
    public bool ShowSafeZoneOnCollect;
    public string OverrideNameId = "";
}
