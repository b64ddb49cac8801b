/*
 * Places what stands in a level: zones, cops and criminals with their conduct and patrols.
 * ReadZone, ReadCops and ReadCriminal take one statement at a time and pass their cells through
 * Fill, which checks and marks the cell before the caller's callback makes the record.
 * ReadCriminal just remembers patrols in a shared list, because a path can be searched only once
 * the whole grid is finished. LayPatrols then turns that list into actions, so it has to run after
 * the criminals are read and the grid is prepared.
 */
namespace Vellmark.Levels;

public sealed partial class LevelReader
{
    /// <summary>
    /// Steps walked in a turn by a patrol whose statement gives no pace.
    /// </summary>
    const int DefaultPace = 5;

    /// <summary>
    /// Filled by ReadCriminal and used up by LayPatrols. Criminals from one statement share the
    /// same route list, so it must not be changed for one of them.
    /// </summary>
    readonly List<(EnemyData Enemy, List<(int X, int Y)> Route, int Pace)> patrols = [];

    /// <summary>Cells that criminals are sent to, which scattered props must leave free.</summary>
    readonly HashSet<(int X, int Y)> waypoints = [];

    /// <summary>
    /// A missing contract means the default one, while a written number must lie in range: 0 is
    /// refused and does not stand for the default.
    /// </summary>
    static Contracts ReadContract(Statement statement) => statement.Int("contract") switch
    {
        null => Contracts.Default,
        >= 1 and <= (int)Contracts.Contract5 and var number => (Contracts)number,
        _ => throw new StatementException("Contracts are numbered 1 to 5."),
    };

    /// <summary>Gives each cell of the statement its content, facing and contract, and has its record made.</summary>
    void Fill(Statement statement, CellContent content, Action<CellData, Place> add, Contracts? contract = null)
    {
        // ReadCops passes the contract it has already read; the other callers leave it null and
        // have it read here.
        contract ??= ReadContract(statement);
        foreach (var place in statement.Places())
        {
            // Cells are looked up one by one as the loop reaches them, so a fault halfway through
            // leaves the earlier cells filled and recorded.
            foreach (var cell in place.Cells().Select(cell => CellAt(cell.X, cell.Y)))
            {
                // One content to a cell, which also catches a cell named twice. The exception is a
                // cop on a plain safe zone cell; a special safe zone cell is refused.
                if (cell.Content != CellContent.None && !(content == CellContent.Cop && cell.Content is CellContent.SafeZone))
                    throw new StatementException($"{cell.PositionX},{cell.PositionY} already holds {cell.Content}.");
                if (cell.Height == CellHeights.Stairs)
                    throw new StatementException($"{cell.PositionX},{cell.PositionY} is on stairs.");

                // A cop may start in the safe zone, which the cell must then stay.
                if (cell.Content == CellContent.None)
                {
                    cell.Content = content;
                    // This sits inside the check for an empty cell, so a cop who starts in a safe
                    // zone leaves that cell's contract as the zone set it.
                    if (contract != Contracts.Default)
                        Start.SetCellContract(cell.PositionX, cell.PositionY, contract.Value);
                }
                cell.LookDirection = (sbyte)(place.Facing ?? Side.North);
                level.Sources[cell] = statement;
                add(cell, place);
            }
        }
    }

    void ReadZone(Statement statement)
    {
        var kind = statement.Word("safe, special, enemy or blocked");
        if (kind == "blocked")
        {
            var toggle = statement.Int("toggle");

            // What is solid already stays so when the group goes.
            foreach (var (x, y) in statement.Places().SelectMany(place => place.Cells()).Where(cell => CellAt(cell.X, cell.Y).IsPassable))
                Block(x, y, toggle);
            return;
        }
        var (content, list) = kind switch
        {
            "safe" => (CellContent.SafeZone, Grid.SafeZoneCells),
            "special" => (CellContent.SafeZoneSpecial, Grid.SafeZoneCells),
            "enemy" => (CellContent.EnemyZone, Grid.EnemyZoneCells),
            _ => throw new StatementException($"'{kind}' is not one of safe, special, enemy, blocked."),
        };
        Fill(statement, content, (cell, place) =>
        {
            list.Add(Grid.GetCellIndex(cell));
            // The camera looks at the middle cell of a safe area. An area 4 wide from X 10 has its
            // focus at 10 + 4 / 2 = 12, the farther of the two middle cells.
            cell.SafeZoneCameraFocus = kind != "enemy"
                && (cell.PositionX, cell.PositionY) == (place.X + place.Area.Width / 2, place.Y + place.Area.Depth / 2);
        });
    }

