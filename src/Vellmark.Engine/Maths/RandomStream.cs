namespace Vellmark.Engine.Maths;

/// <summary>A seeded uniform generator.</summary>
public sealed class RandomStream(int seed)
{
    const int Steps = 1 << 24;

    readonly Random source = new(seed);

    /// <summary>A draw from 0 to 1, both included.</summary>
    public float Value => source.Next(Steps + 1) / (float)Steps;

    /// <summary>A draw that excludes the upper bound; the lower bound when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A draw that includes both bounds.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>An index drawn by its share of the weights; their count when all are 0.</summary>
    public int PickWeighted(IReadOnlyList<int> weights)
    {
        var (draw, index) = (Range(0, weights.Sum()), 0);
        while (index < weights.Count && (draw -= weights[index]) >= 0)
            index++;
        return index;
    }
}
