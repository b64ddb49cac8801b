/*
 * Polls input actions and turns them into a button click and callbacks. In OnUpdate a fresh press
 * of the first action leads to Activate, while the held state of all the actions is compared with
 * previousState to raise OnButtonDown and OnButtonUp. Losing focus while an action is held
 * therefore counts as a release.
 */
namespace Vellmark.Ui;

/// <summary>Lets an input action press a button while its focus group has focus.</summary>
public sealed class UIButtonActionActivator : Component
{
    bool previousState;

    /// <summary>The first one fires; any of them counts as held.</summary>
    public InputActions[] Actions { get; set; } = [InputActions.Submit];

    public bool DoClick { get; set; } = true;
    public bool EnabledForKeyboardInput { get; set; } = true;

    /// <summary>Reacts only while <see cref="SelectableTarget"/>, or else its own node, is selected.</summary>
    public bool OnlyIfSelected { get; set; }

    public Node? SelectableTarget { get; set; }
    /// <summary>
    /// Looked up among the parents on first use and kept once found. Without a group, HasFocus
    /// requires that no window is open.
    /// </summary>
    public UIFocusGroup? FocusGroup { get => field ??= Node.GetInParents<UIFocusGroup>(); set; }
    public Action? OnActionEvent { get; set; }
    public Action? OnButtonDown { get; set; }
    public Action? OnButtonUp { get; set; }

    public bool HasFocus => (!OnlyIfSelected || EventSystem.Current.Selected == (SelectableTarget ?? Node))
        && (FocusGroup?.HasFocus ?? !WindowManager.AnyWindowOpen) && !CenteredTooltip.TakesKeys;

    /// <summary>
    /// Actions must not be empty, since its first entry is read by index.
    /// </summary>
    public bool IsDown => HearsDevice && InputManager.GetButtonDown(Actions[0]);
    public bool IsPressed => HearsDevice && Array.Exists(Actions, static action => InputManager.GetButton(action));

    bool HearsDevice => EnabledForKeyboardInput || InputManager.CurrentDevice != InputDevices.MouseAndKeyboard;

    public void SetAction(params InputActions[] actions)
    {
        Actions = actions;
        Node.GetInChildren<InputIcon>(includeInactive: true)?.SetIcon(actions[0]);
    }

    protected override void OnUpdate()
    {
        // previousState is left as it was, so a release made under the overlay is reported after
        // it has gone.
        if (WindowManager.IsShowing(UIElementPriority.DebugOverlay))
            return;
        // Read once, before Activate runs callbacks that may move the focus, so both checks below
        // share one answer.
        var hasFocus = HasFocus;
        if (hasFocus && IsDown)
            Activate();
        var pressed = hasFocus && IsPressed;
        if (pressed != previousState)
            (pressed ? OnButtonDown : OnButtonUp)?.Invoke();
        previousState = pressed;
    }

    void Activate()
    {
        OnActionEvent?.Invoke();
        // When the event system has already taken this Submit press, a click here would be a
        // second one. OnActionEvent has run regardless.
        var isSecondPress = Actions[0] == InputActions.Submit && EventSystem.Current.SubmitWasTaken;
        if (!DoClick || isSecondPress || Node.Get<Button>() is not { IsInteractable: true } button)
            return;
        button.Flash();
        UiEvents.Click(Node);
    }
}
