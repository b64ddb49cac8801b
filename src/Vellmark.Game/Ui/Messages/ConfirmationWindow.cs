/*
 * Asks a yes-or-no question in a shared window and gives the answer to the caller's callback.
 * Question keeps the text, the callback and the answer; Show and OnYes pass on to it, and the
 * answer goes out from OnClose.
 */
namespace Vellmark.Ui;

/// <summary>The yes-or-no window. Any way of closing it other than yes answers no.</summary>
public sealed class ConfirmationWindow : BaseWindowSingleton<ConfirmationWindow>
{
    readonly Question question;

    public ConfirmationWindow() => question = new Question(this);

    public void Show(string message, Action<bool>? callback) => question.Ask(message, callback);

    public void OnYes() => question.Accept();

    protected override void OnClose()
    {
        // The answer goes out before the check, because the callback may open another window, and
        // the main menu's flag is cleared only when no window is left.
        question.Report();
        if (WindowManager.TopMostWindow is null)
            MainMenu.InstanceOrNull?.OtherScreenOpen = false;
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<ConfirmationWindow>("UiConfirmTitle", window => window.question.Build(), WindowsLayers.ExtraLayer);
}
