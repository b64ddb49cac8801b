namespace Vellmark.Shell;

/// <summary>Plays one vibration pattern at a time on the gamepad. Without a manager the static calls do nothing.</summary>
public sealed class VibrationManager : SceneSingleton<VibrationManager>
{
    VibrationData? playingVibration;
    float playTime;
    bool looping;
    float multiplier;
    float fadeOutDuration;

    /// <summary>The pattern the test button plays.</summary>
    public int TestIndex { get; set; }

    public static void PlayVibration(VibrationTypes vibration, bool looping = false) => InstanceOrNull?.PlayInternal(vibration, looping);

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
            PlayInternal((VibrationTypes)TestIndex, loop: false);
    }

    protected override void OnUpdate()
    {
        if (playingVibration is null)
            return;
        if (PauseMenu.IsVisible || playTime >= playingVibration.Duration && !looping)
        {
            Stop();
            return;
        }
        if (playTime >= playingVibration.Duration)
            playTime = 0;

        InputManager.Vibrate(playingVibration.Low.Evaluate(playTime) * multiplier, playingVibration.High.Evaluate(playTime) * multiplier);
        playTime += Time.Delta;
        if (fadeOutDuration > 0 && (multiplier -= Time.Delta / fadeOutDuration) <= 0)
            Stop();
    }

    void PlayInternal(VibrationTypes vibration, bool loop)
    {
        InputManager.StopVibration();
        playingVibration = VibrationData.Of(vibration);
        playTime = 0;
        looping = loop;
        multiplier = 1;
        fadeOutDuration = 0;
    }

    void Stop()
    {
        InputManager.StopVibration();
        playingVibration = null;
    }
}
