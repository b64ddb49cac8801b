/*
 * Rain built on the shared precipitation, plus a tinted veil that is shown and hidden by its own
 * call.
 */
namespace Vellmark.SceneView;

public sealed class TacticsRain : Precipitation
{
    /// <summary>The veil of spray that comes with heavy rain.</summary>
    public required Renderer Fog { get; init; }

    public override float Rate
    {
        get => base.Rate;
        // A rate of 3 is kept as 1, so emission never exceeds the authored rates.
        set => base.Rate = Mathf.Clamp01(value);
    }

    public void SetRain(bool shown) => Root.Active = shown;

    public void SetFog(bool shown) => Fog.Node.Active = shown;

    public void SetFogColor(Color color) => Fog.Tint = color;
}
