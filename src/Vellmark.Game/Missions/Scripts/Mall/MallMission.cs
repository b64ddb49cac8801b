/*
 * Runs the mall battle from the squad's entry to the blast. Initialize hands out the explosives
 * and fixes the turn of the reinforcements; switches then change State, and the turn hooks and
 * OnCheckMissionState read it to send messages, bring the bus or end the mission. Planting the
 * bomb opens the way out, and CheckSafeZone wins once the able cops have taken it. What must
 * outlast a save is kept in State, while the cutscene and copsInMainEntry are set up again by
 * Initialize.
 */
namespace Vellmark.Missions;

/// <summary>Plant a charge in the depot and get everyone out. Help comes on a set turn, unless the guards' alarm is cut.</summary>
public sealed partial class MallMission : BaseTacticsMissionWithState<MallMissionState>, ILevelPart
{
    const string CutsceneName = "MallCutscene1";
    const string FireAlarm = "FireAlarmSwitch", GuardAlarm = "GuardAlarm", BombSite = "BombMall";
    const string PenicillinLootId = "MALL_PENICILLIN", FirryColaLootId = "MALL_FIRRYCOLA";
    const string TapeId = "Contract2VHS", RingsId = "Contract3Jewelery";
    const int EntranceGroup = 1, ConcourseGroup = 2;
    const int BusCells = 0, BusWave = 0;
    const int ExtraTurnsBelowHard = 8;
    const int SideEntryAdviceTurn = 3;

    static readonly Drive Bus = new("GangBus", "BusFrom", Seconds: 3.5f);

    /// <summary>The turn on Hard, until <see cref="Initialize"/> has allowed for the difficulty.</summary>
    /// <remarks>This level's own value: the bus needs the squad to have had time to reach the guards' alarm.</remarks>
    public int ReinforcementTurn = 9;

    BaseTacticsCutscene? reinforcementCutscene;
    bool copsInMainEntry;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Mall;

    /// <summary>
    /// The warning at the start of the player's turn and the bus before the enemy phase both ask
    /// this, so they agree on the turn. Using the guards' alarm switch in between makes it false,
    /// and the bus stays away.
    /// </summary>
    bool HelpComesThisTurn => Phases.TurnNumber == ReinforcementTurn && !State.GuardAlarmUsed;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.RequireDrives(Bus);
        scene.RequireToggles(present: false, BusCells);
        scene.RequireSwitches(FireAlarm, GuardAlarm, BombSite);
        scene.RequireDoors([.. CombinationDoorsIndices, .. DrugDoors]);
        scene.RequireFinds(TapeId, RingsId);
        scene.RequireLoot(PenicillinLootId, FirryColaLootId);
        scene.RequireGroups(EntranceGroup, ConcourseGroup);
        scene.RequireWaves(BusWave);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        fireAlarmSwitch = battle.StartData.SwitchList.First(data => data.Id == FireAlarm);
        // The cutscene is handed over through a callback and the field is null until then, which
        // is why LoadFromState checks for it.
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => reinforcementCutscene = loaded);
        Battleground.Cops.ForEach(cop => cop.Items.Add(TacticsItems.Explosives));
        copsInMainEntry = Tactics.CopGroups.Contains(Contracts.Default);
        if (copsInMainEntry)
            Phases.RaiseAlarmForGroup(EntranceGroup);
        // On Hard the bus comes on turn 9, on other difficulties on turn 9 + 8 = 17.
        if (GameManager.State.Difficulty != GameDifficulties.Hard)
            ReinforcementTurn += ExtraTurnsBelowHard;
    }

    public override void OnPlayerTurnStarted()
    {
        if (!copsInMainEntry && Phases.TurnNumber == SideEntryAdviceTurn)
            Dispatch("Mall_DispatchMessage12");
        else if (HelpComesThisTurn)
            Dispatch("Mall_DispatchMessage3");
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // The flag is set before the cutscene plays, so running this again in the same turn brings
        // neither a second bus nor a second wave.
        if (!HelpComesThisTurn || State.ReinforcementsArrived)
            yield break;
        State.ReinforcementsArrived = true;
        yield return Play(reinforcementCutscene, BusCells);
        EnemyPhase.ActivateInactiveEnemies(BusWave);
    }

    public override void OnSwitchUsed(string switchId, Action callback)
    {
        switch (switchId)
        {
            case FireAlarm:
                // SoundTheFireAlarm calls the callback itself after the camera's tour, so this
                // case returns; falling through to the end would call it twice and too early.
                StartTask(SoundTheFireAlarm(callback));
                return;
            case GuardAlarm:
                State.GuardAlarmUsed = true;
                break;
            case BombSite:
                // The exit opens together with the flag that CheckSafeZone waits for, so leaving
                // cannot win before the charge is set.
                State.BombPlanted = Battleground.AnyCopCanExitThroughSafeZone = true;
                Dispatch("Mall_DispatchMessage5");
                break;
        }
        callback();
    }

    public override bool OnLootCollected(TacticsLootable loot)
    {
        if (loot.Data.Id == TapeId)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract2);
        else if (loot.Data.Id == RingsId)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract4);
        return true;
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        // The bus stands where the save had it, or its cells would be blocked by a bus that is not to be seen.
        reinforcementCutscene?.LoadState(Battle, BusCells, State.ReinforcementsArrived);
    }

    protected override void OnCheckMissionState()
    {
        // Loot is handed over before CheckSafeZone, which may end the mission. After a win the
        // messages below are skipped.
        CheckPenicillin();
        CheckFirryColla();
        CheckSafeZone();
        if (GameEnded)
            return;
        // A squad that came in by another way gets no message about the entrance group.
        if (copsInMainEntry && EnemyPhase.GetNumActiveEnemiesInGroup(EntranceGroup) == 0)
            DispatchOnce(ref State.Group1MessageShown, "Mall_DispatchMessage1");
        CheckFireAlarmVisibility();
        CheckDrugDoorsVisibility();
        base.OnCheckMissionState();
    }

    protected override void OnMissionEnded()
    {
        // Loot is checked once more here, so what was picked up since the last check still counts.
        CheckPenicillin();
        CheckFirryColla();
    }

    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() => DriveCutscene.Build(Bus);

    void CheckPenicillin() => HandOverLoot(PenicillinLootId, ObjectiveTypes.Contract1);

    void CheckFirryColla() => HandOverLoot(FirryColaLootId, ObjectiveTypes.Contract3);

    /// <summary>The charge goes off once all who can walk are out, and takes whoever was left behind.</summary>
    void CheckSafeZone()
    {
        // Both conditions on the squad are needed: with nobody able to walk, "all able cops are in
        // the zone" could hold with no one in it.
        if (!State.BombPlanted || Phases.PlayerPhase is not { AllCopsAreDeadOrBadlyHurt: false, AllAbleCopsAreInSafeZone: true })
            return;
        MarkObjectiveSuccessful(ObjectiveTypes.Main1);
        WinAndLeaveTheRest();
    }
}
