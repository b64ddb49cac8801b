using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>Pauses a story on the menu action or when the game loses the focus, until any button is pressed.</summary>
public sealed class StoryPauseButton(Action onPause, Action onResume) : UiComponent
{
    const float LeastVisibleSeconds = 0.5f;

    Animator animator = null!;
    bool isEnabled = true;
    bool isVisible;
    float visibleTime;

    public static bool IsPressed => InputManager.GetButtonDown(InputActions.Menu) || XboxOneConnector.IsConstrainedOrMiniGuideUp;

    public static Node Create(Action onPause, Action onResume)
    {
        var button = new StoryPauseButton(onPause, onResume);
        var notice = Column(Label("PauseTitle", Theme.Display.Centered), Label("StoryAnyButton", Theme.Caption.Centered));
        return Box(Theme.Scrim, 0).Fill().With(notice).ShowHide(out button.animator).With(button);
    }

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    public void Pause()
    {
        SetVisible(true);
        onPause();
    }

    public void Resume()
    {
        SetVisible(false);
        onResume();
    }

    protected override void OnEnable() => Host.Current.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => Host.Current.FocusChanged -= OnFocusChanged;

    protected override void OnUpdate()
    {
        // The pause menu over the story has paused it, and its own keys must neither pause nor resume it beneath.
        if (!isEnabled || PauseMenu.IsVisible)
            return;
        if (!isVisible && IsPressed)
            Pause();
        else if (isVisible && (visibleTime += Time.RealDelta) > LeastVisibleSeconds && InputManager.AnyButtonDown)
            Resume();
    }

    void OnFocusChanged(bool hasFocus) => Pause();

    void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        SetVisible(false);
    }

    void SetVisible(bool visible)
    {
        (isVisible, visibleTime) = (visible, 0);
        animator.SetBool(UiAnimators.IsVisible, visible);
    }
}
