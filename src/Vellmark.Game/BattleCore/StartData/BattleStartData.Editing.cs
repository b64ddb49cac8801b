/*
 * Keeps start data matched to the grid while a level is edited. For a resize, the two Collect
 * methods run first and remember door and window settings in temporary lists; once the grid has
 * changed, CleanUpAfterResize hands them out again and removes outlying records. ShiftData moves
 * positions when cells are added. CleanUpForDataCollection instead compares records with cell
 * contents. Both clean-ups share MatchOpenings, which pairs edges with records.
 */
using System.Collections;

namespace Vellmark.BattleCore;

// Keeps the records in step with a grid that is being edited or resized.
public sealed partial class BattleStartData
{
    /// <summary>
    /// Filled by the Collect methods and read by CleanUpAfterResize, so both must be collected anew
    /// before each resize.
    /// </summary>
    List<DoorData> tempDoorData = [];
    List<WindowData> tempWindowData = [];

    /// <summary>The lists whose records follow a shift or a resize of the grid.</summary>
    IList[] Movable =>
        [CopDataList, LootDataList, LootableObjectDataList, CameraFeedList, LightSwitchList, HostageList, BombList, SwitchList,
            EnemySpawnPoints];

    /// <summary>
    /// Setting Default still leaves a record, which reads the same as having none;
    /// CleanUpForDataCollection drops it later.
    /// </summary>
    public void SetCellContract(int x, int y, Contracts contract) => GetOrAdd(ContractDataList, new CellData(x, y)).Contract = contract;

    /// <summary>Adds a start cell for the first free slot of the main squad.</summary>
    public CopData CreateNewCopData(CellData cell)
    {
        // Takes the lowest unused number, so gaps are filled first: with slots 0, 1 and 3 taken,
        // the new cop gets 2.
        var slot = 0;
        while (GetCopDataForSlotIndex(Contracts.Default, slot) is not null)
            slot++;
        // SlotGroup is left at its zero value, Contracts.Default, which is the group just
        // searched.
        CopDataList.Add(new CopData { X = cell.PositionX, Y = cell.PositionY, SlotIndex = slot });
        return CopDataList[^1];
    }

    public void RemoveCopData(CellData cell) => CopDataList.PopItem(record => record.IsAt(cell));
    public void RemoveLootFromCell(CellData cell) => LootDataList.PopItem(record => record.IsAt(cell));
    public void RemoveLootableObjectFromCell(CellData cell) => LootableObjectDataList.PopItem(record => record.IsAt(cell));
    /// <summary>
    /// RemoveAll takes out each record at the cell and does nothing when there is none.
    /// </summary>
    public void RemoveCameraFeedData(CellData cell) => CameraFeedList.RemoveAll(record => record.IsAt(cell));
    public void RemoveLightSiwtchData(CellData cell) => LightSwitchList.RemoveAll(record => record.IsAt(cell));
    public void RemoveHostageData(CellData cell) => HostageList.RemoveAll(record => record.IsAt(cell));
    public void RemoveBombData(CellData cell) => BombList.RemoveAll(record => record.IsAt(cell));
    public void RemoveBuzzSwitchData(CellData cell) => SwitchList.RemoveAll(record => record.IsAt(cell));
    public void RemoveEnemySpawnPointData(CellData cell) => EnemySpawnPoints.RemoveAll(record => record.IsAt(cell));
    public void RemoveCivilianData(CellData cell) => CivilianList.RemoveAll(record => record.IsAt(cell));
    public void RemoveHordeLootData(CellData cell) => HordeLootDataList.RemoveAll(record => record.IsAt(cell));

    /// <summary>Removes everything but the switches and the horde loot.</summary>
    public void Clear()
    {
        // Except compares the lists by reference, so only the switch list itself is left out, even
        // if other lists are equally empty.
        foreach (var list in Movable.Except([SwitchList]).Concat([EnemyDataList, DoorData, WindowData, CivilianList, ContractDataList]))
            list.Clear();
    }

    /// <summary>
    /// Moves records in place by the added cells: with 2 and 3 added, a record at (4, 1) goes to
    /// (6, 4). Doors and windows hold a single edge number instead of coordinates, so the grid
    /// translates theirs.
    /// </summary>
    public void ShiftData(BattleGrid grid, int addedCellsX, int addedCellsY)
    {
        DoorData.ForEach(door => door.EdgeIndex = grid.ShiftEdgeIndex(door.EdgeIndex, addedCellsX, addedCellsY));
        WindowData.ForEach(window => window.EdgeIndex = grid.ShiftEdgeIndex(window.EdgeIndex, addedCellsX, addedCellsY));
        EnemyDataList.ForEach(enemy => enemy.ShiftData(addedCellsX, addedCellsY));
        foreach (var record in Movable.SelectMany(list => list.Cast<CellRecord>()))
            (record.X, record.Y) = (record.X + addedCellsX, record.Y + addedCellsY);
    }

