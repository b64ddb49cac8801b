/*
 * Runs a mission against a clock: the squad has a set number of turns to throw a lever, and
 * PreEnemyCoroutine settles the matter when they run out. With the lever unused the train passes
 * and the game is lost; otherwise the train stops, the turn limit is lifted, and the leader's
 * arrest wins. The flags in State link the hooks: each scene sets its flag, and later hooks and
 * LoadFromState choose by them what to play or where to put the props. Hooks that receive a
 * callback run it after their scene, or at once when the scene has been played.
 */
namespace Vellmark.Missions;

/// <summary>Set the signal to red before the freight comes through, then arrest the paymaster who rides it.</summary>
public sealed partial class RailwayMission : BaseTacticsMissionWithState<RailwayMissionState>, ILevelPart
{
    const int TurnsUntilTheTrain = 15;
    const int WarningTurnsLeft = 2;
    const int ViewEast = 95, ViewEastAtTheStop = 80, ViewNorth = 50;
    const float MessageDelay = 0.5f;

    static readonly Vector3 SignalPosition = new(40, 0, 70);

    /// <summary>A cop at or beyond this cell scares the paymaster's men off.</summary>
    static readonly (int X, int Y) EscapeCorner = (66, 48);

    Node signalView = null!;

    public RailwayCutscene TrainCutscene { get; private set; } = null!;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Railways;
    public override string TurnLimitTextId => "RemaingTurns";

    /// <summary>
    /// Asks the level for what the scripts rely on before it builds the cutscene. Without a lever
    /// the train could not be stopped, and without civilians JudgeThePorters would find nobody
    /// unsettled and grant the optional objective as soon as the lever is thrown.
    /// </summary>
    public void Wire(LevelScene scene, Battle battle)
    {
        var start = battle.StartData;
        scene.Require(start.SwitchList.Count > 0, "a lever");
        scene.RequireBox(TacticsLootBoxVisuals.Arcade);
        scene.Require(start.EnemyDataList.Exists(enemy => enemy.Behavior == EnemyBehaviors.Civilian), "porters");
        TrainCutscene = Node.AddChild(RailwayCutscene.Build(scene)).Require<RailwayCutscene>();
        signalView = Node.AddChild(new Node("SignalView") { LocalPosition = SignalPosition });
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        Camera.OverrideLimits(0, 0, ViewEast, ViewNorth);
        // The limit counts from the current turn: a mission begun on turn 1 gets 1 + 15 = 16.
        Phases.MaxTurnsCount = Phases.TurnNumber + TurnsUntilTheTrain;
        MarkObjectiveAsTimeLimited(ObjectiveTypes.Main1);
        TrainCutscene.Initialize(battle);
    }

    public override void OnGameStart() => StartTask(TeachTheBasics());

    public override void OnPlayerTurnStarted()
    {
        if (State is { TrainStopped: true, LeaderMessageShown: false })
            Interlude(PointToTheLeader());
        StartTask(TeachThisTurn());
    }

    public override void OnSwitchUsed(string switchId, Action callback)
    {
        if (State.LeverUsed)
        {
            callback();
            return;
        }
        // Set before the scene starts, so a second use or a mission check during the scene already
        // finds the lever thrown.
        State.LeverUsed = true;
        StartTask(ShowTheSignal(callback));
    }

    public override void OnLootBoxCollected(TacticsLootBox lootBox)
    {
        if (lootBox.Data.Visual == TacticsLootBoxVisuals.Arcade)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // Once the train has stopped, the flag ends the method whatever the turn count says, so
        // neither ending can play again.
        if (Phases.TurnsLeft > 1 || State.TrainStopped)
            yield break;
        if (!State.LeverUsed)
        {
            yield return Wait.ForCallback(TrainCutscene.PlayTrainMiss);
            EndTheGame(false);
            yield break;
        }
        // The old limit has to go, or it would still run out on a squad that has already stopped
        // the train.
        Phases.MaxTurnsCount = -1;
        Camera.OverrideLimits(0, 0, ViewEastAtTheStop, ViewNorth);
        yield return Wait.ForCallback(TrainCutscene.PlayTrainStop);
        State.TrainStopped = true;
        yield return Wait.While(() => DispatchMessageWindow.AnyIsOpen);
    }

