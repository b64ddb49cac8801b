namespace Vellmark.SceneView;

/// <summary>A failing bulb: its glow sputters, bursts at a dark moment, stays out a while and starts again.</summary>
public sealed class LightGlowRandomizer : Component
{
    float upTime, downTime, blinkingT;

    public required Renderer Glow { get; init; }

    /// <summary>Played when the bulb bursts.</summary>
    public ParticleSystem? Sparks { get; set; }

    public float BlinkingFrequency { get; set; } = 0.5f;
    public float BlinkingMultiplier { get; set; } = 2;
    public float BlinkingThreshold { get; set; } = -1.5f;
    public float MinUpTimeAfterSparks { get; set; } = 10;
    public float MaxUpTimeAfterSparks { get; set; } = 15;
    public float MinDownTimeAfterSparks { get; set; } = 3;
    public float MaxDownTimeAfterSparks { get; set; } = 5;

    protected override void OnStart()
    {
        blinkingT = Rng.Looks.Value * BlinkingFrequency;
        upTime = Rng.Looks.Range(MinUpTimeAfterSparks, MaxUpTimeAfterSparks);
    }

    protected override void OnUpdate()
    {
        // While the bulb is out its glow keeps the dark tint of the burst; the next spell of light is drawn as it comes back.
        if (downTime > 0)
        {
            if ((downTime -= Time.Delta) <= 0)
                upTime = Rng.Looks.Range(MinUpTimeAfterSparks, MaxUpTimeAfterSparks);
            return;
        }
        upTime -= Time.Delta;
        var brightness = Flicker.Brightness(blinkingT += BlinkingFrequency * Time.Delta, BlinkingThreshold, BlinkingMultiplier);
        Glow.Tint = Color.White.Shade(brightness);
        if (brightness > 0 || upTime > 0)
            return;

        Sparks?.Play();
        SoundEffectManager.PlaySound3D("LightBulbBurst", Node.Position);
        (downTime, upTime) = (Rng.Looks.Range(MinDownTimeAfterSparks, MaxDownTimeAfterSparks), 0);
    }
}
