/*
 * Stores a level's placements in one list per kind and answers lookups by cell, edge or slot.
 * Records of cells derive from CellRecord and are matched by X and Y, doors and windows by edge
 * number, and enemies by their source cell. The Find-style lookups return null when nothing
 * matches, whereas those built on GetOrAdd create the missing record, so merely asking can change
 * the data. The editing half of the class works on the same lists.
 */
namespace Vellmark.BattleCore;

/// <summary>What a level places on its grid. The battle makes its units and objects from these records.</summary>
public sealed partial class BattleStartData
{
    /// <summary>
    /// The lists have no setters, so they are emptied and refilled but never replaced; Movable can
    /// therefore gather them afresh on each read.
    /// </summary>
    public List<EnemyData> EnemyDataList { get; } = [];
    /// <summary>
    /// Property and type share a name, here and for WindowData; DoorData.Find in this class means
    /// the list.
    /// </summary>
    public List<DoorData> DoorData { get; } = [];
    public List<WindowData> WindowData { get; } = [];
    public List<CopData> CopDataList { get; } = [];
    public List<TacticsLootData> LootDataList { get; } = [];
    public List<TacticsLootableObjectData> LootableObjectDataList { get; } = [];
    public List<TacticsLightSiwtchData> LightSwitchList { get; } = [];
    public List<TacticsCameraFeedData> CameraFeedList { get; } = [];
    public List<TacticsHostageData> HostageList { get; } = [];
    public List<TacticsBombData> BombList { get; } = [];
    public List<SwitchData> SwitchList { get; } = [];
    public List<EnemySpawnPointData> EnemySpawnPoints { get; } = [];
    public List<CivilianData> CivilianList { get; } = [];
    public List<ContractData> ContractDataList { get; } = [];
    public List<TacticsHordeLootData> HordeLootDataList { get; } = [];

    public EnemyData? GetEnemyDataForCell(CellData cell) => EnemyDataList.Find(enemy => enemy.EnemySource.Similar(cell));

    public CopData? GetCopDataForCelll(CellData cell) => CopDataList.Find(cop => cop.IsAt(cell));

    /// <summary>
    /// Group and index together identify a slot, since the same index may occur under several
    /// contracts.
    /// </summary>
    public CopData? GetCopDataForSlotIndex(Contracts group, int slotIndex) =>
        CopDataList.Find(cop => cop.SlotGroup == group && cop.SlotIndex == slotIndex);

    public DoorData? GetDoorDataForEdge(int edgeIndex) => DoorData.Find(door => door.EdgeIndex == edgeIndex);

    public WindowData? GetWindowDataForEdge(int edgeIndex) => WindowData.Find(window => window.EdgeIndex == edgeIndex);

    /// <summary>
    /// A cell without a record belongs to Default, so ordinary cells need no entry.
    /// </summary>
    public Contracts GetCellContract(int x, int y) => FindContract(x, y)?.Contract ?? Contracts.Default;

    /// <summary>
    /// Gives the position in the list, or -1 when the cell has no lootable object.
    /// </summary>
    public int GetLootableObjectIndexForCell(CellData cell) => LootableObjectDataList.FindIndex(lootable => lootable.IsAt(cell));

    public TacticsLootableObjectData? GetLootableObject(Node sceneObject) =>
        LootableObjectDataList.Find(lootable => lootable.LootableObject == sceneObject);

    // Each of these appends an empty record when the cell has none.
    public TacticsCameraFeedData GetCameraFeedData(CellData cell) => GetOrAdd(CameraFeedList, cell);
    public TacticsLightSiwtchData GetLightSwitchData(CellData cell) => GetOrAdd(LightSwitchList, cell);
    public TacticsHostageData GetHostageData(CellData cell) => GetOrAdd(HostageList, cell);
    public TacticsBombData GetBombData(CellData cell) => GetOrAdd(BombList, cell);
    public SwitchData GetSwitchData(CellData cell) => GetOrAdd(SwitchList, cell);
    public TacticsLootData GetLootDataForCell(CellData cell) => GetOrAdd(LootDataList, cell);
    public TacticsLootableObjectData GetLootableObjectDataForCell(CellData cell) => GetOrAdd(LootableObjectDataList, cell);
    public EnemySpawnPointData GetEnemySpawnPointData(CellData cell) => GetOrAdd(EnemySpawnPoints, cell);
    public CivilianData GetCivilianData(CellData cell) => GetOrAdd(CivilianList, cell);
    public TacticsHordeLootData GetHordeLootData(CellData cell) => GetOrAdd(HordeLootDataList, cell);

    /// <summary>
    /// Returns the first record at these coordinates, or null; unlike GetOrAdd it leaves the list
    /// unchanged.
    /// </summary>
    ContractData? FindContract(int x, int y)
    {
        foreach (var record in ContractDataList)
        {
            if (record.X == x && record.Y == y)
                return record;
        }
        return null;
    }

    /// <summary>
    /// Returns the stored record itself, so a caller's edits go straight into the level data. For a
    /// cell at (3, 5) without a record, it appends one with X 3 and Y 5 and other fields at their
    /// defaults; a second call finds that same record.
    /// </summary>
    static T GetOrAdd<T>(List<T> records, CellData cell) where T : CellRecord, new()
    {
        if (records.Find(record => record.IsAt(cell)) is { } found)
            return found;
        records.Add(new T { X = cell.PositionX, Y = cell.PositionY });
        return records[^1];
    }
}
