/*
 * Asks a yes-or-no question at the pause menu's priority, leaving text, callback and answer to its
 * Question. Show opens the window through Ask, OnYes tries to record a yes and closes, and OnClose
 * reports the result.
 */
namespace Vellmark.Ui;

/// <summary>The pause menu's own yes-or-no window.</summary>
public sealed class ConfirmationWindowNonSingleton : BaseWindow
{
    readonly Question question;

    public ConfirmationWindowNonSingleton() => question = new Question(this);

    public override UIElementPriority Priority => UIElementPriority.PauseMenu;

    public static Node Build() => Window.Dialog<ConfirmationWindowNonSingleton>("UiConfirmTitle", window => window.question.Build());

    public void Show(string message, Action<bool>? callback) => question.Ask(message, callback);

    public void OnYes() => question.Accept();

    protected override void OnClose() => question.Report();
}
