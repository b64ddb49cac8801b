/*
 * Runs a capture mission that stays small unless someone raises the alarm. OnAlarm fixes the van's
 * turn in State, and PreEnemyCoroutine counts from that turn to choose a wave, playing the
 * cutscene before the first. LoadFromState puts the van where the saved flag says it belongs.
 */
namespace Vellmark.Missions;

/// <summary>Catch everyone in the studio. An alarm brings a van with three waves more.</summary>
public sealed class PhotoStudioMission : BaseTacticsMissionWithState<PhotoStudioMissionState>, ILevelPart
{
    const string CutsceneName = "PhotostudioCutscene";
    const int VanCells = 0;
    const int TurnsUntilTheVan = 3;
    const int Waves = 3;

    static readonly Drive Van = new("GangVan", "VanFrom");

    BaseTacticsCutscene? cutscene;

    public override VellmarkMapLocations Location => VellmarkMapLocations.PhotoStudio;

    protected override bool WinIfAllEnemiesCaught => true;
    /// <summary>
    /// Enemies still waiting to arrive count once there is an alarm; a quiet capture need not
    /// include them.
    /// </summary>
    protected override bool CountInactiveEnemies => Phases.AlarmIsRaised;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.RequireDrives(Van);
        scene.RequireToggles(present: false, VanCells);
        scene.RequireWaves([.. Enumerable.Range(0, Waves)]);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => cutscene = loaded);
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // An alarm on turn 4 sets turn 7, so turns 7, 8 and 9 bring waves 0, 1 and 2. The test for
        // a negative turn matters: with -1, turn 1 would give wave 2.
        var wave = Phases.TurnNumber - State.ReinforcementTurn;
        if (State.ReinforcementTurn < 0 || wave is < 0 or >= Waves)
            yield break;
        if (wave == 0)
        {
            yield return Play(cutscene, VanCells);
            State.CutscenePlayed = true;
        }
        EnemyPhase.ActivateInactiveEnemies(wave);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        cutscene?.LoadState(Battle, VanCells, State.CutscenePlayed);
    }

    protected override void OnAlarm(Enemy enemy, Action callback)
    {
        // A later alarm must not move the turn, or the van would keep being put off.
        if (State.ReinforcementTurn < 0)
            State.ReinforcementTurn = Phases.TurnNumber + TurnsUntilTheVan;
        DispatchOnce(ref State.AlarmMessageShown, "PhotoStudio_DispatchMessage1", callback);
    }

    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() => DriveCutscene.Build(Van);
}
