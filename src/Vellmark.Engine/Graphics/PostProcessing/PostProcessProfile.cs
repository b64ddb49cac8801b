namespace Vellmark.Engine.Graphics;

/// <summary>The effects with which a camera's picture is finished. A profile may be shared by the cameras of many scenes.</summary>
public sealed class PostProcessProfile
{
    public ColorGradingEffect ColorGrading { get; init; } = new();
    public DepthOfFieldEffect DepthOfField { get; init; } = new();
    public AmbientOcclusionEffect AmbientOcclusion { get; init; } = new();
    public AntiAliasingEffect AntiAliasing { get; init; } = new();
    public AberrationEffect Aberration { get; init; } = new();
    public BloomEffect Bloom { get; init; } = new();
}
