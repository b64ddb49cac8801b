namespace Vellmark.SceneView;

/// <summary>Makes a picture on screen flicker like a poor video signal.</summary>
public sealed class FlickerEffect : Component
{
    const float OverlayAtDarkest = 1.5f;

    float time;

    public required Graphic Target { get; init; }

    /// <summary>Static that shows the more, the fainter the target is.</summary>
    public Graphic? OverlayTarget { get; set; }

    public AudioSource? NoiseSound { get; set; }
    public float Frequency { get; set; } = 1;
    public float ClampMin { get; set; } = 0.9f;
    public float ClampMax { get; set; } = 1;

    protected override void OnUpdate()
    {
        time += Time.Delta * Frequency;
        var noise = Noise.Perlin(time, time);
        Target.Alpha = Mathf.Lerp(ClampMin, ClampMax, noise);
        OverlayTarget?.Alpha = Mathf.Clamp01(OverlayAtDarkest - Target.Alpha);
        NoiseSound?.Volume = noise;
    }
}
