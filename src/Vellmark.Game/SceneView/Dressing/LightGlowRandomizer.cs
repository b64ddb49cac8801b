namespace Vellmark.SceneView;

/// <summary>A failing bulb: its glow sputters, bursts at a dark moment, stays out a while and starts again.</summary>
public sealed class LightGlowRandomizer : Component
{
    float upTime, downTime, blinkingTime;

    public required Renderer Glow { get; init; }

    /// <summary>Played when the bulb bursts.</summary>
    public ParticleSystem? Sparks { get; set; }

    public float BlinkingFrequency { get; set; } = 0.5f;
    public float BlinkingMultiplier { get; set; } = 2;
    public float BlinkingThreshold { get; set; } = -1.5f;
    public (float Min, float Max) UpTimeAfterSparks { get; set; } = (10, 15);
    public (float Min, float Max) DownTimeAfterSparks { get; set; } = (3, 5);

    protected override void OnStart()
    {
        blinkingTime = Rng.Looks.Value * BlinkingFrequency;
        upTime = Rng.Looks.Range(UpTimeAfterSparks.Min, UpTimeAfterSparks.Max);
    }

    protected override void OnUpdate()
    {
        if ((downTime -= Time.Delta) > 0)
            return;
        upTime -= Time.Delta;
        var brightness = Flicker.Brightness(blinkingTime += BlinkingFrequency * Time.Delta, BlinkingThreshold, BlinkingMultiplier);
        Glow.Tint = Color.White.Shade(brightness);
        if (brightness > 0 || upTime > 0)
            return;

        Sparks?.Play();
        SoundEffectManager.PlaySound3D("LightBulbBurst", Node.Position);
        downTime = Rng.Looks.Range(DownTimeAfterSparks.Min, DownTimeAfterSparks.Max);
        upTime = Rng.Looks.Range(UpTimeAfterSparks.Min, UpTimeAfterSparks.Max);
    }
}
