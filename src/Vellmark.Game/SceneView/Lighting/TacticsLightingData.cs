/*
 * Holds one light preset and moves it to and from the scene: Apply writes it to the sun and the
 * ambient setting, CollectData reads those back, and Lerp mixes two presets for the frames of a
 * blend.
 */
namespace Vellmark.SceneView;

/// <summary>The light of a level from a certain turn on.</summary>
public sealed record TacticsLightingData
{
    public int StartTurn { get; set; }
    public float LightIntensity { get; set; } = 1;
    public Color LightColor { get; set; } = Color.White;
    public Color AmbientLight { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The result's StartTurn stays 0, as only the light itself is blended.
    /// </summary>
    public static TacticsLightingData Lerp(TacticsLightingData from, TacticsLightingData to, float t) => new()
    {
        LightIntensity = Mathf.Lerp(from.LightIntensity, to.LightIntensity, t),
        LightColor = Color.Lerp(from.LightColor, to.LightColor, t),
        AmbientLight = Color.Lerp(from.AmbientLight, to.AmbientLight, t),
    };

    public void Apply(SunLight? sun)
    {
        // Without a sun the ambient light is left untouched too.
        if (sun is null)
            Log.Error("not setup the light data.");
        else
            (sun.Intensity, sun.Color, RenderSettings.Current.Ambient) = (LightIntensity, LightColor, AmbientLight);
    }

    public void CollectData(SunLight? fallback)
    {
        // The main sun takes precedence over the one passed in.
        if ((SunLight.Main ?? fallback) is { } sun)
            (LightIntensity, LightColor, AmbientLight) = (sun.Intensity, sun.Color, RenderSettings.Current.Ambient);
        else
            Log.Error("Couldn't find the sun light.");
    }
}
