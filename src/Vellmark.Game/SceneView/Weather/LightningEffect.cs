namespace Vellmark.SceneView;

/// <summary>Flashes and thunder, and the sound of the rain from the source beside it.</summary>
public sealed class LightningEffect : SceneSingleton<LightningEffect>
{
    const float ThunderVolume = 0.3f;

    float timeTillNext;
    TaskHandle? flash;
    AudioClip?[]? thunder;
    AudioSource? rainSound;

    public required SunLight Light { get; init; }
    public required TacticsLighting Lighting { get; init; }
    public float MinTimeBetween { get; set; } = 5;
    public float MaxTimeBetween { get; set; } = 10;
    public bool LightningEnabled { get; set; } = true;
    public IReadOnlyList<string> LightningSounds { get; set; } = [];

    /// <summary>A flash's brightness over its one second.</summary>
    public Curve Curve { get; set; } = Curve.Linear((0, 0), (0.04f, 1), (0.14f, 0.2f), (0.22f, 0.8f), (0.45f, 0.15f), (1, 0));

    bool DoingLightning => flash is { IsDone: false };

    public void FadeOutRainSound(float duration) => StartTask(FadeOut(duration));

    protected override void OnStart()
    {
        timeTillNext = Rng.Looks.Range(MinTimeBetween, MaxTimeBetween);
        rainSound = Node.Get<AudioSource>();
        rainSound?.Output = SoundEffectManager.FXAudioChannel;

        // Read with the level: reading a clip at the first flash would hold up that frame, in the middle of play.
        if (LightningEnabled)
            thunder = LoadThunder();
    }

    protected override void OnUpdate()
    {
        if (DoingLightning || !LightningEnabled || (timeTillNext -= Time.Delta) > 0)
            return;
        timeTillNext = Rng.Looks.Range(MinTimeBetween, MaxTimeBetween);
        flash = StartTask(Flash());
    }

    IEnumerable<Wait> Flash()
    {
        var strength = Rng.Looks.Range(0.75f, 1.25f);
        thunder ??= LoadThunder();
        if (thunder.Length > 0)
            SoundEffectManager.PlaySound(Rng.Looks.Pick(thunder), isUI: false, randomizeVolume: true)?.Volume = strength * ThunderVolume;
        yield return Wait.For(Tween.Over(1, elapsed => Brighten(Curve.Evaluate(elapsed) * strength)));
        Brighten(0);
    }

    AudioClip?[] LoadThunder() => [.. LightningSounds.Select(name => SoundUtility.Load(AssetCategory.Sounds, name))];

    // The level's light is read afresh each frame, because a blend or a restore may move it on during the flash.
    void Brighten(float amount)
    {
        var calm = Lighting.Present;
        Light.Color = Color.Lerp(calm.LightColor, Color.White, amount);
        Light.Intensity = (amount + 1) * calm.LightIntensity;
        RenderSettings.Current.Ambient = Color.Lerp(calm.AmbientLight, Color.Black, amount);
        TacticsLighting.UpdateListeners(Light.Intensity, Light.Color, RenderSettings.Current.Ambient);
    }

    IEnumerable<Wait> FadeOut(float duration)
    {
        if (rainSound is not { } rain)
            yield break;
        for (; rain.Volume > 0; rain.Volume -= duration > 0 ? Time.Delta / duration : 1)
            yield return Wait.NextFrame;
        rain.Stop();
    }
}
