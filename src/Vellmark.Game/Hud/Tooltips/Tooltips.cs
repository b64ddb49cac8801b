namespace Vellmark.Hud;

public static class Tooltips
{
    /// <summary>The canvas with the two tooltips, above the windows. Every scene that shows items or perks needs one.</summary>
    public static Node Create() => Widgets.Screen(nameof(Tooltips), CanvasOrder.Windows + 1, ItemToolTip.Create(), CenteredTooltip.Create())
        .Set<Canvas>(canvas => canvas.VisibleOnFullscreen = true);
}
