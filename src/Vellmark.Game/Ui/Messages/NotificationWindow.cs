/*
 * Shows a heading and a text with a single OK button in a shared window. Show opens it and fills
 * both labels; if CloseCloudsave has been set, OnClose closes the cloud-save window as well.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A title and a text, to be acknowledged.</summary>
public sealed class NotificationWindow : BaseWindowSingleton<NotificationWindow>
{
    Label title = null!;
    Label text = null!;

    /// <summary>Closing this window also closes the cloud-save window.</summary>
    public bool CloseCloudsave { get; set; }

    public void Show(string heading, string message)
    {
        Open();
        (title.Text, text.Text) = (heading, message);
    }

    protected override void OnClose()
    {
        if (!CloseCloudsave)
            return;
        // The flag is used up by one closing, so a later notification leaves the cloud-save window
        // alone unless it is set again.
        CloseCloudsave = false;
        CloudsaveSelctionWindow.Instance.Close();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<NotificationWindow>(null, window => Column(Theme.Padding,
        Header(Label(out window.title, Theme.Title)),
        Label(out window.text),
        Buttons(PrimaryButton("UiOk", window.Close).Named("OK").Shortcut(InputActions.Cancel, showGlyph: false))),
            WindowsLayers.ExtraLayer);
}
