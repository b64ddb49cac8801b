/*
 * Stages the estate's arrivals and departures and records each in the state. Wire checks the level
 * and builds the boat and crane scenes, which the rest of the class then uses. The boat leaves at
 * the start of a player's turn, while the crane scene and both gangs run in PreEnemyCoroutine, one
 * after the other. LoadFromState passes the recorded flags back to the scenes.
 */
namespace Vellmark.Missions;

// Who comes and who goes: the Ferrymen, Varkov's reinforcements, the skipper and the foreman.
public sealed partial class EstateMission
{
    const string GangCutsceneName = "Level3Cutscene", RivalsCutsceneName = "Level3Cutscene2";
    const int VehicleCells = 0;
    const int ShoreGuards = 15, ForemanGuards = 16;
    const int VanguardWave = 0, RearguardWave = 1, RivalsWave = 2;
    /// <summary>
    /// Counted back from CutsceneTurn: with 37 the warning is due on turn 32.
    /// </summary>
    const int WarningTurns = 5;

    static readonly Drive[] GangDrives = [new("GangTruck", "GangRoute", 3.5f), new("GangCar", "GangRoute", Delay: 1)];
    static readonly Drive[] RivalDrives = [new("RivalVan", "RivalRoute"), new("RivalCar", "RivalRoute", Delay: 0.8f)];

    TacticsCutscene? reinforcementCutscene, reinforcementCutscene2;

    /// <summary>
    /// Compared for equality with the turn number, as is CutsceneTurn, so each arrival has exactly
    /// one turn on which it can start.
    /// </summary>
    public int SecondWaveTurn { get; init; } = 5;
    public int CutsceneTurn { get; init; } = 37;
    public EstateBoatCutscene Boat { get; private set; } = null!;
    public EstateHostageCutscene HostageCutscene { get; private set; } = null!;

    public void Wire(LevelScene scene, Battle battle)
    {
        // The same drives are used to build the cutscene templates below, so this check covers
        // what they need from the level.
        scene.RequireDrives([.. GangDrives, .. RivalDrives]);
        var start = battle.StartData;
        scene.Require(start.CivilianList.Exists(civilian => (civilian.X, civilian.Y) == ForemanCell), $"the foreman at {ForemanCell}");
        scene.Require(start.HostageList.Exists(hostage => hostage.Id == ReporterId), $"a hostage with the id {ReporterId}");
        scene.RequireFinds([DocumentIds, .. ContractFinds.Keys]);
        scene.RequireGroups(ShoreGuards, ForemanGuards, RivalGroup);
        scene.RequireWaves(VanguardWave, RearguardWave, RivalsWave);
        Boat = EstateBoatCutscene.Fit(scene);
        HostageCutscene = Node.AddChild(EstateHostageCutscene.Build(scene)).Require<EstateHostageCutscene>();
    }

    public override bool IsMissionObject(TacticsObject obj) => obj.Node == Boat.Node || obj.Node == HostageCutscene.Node;

    public override void OnPlayerTurnStarted()
    {
        if (!Boat.AcceptedContract || State.BoatLeft || !Phases.AlarmedGroups.Contains(ShoreGuards))
            return;
        // Recorded before the scene starts, so that later turns return early. Input stays off
        // until the boat's callback resumes it.
        State.BoatLeft = true;
        Battle.InputManager.DisableInputAndVisualization();
        Boat.PlayBoatLeave(Battle.InputManager.ResumeInputAndVisualization);
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // The foreman is set only under Contract2, so without it the pattern fails on null. Having
        // once been picked up spares him for good, and his death in the scene keeps it from
        // playing again.
        if (constructionHostage is { IsDead: false } && !State.PickedUpHostage
            && (Phases.AlarmIsRaisedForAll || Phases.AlarmedGroups.Contains(ForemanGuards)))
        {
            State.HostageCutscenePlayed = true;
            yield return Wait.For(HostageCutscene.Play());
        }
        if (Phases.TurnNumber == CutsceneTurn && reinforcementCutscene is { } gang)
            yield return Wait.For(BringTheGang(gang));
        if (Phases.TurnNumber == SecondWaveTurn && reinforcementCutscene2 is { } rivals)
            yield return Wait.For(BringTheRivals(rivals));
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        // The base call comes first because the lines below read the restored State.
        base.LoadFromState(state);
        Boat.LoadState(State.BoatLeft);
        reinforcementCutscene?.LoadState(Battle, VehicleCells, State.CutscenePlayed);
        HostageCutscene.LoadState(Battle, BaseTacticsCutscene.NoCellGroup, State.HostageCutscenePlayed);
        reinforcementCutscene2?.LoadState(Battle, BaseTacticsCutscene.NoCellGroup, State.Cutscene2Played);
    }

    [Template(AssetCategory.Tactics, GangCutsceneName)]
    static Node BuildGangCutscene() => DriveCutscene.Build(GangDrives);

    [Template(AssetCategory.Tactics, RivalsCutsceneName)]
    static Node BuildRivalsCutscene() => DriveCutscene.Build(RivalDrives);

    IEnumerable<Wait> BringTheGang(TacticsCutscene scene)
    {
        // The vanguard is activated by the event inside the cutscene, the rearguard only after it
        // has ended, so the two waves appear at different moments.
        scene.OnCutsceneEvent += _ => EnemyPhase.ActivateInactiveEnemies(VanguardWave);
        yield return Play(scene, VehicleCells);
        State.CutscenePlayed = true;
        EnemyPhase.ActivateInactiveEnemies(RearguardWave);
    }

    IEnumerable<Wait> BringTheRivals(TacticsCutscene scene)
    {
        yield return Play(scene, VehicleCells);
        State.Cutscene2Played = true;
        // The rivals are activated only after their vehicles' scene, and shown regardless of the
        // squad's view so that the player sees them before dispatch speaks a second later.
        EnemyPhase.ActivateInactiveEnemies(RivalsWave).ForEach(rival => rival.OverrideVisibility(true));
        yield return Wait.Seconds(1);
        yield return Dispatch("Estate_DispatchMessage2");
    }
}
