/*
 * Runs a small state machine, from Hidden to Confirmation to Result and back, in which the stage
 * decides which panel is visible and which button presses count. Show takes the exclusive focus
 * and stores both callbacks. Yes runs the accept callback and moves on to the result; no and OK
 * hide the message and run the close callback. Each callback is emptied before it is called, so it
 * runs at most once per Show.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A question asked inside a panel instead of in a window, optionally followed by a result.</summary>
public sealed class ConfirmationMessage : Component
{
    enum Stage { Hidden, Confirmation, Result }

    Animator confirmationMessageAnimator = null!;
    Animator resultMessageAnimator = null!;
    Label confirmationMessageText = null!;
    Label resultMessageText = null!;
    Action? acceptCallback;
    Action? closeCallback;
    Stage stage;

    /// <summary>
    /// With an empty result there is nothing to acknowledge, so OnYes finishes as if OK had been
    /// pressed.
    /// </summary>
    bool ShouldShowResult => resultMessageText.Text.Length > 0;

    public static Node Build()
    {
        var message = new ConfirmationMessage();
        var question = Panel(
            Label(out message.confirmationMessageText),
            Buttons(Button("UiNo", message.OnNo), PrimaryButton("UiYes", message.OnYes)));
        var result = Panel(Label(out message.resultMessageText), Buttons(PrimaryButton("UiOk", message.OnOK)));
        return Element(nameof(ConfirmationMessage), message).Fill()
            .With(question.Width(640).ShowHide(out message.confirmationMessageAnimator),
                result.Width(640).ShowHide(out message.resultMessageAnimator));
    }

    public void Show(string confirmationMessage, string? resultMessage, Action? accepted, Action? closed)
    {
        InputManager.GetExclusiveFocus(Node);
        acceptCallback = accepted;
        closeCallback = closed;
        confirmationMessageText.Text = confirmationMessage;
        resultMessageText.Text = resultMessage ?? "";
        Enter(Stage.Confirmation);
    }

    /// <summary>
    /// Gives the focus back only if Show took it, since enabling and disabling call this with
    /// nothing showing. Neither callback runs.
    /// </summary>
    public void Hide()
    {
        if (stage == Stage.Hidden)
            return;
        InputManager.ReleaseExclusiveFocus();
        Enter(Stage.Hidden);
    }

    public void OnYes()
    {
        if (stage != Stage.Confirmation)
            return;
        // The stage changes before the callback runs: a second yes is ignored, and if the callback
        // itself hides the message or asks anew, the OnOK below finds another stage and does
        // nothing.
        Enter(Stage.Result);
        Interlocked.Exchange(ref acceptCallback, null)?.Invoke();
        if (!ShouldShowResult)
            OnOK();
    }

    public void OnNo() => Finish(Stage.Confirmation);

    public void OnOK() => Finish(Stage.Result);

    protected override void OnEnable() => Hide();

    protected override void OnDisable() => Hide();

    void Finish(Stage expected)
    {
        if (stage != expected)
            return;
        // Hiding comes first, so that the callback can call Show again without its new question
        // being closed here.
        Hide();
        Interlocked.Exchange(ref closeCallback, null)?.Invoke();
    }

    /// <summary>
    /// The stage is set only here, together with both animators, so the two panels are not asked to
    /// be visible at once.
    /// </summary>
    void Enter(Stage next)
    {
        stage = next;
        confirmationMessageAnimator.SetBool(UiAnimators.IsVisible, next == Stage.Confirmation);
        resultMessageAnimator.SetBool(UiAnimators.IsVisible, next == Stage.Result);
    }
}
