namespace Vellmark.Missions;

/// <summary>The base of every level's script: its objectives, the default ways to win and lose, and the battle's hooks.</summary>
/// <remarks>A hook that takes a callback must call it exactly once; play waits until it does.</remarks>
public partial class BaseTacticsMission : Component
{
    public bool IsFailed { get; private set; }
    public bool IsSuccessfull { get; private set; }
    public bool GameEnded => IsSuccessfull || IsFailed;

    /// <summary>The key of the mission's record and of its contract rewards.</summary>
    public string Id => Location.ToString();

    public virtual VellmarkMapLocations Location => VellmarkMapLocations.Airport;
    public virtual bool IsHordeMode => false;
    public virtual bool HasIntroCutscene => false;
    public virtual string TurnLimitTextId => "";

    /// <summary>What the turn banner says of the turns left.</summary>
    public string TurnLimitText => string.Format(TextDatabase.Localize(TurnLimitTextId), Phases.TurnsLeft);

    public event Action? OnGameEnded;

    protected Battle Battle { get; private set; } = null!;
    protected MissionData? MissionData { get; private set; }
    protected Battleground Battleground => Battle.Battleground;
    protected PhaseController Phases => Battle.PhaseController;
    protected EnemyBattlePhase EnemyPhase => Phases.EnemyPhase;
    protected TacticsCamera Camera => Battle.CameraController;

    /// <summary>The running mission as the campaign knows it.</summary>
    protected static TacticsState Tactics => GameManager.State.Tactics;

    protected static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    /// <summary>Once per scene, when the level's objects exist; before a saved battle is restored.</summary>
    public virtual void Initialize(Battle battle)
    {
        Battle = battle;
        MissionData = MissionDatabase.Instance[Id];
        Tactics.Objectives.CopyTo(Objectives);
        Objectives.ForEach(Present);
    }

    /// <summary>Replaces the camera's fly-in of a new battle when <see cref="HasIntroCutscene"/>.</summary>
    public virtual IEnumerable<Wait> PlayIntroCutscene() => [];

    /// <summary>The first player phase of a new battle starts.</summary>
    public virtual void OnGameStart() { }

    public virtual void OnPlayerTurnStarted() { }

    /// <summary>Runs to its end before any criminal acts.</summary>
    public virtual IEnumerable<Wait> PreEnemyCoroutine() => [];

    public virtual bool IsMissionObject(TacticsObject obj) => false;

    public virtual void OnSwitchUsed(string switchId, Action callback) => callback();

    public virtual void OnDoorWindowOpenedOrBroken(int edgeIndex, Action callback) => callback();

    /// <returns>False to hand out nothing of what the lootable holds.</returns>
    public virtual bool OnLootCollected(TacticsLootable loot) => true;

    public virtual void OnLootBoxCollected(TacticsLootBox lootBox) { }

    public virtual void OnObjectPickedUp(TacticsObject obj) { }

    /// <summary>Asked at every cell a walking cop enters; true stops him there for <see cref="CopMissionPause"/>.</summary>
    public virtual bool ShouldPauseForMission(Cop cop) => false;

    public virtual void CopMissionPause(Cop cop, Action callback) => callback();

    public virtual void OnCivilianUncovered(Civilian civilian) { }

    public virtual void OnKillHostage(Hostage hostage) { }

    /// <summary>A group's alarm has gone off. The first time ever, the player is told what that means.</summary>
    public void OnAlarmRaised(Enemy enemy, Action callback)
    {
        if (Lessons.AlarmTutorial || IsHordeMode || Location is VellmarkMapLocations.Bank or VellmarkMapLocations.Railways)
        {
            OnAlarm(enemy, callback);
            return;
        }
        TutorialSettings.Remember(seen => seen.AlarmTutorial = true);
        TutorialWithPictureWindow.ShowSingle("Tutorial_Alarm", "Tutorial_Alarm", () => OnAlarm(enemy, callback));
    }

    public virtual void SaveState(TacticsSaveState state) => Objectives.CopyTo(state.Objectives);

    /// <summary>Runs before the units and level objects are restored, so it must not rely on them.</summary>
    public virtual void LoadFromState(TacticsSaveState state)
    {
        IsFailed = IsSuccessfull = false;
        Objectives.CopyValuesFrom(state.Objectives);
        Objectives.ForEach(objective => objective.Battle = Battle);
    }

    /// <summary>Writes the outcome into the campaign and pays the fulfilled contracts.</summary>
    public virtual void ApplyChangesToMainGame()
    {
        Tactics.MissionSuccessful = IsSuccessfull;
        Objectives.FinalizeObjectives(Battle);
        Objectives.CopyTo(Tactics.Objectives);
        Objectives.ForEach(objective => objective.GiveRewards());
        if (EnemyPhase.LookoutGuy is { IsDead: true, KilledByCopLookingForHim: false })
            Tactics.KilledTheLookoutGuyWithoutReason = true;
    }

    protected virtual void OnAlarm(Enemy enemy, Action callback) => callback();
}
