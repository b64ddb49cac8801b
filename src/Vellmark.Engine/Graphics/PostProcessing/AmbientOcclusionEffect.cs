namespace Vellmark.Engine.Graphics;

/// <summary>Darkens creases: where things meet the ground and each other. It needs the scene's depth.</summary>
public sealed class AmbientOcclusionEffect : PostEffect
{
    /// <summary>How dark a deep crease gets, 0 to 1.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>How far around a point, in world units, it looks for what hides the sky.</summary>
    public float Radius { get; set; } = 0.6f;
}
