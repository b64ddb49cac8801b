/*
 * Works out the sway afresh each frame from the clock and hands it to the render settings, so no
 * state builds up; disabling resets it.
 */
namespace Vellmark.SceneView;

/// <summary>Sways the foliage, in gusts.</summary>
public sealed class TacticsWind : Component
{
    public Vector3 WindDirection { get; set; } = new(1, 0, 1);
    public float WindFrequency { get; set; } = 1.5f;
    public float WindAmplitude { get; set; } = 0.03f;
    public float WindHorizontalFrequencyMultiplier { get; set; } = 1.4f;
    public float WindHorizontalAmplitudeMultiplier { get; set; } = 1.2f;
    public float WindNoiseSpeed { get; set; } = 0.1f;
    public float WindNoiseStrength { get; set; } = 0.3f;

    protected override void OnUpdate()
    {
        // Noise from 0 to 1 becomes a factor of 0.7 to 1.3 at the default strength of 0.3.
        var gust = 1 + WindNoiseStrength * (2 * Noise.Perlin(Time.Now * WindNoiseSpeed, 0.5f) - 1);
        var (swing, phase) = (WindDirection * WindAmplitude * gust, Time.Now * WindFrequency);
        // The cross product with the vertical is level and at right angles to the swing.
        var across = Vector3.Cross(swing, Vector3.UnitY) * WindHorizontalAmplitudeMultiplier;
        RenderSettings.Current.Wind = (swing, phase, across, phase * WindHorizontalFrequencyMultiplier);
    }

    protected override void OnDisable() => RenderSettings.Current.Wind = default;
}
