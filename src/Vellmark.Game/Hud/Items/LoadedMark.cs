using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The tick or cross in the corner of a gun's cell.</summary>
public sealed class LoadedMark(Image disc, Image sign)
{
    public static Node Create(out LoadedMark mark)
    {
        var node = Disc(Theme.Success, 26).As(out Image disc).With(Icon(out var sign, 18)).At(Anchor.BottomRight, -6, 6).Hidden();
        (sign.Color, mark) = (Theme.Ink, new LoadedMark(disc, sign));
        return node;
    }

    /// <summary>Null for anything but a gun.</summary>
    public static bool? IsLoaded(TacticsItem? item) => item is not null && item.Item.IsFirearm() ? item.Bullets > 0 : null;

    public void Show(bool? isLoaded)
    {
        disc.Node.Active = isLoaded is not null;
        if (isLoaded is { } loaded)
            (disc.Color, sign.Sprite) = loaded ? (Theme.Success, UiArt.Load("Check")) : (Theme.Danger, UiArt.Load("Close"));
    }
}
