namespace Vellmark.SceneView;

/// <summary>Makes the light beside it flicker and dance, as a fire does.</summary>
public sealed class LightAnimation : Component
{
    PointLight light = null!;
    Vector3 defaultPosition;
    float defaultRange;
    Color defaultColor;
    float movementTime, blinkingT;

    /// <summary>The last brightness, 0 to 1; dark until one is worked out.</summary>
    float blinkingFactor;

    /// <summary>How far the light strays, in world units.</summary>
    public float MovementRandomization { get; set; } = 0.1f;

    public float MovementFrequency { get; set; } = 1;
    public float BlinkingRandomization { get; set; } = 1;
    public float BlinkingFrequency { get; set; } = 5;
    public float BlinkingMultiplier { get; set; } = 1;
    public float BlinkingThreshold { get; set; } = 0.5f;
    public float RangeRandomization { get; set; } = 1;

    /// <summary>A halo that dims with the light.</summary>
    public Renderer? Glow { get; set; }

    protected override void OnCreate()
    {
        light = Node.Require<PointLight>();
        (defaultPosition, defaultRange, defaultColor) = (Node.LocalPosition, light.Range, light.Color);
        // Each lamp starts at its own place in the noise, or every fire of a level would flicker in step.
        movementTime = blinkingT = Noise.Hash((int)Node.Position.X, (int)Node.Position.Z) * 100;
    }

    protected override void OnUpdate()
    {
        if (MovementRandomization > 0)
        {
            var t = movementTime += MovementFrequency * Time.Delta;
            var stray = new Vector3(Noise.Perlin(t, 0.5f), Noise.Perlin(0.5f, t), Noise.Perlin(t, t)) * 2 - Vector3.One;
            Node.LocalPosition = defaultPosition + stray * MovementRandomization;
        }
        if (BlinkingRandomization > 0)
        {
            blinkingFactor = Flicker.Brightness(blinkingT += BlinkingFrequency * Time.Delta, BlinkingThreshold, BlinkingMultiplier);
            light.Color = defaultColor.Shade(Mathf.Lerp(1, blinkingFactor, BlinkingRandomization));
        }
        if (RangeRandomization > 0)
            light.Range = defaultRange * Mathf.Lerp(1, blinkingFactor, RangeRandomization);
        Glow?.Tint = Color.White.Shade(blinkingFactor);
    }
}
