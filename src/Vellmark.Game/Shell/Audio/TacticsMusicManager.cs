/*
 * Keeps the looping tracks of a mission and plays the one that CurrentState selects. Begin waits
 * for the game, builds the tracks, picks the opening state and then lets OnUpdate follow the
 * alarm. Each change of state goes through SetState, whether it comes from the alarm, the script
 * or a save, and PlayCurrentState fades the other tracks out while the wanted one fades in. The
 * track indices, names and volume have to be set before Begin builds the tracks.
 */
namespace Vellmark.Shell;

/// <summary>Makes a mission's music follow the alarm and the mission's script.</summary>
public sealed class TacticsMusicManager : SceneSingleton<TacticsMusicManager>
{
    public const string TrailerIntroMusic = "TrailerIntro";
    public const string TrailerChurchMusic = "FinalBattle";

    MusicTrack? prep, alert, trailerIntro, trailerChurch, overrideTrack;
    bool initialized;
    bool restored;
    /// <summary>
    /// The alarm as OnUpdate last took note of it. It starts false, so when a mission opens in
    /// Alert the first check flips it and SetState returns without playing anything again.
    /// </summary>
    bool currentAlarmState;

    /// <summary>An index into the game's music list; 0 for none, or for the piece named by the override.</summary>
    public int PrepStateMusic { get; set; } = 1;

    public int AlertStateMusic { get; set; } = 2;
    public string OverridePrepStateMusic { get; set; } = "";
    public string OverrideAlertStateMusic { get; set; } = "";
    public float Volume { get; set; } = 0.35f;
    public TacticsMusicStates CurrentState { get; private set; }

    static TacticsMusicStates StateForAlarm => IsAlarmRaised ? TacticsMusicStates.Alert : TacticsMusicStates.Prep;
    static bool IsAlarmRaised => Battle.Instance.PhaseController.AlarmIsRaised;
    static TacticsState Mission => GameManager.State.Tactics;

    public void SetState(TacticsMusicStates state)
    {
        // Repeats must not restart the fades: OnUpdate asks for None every frame once the game has
        // ended.
        if (state == CurrentState)
            return;
        CurrentState = state;
        PlayCurrentState();
    }

    public void StopMusic() => SetState(TacticsMusicStates.None);

    public void SaveState(TacticsSaveState state) => state.MusicState = CurrentState;

    public void LoadFromSavedState(TacticsSaveState state)
    {
        // Keeps Begin from replacing the loaded state with its own opening choice.
        restored = true;
        SetState(state.MusicState);
    }

    /// <summary>
    /// Ends the hold that TrailerIntro has on the music, after which OnUpdate follows the alarm
    /// again.
    /// </summary>
    public void ArrivedInThePark() => SetState(StateForAlarm);

    public void PeopleGotOutOfChurch() => SetState(TacticsMusicStates.TrailerChurch);

    /// <summary>Plays an entry of the music list in place of the preparation piece.</summary>
    public void OverrideMusicTrack(int trackIndex)
    {
        prep?.Stop();
        overrideTrack?.Stop();
        // An index of 0 gives no track here, so the call then only silences.
        overrideTrack = AddTrack(trackIndex, "");
        overrideTrack?.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        StartTask(Begin());
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;
        // The script's own piece plays on to the end of the scene.
        if (Battle.Instance.Mission.GameEnded)
            StopMusic();
        else if (CurrentState < TacticsMusicStates.TrailerIntro && !Mission.IsHordeMode && currentAlarmState != IsAlarmRaised)
        {
            currentAlarmState = !currentAlarmState;
            SetState(StateForAlarm);
        }
    }

    IEnumerable<Wait> Begin()
    {
        yield return Wait.Until(() => GameManager.GameInitialized);
        yield return Wait.NextFrame;
        var inTrailerPark = Mission.Location == VellmarkMapLocations.TrailerPark;
        if (inTrailerPark)
            (trailerIntro, trailerChurch) = (AddTrack(0, TrailerIntroMusic), AddTrack(0, TrailerChurchMusic));
        prep = AddTrack(PrepStateMusic, OverridePrepStateMusic);
        alert = AddTrack(AlertStateMusic, OverrideAlertStateMusic);
        // A saved battle may have set its state before there were tracks to play it.
        PlayCurrentState();

        yield return Wait.While(() => WindowManager.AnyWindowOpen || !Battle.Instance.Initialized);
        if (!restored)
        {
            if (!inTrailerPark)
                SetState(StateForAlarm);
            else if (Mission.CopGroups.Contains(Contracts.Default))
                SetState(TacticsMusicStates.TrailerIntro);
        }
        initialized = true;
    }

    void PlayCurrentState()
    {
        // When only one of the two alarm pieces exists, it serves both states and plays on through
        // a change between them.
        var wanted = CurrentState switch
        {
            TacticsMusicStates.Prep => prep ?? alert,
            TacticsMusicStates.Alert => alert ?? prep,
            TacticsMusicStates.TrailerIntro => trailerIntro,
            TacticsMusicStates.TrailerChurch => trailerChurch,
            _ => null,
        };
        foreach (var track in new[] { prep, alert, trailerIntro, trailerChurch }.Where(track => track != wanted))
            track?.Stop();
        wanted?.Play();
    }

    /// <summary>
    /// A positive index wins over the name and loops from the list entry's loop point; a named
    /// piece loops from its start. Entry 0 of the list cannot be chosen this way.
    /// </summary>
    MusicTrack? AddTrack(int index, string name) =>
        index > 0 ? Node.Add<MusicTrack>().Initialize(index, Volume)
        : name != "" ? Node.Add<MusicTrack>().Initialize(name, Volume)
        : null;
}
