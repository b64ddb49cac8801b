namespace Vellmark.Engine.Graphics;

/// <summary>A pool of light without shadows: a lamp, a fire, a muzzle flash.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.Hex(0xFFD9A0);
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 5;

    protected override void OnEnable() => RenderScene.Current.PointLights.Add(this);

    protected override void OnDisable() => RenderScene.Current.PointLights.Remove(this);
}