    /// <summary>
    /// Stores one entry per door edge in ascending edge order, with a default record where none
    /// exists, so that an entry's position matches its door's rank. It must read the grid before
    /// the resize.
    /// </summary>
    public void CollectDoorDataBeforeResize(BattleGrid grid) =>
        tempDoorData = [.. EdgesOf(grid, EdgeTypesExtensions.IsDoor)
            .Select(edge => GetDoorDataForEdge(edge) ?? new() { EdgeIndex = edge })];

    public void CollectWindowDataBeforeResize(BattleGrid grid) =>
        tempWindowData = [.. EdgesOf(grid, EdgeTypesExtensions.IsWindow)
            .Select(edge => GetWindowDataForEdge(edge) ?? new() { EdgeIndex = edge })];

    /// <summary>Gives the doors and windows their collected settings back, in order, and drops what now lies outside the grid.</summary>
    public void CleanUpAfterResize(BattleGrid grid)
    {
        // Runs while the collected settings are at hand; edges that still have a record keep it.
        MatchOpenings(grid, tempDoorData, tempWindowData);
        // Trims only the cells outside the grid, so a patrol leg stays even if its path becomes
        // empty.
        foreach (var leg in EnemyDataList.SelectMany(enemy => enemy.Actions))
            leg.Path.RemoveAll(cell => !grid.IsInside(cell.PositionX, cell.PositionY));
        EnemyDataList.RemoveAll(enemy => !grid.IsInside(enemy.EnemySource.PositionX, enemy.EnemySource.PositionY));
        foreach (var list in Movable)
        {
            // ToList finishes the search first, because removing from a list while enumerating it
            // throws.
            foreach (var record in list.Cast<CellRecord>().Where(record => !grid.IsInside(record.X, record.Y)).ToList())
                list.Remove(record);
        }
    }

    /// <summary>Drops the records that the grid's contents no longer call for, and adds those that doors and windows lack.</summary>
    public void CleanUpForDataCollection(BattleGrid grid)
    {
        EnemyDataList.RemoveAll(enemy => ContentAt(enemy.EnemySource.PositionX, enemy.EnemySource.PositionY) != CellContent.Enemy);
        Keep(CopDataList, CellContent.Cop);
        // Empty model lists mean that doors and windows without a record get default settings.
        MatchOpenings(grid, [], []);
        Keep(LootDataList, CellContent.Loot);
        Keep(LootableObjectDataList, CellContent.Lootable);
        Keep(HostageList, CellContent.Hostage);
        Keep(CivilianList, CellContent.Civilian);
        Keep(SwitchList, CellContent.Switch);
        // A missing record already reads as Default, so Default records can go without changing
        // any answer of GetCellContract.
        ContractDataList.RemoveAll(record => record.Contract == Contracts.Default || ContentAt(record.X, record.Y) == CellContent.None);

        // A position for which the grid returns no cell counts as None, so Keep drops its record.
        CellContent ContentAt(int x, int y) => grid.GetCellBy2DCoords(x, y)?.Content ?? CellContent.None;
        void Keep<T>(List<T> records, CellContent content) where T : CellRecord =>
            records.RemoveAll(record => ContentAt(record.X, record.Y) != content);
    }

    /// <summary>
    /// Yields edge numbers in ascending order, which the matching by position relies on.
    /// </summary>
    static IEnumerable<int> EdgesOf(BattleGrid grid, Func<EdgeTypes, bool> kind) =>
        Enumerable.Range(0, grid.Edges.Length).Where(edge => kind(grid.Edges[edge]));

    /// <summary>
    /// Drops records whose edge is no longer a door or window, then adds one for each such edge
    /// that lacks it. The index counts only the lacking edges: with doors on edges 4, 9 and 15 and
    /// a record for 9, edge 4 copies model 0 and edge 15 model 1. When the models run out, a
    /// default record is used. CopyTo makes a new object, so a model is never shared between edges.
    /// </summary>
    void MatchOpenings(BattleGrid grid, List<DoorData> doorModels, List<WindowData> windowModels)
    {
        DoorData.RemoveAll(door => !grid.GetEdgeType(door.EdgeIndex).IsDoor());
        DoorData.AddRange([.. EdgesOf(grid, EdgeTypesExtensions.IsDoor).Where(edge => GetDoorDataForEdge(edge) is null)
            .Select((edge, i) => (doorModels.ElementAtOrDefault(i) ?? new()).CopyTo(edge))]);

        WindowData.RemoveAll(window => !grid.GetEdgeType(window.EdgeIndex).IsWindow());
        WindowData.AddRange([.. EdgesOf(grid, EdgeTypesExtensions.IsWindow).Where(edge => GetWindowDataForEdge(edge) is null)
            .Select((edge, i) => (windowModels.ElementAtOrDefault(i) ?? new()).CopyTo(edge))]);
    }
}
