namespace Vellmark.Shell;

/// <summary>Trades the scene's resolution for frame rate, a step each frame. Off until something enables it.</summary>
public sealed class DynamicResolution : Component
{
    const float TargetSeconds = 1 / 30f;
    const float TooSlow = TargetSeconds + 0.001f;
    const float FastEnough = TargetSeconds - 0.005f;
    const float MinScale = 0.5f;
    const float Step = 0.01f;

    public DynamicResolution() => Enabled = false;

    protected override void OnUpdate()
    {
        if (Time.Scale == 1 && Time.RealDelta is > TooSlow or < FastEnough)
            Host.Current.RenderScale = Mathf.MoveTowards(Host.Current.RenderScale, Time.RealDelta > TooSlow ? MinScale : 1, Step);
    }
}
