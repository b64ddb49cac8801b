namespace Vellmark.Engine.Graphics;

/// <summary>Parallel light along its node's forward; it casts the scene's shadows.</summary>
public sealed class SunLight : Component
{
    public static SunLight? Main => RenderScene.Current.Suns is [var first, ..] ? first : null;

    public Color Color { get; set; } = Color.Hex(0xFFE2B8);
    public float Intensity { get; set; } = 1;

    /// <summary>How much of the light drifting clouds take away, 0 to 1. Their shadows move with the node.</summary>
    public float Clouds { get; set; }

    /// <summary>A node with a sun that shines down at a pitch, towards a heading.</summary>
    public static Node Create(float pitch = 42, float yaw = 110) =>
        new Node("Sun") { LocalRotation = Angles.Euler(pitch, yaw, 0) }.With(new SunLight());

    protected override void OnEnable() => RenderScene.Current.Suns.Add(this);

    protected override void OnDisable() => RenderScene.Current.Suns.Remove(this);
}
