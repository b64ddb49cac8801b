namespace Vellmark.SceneView;

/// <summary>Sways the foliage, in gusts.</summary>
public sealed class TacticsWind : Component
{
    public Vector3 Direction { get; set; } = new(1, 0, 1);
    public float Frequency { get; set; } = 1.5f;
    public float Amplitude { get; set; } = 0.03f;
    public float HorizontalFrequencyMultiplier { get; set; } = 1.4f;
    public float HorizontalAmplitudeMultiplier { get; set; } = 1.2f;
    public float NoiseSpeed { get; set; } = 0.1f;
    public float NoiseStrength { get; set; } = 0.3f;

    protected override void OnUpdate()
    {
        var gust = 1 + NoiseStrength * (2 * Noise.Perlin(Time.Now * NoiseSpeed, 0.5f) - 1);
        var (swing, phase) = (Direction * Amplitude * gust, Time.Now * Frequency);
        var across = Vector3.Cross(swing, Vector3.UnitY) * HorizontalAmplitudeMultiplier;
        RenderSettings.Current.Wind = (swing, phase, across, phase * HorizontalFrequencyMultiplier);
    }

    protected override void OnDisable() => RenderSettings.Current.Wind = default;
}
