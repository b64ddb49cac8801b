namespace Vellmark.Content;

/// <summary>What is done to whole sounds.</summary>
static class Signal
{
    public const int Rate = 44100;

    const float Ceiling = 0.89f;

    static readonly int[] Echoes = [1557, 1617, 1491, 1422, 1277, 1356, 1188, 1116];
    static readonly int[] Smears = [556, 441, 341, 225];

    /// <summary>The ring of a room alone, running on for some seconds after the sound.</summary>
    /// <param name="spread">Detunes the room a little, to tell one ear from the other.</param>
    public static float[] Reverberation(ReadOnlySpan<float> dry, float seconds, int spread = 0)
    {
        const float Damping = 0.35f;
        var wet = new float[dry.Length + (int)(seconds * Rate)];
        foreach (var delay in Echoes)
        {
            var line = new float[delay + spread];
            var feedback = MathF.Pow(0.001f, delay / (seconds * Rate));
            var dull = 0f;
            for (var i = 0; i < wet.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                wet[i] += slot / Echoes.Length;
                dull = Mathf.Lerp(slot, dull, Damping);
                slot = (i < dry.Length ? dry[i] : 0) + dull * feedback;
            }
        }
        foreach (var line in Smears.Select(delay => new float[delay + spread]))
        {
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[i % line.Length];
                line[i % line.Length] = wet[i] + delayed / 2;
                wet[i] = delayed - line[i % line.Length] / 2;
            }
        }
        return wet;
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the sound can follow itself without a seam.</summary>
    public static float[] Wrap(float[] sound, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < sound.Length; i++)
            loop[i % length] += sound[i];
        return loop;
    }

    /// <summary>Brings the loudest stretch of so many samples to a level in decibels, and rounds off any peaks that would clip.</summary>
    public static float[] AtLevel(float[] sound, float decibels, int stretch)
    {
        var loudest = sound.Chunk(stretch).Max(part => MathF.Sqrt(part.Sum(sample => sample * sample) / stretch));
        var gain = MathF.Pow(10, decibels / 20) / loudest;
        return Array.ConvertAll(sound, sample => Ceiling * MathF.Tanh(sample * gain / Ceiling));
    }

    /// <summary>Dice that fall the same for the same name in every build.</summary>
    public static Random DiceFor(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
}
