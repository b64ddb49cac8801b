/*
 * Fills a bar while a button is held and calls onSkip when the bar is full. OnUpdate adds up
 * timeHeld and passes on to ActivateSkip at the limit. The activated flag means both "has skipped"
 * and "is disabled", so after either one only Enable makes the button react again.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Shows itself at any input, and skips the scene when it has been held long enough.</summary>
public sealed class SkipButton(UIFocusGroup focusGroup, Action onSkip) : UiComponent
{
    const float HoldDuration = 2;
    const float VisibilityDuration = 2;
    const float LongestStep = 0.1f;
    const float ReleaseRate = 5;

    /// <summary>The actions whose holding skips, as the mouse's first button does.</summary>
    static readonly InputActions[] SkipActions = [InputActions.Submit];

    Image fillImage = null!;
    Animator animator = null!;
    float visibilityTimeout;
    float timeHeld;
    bool activated;

    public static bool IsSkipDown => InputManager.GetMouseButton(0) || SkipActions.Any(InputManager.GetButton);

    public static Node Create(UIFocusGroup focusGroup, Action onSkip)
    {
        var button = new SkipButton(focusGroup, onSkip);
        return Column(Theme.Unit, Hint(SkipActions[0], "StoryHoldToSkip"), Bar(out button.fillImage, Theme.Accent, Theme.Unit))
            .Pad(Theme.Gap).Background(Theme.Ink).ShowHide(out button.animator).With(button);
    }

    public void Enable() => SetInert(false);

    public void Disable() => SetInert(true);

    public void ActivateSkip()
    {
        if (activated)
            return;
        // Set before the callback, so that a second call returns early and onSkip runs once.
        SetInert(true);
        onSkip();
    }

    protected override void OnEnable() => Host.Current.FocusChanged += LetGo;

    protected override void OnDisable() => Host.Current.FocusChanged -= LetGo;

    protected override void OnUpdate()
    {
        if (activated || !focusGroup.HasFocus)
            return;
        // The cap keeps one long frame from filling the bar: a frame of 3 seconds counts as 0.1.
        var step = MathF.Min(Time.RealDelta, LongestStep);
        visibilityTimeout = (InputManager.AnyButtonDown || InputManager.AnyButton ? VisibilityDuration : visibilityTimeout) - step;
        animator.SetBool(UiAnimators.IsVisible, visibilityTimeout > 0);
        // Letting go drains the bar five times as fast as holding fills it: 1 second held is gone
        // after 0.2.
        timeHeld = Math.Clamp(timeHeld + (IsSkipDown ? step : -ReleaseRate * step), 0, HoldDuration);
        fillImage.FillAmount = timeHeld / HoldDuration;
        if (timeHeld >= HoldDuration)
            ActivateSkip();
    }

    /// <summary>
    /// Gaining and losing the focus both restart the hold.
    /// </summary>
    void LetGo(bool hasFocus) => timeHeld = 0;

    void SetInert(bool inert)
    {
        // Enabling a button that is already enabled keeps the hold in progress.
        if (activated == inert)
            return;
        (activated, visibilityTimeout, timeHeld) = (inert, 0, 0);
        animator.SetBool(UiAnimators.IsVisible, false);
    }
}
