namespace Vellmark.Content;

/// <summary>
/// One oscillator with its envelope and filters. A list of numbers glides from the first to the last over the layer's length.
/// </summary>
sealed record SoundLayer
{
    public enum Waves { Sine, Triangle, Saw, Square, Noise }

    public Waves Wave { get; init; }

    /// <summary>The pitch; in an instrument it may be left out, and is then the note's times <see cref="Ratio"/>.</summary>
    public float[] Hz { get; init; } = [];
    public float Ratio { get; init; } = 1;

    /// <summary>Seconds; in an instrument it may be left out, and is then the note's length and the release.</summary>
    public float? Length { get; init; }
    public float At { get; init; }
    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.002f;

    /// <summary>The seconds in which it falls to a third; without this it holds.</summary>
    public float? Decay { get; init; }
    public float Release { get; init; } = 0.01f;

    public float[] Low { get; init; } = [];
    public float[] High { get; init; } = [];
    public float[] Band { get; init; } = [];
    public float Q { get; init; } = 0.7f;

    /// <summary>A second oscillator bends the first: its share of the pitch, and how far. It dies away with the decay.</summary>
    public float[] Fm { get; init; } = [];

    /// <summary>Rate and depth.</summary>
    public float[] Vibrato { get; init; } = [];
    public float[] Tremolo { get; init; } = [];

    public int Repeat { get; init; } = 1;
    public float Every { get; init; }

    /// <summary>How much pitch, loudness and timing differ between repeats and takes, from 0 to 1.</summary>
    public float Scatter { get; init; }

    /// <summary>Adds the layer to a sound, which grows as needed.</summary>
    public void MixInto(List<float> sound, Random dice, float noteHz = 0, float noteSeconds = 0)
    {
        var count = (int)((Length ?? noteSeconds + Release) * Signal.Rate);
        for (var repeat = 0; repeat < Repeat; repeat++)
        {
            var start = (int)(MathF.Max(0, At + Every * (repeat + Vary())) * Signal.Rate);
            sound.AddRange(new float[Math.Max(0, start + count - sound.Count)]);
            var (tune, gain) = (MathF.Pow(2, Vary()), Gain * (1 - MathF.Abs(Vary())));
            foreach (var (index, sample) in Play(count, tune, noteHz, dice).Index())
                sound[start + index] += gain * sample;
        }

        float Vary() => Scatter * (dice.NextSingle() * 2 - 1);
    }

    static float Glide(float[] points, float progress)
    {
        var place = progress * (points.Length - 1);
        var (from, to) = (points[(int)place], points[Math.Min((int)place + 1, points.Length - 1)]);
        return from * MathF.Pow(to / from, place % 1);
    }

    static float Wobble(float[] rateAndDepth, float time) =>
        rateAndDepth is [var rate, var depth] ? depth * MathF.Sin(MathF.Tau * rate * time) : 0;

    /// <summary>Rounds off a wave's jump, which would otherwise fold back as whistles.</summary>
    static float Step(float phase, float step) =>
        phase < step ? -MathF.Pow(phase / step - 1, 2) : phase > 1 - step ? MathF.Pow((phase - 1) / step + 1, 2) : 0;

    IEnumerable<float> Play(int count, float tune, float noteHz, Random dice)
    {
        var (low, high, band) = (new Resonator(), new Resonator(), new Resonator());
        var (phase, bend) = (0f, 0f);
        for (var i = 0; i < count; i++)
        {
            var (time, progress) = (i / (float)Signal.Rate, i / (float)count);
            var fall = Decay is { } decay ? MathF.Exp(-time / decay) : 1;
            var step = tune * (Hz.Length > 0 ? Glide(Hz, progress) : noteHz * Ratio) * (1 + Wobble(Vibrato, time)) / Signal.Rate;
            (phase, bend) = ((phase + step) % 1, (bend + step * Fm.ElementAtOrDefault(0)) % 1);
            var sample = Wave switch
            {
                Waves.Sine => MathF.Sin(MathF.Tau * phase + Fm.ElementAtOrDefault(1) * fall * MathF.Sin(MathF.Tau * bend)),
                Waves.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
                Waves.Saw => 2 * phase - 1 - Step(phase, step),
                Waves.Square => (phase < 0.5f ? 1 : -1) + Step(phase, step) - Step((phase + 0.5f) % 1, step),
                _ => dice.NextSingle() * 2 - 1,
            };
            sample = Low.Length > 0 ? low.Run(sample, tune * Glide(Low, progress), Q).Low : sample;
            sample = High.Length > 0 ? high.Run(sample, tune * Glide(High, progress), Q).High : sample;
            sample = Band.Length > 0 ? band.Run(sample, tune * Glide(Band, progress), Q).Band : sample;
            var edges = MathF.Min(1, time / Attack) * MathF.Min(1, (count - i) / (Release * Signal.Rate));
            yield return sample * fall * edges * (1 + Wobble(Tremolo, time));
        }
    }
}
