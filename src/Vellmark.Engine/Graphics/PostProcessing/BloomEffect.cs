namespace Vellmark.Engine.Graphics;

/// <summary>Lets the brightest parts of the picture glow into their surroundings.</summary>
public sealed class BloomEffect : PostEffect
{
    /// <summary>The brightness, 0 to 1, at which glowing starts; it is full a quarter above.</summary>
    public float Threshold { get; set; } = 0.75f;

    /// <summary>How much of the glow is added.</summary>
    public float Intensity { get; set; } = 0.4f;
}
