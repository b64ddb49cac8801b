namespace Vellmark.SceneView;

/// <summary>Tints the unlit renderer beside it with the level's light.</summary>
public sealed class TacticsParticleColor : Component, ITacticsLightChangeListener
{
    const float FullLight = 1.5f;

    /// <summary>Unset, the renderer beside it.</summary>
    public Renderer? ParticleRenderer { get; set; }

    /// <summary>The tint under full light.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            TacticsLighting.UpdateListeners();
        }
    } = Color.White;

    public void OnLightChanged(float intensity, Color lightColor, Color ambient)
    {
        var light = (lightColor.ToVector4() * intensity + ambient.ToVector4()) / FullLight;
        ParticleRenderer?.Tint = Color * new Color(light.X, light.Y, light.Z);
    }

    protected override void OnCreate()
    {
        ParticleRenderer ??= Node.Get<Renderer>();
        TacticsLighting.RegisterListener(this);
    }
}
