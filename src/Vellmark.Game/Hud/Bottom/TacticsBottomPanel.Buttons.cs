namespace Vellmark.Hud;

public sealed partial class TacticsBottomPanel
{
    public const string IsDownParameter = "IsDown";

    /// <summary>How far the turn's buttons sink while the player cannot look at a sheet; they stay clear of the screen's edge.</summary>
    const float DownOffset = Theme.Gap;

    const float HiddenOffset = 48;

    /// <summary>The turn's buttons: down until the player is free to act, and gone while a sheet lies over them.</summary>
    static AnimatorController ScreenButtonsController(Node buttons)
    {
        var group = buttons.GetOrAdd<CanvasGroup>();
        var alpha = Animated.Float(value => (group.Alpha, group.BlocksRaycasts) = (value, value > 0));
        var drop = Animated.Float(value => buttons.Rect.AnchoredPosition = new Vector2(0, -value));
        var (visible, down, fade) = (UiAnimators.IsVisible, IsDownParameter, Theme.FadeSeconds);
        var controller = new AnimatorController().Parameter(visible, ParameterKind.Bool, 1).Parameter(down, ParameterKind.Bool, 1);
        controller.State("Down", Rest(1, DownOffset)).To("Shown", fade, When.Off(down)).To("Hidden", fade, When.Off(visible));
        controller.State("Shown", Rest(1, 0)).To("Down", fade, down).To("Hidden", fade, When.Off(visible));
        controller.State("Hidden", Rest(0, HiddenOffset)).To("Shown", fade, visible, When.Off(down)).To("Down", fade, visible, down);
        return controller;

        Clip Rest(float shown, float lowered) => new Clip(0).Hold(alpha, shown).Hold(drop, lowered);
    }
}
