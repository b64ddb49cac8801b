/*
 * Boots the game's managers, builds one level with a given squad and hands the running battle to a
 * test. The constructor sets up the new game, the contracts, the cops and any saved state before
 * it loads the scene, then waits for the battle and settles it. From there a test changes the
 * battle through Ground, Mission or Hands, and calls Check so that the script reacts and its
 * windows are dealt with. Messages gathers the dispatch texts seen on the way, which TimesTold
 * counts.
 */
namespace Vellmark.Tests.Missions;

/// <summary>A level of the game with all its contracts, for staging its script's events. Windows are closed as they come.</summary>
public sealed class StagedMission<T> : IDisposable where T : BaseTacticsMission
{
    readonly World world = GameBoot.StartManagers(seed: 1);

    /// <param name="squad">The group of each cop.</param>
    /// <param name="prepare">Sets each cop up before the mission starts.</param>
    /// <param name="watch">Looks on from the first frame of the level, before the battle has started.</param>
    /// <param name="declined">The contracts that the squad does not take on.</param>
    public StagedMission(VellmarkMapLocations location, Contracts[] squad, GameDifficulties difficulty = GameDifficulties.Easy,
        TacticsSaveState? saved = null, Action<Employee>? prepare = null, Action<Driver>? watch = null, Contracts[]? declined = null)
    {
        GameManager.NewGame(difficulty);
        var tactics = GameManager.State.Tactics;
        tactics.InitializeWithAllContracts(location);
        foreach (var contract in declined ?? [])
            tactics.RemoveContract(contract);
        // Zip pairs each group with the next employee of the database and stops at the shorter of
        // the two lists.
        foreach (var (group, data) in squad.Zip(EmployeeDatabase.Instance.Items))
        {
            var cop = new Employee(data.Id) { Items = [new(TacticsItems.Revolver)] };
            prepare?.Invoke(cop);
            tactics.AddCop(cop, group);
        }
        tactics.StartMission();
        // Set before the scene is loaded, since the battle is built during that load. Without a
        // save it is null.
        GameSaveManager.GameSave.LoadedTacticsState = saved;
        world.Scene.Load("Staged", () => LevelLoader.BuildBattle(LevelLoader.Load(GameAssetBundleManager.LoadLevelFile($"{location}")!)));

        Driver = new Driver(world);
        watch?.Invoke(Driver);
        Driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle to start");
        Battle = Battle.Instance;
        Hands = new BattleHands(Driver, new WindowAnswers(Driver), Battle);
        string? showing = null;
        // Runs on each step of the driver, so an open message is seen many times but added once,
        // when its text differs from that of the step before. A step without a window resets the
        // text, and the same message then counts again. It is hooked up before the first Settle so
        // that messages met there are counted too.
        Driver.Stepped += () =>
        {
            var message = DispatchMessageWindow.AnyIsOpen ? DispatchMessageWindow.Instance.Text() : null;
            if (message is not null && message != showing)
                Messages.Add(message);
            showing = message;
        };
        Hands.Settle();
    }

    public Driver Driver { get; }
    public BattleHands Hands { get; }
    public Battle Battle { get; }
    public T Mission => (T)Battle.Mission;
    public Battleground Ground => Battle.Battleground;
    public Cop Cop => Ground.Cops[0];

    List<string> Messages { get; } = [];

    public int TimesTold(string textId) => Messages.Count(text => text == TextDatabase.Localize(textId));

    public int ActiveIn(int wave) => Ground.Enemies.Count(enemy => enemy.WaveNumber == wave && enemy.IsActive);

    /// <summary>Takes the active criminals off the map, but for those to spare.</summary>
    public void ClearCriminals(Func<Enemy, bool>? spare = null)
    {
        // FindAll returns a list of its own, so the loop does not depend on Enemies staying
        // unchanged. With no spare function the comparison is null != true, and every active enemy
        // goes.
        foreach (var enemy in Ground.Enemies.FindAll(enemy => enemy.IsActive && spare?.Invoke(enemy) != true))
        {
            enemy.ForceKill();
            enemy.Disappear();
        }
    }

    public void Put(Cop cop, int x, int y)
    {
        cop.MoveToPositionInstantly(x, y);
        cop.ActionPoints = cop.MaxActionPointsCount;
        Ground.UpdateAll();
        Check();
        Battle.InputManager.ResetForCurrentCop(null);
    }

    public void Check()
    {
        Mission.CheckMissionState();
        Hands.Settle();
    }

    public void UseSwitch(string id)
    {
        var done = false;
        Mission.OnSwitchUsed(id, () => done = true);
        // The script may hold its callback back until a window is answered. Each round therefore
        // waits for either the callback or a window, and settles the window, until the callback
        // has come.
        while (!done)
        {
            Driver.WaitUntil(() => done || WindowManager.AnyWindowOpen, $"the switch {id}");
            Hands.Settle();
        }
        Check();
    }

    public void EndTurns(int count = 1)
    {
        for (var turn = 0; turn < count; turn++)
        {
            Hands.EndTurn();
            Hands.Settle();
        }
    }

    public TacticsSaveState Save() => Battle.SaveToFile();

    public void Load(TacticsSaveState record)
    {
        Battle.LoadFromSavedState(record);
        Hands.Settle();
    }

    public void Dispose() => world.DisposeAndCheckLog();
}
