namespace Vellmark.Engine.Audio;

/// <summary>Plays a clip, flat or from its node's position. Sound runs on real time, whatever the game speed.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    double startTime;

    /// <summary>Changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public AudioMixerGroup? Output { get; set; }
    public float Volume { get; set => field = Mathf.Clamp01(value); } = 1;

    /// <summary>The playback speed; 0 holds the sound.</summary>
    public float Pitch { get; set => field = MathF.Max(value, 0); } = 1;

    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>The second at which a looping clip goes on after its end.</summary>
    public float LoopStart { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>0 is flat; at 1 the sound is panned, and fades to nothing at <see cref="MaxDistance"/>.</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 50;

    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => (float)(voice is { IsOver: false } ? voice.Time : startTime);
        set
        {
            var time = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (voice is { IsOver: false })
                voice.Seek(time);
            else
                startTime = time;
        }
    }

    /// <summary>Starts the clip afresh, or goes on after a pause.</summary>
    public void Play()
    {
        if (voice is { IsOver: false, IsPaused: true })
        {
            UnPause();
            return;
        }
        voice?.IsOver = true;
        voice = Clip is null || !IsRunning ? null : AudioEngine.Current.Start(new Voice(this, Clip, startTime));
        startTime = 0;
    }

    /// <summary>Plays a clip once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is not null && IsRunning)
            AudioEngine.Current.Start(new Voice(this, clip, 0) { IsOneShot = true, VolumeScale = volumeScale });
    }

    public void Stop()
    {
        voice?.IsOver = true;
        (voice, startTime) = (null, 0);
    }

    public void Pause() => voice?.IsPaused = true;

    public void UnPause() => voice?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
