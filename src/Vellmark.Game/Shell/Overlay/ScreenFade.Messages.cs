namespace Vellmark.Shell;

public sealed partial class ScreenFade
{
    readonly Queue<Action> waitingMessages = new();
    FullScreenMessageWindow fullScreenMessage = null!;
    bool messageVisible;

    /// <summary>From the request for a message until it has been hidden.</summary>
    public static bool FullscreenMessageVisible => InstanceOrNull is { messageVisible: true };

    /// <summary>Fades to black and asks; the callback gets 1 or 2. A message asked for during another is shown after it.</summary>
    public static void ShowFullScreenMessage(string message, string? option1, string? option2, Action<int>? callback)
    {
        if (InstanceOrNull is not { } fader)
            return;
        if (fader.messageVisible)
        {
            fader.waitingMessages.Enqueue(() => ShowFullScreenMessage(message, option1, option2, callback));
            return;
        }
        fader.messageVisible = true;
        FadeOut(() =>
        {
            CustomCursor.FadeIn();
            fader.carAnimationRoot.Active = false;
            fader.fullScreenMessage.Show(message, option1, option2, callback);
        });
    }

    /// <summary>Reports a failure of the storage, and lets the player try again or go on without.</summary>
    /// <param name="message">The text to show, already in the player's language.</param>
    public static void OfferRetry(string message, string giveUpId, Action retry, Action giveUp) => ShowFullScreenMessage(
        message, TextDatabase.Localize("Retry"), TextDatabase.Localize(giveUpId),
        choice => HideFullScreenMessage(choice == 1 ? retry : giveUp));

    public static void ShowTestMessage() => ShowFullScreenMessage("Message", "Close", null, _ => HideFullScreenMessage(() => FadeIn()));

    /// <summary>The screen stays black; the caller fades in when it is ready.</summary>
    public static void HideFullScreenMessage(Action? callback = null)
    {
        var fader = InstanceOrNull;
        if (fader is { fullScreenMessage.IsOpen: true })
            fader.fullScreenMessage.Hide(Finish);
        else
            Finish();

        void Finish()
        {
            fader?.messageVisible = false;
            callback?.Invoke();
            if (fader is { messageVisible: false } && fader.waitingMessages.TryDequeue(out var show))
                show();
        }
    }
}
