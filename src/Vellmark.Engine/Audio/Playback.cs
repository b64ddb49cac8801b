namespace Vellmark.Engine.Audio;

/// <summary>The device's side of a <see cref="Voice"/>: a cursor of its own, so that uneven frames are never heard.</summary>
sealed class Playback(AudioClip clip, double startTime)
{
    IFrameReader? reader;
    double cursor = startTime * clip.SampleRate;
    Vector2? lastGain;

    public Vector2 Gain { get; set; }
    public float Pitch { get; set; }
    public double? LoopStart { get; set; }
    public bool IsStopping { get; set; }

    public void Seek(double time) => cursor = time * clip.SampleRate;

    /// <summary>Adds the next stretch to the mix; false once there is no more.</summary>
    public bool MixInto(Span<Vector2> mix, int sampleRate)
    {
        reader ??= clip.OpenReader();
        var step = (double)Pitch * clip.SampleRate / sampleRate;
        // The gain slides across the stretch, because a jump would click.
        var from = lastGain ?? Gain;
        lastGain = Gain;
        for (var i = 0; i < mix.Length && step > 0; i++, cursor += step)
        {
            if (cursor >= clip.Frames)
            {
                if (LoopStart * clip.SampleRate is not { } start)
                    return false;
                cursor = start + (cursor - start) % Math.Max(1, clip.Frames - start);
            }
            var frame = (long)cursor;
            var sample = Vector2.Lerp(reader.Read(frame), reader.Read(Math.Min(frame + 1, clip.Frames - 1)), (float)(cursor - frame));
            mix[i] += sample * Vector2.Lerp(from, Gain, (i + 1f) / mix.Length);
        }
        return !IsStopping;
    }
}
