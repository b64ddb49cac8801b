namespace Vellmark.Shell;

/// <summary>Switches the picture's finishing effects by the graphics quality.</summary>
public sealed class PostProcessQualitySetter : Component, IGraphicsQualityListener
{
    const int AntiAliasingQuality = 2;

    public void OnGraphicsQualityChanged()
    {
        var picture = RenderSettings.Current;
        var enabled = GraphicsQualityManager.PostEffectsEnabled;
        picture.ColorGrading = enabled;
        picture.AntiAliasing = enabled && picture.Blur <= 0 && GameSettings.Current.FXQuality >= AntiAliasingQuality;
    }

    protected override void OnCreate() => GraphicsQualityManager.RegisterListener(this);

    protected override void OnDestroy() => GraphicsQualityManager.RemoveListener(this);
}
