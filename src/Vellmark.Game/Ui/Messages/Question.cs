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
        // Every question asks before something that cannot be taken back, so no is the answer that stands out and
        // that the keys start on: a hurried Enter changes nothing.
        Buttons(Button("UiNo", window.Close, ButtonStyle.Primary).Named("No").Shortcut(InputActions.Cancel),
            Button("UiYes", Accept).Named("Yes")));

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
