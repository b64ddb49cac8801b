namespace Vellmark.Engine.Maths;

/// <summary>A function given by keys in time order, level before the first and after the last.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly bool eased;

    Curve((float Time, float Value)[] keys, bool eased) => (this.keys, this.eased) = (keys, eased);

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, eased: false);

    /// <summary>Eases out of each key and into the next.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, eased: true);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            var t = Mathf.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
            return Mathf.Lerp(keys[i - 1].Value, keys[i].Value, eased ? Mathf.SmoothStep(t) : t);
        }
        return keys[^1].Value;
    }
}
