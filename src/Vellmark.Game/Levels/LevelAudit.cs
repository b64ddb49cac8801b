/*
 * Checks a level that has been read and gathers faults, each tied to the statement that caused it
 * where there is one. Run fixes the order: Flood opens the grid and fills the set of reachable
 * cells, which CheckCells then relies on, and CheckCriminals searches for paths on the same opened
 * grid. The patrol and name checks need only the start data and the name lists. Everything ends up
 * in one list that begins with the faults of reading.
 */
namespace Vellmark.Levels;

/// <summary>Finds what would spoil a level that reads well: things in walls or out of reach, and names that lead nowhere.</summary>
public sealed class LevelAudit
{
    /// <summary>Half a pistol's range: a criminal shoots no hostage who is farther away.</summary>
    const int ExecutionRange = 5;

    readonly Level level;
    readonly List<ContentFault> faults;
    /// <summary>
    /// Filled by Flood alone; until then every cell counts as out of reach.
    /// </summary>
    readonly HashSet<CellData> reachable = [];

    /// <summary>
    /// The faults are copied, so the audit adds to its own list and leaves the level's as it was.
    /// </summary>
    LevelAudit(Level level) => (this.level, faults) = (level, [.. level.Faults]);

    BattleGrid Grid => level.Grid;
    BattleStartData Start => level.StartData;

    /// <summary>
    /// All the faults of a level, those of reading it included. It opens the level's doors, so do not play it afterwards.
    /// </summary>
    public static List<ContentFault> Run(Level level)
    {
        var audit = new LevelAudit(level);
        audit.CheckPatrols();
        audit.Flood();
        audit.CheckCells();
        audit.CheckCriminals();
        audit.CheckNames();
        // The sort is stable, so faults of the same line stay in the order in which they were
        // found.
        return [.. audit.faults.Distinct().OrderBy(fault => fault.Line)];
    }

    /// <summary>
    /// The record must be a key of Sources, which compares by reference: an equal copy is not found
    /// and throws.
    /// </summary>
    void Report(object record, string message) => faults.Add(level.Sources[record].Fault(message));

    /// <summary>Walks from the cops' cells with every door and window open and every toggle group away.</summary>
    void Flood()
    {
        // The groups are turned off without updating the relations between cells, so these have to
        // be generated once afterwards, before any neighbours are asked for.
        Grid.EdgesDoorWindow.ForEach(Grid.OpenDoorOrWindow);
        foreach (var group in Grid.CellsToBeToggledIds.Union(Grid.EdgesToBeToggledIds))
            Grid.TurnOffToggledCellsAndEdges(group, updateCellRelationships: false);
        Grid.GenerateCellRelations();
        // With no cops the queue starts empty and nothing becomes reachable, so CheckCells will
        // add its own faults to this one.
        if (Start.CopDataList.Count == 0)
            faults.Add(new ContentFault(level.Source, 1, "The level has no cops."));
        var open = new Queue<CellData>(Start.CopDataList.Select(cop => Grid[cop.X, cop.Y]));
        while (open.TryDequeue(out var cell))
        {
            // A cell may be queued by several neighbours, but Add is true only the first time. Its
            // neighbours are therefore queued once, which ends the loop.
            if (reachable.Add(cell))
                Grid.GetNeighbors(cell).ForEach(open.Enqueue);
        }
    }

    /// <summary>
    /// Looks only at cells that a statement put something on, as only those are in Sources.
    /// </summary>
    void CheckCells()
    {
        foreach (var cell in level.Sources.Keys.OfType<CellData>())
        {
            var (x, y) = (cell.PositionX, cell.PositionY);
            // A zone may cover solid cells, but not where a cop starts. A solid zone cell without
            // a cop passes all three branches unreported.
            var isZone = cell.Content is CellContent.SafeZone or CellContent.SafeZoneSpecial or CellContent.EnemyZone
                && Start.GetCopDataForCelll(cell) is null;
            if (cell.Content is CellContent.Lootable or CellContent.Civilian)
            {
                // What is searched or spoken to may itself block its cell, so one workable
                // neighbour is enough and the cell itself need not be reachable.
                if (!Sides.All.Any(side => CanWorkFrom(side.Of(x, y), cell)))
                    Report(cell, $"No cop can get next to the {InLevelTerms(cell.Content)} at {x},{y}.");
            }
            else if (!cell.IsPassable && !isZone)
            {
                Report(cell, $"The {InLevelTerms(cell.Content)} at {x},{y} stands in something solid.");
            }
            else if (cell is { IsPassable: true, Height: not CellHeights.Balcony, Content: not CellContent.EnemyZone }
                && !reachable.Contains(cell))
            {
                // Cells on balconies and in enemy zones are exempt and never get here, even when
                // Flood did not reach them.
                Report(cell, $"No cop can reach the {InLevelTerms(cell.Content)} at {x},{y}.");
            }
        }
    }