    void ReadCops(Statement statement)
    {
        var group = ReadContract(statement);
        Fill(statement, CellContent.Cop, (cell, _) => Start.CopDataList.Add(new CopData
        {
            X = cell.PositionX, Y = cell.PositionY, SlotGroup = group,
            SlotIndex = Start.CopDataList.Count(other => other.SlotGroup == group),
        }), group);
    }

    void ReadCriminal(Statement statement)
    {
        var kind = statement.Word("a kind of criminal, or 'any'");
        // 0 is kept for 'any', so named kinds count from 1. The names come from the battle
        // section, which must have been read by now.
        var mesh = kind == "any" ? 0 : IndexIn(level.EnemyPrefabNames, kind) + 1;
        if (mesh == 0 && level.RandomizedPrefabNames.Count == 0)
            throw new StatementException("'any' needs kinds to draw from: 'battle: any=A,B'.");
        var model = ReadConduct(statement);
        var route = statement.Text("patrol")?.Split('>').Select(statement.ToPlace).Select(place => (place.X, place.Y)).ToList();
        // CutIntoLegs divides by the pace, so it can't be 0. At a pace of 1, a leg stretched by a
        // step to get off stairs could leave the next leg with nowhere to go.
        var pace = Math.Max(2, statement.Int("pace") ?? DefaultPace);
        waypoints.UnionWith([.. route ?? [], (model.Goal.PositionX, model.Goal.PositionY)]);
        Fill(statement, CellContent.Enemy, (cell, _) =>
        {
            // The statement's conduct is a model that is copied for each cell, so one statement
            // can place several criminals.
            var enemy = model.CopyTo(new EnemyData.Cell(cell), mesh);
            Start.EnemyDataList.Add(enemy);
            level.Sources[enemy] = statement;
            if (route is not null)
                patrols.Add((enemy, route, pace));
        });
    }

    EnemyData ReadConduct(Statement statement)
    {
        // 'executes' is read twice: as a number it sets the turns to wait after an alarm, and as a
        // flag below it means killing on sight.
        var (wave, wait) = (statement.Int("wave"), statement.Int("executes"));
        var post = statement.PlaceOption("post");
        var fort = statement.PlaceOption("fortify");
        var exit = statement.PlaceOption("exit");
        return new EnemyData
        {
            GroupId = statement.Int("group") ?? 0,
            IsActivatedLater = wave is not null,
            WaveNumber = wave ?? 0,
            Goal = (post ?? fort ?? exit) is { } goal ? new EnemyData.Cell(CellAt(goal.X, goal.Y)) : default,
            Behavior = statement.Flag("civilian") ? EnemyBehaviors.Civilian
                : statement.Flag("panics") ? EnemyBehaviors.Panicking
                : post is not null ? EnemyBehaviors.GoesToPost
                : fort is not null ? EnemyBehaviors.Fortifying
                : EnemyBehaviors.Normal,
            KillsHostageOnAlarm = wait is not null,
            KillHostageWaitTurns = wait ?? 0,
            KillsHostageOnSight = statement.Flag("executes"),
            DoesntAttack = statement.Flag("peaceful"),
            DoesntEscape = statement.Flag("stays"),
            InitiallyDead = statement.Flag("dead"),
            OnlyAlertedByCops = statement.Flag("deaf"),
            LookoutGuy = statement.Flag("lookout"),
            ShowSafeZoneOnCollect = statement.Flag("showzone"),
            AlwaysInHalfCover = statement.Flag("crouched"),
            OnlyNormalDifficulty = statement.Flag("hard"),
        };
    }

