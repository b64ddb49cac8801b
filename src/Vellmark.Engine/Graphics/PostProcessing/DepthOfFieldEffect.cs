namespace Vellmark.Engine.Graphics;

/// <summary>Softens what lies far from the focus: the depth at the middle of the view, or, without depth, its middle row.</summary>
public sealed class DepthOfFieldEffect : PostEffect
{
    /// <summary>How far from the focus, in world units, everything stays sharp.</summary>
    public float FocusRange { get; set; } = 4;

    /// <summary>How far beyond <see cref="FocusRange"/> the softening is complete.</summary>
    public float BlurRange { get; set; } = 10;

    /// <summary>How much of the softened picture shows at most, 0 to 1.</summary>
    public float Strength { get; set; } = 0.6f;
}
