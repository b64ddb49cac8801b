using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The content and the answer of a yes-or-no window.</summary>
sealed class Question(BaseWindow window)
{
    Label message = null!;
    Action<bool>? callback;
    bool accepted;

    public Node Build() => Column(Theme.WideGap,
        Label(out message, Theme.Body.Sized(30)),
        Buttons(Button("UiNo", window.Close).Named("No").Shortcut(InputActions.Cancel), PrimaryButton("UiYes", Accept).Named("Yes")));

    public void Ask(string text, Action<bool>? answered)
    {
        (message.Text, callback, accepted) = (text, answered, false);
        window.Open();
    }

    // A press during the opening cannot close the window, so it must not count as the answer either.
    public void Accept()
    {
        accepted |= window.CompletelyOpen;
        window.Close();
    }

    public void Report()
    {
        var answered = callback;
        callback = null;
        answered?.Invoke(accepted);
    }
}
