namespace Vellmark.Ui;

/// <summary>Fixes a canvas to the design height on a screen wider than 16:9 and to the design width otherwise, once.</summary>
public sealed class UltraWideCanvasFix : Component
{
    const float WidestOrdinaryAspect = 1.7877778f;

    protected override void OnStart() =>
        Node.Require<Canvas>().MatchWidthOrHeight = Host.Current.ScreenSize.X / Host.Current.ScreenSize.Y > WidestOrdinaryAspect ? 1 : 0;
}
