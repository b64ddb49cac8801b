namespace Vellmark.Engine.Audio;

/// <summary>One playing of a clip, as the game sees it. Its position moves only when the world steps.</summary>
sealed class Voice(AudioSource source, AudioClip clip, double startTime)
{
    const float MaxPan = 0.6f;

    /// <summary>A placed sound is at full volume within this share of its range.</summary>
    const float NearShare = 0.2f;

    public bool IsOneShot { get; init; }
    public float VolumeScale { get; init; } = 1;
    public bool IsPaused { get; set; }
    public bool IsOver { get; set; }
    public double Time { get; private set; } = startTime;
    public Playback Playback { get; } = new(clip, startTime);

    /// <summary>It ended by itself, so the device, which lags a little, may finish it.</summary>
    public bool RanOut { get; private set; }

    double? LoopStart => source.Loop && !IsOneShot && source.LoopStart < clip.Length ? source.LoopStart : null;

    double? seek;

    public void Seek(double time) => seek = Time = time;

    public void Advance(float seconds)
    {
        IsOver |= !source.IsRunning;
        if (IsOver || IsPaused)
            return;
        Time += seconds * source.Pitch;
        if (Time < clip.Length)
            return;
        if (LoopStart is { } start)
            Time = start + (Time - start) % (clip.Length - start);
        else
            IsOver = RanOut = true;
    }

    /// <summary>Tells the device's side how to sound from now on.</summary>
    public void Publish(AudioListener? listener)
    {
        Playback.IsStopping = IsOver && !RanOut;
        Playback.Gain = IsOver && !RanOut || IsPaused || source.Mute ? default : GainAt(listener);
        Playback.Pitch = IsPaused ? 0 : source.Pitch;
        Playback.LoopStart = LoopStart;
        if (seek is { } time)
            Playback.Seek(time);
        seek = null;
    }

    Vector2 GainAt(AudioListener? listener)
    {
        var gain = new Vector2(source.Volume * VolumeScale * (source.Output?.Gain ?? 1));
        if (listener is null || source.SpatialBlend <= 0)
            return gain;
        var offset = source.Node.Position - listener.Node.Position;
        var rollOff = Mathf.InverseLerp(source.MaxDistance, source.MaxDistance * NearShare, offset.Length());
        var pan = Vector3.Dot(offset.Normalized(), listener.Node.Right) * MaxPan;
        return gain * Mathf.Lerp(Vector2.One, new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan)) * rollOff, source.SpatialBlend);
    }
}
