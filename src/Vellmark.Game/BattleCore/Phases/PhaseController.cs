/*
 * Alternates the two sides' phases and keeps the counters, limits and support effects that outlast
 * a phase. Both phases get PhaseEnded as their callback, so a successful EndPhase on either one
 * leads here: the side flips, the counters advance and OnPhaseEnded is raised. The next phase then
 * stays idle until StartNextPhase is called. SaveState and LoadFromSavedState copy the shared
 * values and pass the same state object on to both phases.
 */
namespace Vellmark.BattleCore;

/// <summary>The battle's turn clock, and the state that belongs to no single unit.</summary>
/// <remarks>Ending a phase switches the side. The HUD notices, shows its banner and calls <see cref="StartNextPhase"/>.</remarks>
public sealed partial class PhaseController
{
    readonly Battle battle;
    readonly TeamSide startSide;

    /// <param name="maxTurns">0 or less for no limit.</param>
    public PhaseController(TeamSide startSide, int maxTurns, Battle battle)
    {
        (this.startSide, this.battle) = (startSide, battle);
        (CurrentSide, MaxTurnsCount) = (startSide, maxTurns);
        PlayerPhase = new PlayerBattlePhase(battle, PhaseEnded);
        EnemyPhase = new EnemyBattlePhase(battle, PhaseEnded);
    }

    public event Action? OnPhaseEnded;

    /// <summary>The turn counter or the alarm has changed.</summary>
    public event Action? OnTurnsCountUpdated;

    public PlayerBattlePhase PlayerPhase { get; }
    public EnemyBattlePhase EnemyPhase { get; }
    public TeamSide CurrentSide { get; private set; }
    public int PhaseNumber { get; set; } = 1;
    public int TurnNumber { get; set; } = 1;
    public int MaxTurnsCount { get; set; }
    public bool PostponeUsed { get; set; }

    /// <summary>
    /// Needed beside TurnsLeft, which is 0 both without a limit and once the limit is used up.
    /// </summary>
    public bool HasTurnLimit => MaxTurnsCount > 0;

    /// <summary>Counts the running turn.</summary>
    public int TurnsLeft => Math.Max(0, MaxTurnsCount - TurnNumber + 1);

    public void StartGame()
    {
        PlayerPhase.StartGame();
        OnTurnsCountUpdated?.Invoke();
    }

    /// <summary>
    /// Starts whichever side CurrentSide names. The mission is told after the units' turn starts
    /// have finished, and in the first phase OnGameStart comes before OnPlayerTurnStarted.
    /// </summary>
    public void StartNextPhase()
    {
        BattlePhase phase = CurrentSide == TeamSide.Player ? PlayerPhase : EnemyPhase;
        phase.StartPhase(() =>
        {
            if (PhaseNumber == 1)
                battle.Mission.OnGameStart();
            if (phase == PlayerPhase)
                battle.Mission.OnPlayerTurnStarted();
        });
    }

    public void SwitchToTheNextPhase() => CurrentSide = CurrentSide == TeamSide.Player ? TeamSide.Enemy : TeamSide.Player;

    /// <summary>
    /// Expects the side to have been switched already, since a turn is complete when play returns
    /// to startSide. If the player starts, phases 1 and 2 are turn 1 and phase 3 opens turn 2.
    /// </summary>
    public void IncrementTurnsCounters()
    {
        PhaseNumber++;
        if (CurrentSide == startSide)
        {
            TurnNumber++;
            SniperCooldownTurns = Math.Max(0, SniperCooldownTurns - 1);
            // Counts whole turns: with a maximum of 3 and a count of 0, the third new turn
            // switches the X-ray off.
            if (XRayEnemies && ++XRayCurrentDuration >= XRayMaxDuration)
                EnemyPhase.XRay(false);
        }
        // Checked after the counters have moved, so the mission judges the new turn number and not
        // the finished one.
        battle.Mission.CheckMissionState();
        OnTurnsCountUpdated?.Invoke();
    }

    /// <summary>
    /// The running turn counts as one of those left: 3 turns left on turn 5 gives a maximum of 7,
    /// and TurnsLeft again yields 3.
    /// </summary>
    public void SetReminingTurns(int turnsLeft) => MaxTurnsCount = turnsLeft + TurnNumber - 1;

    public void RemoveTurnLimits() => MaxTurnsCount = -1;

    public void PostponeTheEnd(int turns)
    {
        PostponeUsed = true;
        MaxTurnsCount += turns;
    }

    /// <summary>
    /// CurrentSide is not stored, because loading sets it to the player.
    /// </summary>
    public void SaveState(PhaseTacticsState state)
    {
        state.PhaseNumber = PhaseNumber;
        state.TurnNumber = TurnNumber;
        state.MaxTurnsCount = MaxTurnsCount;
        state.AlarmIsRaisedForAll = AlarmIsRaisedForAll;
        state.AlarmedGroups.ReplaceItems(AlarmedGroups);
        state.SniperCooldownTurns = SniperCooldownTurns;
        state.XRayDurationTurns = XRayCurrentDuration;
        state.PostponeUsed = PostponeUsed;
        state.PinpointingEnemies = PinpointingEnemies;
        PlayerPhase.SaveState(state);
        EnemyPhase.FillSaveState(state);
    }

    /// <summary>A saved battle always resumes in the player's phase.</summary>
    public void LoadFromSavedState(PhaseTacticsState state)
    {
        CurrentSide = TeamSide.Player;
        PhaseNumber = state.PhaseNumber;
        TurnNumber = state.TurnNumber;
        MaxTurnsCount = state.MaxTurnsCount;
        AlarmIsRaisedForAll = state.AlarmIsRaisedForAll;
        AlarmedGroups.ReplaceItems(state.AlarmedGroups);
        SniperCooldownTurns = state.SniperCooldownTurns;
        XRayCurrentDuration = state.XRayDurationTurns;
        PostponeUsed = state.PostponeUsed;
        PinpointingEnemies = state.PinpointingEnemies;
        EnemyPhase.LoadFromSavedState(state);
        PlayerPhase.LoadFromSavedState(state);
        if (state.XRayDurationTurns <= 0)
            EnemyPhase.XRay(false);
    }

    /// <summary>
    /// Runs inside EndPhase, after the ending phase has become inactive but before its units get
    /// OnTurnEnded.
    /// </summary>
    void PhaseEnded()
    {
        // Overwatches last through the enemy phase and are dropped at its end. This has to be
        // tested before the switch below changes CurrentSide.
        if (CurrentSide == TeamSide.Enemy)
            EndOverwatches(watch => watch.Cancel());
        SwitchToTheNextPhase();
        IncrementTurnsCounters();
        OnPhaseEnded?.Invoke();
    }
}