    /// <summary>What a cell holds, in the words of the level's statement that put it there.</summary>
    static string InLevelTerms(CellContent content) => content switch
    {
        CellContent.Enemy => "criminal",
        CellContent.Loot => "box",
        CellContent.Lootable => "thing to search",
        CellContent.LightSwitch => "light",
        CellContent.CameraFeed => "camera",
        CellContent.EnemySpawnPoint => "spawn cell",
        CellContent.HordeLoot => "pickup",
        CellContent.SafeZone => "safe zone",
        CellContent.SafeZoneSpecial => "special zone",
        CellContent.EnemyZone => "enemy zone",
        _ => content.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Being next to the cell is not enough: Flood must have reached the neighbour, and the edge
    /// between must let a cop act across it, low cover included.
    /// </summary>
    bool CanWorkFrom((int X, int Y) stand, CellData cell) =>
        Grid.GetCellBy2DCoords(stand.X, stand.Y) is { } from && reachable.Contains(from)
        && Grid.GetEdgeBetweenCells(stand.X, stand.Y, cell.PositionX, cell.PositionY).CanInteractOver(canInteractOverLowCover: true);

    /// <summary>
    /// Follows each patrol leg by leg. From 3,4 the legs 3,4 to 6,4 and 6,4 to 3,4 pass; a second
    /// leg from 7,4 is reported. Legs without a path are skipped, and a criminal with no legs ends
    /// where he began, so he passes.
    /// </summary>
    void CheckPatrols()
    {
        foreach (var enemy in Start.EnemyDataList)
        {
            var position = enemy.EnemySource;
            foreach (var path in enemy.Actions.Select(leg => leg.Path).Where(path => path.Count > 0))
            {
                if (path[0] != position)
                    Report(enemy, "A leg of the patrol does not start where the last one ended.");
                position = path[^1];
            }
            if (position != enemy.EnemySource)
                Report(enemy, "The patrol does not close.");
        }
    }

    void CheckCriminals()
    {
        var (finder, path) = (new PathFinder(Grid), new List<CellData>());
        foreach (var enemy in Start.EnemyDataList)
        {
            var ((x, y), (goalX, goalY)) = (enemy.EnemySource, enemy.Goal);
            // Normal behaviour needs no goal. Civilian behaviour needs one only if he may escape
            // and does not attack; every other behaviour needs one.
            var needsGoal = enemy.Behavior != EnemyBehaviors.Normal
                && !(enemy.Behavior == EnemyBehaviors.Civilian && (enemy.DoesntEscape || !enemy.DoesntAttack));
            finder.Search(x, y, goalX, goalY, needsGoal ? int.MaxValue : 0, pathToOccupiedCell: false, path);
            if (needsGoal && path.Count == 0)
                Report(enemy, $"The criminal at {x},{y} cannot reach his goal at {goalX},{goalY}.");
            // Only a criminal who stays put is judged by distance, since a patrol or a goal may
            // bring him closer. A hostage 5 cells away is near enough, one 6 away is not.
            if ((enemy.KillsHostageOnAlarm || enemy.KillsHostageOnSight) && enemy.Actions.Count == 0 && !needsGoal
                && !Start.HostageList.Exists(hostage => CellData.DistanceInCells(x, y, hostage.X, hostage.Y) <= ExecutionRange))
                Report(enemy, $"The criminal at {x},{y} has no hostage within {ExecutionRange} cells.");
        }
    }

    void CheckNames()
    {
        foreach (var enemy in Start.EnemyDataList)
        {
            // MeshIndex 0 stands for any of the randomized kinds, so all of them are checked;
            // otherwise it counts from 1, and 2 means EnemyPrefabNames[1].
            foreach (var kind in enemy.MeshIndex == 0 ? level.RandomizedPrefabNames : [level.EnemyPrefabNames[enemy.MeshIndex - 1]])
                CheckTemplate(enemy, kind);
        }
        foreach (var kind in level.RandomizedPrefabNames.Concat(level.EnemyPrefabNames).Where(kind =>
            Start.EnemyDataList.Count == 0 && !HasTemplate(kind)))
            faults.Add(new ContentFault(level.Source, 1, $"There is no kind '{kind}'."));
        Start.HostageList.ForEach(hostage => CheckTemplate(hostage, hostage.PrefabName));
        Start.CivilianList.ForEach(civilian => CheckTemplate(civilian, civilian.PrefabName));
        Start.LootDataList.ForEach(box => CheckLoot(box, box.LootId, box.OverrideNameId));
        // A note's text is looked up under the spot's own id, so that id is checked for notes
        // only.
        Start.LootableObjectDataList.ForEach(spot => CheckLoot(spot, spot.LootIds, spot.PinNameId, spot.IsNote ? spot.Id : ""));
        Start.SwitchList.ForEach(lever => CheckLoot(lever, "", lever.PinTitleId, lever.ActionId));
    }

    static bool HasTemplate(string name) => GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, name) is not null;

    void CheckTemplate(object record, string name)
    {
        if (!HasTemplate(name))
            Report(record, $"There is no kind '{name}'.");
    }

    void CheckLoot(object record, string lootId, params string[] textIds)
    {
        if (lootId != "" && !LootDatabase.Instance.Items.Any(loot => loot.Id == lootId))
            Report(record, $"There is no loot '{lootId}'.");
        foreach (var id in textIds.Where(id => id != "" && !TextDatabase.HasLocalization(id)))
            Report(record, $"There is no text '{id}'.");
    }
}
