/*
 * Shows a radio message in a shared dialog whose scroll area is sized to the text. Show sets the
 * text, stops the map's movement and opens the window, and only then measures the label and sets
 * the area's height. OnClose lets the map move again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A message over the radio. The city map stands still while it shows.</summary>
public sealed class DispatchMessageWindow : BaseWindowSingleton<DispatchMessageWindow>
{
    const float ScrollViewMaxHeight = 430;
    const float ScrollViewHeightMargin = 20;

    Label message = null!;
    ScrollView scroll = null!;

    /// <param name="text">Already localised.</param>
    public static void Show(string text, Action? closeCallback = null)
    {
        var window = Instance;
        window.message.Text = text;
        window.Node.GetInParents<SafeAreaRoot>()?.DisableMapMovement();
        window.OpenWithCallback(closeCallback);
        // The layout must run with the new text before the preferred height is read, or the area
        // could be sized to the previous message.
        window.RectTransform.LayOutNow();
        var height = window.message.PreferredHeight;
        // A text 300 high gets an area of 320, while one of 500 gets 430 and has to be scrolled.
        window.scroll.Node.Height(height > ScrollViewMaxHeight ? ScrollViewMaxHeight : height + ScrollViewHeightMargin);
        // The window is reused, so the position where the last message was left has to be reset.
        window.scroll.VerticalPosition = 1;
    }

    protected override void PlayOpenSound() => UiSounds.Play("DispatcherMessage");

    protected override void OnClose() => Node.GetInParents<SafeAreaRoot>()?.EnableMapMovement();

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<DispatchMessageWindow>(null, window => Row(Theme.WideGap,
            Picture(GameAssetBundleManager.Load<Sprite>(AssetCategory.Portraits, "DispatcherB")).Size(208, 260).Clipped(Theme.Radius),
            Column(
                Header(Label("DispatchTitle", Theme.Heading)),
                Scroll(Column(Label(out window.message, Theme.Body.Sized(28))).Pad((Theme.Gap, 0)))
                    .Height(ScrollViewMaxHeight).As(out window.scroll),
                Buttons(PrimaryButton("DispatchAcknowledge", window.Close).Shortcut(InputActions.Cancel, showGlyph: false))).Flex())
        .Align(Anchor.TopLeft), WindowsLayers.Top, width: 1080);
}