    /// <summary>
    /// Both coordinates must reach the corner: a cop at (66, 48) or (70, 50) sets off the scene,
    /// one at (70, 47) does not.
    /// </summary>
    public override bool ShouldPauseForMission(Cop cop) =>
        State is { TrainStopped: true, EnemyEscapeShown: false } && cop.GridX >= EscapeCorner.X && cop.GridY >= EscapeCorner.Y;

    public override void CopMissionPause(Cop cop, Action callback)
    {
        if (State.EnemyEscapeShown)
        {
            callback();
            return;
        }
        State.EnemyEscapeShown = true;
        StartTask(ShowTheEscape(callback));
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        // The signal follows LeverUsed and not TrainStopped, because the lever may be thrown
        // several turns before the train comes.
        TrainCutscene.RestoreProps(isSignalRed: State.LeverUsed, hasCarLeft: State.EnemyEscapeShown);
        if (State.TrainStopped)
            TrainCutscene.PutTrainOnStation();
        else
            TrainCutscene.HideTrain();
    }

    protected override void OnAlarm(Enemy enemy, Action callback) => DoAlarmMessage(callback);

    /// <summary>Dispatch hears of the first alarm; later ones go straight on.</summary>
    void DoAlarmMessage(Action callback) => DispatchOnce(ref State.AlarmMessageShown, GeneralAlarmMessage, callback);

    protected override void OnCheckMissionState()
    {
        // The one warning is given only while the lever is unused, on a check that finds exactly
        // two turns left. The porters are judged only after the lever.
        if (State.LeverUsed)
            JudgeThePorters();
        else if (Phases.TurnsLeft == WarningTurnsLeft)
            DispatchOnce(ref State.WarningMessageShown, "Railways_DispatchMessage1");

        if (EnemyPhase.Leader is { IsArrested: true })
        {
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
            EndTheGame(true);
        }
        else
        {
            base.OnCheckMissionState();
        }
    }

    void JudgeThePorters()
    {
        // The 'or' joins two patterns within the 'is', so both apply to civilians only. A porter
        // is unsettled when dead, or when not yet gone, arrested or in a safe zone. One who is
        // alive leaves the objective open.
        var unsettled = Battleground.Enemies.Find(enemy => enemy.Behavior == EnemyBehaviors.Civilian
            && enemy is { IsDead: true } or { Disappeared: false, IsArrested: false, IsInSafeZone: false });
        if (unsettled is null)
            MarkObjectiveSuccessful(ObjectiveTypes.Optional);
        else if (unsettled.IsDead)
            MarkObjectiveFailed(ObjectiveTypes.Optional);
    }

    IEnumerable<Wait> ShowTheSignal(Action callback)
    {
        yield return Camera.Visit(signalView);
        yield return Wait.Seconds(1);
        TrainCutscene.ShowRedLights();
        yield return Wait.Seconds(1);
        // No cop may be selected, and then the camera has nobody to go back to.
        if (Phases.PlayerPhase.SelectedUnit is { } cop)
            yield return Camera.Visit(cop.Node, autoReset: true);
        yield return Dispatch("Railways_DispatchMessage4");
        MarkObjectiveSuccessful(ObjectiveTypes.Main1);
        callback();
    }

    IEnumerable<Wait> PointToTheLeader()
    {
        // Set before the first wait, so another turn start cannot queue the message again.
        State.LeaderMessageShown = true;
        yield return Wait.Seconds(MessageDelay);
        yield return Dispatch("Railways_DispatchMessage2");
    }

    IEnumerable<Wait> ShowTheEscape(Action callback)
    {
        yield return Wait.ForCallback(TrainCutscene.PlayEnemyEscape);
        yield return Dispatch("Railways_DispatchMessage3");
        // The tutorial takes over the callback, so the paused cop goes on only when it is done.
        TacticsCamera.ShowDiscoveredObjectTutorial(EnemyPhase.Leader, callback);
    }
}
