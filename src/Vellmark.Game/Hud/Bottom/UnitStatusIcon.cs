using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>An icon with a count in its corner.</summary>
public sealed class UnitStatusIcon : UiComponent
{
    Image icon = null!;
    NumberLabel number = null!;

    public static Node Create(out UnitStatusIcon status)
    {
        status = new UnitStatusIcon();
        return Stack(Icon(out status.icon, 44),
            NumberLabel.Create(out status.number, Theme.Number.Sized(24).Outlined).At(Anchor.BottomRight))
            .Size(48).With(status);
    }

    /// <summary>Hides itself without a picture, and the count when it is 0.</summary>
    public void Show(Sprite? picture, Color color, int count = 0)
    {
        (Node.Active, icon.Sprite, icon.Color) = (picture is not null, picture, color);
        number.Show(count > 0 ? count : null);
    }
}
