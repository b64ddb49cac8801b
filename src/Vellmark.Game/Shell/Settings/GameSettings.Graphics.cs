namespace Vellmark.Shell;

public sealed partial class GameSettings
{
    const int LowShadowMap = 1024;
    const int HighShadowMap = 2048;
    const int RefreshRate = 60;

    /// <summary>The shaders' variant that moves foliage; the graphics options keep it off.</summary>
    public const string FoliageAnimation = "FOLIAGE_ANIMATION";

    static readonly WorldLocal<List<Node>> disabledParticlesEffects = new(() => []);

    public static void ClearDisabledParticlesEffectsList() => disabledParticlesEffects.Value.Clear();

    /// <summary>Applies every graphics option but the window's size and mode, which it takes note of instead.</summary>
    public void ApplyGraphicsOptions()
    {
        var host = Host.Current;
        RenderSettings.Current.DisableKeyword(FoliageAnimation);
        // A full screen's size would overwrite the window's, which the player gets back on leaving it.
        if (!host.IsFullScreen)
            (Width, Height) = ((int)host.ScreenSize.X, (int)host.ScreenSize.Y);
        ApplyScaledResolution();
        ApplyShadows();
        ApplyParticlesEffects();
        host.TargetFrameRate = VSync = FPSLimit;
        host.VSyncCount = FPSLimit is RefreshRate or RefreshRate / 2 ? RefreshRate / FPSLimit : 0;
        GraphicsQualityManager.OnGraphicsQualityChanged();
    }

    /// <summary>Shadows on or off, at the chosen resolution.</summary>
    public void ApplyShadows() => RenderSettings.Current.ShadowResolution = Shadows ? ShadowMapSide() : 0;

    /// <summary>The side of the shadow map at the chosen resolution.</summary>
    public int ShadowMapSide()
    {
        if (ShadowsResolution == ShadowsResolution.High)
            return HighShadowMap;
        if (ShadowsResolution != ShadowsResolution.Low)
            Log.Error($"Unknown ShadowsResolution '{ShadowsResolution}'. Defaulting to low");
        return LowShadowMap;
    }

    /// <summary>Gives the window the stored size and mode. A window larger than the display keeps the size it has.</summary>
    public void SetResolution()
    {
        var host = Host.Current;
        var (widest, tallest) = (host.Resolutions.Max(size => size.Width), host.Resolutions.Max(size => size.Height));
        if (!IsFullScreen && (Width > widest || Height > tallest))
        {
            // A window far beyond the display is more than the graphics driver can make, and the game would never start.
            Log.Warning($"{StandardStorageService.SettingsFileName} asks for a {Width}x{Height} window, larger than the "
                + $"{widest}x{tallest} display; the window keeps its size of {host.ScreenSize.X}x{host.ScreenSize.Y}.");
            (Width, Height) = ((int)host.ScreenSize.X, (int)host.ScreenSize.Y);
        }
        if (Width > 0 && Height > 0 && (host.IsFullScreen != IsFullScreen || host.ScreenSize != new Vector2(Width, Height)))
            host.SetResolution(Width, Height, IsFullScreen);
    }

    public void ApplyScaledResolution() => Host.Current.RenderScale = RenderScale / 100f;

    public void ApplyParticlesEffects()
    {
        var disabled = disabledParticlesEffects.Value;
        if (!ParticlesEffects)
            disabled.AddRange(World.Current.Scene.Root.GetAllInChildren<ParticleSystem>().Select(system => system.Node));
        disabled.RemoveAll(node => node.IsDestroyed);
        disabled.ForEach(node => node.Active = ParticlesEffects);
        if (ParticlesEffects)
            disabled.Clear();
    }
}
