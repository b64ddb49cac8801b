namespace Vellmark.Ui;

/// <summary>Fades in a scene that has nothing else to do so.</summary>
public sealed class DemoScene : Component
{
    protected override void OnStart() => ScreenFade.FadeIn();
}