    /// <summary>Walks each route from the criminal's cell through its waypoints and back, and cuts it into legs of a turn each.</summary>
    void LayPatrols()
    {
        var (finder, path) = (new PathFinder(Grid), new List<CellData>());
        // Routes are searched for someone who jumps over neither low cover nor fences. The call at
        // the end allows low cover again, so it must be reached whatever happens to a patrol.
        Grid.UpdateForCharacter(canJumpLowCover: false, canJumpOverFences: false);
        foreach (var (enemy, route, pace) in patrols)
        {
            var home = (X: enemy.EnemySource.PositionX, Y: enemy.EnemySource.PositionY);

            // A patrol waits for ever behind someone who never moves, so it goes round them.
            var standing = StandingCells().Where(cell => cell.IsPassable).ToList();
            // The list holds just the cells that were passable, so that opening them again
            // afterwards can't open a cell that was solid before.
            SetPassable(standing, false);
            // Pairs each stop with the next: home H with route A, B gives H to A, A to B and B to
            // H.
            foreach (var (from, to) in route.Prepend(home).Zip(route.Append(home)))
            {
                finder.Search(from.X, from.Y, to.X, to.Y, int.MaxValue, pathToOccupiedCell: false, path);
                if (path.Count == 0)
                {
                    faults.Add(level.Sources[enemy].Fault($"The patrol finds no open way from {from.X},{from.Y} to {to.X},{to.Y}."));
                    // Half a round would not lead home, so the legs found so far go too. Leaving
                    // by break still lets the standing cells be opened again.
                    enemy.Actions.Clear();
                    break;
                }
                // The legs are cut lazily from the one path list that the next search reuses, so
                // they must be added before the loop goes on.
                enemy.Actions.AddRange(CutIntoLegs(path, pace));
            }
            SetPassable(standing, true);
        }
        Grid.UpdateForCharacter(canJumpLowCover: true, canJumpOverFences: false);
    }

    /// <summary>
    /// Those who stay put: hostages, and criminals present from the start who have no patrol.
    /// Patrols don't block each other, since they move.
    /// </summary>
    IEnumerable<CellData> StandingCells() =>
        Start.EnemyDataList.Where(enemy => !enemy.IsActivatedLater && !patrols.Exists(patrol => patrol.Enemy == enemy))
            .Select(enemy => Grid[enemy.EnemySource.PositionX, enemy.EnemySource.PositionY])
            .Concat(Start.HostageList.Select(hostage => Grid[hostage.X, hostage.Y]));

    void SetPassable(List<CellData> cells, bool isPassable)
    {
        foreach (var cell in cells)
        {
            cell.IsPassable = isPassable;
            // Links between neighbours must be refreshed along with the flag, for the search to
            // see the change.
            Grid.UpdateNeighborsAroundCell(cell.PositionX, cell.PositionY);
        }
    }

    /// <summary>Legs of even length that never end on stairs. A path that goes nowhere is one empty leg: a turn spent standing.</summary>
    static IEnumerable<EnemyData.Action> CutIntoLegs(List<CellData> path, int pace)
    {
        var steps = path.Count - 1;
        // Rounds up, so 12 steps at a pace of 5 make (12 + 4) / 5 = 3 legs, which end at steps 4,
        // 8 and 12.
        var legs = Math.Max(1, (steps + pace - 1) / pace);
        for (int leg = 1, start = 0; leg <= legs; leg++)
        {
            var end = steps * leg / legs;
            // Going one step further can make a leg one longer than the pace. The last leg is
            // exempt, as there is no path left beyond it.
            if (end < steps && path[end].Height == CellHeights.Stairs)
                end++;
            // A leg holds both its first and last cell, so it shares a cell with the leg before
            // it, and 4 steps take 5 cells.
            yield return new EnemyData.Action
            {
                Path = end == start ? [] : [.. path[start..(end + 1)].Select(cell => new EnemyData.Cell(cell))],
            };
            start = end;
        }
    }
}
