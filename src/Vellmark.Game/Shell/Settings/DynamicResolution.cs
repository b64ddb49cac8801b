using System.Globalization;

namespace Vellmark.Shell;

/// <summary>Trades the scene's resolution for frame rate, a step each frame. Off until something enables it.</summary>
public sealed class DynamicResolution : Component
{
    const float TargetTiming = 1000 / 30f;
    const float TooSlowMs = TargetTiming + 1;
    const float FastEnoughMs = TargetTiming - 5;
    const float MinScale = 0.5f, MaxScale = 1;
    const float Step = 0.01f;

    /// <summary>The first frames of a scene are slow for reasons of their own.</summary>
    const int SkippedFrames = 2;

    uint frameCount;

    public DynamicResolution() => Enabled = false;

    protected override void OnUpdate()
    {
        if (Time.Scale != 1 || ++frameCount <= SkippedFrames)
            return;
        // Without timings from the graphics driver, the frame's whole time stands for both the card's and the processor's.
        var frameMs = Time.RealDelta * 1000;
        var host = Host.Current;
        var scale = frameMs switch
        {
            > TooSlowMs => MathF.Max(MinScale, host.RenderScale - Step),
            < FastEnoughMs => MathF.Min(MaxScale, host.RenderScale + Step),
            _ => host.RenderScale,
        };
        if (scale == host.RenderScale)
            return;
        host.RenderScale = scale;
        var (width, height) = ((int)MathF.Ceiling(host.ScreenSize.X * scale), (int)MathF.Ceiling(host.ScreenSize.Y * scale));
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\nScaleFactor: {4:F3}x{5:F3}\nGPU: {6:F3} CPU: {7:F3}",
            scale, scale, width, height, scale, scale, frameMs, frameMs));
    }
}
