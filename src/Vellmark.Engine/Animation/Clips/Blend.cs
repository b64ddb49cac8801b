namespace Vellmark.Engine.Animation;

/// <summary>
/// Motions laid along a number parameter; the two on either side of its value play in step. The heavier one raises the events.
/// </summary>
/// <param name="stops">In rising order of value.</param>
public sealed class Blend(AnimatorId parameter, params (float Value, Motion Motion)[] stops) : Motion
{
    internal override IEnumerable<Clip> Clips => stops.SelectMany(stop => stop.Motion.Clips);

    internal override void Collect(Animator animator, float weight, List<(Clip Clip, float Weight)> mix)
    {
        var value = animator.GetFloat(parameter);
        var upper = 0;
        while (upper < stops.Length - 1 && stops[upper].Value < value)
            upper++;
        var t = upper == 0 ? 1 : Mathf.InverseLerp(stops[upper - 1].Value, stops[upper].Value, value);
        if (t < 1)
            stops[upper - 1].Motion.Collect(animator, weight * (1 - t), mix);
        if (t > 0)
            stops[upper].Motion.Collect(animator, weight * t, mix);
    }
}
