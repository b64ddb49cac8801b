/*
 * Runs the studio capture and, after an alarm, the van's reinforcements. OnAlarm writes the van's
 * turn to State once, and PreEnemyCoroutine compares it with the current turn to pick which wave
 * to activate. The cutscene sets CutscenePlayed through its callback, and LoadFromState reads that
 * flag to place the van.
 */
namespace Vellmark.Missions;

/// <summary>Catch everyone in the studio. An alarm brings a van with three waves more.</summary>
public sealed class PhotoStudioMission : BaseTacticsMissionWithState<PhotoStudioMissionState>, ILevelPart
{
    const string CutsceneName = "PhotostudioCutscene";
    const string Van = "GangVan", VanStart = "VanFrom";
    const int VanCells = 0;
    const int TurnsUntilTheVan = 3;
    const int Waves = 3;

    BaseTacticsCutscene? cutscene;

    public override VellmarkMapLocations Location => VellmarkMapLocations.PhotoStudio;

    protected override bool WinIfAllEnemiesCaught => true;
    protected override bool CountInactiveEnemies => Phases.AlarmIsRaised;

    /// <summary>
    /// These two names are also what BuildCutscene drives by, so a level without them has no van to
    /// bring.
    /// </summary>
    public void Wire(LevelScene scene, Battle battle) => scene.Require(Van, VanStart);

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => cutscene = loaded);
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // With the van due on turn 5, turns 5 to 7 give waves 0 to 2, and turn 8 gives 3, which is
        // out of range.
        var wave = Phases.TurnNumber - State.ReinforcementTurn;
        if (State.ReinforcementTurn < 0 || wave is < 0 or >= Waves)
            yield break;
        // Without a cutscene the wave still arrives, just with nothing to watch.
        if (wave == 0 && cutscene is not null)
            yield return Wait.For(cutscene.Play(Battle, VanCells, () => State.CutscenePlayed = true));
        EnemyPhase.ActivateInactiveEnemies(wave);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        cutscene?.LoadState(Battle, VanCells, State.CutscenePlayed);
    }

    protected override void OnAlarm(Enemy enemy, Action callback)
    {
        if (State.ReinforcementTurn < 0)
            State.ReinforcementTurn = Phases.TurnNumber + TurnsUntilTheVan;
        // The callback must run on either path: at once when the message has been shown, otherwise
        // through the message window.
        if (State.AlarmMessageShown)
        {
            callback();
            return;
        }
        State.AlarmMessageShown = true;
        DispatchMessageWindow.Show(TextDatabase.Localize("PhotoStudio_DispatchMessage1"), callback);
    }

    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() => DriveCutscene.Build(new Drive(Van, VanStart));
}
