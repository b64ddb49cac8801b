namespace Vellmark.Shell;

/// <summary>Plays one vibration pattern at a time on the gamepad. Without a manager the static calls do nothing.</summary>
public sealed class VibrationManager : SceneSingleton<VibrationManager>
{
    VibrationData? playing;
    float playTime;
    bool looping;
    float multiplier;
    float fadeOutDuration;

    /// <summary>The pattern the test button plays.</summary>
    public int TestIndex { get; set; }

    public static void PlayVibration(VibrationTypes vibration, bool looping = false) => InstanceOrNull?.Play(vibration, looping);

    /// <param name="fadeDuration">Seconds over which the pattern dies away; 0 stops it at once.</param>
    public static void StopVibration(float fadeDuration = 0)
    {
        if (fadeDuration == 0)
            InstanceOrNull?.Stop();
        else
            InstanceOrNull?.fadeOutDuration = fadeDuration;
    }

    /// <summary>Plays the test pattern once, when there is a pattern of that number.</summary>
    public void TestVibration()
    {
        if (Enum.IsDefined((VibrationTypes)TestIndex))
            Play((VibrationTypes)TestIndex, loop: false);
    }

    protected override void OnUpdate()
    {
        if (playing is null)
            return;
        if (PauseMenu.IsVisible || playTime >= playing.Duration && !looping)
        {
            Stop();
            return;
        }
        if (playTime >= playing.Duration)
            playTime = 0;

        InputManager.Vibrate(playing.Low.Evaluate(playTime) * multiplier, playing.High.Evaluate(playTime) * multiplier);
        playTime += Time.Delta;
        if (fadeOutDuration > 0 && (multiplier -= Time.Delta / fadeOutDuration) <= 0)
            Stop();
    }

    void Play(VibrationTypes vibration, bool loop)
    {
        InputManager.StopVibration();
        playing = VibrationData.Of(vibration);
        playTime = 0;
        looping = loop;
        multiplier = 1;
        fadeOutDuration = 0;
    }

    void Stop()
    {
        InputManager.StopVibration();
        playing = null;
    }
}
