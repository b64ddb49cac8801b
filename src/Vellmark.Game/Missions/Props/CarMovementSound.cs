/*
 * Measures how fast a vehicle's node moves and fades a slow and a fast engine loop to match.
 * OnEnable notes the position, OnStart adds both loops silent, and OnLateUpdate turns the distance
 * since the last frame into a speed for UpdateSounds. That method also plays the stop sound, once
 * for each halt.
 */
namespace Vellmark.Missions;

/// <summary>Gives a vehicle an engine that follows its speed, and a sound for coming to a stop.</summary>
public sealed class CarMovementSound : Component
{
    const float Range = 50;
    const float StoppingFadeRate = 4;

    public AudioClip? SlowSound, FastSound, StopSound;

    /// <summary>In world units a second.</summary>
    public float FastSpeedThreshold = 10, StopSpeedThreshold = 2;

    Vector3 lastPosition;
    AudioSource slowSource = null!, fastSource = null!;

    // A vehicle that starts out parked has not just stopped.
    bool playedStopSound = true;

    /// <summary>With the sounds of an ordinary car.</summary>
    public static CarMovementSound Create() => new()
    {
        SlowSound = CutsceneSound.Load("CarSlowLoop"),
        FastSound = CutsceneSound.Load("CarFastLoop"),
        StopSound = CutsceneSound.Load("CarStop"),
    };

    /// <summary>
    /// Otherwise a vehicle moved while disabled would seem to cover the whole distance in one
    /// frame.
    /// </summary>
    protected override void OnEnable() => lastPosition = Node.Position.Flat();

    protected override void OnStart() => (slowSource, fastSource) = (AddLoop(SlowSound), AddLoop(FastSound));

    protected override void OnLateUpdate()
    {
        // A frame without elapsed time would mean dividing by zero.
        if (Time.Delta == 0 || slowSource is null)
            return;
        var position = Node.Position.Flat();
        UpdateSounds(Vector3.Distance(lastPosition, position) / Time.Delta);
        lastPosition = position;
    }

    /// <summary>
    /// The rate is the change of volume in a second, so 1 needs a second from silent to full and -4
    /// a quarter of a second back. The source starts when it begins to rise and stops once it is
    /// silent.
    /// </summary>
    static void Fade(AudioSource source, float rate)
    {
        if (rate > 0 && !source.IsPlaying)
            source.Play();
        source.Volume += rate * Time.Delta;
        if (source is { IsPlaying: true, Volume: <= 0 })
            source.Stop();
    }

    AudioSource AddLoop(AudioClip? clip) => Node.Add(new AudioSource
    {
        Clip = clip, Output = SoundEffectManager.FXAudioChannel, SpatialBlend = 1, MaxDistance = Range, Loop = true, Volume = 0,
        PlayOnEnable = false,
    });

    void UpdateSounds(float speed)
    {
        // With the default thresholds, a speed of 12 brings in the fast loop, 5 the slow one, and
        // 1 fades both out quickly.
        var (slow, fast) = speed > FastSpeedThreshold ? (-1, 1)
            : speed > StopSpeedThreshold ? (1, -1)
            : (-StoppingFadeRate, -StoppingFadeRate);
        Fade(slowSource, slow);
        Fade(fastSource, fast);
        // Armed again only above twice the stopping speed, 4 by default, so a speed that wavers
        // around 2 does not repeat the stop sound.
        if (speed > 2 * StopSpeedThreshold)
            playedStopSound = false;
        if (speed > StopSpeedThreshold || playedStopSound)
            return;
        playedStopSound = true;
        SoundEffectManager.PlaySound3D(StopSound, Node.Position, Range);
    }
}
