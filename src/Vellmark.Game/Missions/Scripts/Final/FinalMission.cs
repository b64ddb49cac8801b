/*
 * Drives the last mission through the phases of Varkov's escape. PreEnemyCoroutine is the engine:
 * it waits for a cop to cross the first column, then counts its own calls until the helicopter
 * lands, and afterwards sends him to board. The phase is held both in the state and on the boss,
 * and the two must be changed together, as BringOutTheBoss and LoadFromState do.
 */
namespace Vellmark.Missions;

/// <summary>Varkov covers the yard until the squad is across it, then waits indoors for his helicopter and runs for it.</summary>
public sealed class FinalMission : BaseTacticsMissionWithState<FinalMissionState>, ILevelPart
{
    /// <summary>A cop east of this column starts the escape.</summary>
    public const int CopGridXLimit1 = 33;

    /// <summary>A cop east of this column brings out the guard of the house.</summary>
    public const int CopGridXLimit2 = 46;

    const string CutsceneName = "FinalMissionCutscene";
    const string Helicopter = "Helicopter", Approach = "Approach";
    /// <summary>
    /// The phases run upwards in this order, and the code here sets no lower one except by loading.
    /// </summary>
    const int Fighting = 0, Escaping = 1, BreakingOut = 2, Boarding = 3;
    const int TurnsUntilTheHelicopter = 7;
    const int HelicopterCells = 0, GuardWave = 0;

    FinalMissionBoss boss = null!;
    BaseTacticsCutscene? cutscene;

    public override VellmarkMapLocations Location => VellmarkMapLocations.FinalMission;
    public override string TurnLimitTextId => "FinalMission_TurnLimitText";

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.Require(Helicopter, Approach);
        scene.Require(battle.EnemyPrefabNames.Contains("Varkov"), "Varkov among the criminals");
        scene.RequireFreeCells(FinalMissionBoss.Hideout, FinalMissionBoss.BackExit, FinalMissionBoss.Yard, FinalMissionBoss.Chopper);
        scene.RequireToggles(present: false, HelicopterCells);
        scene.RequireWaves(GuardWave);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        Phases.RemoveTurnLimits();
        // The leader must be a FinalMissionBoss: another type fails at the cast, and a missing
        // leader on the next line.
        boss = (FinalMissionBoss)EnemyPhase.Leader!;
        boss.OverrideVisibility(true);
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => cutscene = loaded);
    }

    public override void OnGameStart() => Phases.RaiseAlarmForAll();

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        if (State.EscapePhase == Fighting)
        {
            // The comparison is strict, so column 33 does not count and 34 does. The call that
            // starts the escape stops here and leaves the counter at 0.
            if (AnyCopIsPast(CopGridXLimit1))
                boss.EscapePhase = State.EscapePhase = Escaping;
            yield break;
        }

        State.TurnsSinceCopsClose++;
        // Reached only once the escape is on. A cop who is already in column 47 when it starts
        // brings out the guard one call later.
        if (!State.ActivatedNewEnemies && AnyCopIsPast(CopGridXLimit2))
        {
            State.ActivatedNewEnemies = true;
            EnemyPhase.ActivateInactiveEnemies(GuardWave);
        }

        // The seventh call after the one that started the escape makes the counter 7 and lands the
        // helicopter. From the eighth on this branch is taken, so the boss breaks out for one call
        // before he may board.
        if (State.HelicopterArrived)
        {
            BringOutTheBoss(Boarding);
        }
        else if (State.TurnsSinceCopsClose == TurnsUntilTheHelicopter)
        {
            BringOutTheBoss(BreakingOut);
            State.HelicopterArrived = true;
            yield return Play(cutscene, HelicopterCells);
        }
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        boss.EscapePhase = State.EscapePhase;
        // The cutscene can still be null here, and is then skipped.
        cutscene?.LoadState(Battle, HelicopterCells, State.HelicopterArrived);
    }

    bool AnyCopIsPast(int column) => Phases.PlayerPhase.Cops.Any(cop => cop.GridX > column);

    void BringOutTheBoss(int phase)
    {
        boss.OverrideVisibility(true);
        boss.EscapePhase = State.EscapePhase = phase;
    }

    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() =>
        FinalMissionHelicopter.BuildLanding(LevelScene.Instance[Helicopter], Route.Anchors(LevelScene.Instance, Approach));
}
