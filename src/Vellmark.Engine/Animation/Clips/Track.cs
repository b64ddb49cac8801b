/*
 * Samples packed keys at a time by finding the pair around it, easing the fraction between them
 * and mixing.
 */
namespace Vellmark.Engine.Animation;

/// <summary>Keys in time order, level before the first and after the last.</summary>
sealed class Track(float[] times, Vector4[] values, Ease ease, bool isRotation)
{
    public static Vector4 Mix(Vector4 from, Vector4 to, float t, bool isRotation) =>
        isRotation ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4() : Vector4.Lerp(from, to, t);

    public Vector4 Sample(float time)
    {
        // Also guarantees that the search below stops at a key later than the time.
        if (time >= times[^1])
            return values[^1];
        var next = 0;
        // Passing equal times lets the last of several simultaneous keys win and keeps the divisor
        // below above zero.
        while (times[next] <= time)
            next++;
        if (next == 0)
            return values[0];

        var t = (time - times[next - 1]) / (times[next] - times[next - 1]);
        var eased = ease switch
        {
            Ease.Smooth => Mathf.SmoothStep(t),
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.Step => 0,
            _ => t,
        };
        return Mix(values[next - 1], values[next], eased, isRotation);
    }
}
