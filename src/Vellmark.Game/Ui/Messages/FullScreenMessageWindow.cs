/*
 * Covers the screen with a blocking message and reports which of two options was chosen. Show
 * fills and activates it, makes it the open focus group and switches input to the default map.
 * SelectOption hands the number to the callback and leaves the message standing, so the caller has
 * to end it with Hide. IsOpen stays true until the hiding has run its time.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>The system's message, above everything else, with up to two options.</summary>
public sealed class FullScreenMessageWindow : PriorityFocusGroup
{
    const float HideSeconds = 0.5f;

    Animator animator = null!;
    Label messageText = null!;
    Label option1Text = null!;
    Label option2Text = null!;
    Node option1Button = null!;
    Node option2Button = null!;
    UIGroupNavigation navigation = null!;
    Action<int>? callback;

    public bool IsOpen { get; private set; }
    public override UIElementPriority Priority => UIElementPriority.SystemFullScreenMessage;

    public static Node Build()
    {
        var window = new FullScreenMessageWindow();
        var frame = Window.DialogFrame(
            Row(Theme.Padding, Icon("Warning", 64, Theme.Accent), Label(out window.messageText, Theme.Body.Sized(30)).Flex()),
            Buttons(
                Button(out window.option1Text, () => window.SelectOption(1), ButtonStyle.Primary).Named("Option1")
                    .Ref(out window.option1Button),
                Button(out window.option2Text, () => window.SelectOption(2)).Named("Option2").Ref(out window.option2Button)));
        return Element(nameof(FullScreenMessageWindow), window).Fill().Background(Theme.Scrim.WithAlpha(0.9f), 0).Blocking()
            .With(frame.Width(960)).Navigable().As(out window.navigation).ShowHide(out window.animator).Hidden();
    }

    /// <summary>Calls back with 1 or 2. An empty option has no button. Choosing does not hide the message.</summary>
    public void Show(string message, string? option1, string? option2, Action<int>? chosen)
    {
        StopAllTasks();
        (IsOpen, Node.Active, callback, messageText.Text) = (true, true, chosen, message);
        animator.SetBool(UiAnimators.IsVisible, true);
        WindowManager.OnFocusGroupOpened(this);
        InputManager.SetMapCategory(InputMapCategories.Default);
        InputManager.ReleaseExclusiveActionId();
        Offer(option1Button, option1Text, option1);
        Offer(option2Button, option2Text, option2);
        // Offer may have switched buttons on or off, so the navigation is marked for an update
        // after both are settled.
        navigation.SetDirty(1);
    }

    public void SelectOption(int option)
    {
        // The callback is taken out before it is called: a second press finds null, and a callback
        // that calls Show again does not lose the new one it has just set.
        var chosen = callback;
        callback = null;
        chosen?.Invoke(option);
    }

    /// <summary>
    /// The focus group is closed at once, but the node stays active for HideSeconds so that the
    /// animation can play. Only then does IsOpen turn false and the given callback run.
    /// </summary>
    public void Hide(Action? hidden)
    {
        WindowManager.OnFocusGroupClosed(this);
        animator.SetBool(UiAnimators.IsVisible, false);
        CoroutineScheduler.WaitOnCoroutine([Wait.RealSeconds(HideSeconds)], () =>
        {
            IsOpen = Node.Active = false;
            hidden?.Invoke();
        });
    }

    /// <summary>
    /// Null and empty both leave the button inactive. The other button keeps its number, so a
    /// message with only option2 still answers 2.
    /// </summary>
    static void Offer(Node button, Label caption, string? option) =>
        (caption.Text, button.Active) = (option ?? "", !string.IsNullOrEmpty(option));
}
