namespace Vellmark.Tests;

/// <summary>A real battle from a few lines of level text, run up to the player's first turn. Any logged error fails the test.</summary>
/// <example>
/// <code>
/// using var fight = new BattleFixture("""
///     size: 12x6
///     cops: 1,1e
///     criminals: Thug 5,1e
///     """, TacticsItems.Taser);
/// fight.Move(fight.Cop, 4, 1);
/// fight.Do(fight.Cop, TacticsActions.Taser, fight.Enemy);
/// fight.EndTurn();
/// </code>
/// </example>
public sealed class BattleFixture : IDisposable
{
    const float PatienceSeconds = 180;

    /// <summary>One cop for each start cell, with only these items, no perks and all characteristics at 0.</summary>
    public BattleFixture(string level, params TacticsItems[] items) : this(level, cop => cop.Items.AddRange(items)) { }

    /// <param name="prepare">Fits out each plain cop before the battle.</param>
    /// <param name="saved">A battle of this level to restore in place of starting afresh.</param>
    /// <param name="mission">Runs in place of the script that the level names.</param>
    public BattleFixture(string level, Action<Employee> prepare, int seed = 1, GameDifficulties difficulty = GameDifficulties.Normal,
        TacticsSaveState? saved = null, BaseTacticsMission? mission = null)
    {
        World = GameBoot.StartManagers(seed: seed);
        Staging.SkipLessons();

        var parsed = LevelLoader.Parse(level);
        List<Node> scene = [.. LevelLoader.BuildBattle(parsed, mission)];
        Battle = scene.Select(node => node.GetInChildren<Battle>()).First(battle => battle is not null)!;
        Muster(parsed.StartData.CopDataList, prepare, difficulty);
        GameSaveManager.GameSave.LoadedTacticsState = saved;
        World.Scene.Load("Fixture", () => scene);
        AwaitPlayer();
    }

    public World World { get; }
    public Battle Battle { get; }
    public PhaseController Phases => Battle.PhaseController;
    public IReadOnlyList<Cop> Cops => Phases.PlayerPhase.Cops;
    public IReadOnlyList<Enemy> Enemies => Battle.Battleground.Enemies;
    public Cop Cop => Cops[0];
    public Enemy Enemy => Enemies[0];

    /// <summary>How many errors a test of a failure expects in the log.</summary>
    public int ExpectedErrors { get; init; }

    /// <summary>For giving orders through the input devices, from the moment that the game takes them.</summary>
    public (Driver Driver, BattleHands Hands) ByHand()
    {
        var driver = new Driver(World);
        var hands = new BattleHands(driver, new WindowAnswers(driver), Battle);
        hands.Settle();
        return (driver, hands);
    }

    /// <summary>Where a unit's chest shows on the screen: the place a player clicks to act on him.</summary>
    public Vector2 ChestOf(TacticsUnit unit)
    {
        const float ChestHeight = 1.3f;
        return Battle.CameraController.GameCamera.WorldToScreen(unit.Node.Position + Vector3.UnitY * ChestHeight);
    }

    /// <summary>Clicks the criminal twice by hand, as a player does, and waits until the ring of actions on him is open.</summary>
    public Driver OpenRadialMenuOnEnemy()
    {
        var (driver, _) = ByHand();
        driver.Click(ChestOf(Enemy));
        driver.Click(ChestOf(Enemy));
        driver.WaitUntil(() => Battle.TacticsUI.RadialMenu.CompletelyOpen, "the radial menu");
        return driver;
    }

    /// <summary>Starts something that takes a callback, and runs the game until it calls back.</summary>
    public void Await(Action<Action> start)
    {
        var done = false;
        start(() => done = true);
        RunUntil(() => done);
    }

    /// <summary>Orders a cop to a cell, at the cost that the path has, and runs the game until he is there.</summary>
    public void Move(Cop cop, int x, int y) => Await(done => StartMove(cop, x, y, done));

    /// <summary>Orders a cop to a cell, at the cost that the path has, and leaves the walk under way.</summary>
    public void StartMove(Cop cop, int x, int y, Action? done = null)
    {
        Phases.PlayerPhase.SelectUnit(cop);
        List<CellData> path = [];
        var length = Battle.Battleground.PathFinder.Search(cop.GridX, cop.GridY, x, y, 2 * cop.MaxMoveDistance, false, path);
        Assert.NotEmpty(path);
        cop.FollowPath(path, PathFinder.GetActionPoints(length, cop.MaxMoveDistance), null, done);
    }

    /// <summary>Carries out one of the actions that the cop is offered for the target.</summary>
    public void Do(Cop cop, TacticsActions kind, TacticsObject target)
    {
        Phases.PlayerPhase.SelectUnit(cop);
        var action = Offers(cop, target).First(action => action.ActionType == kind);
        Await(done => action.Execute(done, doCallout: true));
    }

    /// <summary>What the cop can do to the target now; of an action with choices, those.</summary>
    public static IEnumerable<TacticsAction> Offers(Cop cop, TacticsObject target) => cop.GetActions(target)
        .Where(IsUsable).SelectMany(action => action.SubActions is { Count: > 0 } choices ? choices.Where(IsUsable) : [action]);

    /// <summary>Lets the criminals take their turn.</summary>
    public void EndTurn()
    {
        RunUntil(() => Phases.PlayerPhase.CanEndPhase);
        Phases.PlayerPhase.EndPhase();
        AwaitPlayer();
    }

    /// <summary>Runs the game until the player is to move, or the mission has ended.</summary>
    public void AwaitPlayer() => RunUntil(() =>
        Battle.GameStarted && (Battle.Mission.GameEnded || Phases.PlayerPhase is { IsActive: true, IsPrepairing: false }));

    public TacticsSaveState Save() => Battle.Save();

    public void Dispose()
    {
        World.Dispose();
        Assert.True(World.Log.ErrorCount == ExpectedErrors, string.Join('\n', UpToFirstError()));
    }

    IEnumerable<LogEntry> UpToFirstError() =>
        World.Log.Entries.TakeWhile(entry => entry.Level != LogLevel.Error).Where(entry => entry.Level == LogLevel.Info).TakeLast(3)
            .Concat(World.Log.Errors.Take(3));

    static bool IsUsable(TacticsAction action) => action.IsAvailable && action.IsEnabled;

    void Muster(List<CopData> slots, Action<Employee> prepare, GameDifficulties difficulty)
    {
        GameManager.NewGame(difficulty);
        var mission = GameManager.State.Tactics;
        mission.InitializeMission(Battle.Mission.Location);
        foreach (var (slot, data) in slots.Zip(EmployeeDatabase.Instance.Items))
        {
            var cop = new Employee(data.Id) { Items = [], Stats = new UnitStats() };
            prepare(cop);
            mission.AddCop(cop, slot.SlotGroup);
        }
        mission.StartMission();
    }

    void RunUntil(Func<bool> condition)
    {
        var deadline = new Deadline(World, PatienceSeconds);
        while (!condition() && !deadline.IsPast)
            World.StepFrames();
        if (!condition())
            Assert.Fail($"The battle has stalled.\n{string.Join('\n', UpToFirstError())}");
    }
}
