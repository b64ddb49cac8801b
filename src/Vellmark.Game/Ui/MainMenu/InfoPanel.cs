/*
 * Shows the text that InfoPanelHandler composes in a scrolling sheet, filled in anew at each
 * opening.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The version, the privacy statement and the licences.</summary>
public sealed class InfoPanel : BaseWindowSingleton<InfoPanel>
{
    const float PanelWidth = 1178;

    Label text = null!;

    public override void Open()
    {
        text.Text = InfoPanelHandler.PrivacyPolicyText;
        base.Open();
    }

    /// <summary>
    /// Takes back the mark that ClickInfo set, so that Escape in the menu asks to quit again;
    /// without a menu nothing happens.
    /// </summary>
    protected override void OnClose() => MainMenu.InstanceOrNull?.OtherScreenOpen = false;

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Sheet<InfoPanel>("InfoTitle", window => Column(Theme.Padding,
        Scroll(Label(out window.text, Theme.PaperBody)).Height(520),
        Buttons(Button("UiClose", window.Close).Named("Close").Shortcut(InputActions.Cancel))), width: PanelWidth);
}
