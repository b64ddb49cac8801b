namespace Vellmark.UnitView;

/// <summary>A rotation laid over the animated spine, smoothed over time and faded in and out.</summary>
sealed class SpineBend
{
    const float SmoothingRate = 10;

    Quaternion target;
    Quaternion previous;

    public float Blend { get; private set; }

    public void Begin(Node spine) => target = previous = spine.Rotation;

    /// <param name="bend">The rotation in world space to add; null to fade the last one out.</param>
    public void Apply(Node spine, Quaternion? bend, float blendPerSecond)
    {
        if (bend is { } rotation)
            target = Quaternion.Slerp(previous, rotation * spine.Rotation, Mathf.Clamp01(Time.Delta * SmoothingRate));
        Blend = Mathf.MoveTowards(Blend, bend is null ? 0 : 1, Time.Delta * blendPerSecond);
        if (Blend > 0)
            spine.Rotation = Quaternion.Slerp(spine.Rotation, target, Blend);
        previous = spine.Rotation;
    }
}
