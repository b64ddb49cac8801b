/*
 * Stages the arrivals of the quarry mission and restores them from a save. BringReinforcements,
 * started by OnCheckMissionState, plays two cutscenes, wakes the gang's wave and starts a turn
 * count. When one turn is left, PreEnemyCoroutine plays the third cutscene and opens the way out.
 * The flags in State record which arrivals are over, and LoadFromState sets the cutscenes by them.
 */
namespace Vellmark.Missions;

// The gang comes in by both haul roads, and the backup by the gate.
public sealed partial class BigRiftMission
{
    const string Cutscene1 = "BigRiftCutscene1", Cutscene2 = "BigRiftCutscene2", Cutscene3 = "BigRiftCutscene3";
    /// <summary>
    /// Two separate numberings that both happen to use 0: a group of map cells and a wave of
    /// inactive enemies.
    /// </summary>
    const int VehicleCells = 0, GangWave = 0;
    const int TurnsUntilBackup = 8;

    static readonly Drive[] NorthDrives = [new("NorthTruck", "NorthRoute", 3.5f)];
    static readonly Drive[] EastDrives = [new("EastVan", "EastRoute"), new("EastCar", "EastRoute", Delay: 0.8f)];
    static readonly Drive[] BackupDrives =
        [new("BackupVan", "BackupRoute", HasSiren: true), new("BackupCar", "BackupRoute", Delay: 0.8f, HasSiren: true)];

    BaseTacticsCutscene? cutscene1, cutscene2, cutscene3;

    /// <summary>Set from the moment the sequence starts, which is long before the state says that it has played.</summary>
    TaskHandle? reinforcements;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.RequireDrives([.. NorthDrives, .. EastDrives, .. BackupDrives]);
        scene.RequireToggles(present: false, VehicleCells);
        scene.RequireGroups(FightingGroup, RivalGroup, OfficeGroup);
        scene.RequireWaves(GangWave);
        scene.Require(battle.StartData.HostageList.Count > 0, "a hostage");
        // OpenTheWayOut governs the exit through CanUseSpecialSafeZone, so the level has to have
        // special cells and no other kind. A level without safe zone cells fails this test as
        // well.
        var zones = battle.Grid.SafeZoneCells.Select(index => battle.Grid.Cells[index].Content).Distinct();
        scene.Require(zones.SequenceEqual([CellContent.SafeZoneSpecial]), "a special safe zone and no other");
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // The count starts at 8 and the backup comes before the enemies' move at 1, so it is not
        // left to run out.
        if (Phases is not { HasTurnLimit: true, TurnsLeft: 1 })
            yield break;
        // Removing the limit first also keeps this sequence from matching again on a later turn.
        Phases.RemoveTurnLimits();
        yield return Play(cutscene3, VehicleCells);
        State.Cutscene3Played = true;
        yield return Dispatch("BigRift_DispatchMessage2");
        OpenTheWayOut(true);
        MarkObjectiveSuccessful(ObjectiveTypes.Extra);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        // A leftover handle would stop the ??= in OnCheckMissionState from starting the sequence
        // for a save made before the gang came.
        reinforcements = null;
        // The first cutscene has no flag of its own. Both hang on Cutscene2Played, which is set
        // only after the second, so they are restored or replayed as a pair.
        cutscene1?.LoadState(Battle, VehicleCells, State.Cutscene2Played);
        cutscene2?.LoadState(Battle, VehicleCells, State.Cutscene2Played);
        // The vehicle cells already follow Cutscene2Played through the two calls above, so no cell
        // group is named here.
        cutscene3?.LoadState(Battle, BaseTacticsCutscene.NoCellGroup, State.Cutscene3Played);
    }

    [Template(AssetCategory.Tactics)]
    static IEnumerable<Template> Cutscenes() =>
    [
        new(Cutscene1, () => DriveCutscene.Build(NorthDrives)),
        new(Cutscene2, () => DriveCutscene.Build(EastDrives)),
        new(Cutscene3, () => DriveCutscene.Build(BackupDrives)),
    ];

    void LoadCutscenes()
    {
        LoadCutscene<BaseTacticsCutscene>(Cutscene1, loaded => cutscene1 = loaded);
        LoadCutscene<BaseTacticsCutscene>(Cutscene2, loaded => cutscene2 = loaded);
        LoadCutscene<BaseTacticsCutscene>(Cutscene3, loaded => cutscene3 = loaded);
    }

    IEnumerable<Wait> BringReinforcements()
    {
        yield return Play(cutscene1, VehicleCells);
        yield return Dispatch("BigRift_DispatchMessage1");
        yield return Play(cutscene2, VehicleCells);
        // The wave wakes before the flag is set. From then on OnCheckMissionState has active
        // enemies to count and no longer holds back the base rules.
        EnemyPhase.ActivateInactiveEnemies(GangWave);
        State.Cutscene2Played = true;
        yield return Wait.Seconds(1);

        Phases.SetReminingTurns(TurnsUntilBackup);
        MarkObjectiveAsVisible(ObjectiveTypes.Extra);
    }
}
