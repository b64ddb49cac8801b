/*
 * Builds the node trees for the title card and the loading screen. Loading wraps its spinner in
 * Backdrop, which puts a filled box behind whatever content it is given; TitleCard returns a bare
 * column and leaves the placing to its caller.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

/// <summary>What the player sees before the main menu.</summary>
static class StartupScreens
{
    const float SpinnerSize = 48;
    const float SpinDegreesPerSecond = 180;

    public static Node Backdrop(params Node[] content) =>
        Screen(nameof(Backdrop), CanvasOrder.Background, [Box(Theme.Ink, 0).Fill(), .. content]);

    public static Node TitleCard() => Column(Theme.Padding,
        Literal("Vellmark", Theme.Display.Sized(168).Centered),
        Row(0, Stripe(Theme.Squad, 160), Stripe(Theme.PaperColor, 40), Stripe(Theme.Danger, 160)).Align(Anchor.Center),
        Label("StartupTagline", Theme.Caption.Sized(32).Centered)).Width(1200).Named(nameof(TitleCard));

    public static Node Loading()
    {
        var spinner = Stack(Disc(Theme.Accent, 14).At(Anchor.Top), Disc(Theme.Line, 14).At(Anchor.Bottom)).Size(SpinnerSize);
        // The angle comes from the clock and not from a sum of steps, so frame rate does not
        // change the speed: 180 degrees per second is a full turn every 2 seconds.
        spinner.EachFrame(() => spinner.Rolled(-Time.Now * SpinDegreesPerSecond));
        return Backdrop(Stack(spinner).Size(SpinnerSize).At(Anchor.BottomRight, -2 * Theme.Margin, 2 * Theme.Margin));
    }

    static Node Stripe(Color color, float width) => Box(color, 0).Size(width, Theme.Unit);
}
