/*
 * Runs a defence in which the enemy is alerted from the start and Arrivals sets the order of the
 * vehicles. One index ties together the drive, its cells, its cutscene and its wave of enemies.
 * PreEnemyCoroutine takes the next index from WavesArrived each time until all have come, and
 * LoadFromState uses the same count to place the vehicles.
 */
namespace Vellmark.Missions;

/// <summary>Hold the studio: each of the first three enemy phases brings a carload, and all of them must be caught.</summary>
public sealed class PhotoStudioSnowyMission : BaseTacticsMissionWithState<PhotoStudioSnowyMissionState>, ILevelPart
{
    const int FallenBeforeTheMessage = 2;

    /// <summary>By wave, which is also the toggle group of the cells that the vehicle stops on.</summary>
    static readonly Drive[] Arrivals = [new("FrontCar", "FrontWay"), new("SideVan", "SideWay"), new("YardTruck", "YardWay", Seconds: 4)];

    readonly BaseTacticsCutscene?[] reinforcementCutscenes = new BaseTacticsCutscene?[Arrivals.Length];

    public override VellmarkMapLocations Location => VellmarkMapLocations.PhotoStudioSnowy;

    protected override bool WinIfAllEnemiesCaught => true;

    /// <summary>
    /// Reads the three saved flags as a count and writes them back: setting 2 gives true, true,
    /// false. A fourth arrival would need a fourth flag.
    /// </summary>
    int WavesArrived
    {
        get => !State.Reinforcemet1Arrived ? 0 : !State.Reinforcemet2Arrived ? 1 : !State.Reinforcemet3Arrived ? 2 : 3;
        set => (State.Reinforcemet1Arrived, State.Reinforcemet2Arrived, State.Reinforcemet3Arrived) = (value > 0, value > 1, value > 2);
    }

    public void Wire(LevelScene scene, Battle battle)
    {
        int[] waves = [.. Enumerable.Range(0, Arrivals.Length)];
        scene.RequireDrives(Arrivals);
        scene.RequireToggles(present: false, waves);
        scene.RequireWaves(waves);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        Phases.RaiseAlarmForAll();
        // Each pass has its own wave variable, so a callback fills the right slot whenever it
        // runs.
        foreach (var wave in Enumerable.Range(0, Arrivals.Length))
            LoadCutscene<BaseTacticsCutscene>(CutsceneName(wave), loaded => reinforcementCutscenes[wave] = loaded);
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        if (WavesArrived == Arrivals.Length)
            yield break;
        // Takes the old count as the wave and stores the new one before the cutscene: the first
        // phase plays wave 0 and leaves the count at 1.
        var wave = WavesArrived++;
        yield return Play(reinforcementCutscenes[wave], wave);
        EnemyPhase.ActivateInactiveEnemies(wave);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        // With two waves arrived, vehicles 0 and 1 are restored as arrived and vehicle 2 as still
        // to come.
        foreach (var (wave, cutscene) in reinforcementCutscenes.Index())
            cutscene?.LoadState(Battle, wave, wave < WavesArrived);
    }

    protected override void OnCheckMissionState()
    {
        if (Phases.PlayerPhase.Cops.Count(cop => cop.IsDead) >= FallenBeforeTheMessage)
            DispatchOnce(ref State.MassacarMessageShown, "PhotoStudioSnowy_DispatchMessage1");
        base.OnCheckMissionState();
    }

    /// <summary>
    /// Loading and building both take the name from here, so they must match; wave 0 gives a name
    /// ending in 1.
    /// </summary>
    static string CutsceneName(int wave) => $"PhotoStudioSnowyCutscene{wave + 1}";

    [Template(AssetCategory.Tactics)]
    static IEnumerable<Template> BuildCutscenes() =>
        Arrivals.Select((drive, wave) => new Template(CutsceneName(wave), () => DriveCutscene.Build(drive)));
}
