namespace Vellmark.UnitView;

/// <summary>A rotation laid over the animated spine, smoothed over time and faded in and out.</summary>
sealed class SpineBend
{
    const float SmoothingRate = 10;

    Quaternion targetRotation;
    Quaternion previousRotation;

    public float BlendFactor { get; private set; }

    public void Begin(Node spine) => targetRotation = previousRotation = spine.Rotation;

    /// <param name="bend">The rotation in world space to add; null to fade the last one out.</param>
    public void Apply(Node spine, Quaternion? bend, float blendPerSecond)
    {
        if (bend is { } rotation)
            targetRotation = Quaternion.Slerp(previousRotation, rotation * spine.Rotation, Mathf.Clamp01(Time.Delta * SmoothingRate));
        BlendFactor = Mathf.MoveTowards(BlendFactor, bend is null ? 0 : 1, Time.Delta * blendPerSecond);
        if (BlendFactor > 0)
            spine.Rotation = Quaternion.Slerp(spine.Rotation, targetRotation, BlendFactor);
        previousRotation = spine.Rotation;
    }
}
