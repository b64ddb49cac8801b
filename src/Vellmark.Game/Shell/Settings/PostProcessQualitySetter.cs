/*
 * Switches a camera profile's effects by the FXQuality setting, the PostEffectsEnabled switch and
 * whether a camera blur shows. OnCreate records which effects the profile had on, and its
 * exposure, then registers with GraphicsQualityManager, which calls back at once and after later
 * changes. Each callback works out the flags afresh from that record, and OnDestroy writes the
 * recorded flags back and unregisters.
 */
namespace Vellmark.Shell;

/// <summary>Switches the effects of its camera's profile by the graphics quality, and gives the profile back as it found it.</summary>
public sealed class PostProcessQualitySetter : Component, IGraphicsQualityListener
{
    const int DepthOfFieldQuality = 1, AmbientOcclusionQuality = 2, AntiAliasingQuality = 2, AberrationQuality = 1, BloomQuality = 1;

    bool ambientOcclusion, antiAliasing, depthOfField, colorGrading, aberration, bloom;
    float originalExposure;
    Camera? gameCamera;
    OffscreenCamera? offscreenCamera;

    /// <summary>The profile whose effects are switched; unset, the camera's own.</summary>
    public PostProcessProfile? PostEffect { get; set; }

    /// <summary>
    /// An effect that was off in the profile stays off at any quality, because its recorded flag is
    /// part of each condition. With FXQuality 1, depth of field, aberration and bloom may run,
    /// while ambient occlusion and anti-aliasing need 2.
    /// </summary>
    public void OnGraphicsQualityChanged()
    {
        if (PostEffect is not { } profile)
            return;
        var enabled = GraphicsQualityManager.PostEffectsEnabled;
        var quality = GameSettings.Current.FXQuality;
        // A visible blur turns off everything but colour grading, which depends on the enabled
        // switch alone.
        var sharp = enabled && !CameraBlurController.IsBlurVisible;
        profile.ColorGrading.Enabled = colorGrading && enabled;
        profile.ColorGrading.PostExposure = originalExposure;
        profile.DepthOfField.Enabled = depthOfField && sharp && quality >= DepthOfFieldQuality;
        profile.AmbientOcclusion.Enabled = ambientOcclusion && sharp && quality >= AmbientOcclusionQuality;
        profile.AntiAliasing.Enabled = antiAliasing && sharp && quality >= AntiAliasingQuality;
        profile.Aberration.Enabled = aberration && sharp && quality >= AberrationQuality;
        profile.Bloom.Enabled = bloom && sharp && quality >= BloomQuality;
        if (offscreenCamera is not null && gameCamera is not null)
            offscreenCamera.Initialize(gameCamera, GameSettings.ResolutionScale);
    }

    protected override void OnCreate()
    {
        var camera = Node.Get<Camera>();
        if ((PostEffect ??= camera?.PostProcessing) is { } profile)
        {
            (ambientOcclusion, antiAliasing, depthOfField) =
                (profile.AmbientOcclusion.Enabled, profile.AntiAliasing.Enabled, profile.DepthOfField.Enabled);
            (colorGrading, aberration, bloom) = (profile.ColorGrading.Enabled, profile.Aberration.Enabled, profile.Bloom.Enabled);
            originalExposure = profile.ColorGrading.PostExposure;
        }
        // Registering calls OnGraphicsQualityChanged at once, so the flags and the exposure must
        // be recorded before this line. The camera fields are still null then, so that first call
        // leaves the offscreen camera alone.
        GraphicsQualityManager.RegisterListener(this);
        gameCamera = camera;
        offscreenCamera = camera is null ? null : OffscreenCamera.SetOffscreenCamera(camera);
    }

    protected override void OnDestroy()
    {
        if (PostEffect is { } profile)
        {
            (profile.AmbientOcclusion.Enabled, profile.AntiAliasing.Enabled, profile.DepthOfField.Enabled) =
                (ambientOcclusion, antiAliasing, depthOfField);
            (profile.ColorGrading.Enabled, profile.Aberration.Enabled, profile.Bloom.Enabled) = (colorGrading, aberration, bloom);
        }
        GraphicsQualityManager.RemoveListener(this);
    }
}
