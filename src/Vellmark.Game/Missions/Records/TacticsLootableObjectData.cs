namespace Vellmark.Missions;

/// <summary>A spot that can be searched: a desk, a cupboard, a safe.</summary>
public sealed class TacticsLootableObjectData : CellRecord
{
    /// <summary>One loot id, or none.</summary>
    public string LootIds = "";

    public TacticsItems Items;
    public Node? LootableObject;

    /// <summary>For a note, the id of its text.</summary>
    public string Id = "";

    public bool IsImportant;
    public bool DisableObjectAfterLoot;
    public bool PinOnObjectCenter;
    public bool IsActive = true;
    public bool IsNote;
    public string Password = "";
    public string PinNameId = "";

    public bool IsLockedWithPassword => !string.IsNullOrWhiteSpace(Password);
}
