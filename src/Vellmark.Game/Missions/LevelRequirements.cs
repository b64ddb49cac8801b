/*
 * Checks that a loaded level holds the things a mission script names, such as switches, loot,
 * criminals, doors and toggle groups. Each method draws what the level offers from its start data,
 * grid or layout, and passes a verdict with a description of the missing thing to the scene's
 * Require. Methods that look for values in a list share RequireEach; those for drives, free cells
 * and doors ask about each one directly.
 */
namespace Vellmark.Missions;

/// <summary>What scripts count on in their levels. A level that lacks any of it is refused when it loads.</summary>
public static class LevelRequirements
{
    public static void RequireDrives(this LevelScene scene, params Drive[] drives) =>
        Array.ForEach(drives, drive => scene.Require(drive.Prop, drive.Way));

    public static void RequireSwitches(this LevelScene scene, params string[] ids) =>
        scene.RequireEach(ids, scene.Level.StartData.SwitchList.Select(lever => lever.Id), "a switch with the id");

    public static void RequireFinds(this LevelScene scene, params string[] ids) =>
        scene.RequireEach(ids, scene.Level.StartData.LootableObjectDataList.Select(spot => spot.Id), "something to search with the id");

    public static void RequireLoot(this LevelScene scene, params string[] lootIds)
    {
        var start = scene.Level.StartData;
        // Loot may lie in a box or in a spot to be searched. A spot's LootIds is compared whole
        // with the wanted id.
        var hidden = start.LootableObjectDataList.Select(spot => spot.LootIds);
        scene.RequireEach(lootIds, start.LootDataList.Select(box => box.LootId).Concat(hidden), "the loot");
    }

    public static void RequireBox(this LevelScene scene, TacticsLootBoxVisuals look) =>
        scene.RequireEach([look], scene.Level.StartData.LootDataList.Select(box => box.Visual), "a box with the look");

    public static void RequireGroups(this LevelScene scene, params int[] groups) =>
        scene.RequireEach(groups, Criminals(scene).Select(enemy => enemy.GroupId), "criminals of group");

    /// <summary>
    /// A wave number counts only on a criminal who is activated later; one who is there from the
    /// start does not satisfy it.
    /// </summary>
    public static void RequireWaves(this LevelScene scene, params int[] waves) => scene.RequireEach(waves,
        Criminals(scene).Where(enemy => enemy.IsActivatedLater).Select(enemy => enemy.WaveNumber), "criminals of wave");

    public static void RequireCriminalsAt(this LevelScene scene, params (int X, int Y)[] cells) => scene.RequireEach(cells,
        Criminals(scene).Select(enemy => (enemy.EnemySource.PositionX, enemy.EnemySource.PositionY)), "a criminal at");

    /// <summary>
    /// A cell that the grid returns as null fails the pattern just as an impassable one does.
    /// </summary>
    public static void RequireFreeCells(this LevelScene scene, params (int X, int Y)[] cells) => Array.ForEach(cells, cell =>
        scene.Require(scene.Level.Grid.GetCellBy2DCoords(cell.X, cell.Y) is { IsPassable: true }, $"a free cell at {cell}"));

    public static void RequireRooms(this LevelScene scene, params int[] ids) =>
        scene.RequireEach(ids, scene.Level.Layout.Rooms.Select(room => room.Id), "a room with the id");

    public static void RequireDoors(this LevelScene scene, params int[] edges) => Array.ForEach(edges, edge =>
        scene.Require(scene.Level.Grid.GetEdgeType(edge).IsDoor(), $"a door at {scene.Level.Grid.GetEdgeByIndex(edge)}"));

    /// <param name="present">Whether the groups block their cells and edges when the battle starts.</param>
    public static void RequireToggles(this LevelScene scene, bool present, params int[] groups)
    {
        var grid = scene.Level.Grid;
        // A group must be named by some cell or edge, or it fails either way. With present true,
        // those cleared on startup are left out; with false, only those remain. A group 4 that is
        // cleared on startup thus passes only as absent.
        var alike = grid.CellsToBeToggledIds.Union(grid.EdgesToBeToggledIds)
            .Where(group => grid.ToggleablesToClearOnStartup.Contains(group) != present);
        scene.RequireEach(groups, alike, $"{(present ? "a present" : "an absent")} toggle group");
    }

    /// <summary>Those who are there on every difficulty.</summary>
    static IEnumerable<EnemyData> Criminals(LevelScene scene) =>
        scene.Level.StartData.EnemyDataList.Where(enemy => !enemy.OnlyNormalDifficulty);

    /// <summary>
    /// The offered values are a lazy query, run anew for each wanted one. An empty list of wanted
    /// values checks nothing.
    /// </summary>
    static void RequireEach<T>(this LevelScene scene, T[] wanted, IEnumerable<T> offered, string what) =>
        Array.ForEach(wanted, one => scene.Require(offered.Contains(one), $"{what} {one}"));
}
