namespace Vellmark.Ui;

/// <summary>
/// A modal window, whose opening and closing last as long as its animator takes. <see cref="Window"/> builds the templates.
/// </summary>
/// <remarks>An override of <see cref="OnCreate"/> must call the base.</remarks>
public class BaseWindow : PriorityFocusGroup
{
    public const string VisibleWindowStateName = "WindowVisible";
    public const string HiddenWindowStateName = "WindowHidden";

    public Node? WindowContent;
    public Animator Animator = null!;
    public CanvasGroup CanvasGroup = null!;

    Action? closeCallback;
    TaskHandle? watcher;
    bool openedBeforeWaking;

    public delegate void WindowEvent();

    public event WindowEvent? OnOpenEvent;
    public event WindowEvent? OnCloseEvent;

    public bool InitiallyClosed { get; set; } = true;
    public bool StopsTime { get; set; } = true;

    /// <summary>Every other canvas is switched off while the window is open.</summary>
    public bool IsFullScreen { get; set; }

    public bool IsFullScreenWindow => IsFullScreen;

    public WindowsLayers Layer { get; set; }

    /// <summary>A window that is not centred leaves a strip free at the bottom of the screen.</summary>
    public bool IsCentered { get; set; } = true;

    public bool CompletelyOpen { get; private set; }
    public bool Closing { get; private set; }
    public bool CompletelyClosed { get; private set; }

    /// <summary>True while opening and closing too.</summary>
    public bool IsOpen => Node.IsActiveInScene;

    public override bool HasFocus => CompletelyOpen && base.HasFocus;

    public virtual void Open()
    {
        CompletelyOpen = Closing = CompletelyClosed = false;
        openedBeforeWaking = true;
        Node.Active = true;
        WindowContent?.Active = true;
        Node.SetAsLastSibling();
        EventSystem.Current.Selected = null;
        PlayOpenSound();
        Animator.SetBool(UiAnimators.IsVisible, true);
        InitializePriority(Layer);
        WindowManager.OnFocusGroupOpened(this);
        Watch(VisibleWindowStateName, FinishOpening);
    }

    /// <summary>Opens the window and calls back when it has finished closing.</summary>
    public void OpenWithCallback(Action? callback)
    {
        (closeCallback, CompletelyOpen) = (callback, false);
        Open();
    }

    /// <summary>Closes a window that is completely open; at any other time it is refused.</summary>
    public virtual void Close()
    {
        if (IsDestroyed || !Node.Active || RefusesToClose())
            return;
        (CompletelyOpen, Closing) = (false, true);
        PlayCloseSound();
        Animator.SetBool(UiAnimators.IsVisible, false);
        if (IsFullScreenWindow)
            WindowManager.OnFullScreenWindowClosed(this);
        WindowManager.OnFocusGroupClosed(this);
        Watch(HiddenWindowStateName, () => FinishClosing(fromStartUp: false));
    }

    public void Close(Action? callback)
    {
        if (RefusesToClose())
            return;
        if (IsDestroyed || !Node.Active)
        {
            callback?.Invoke();
            return;
        }
        closeCallback = callback;
        Close();
    }

    // A window opened before it woke stays open: hidden here it would lose the opening and call back for a window never shown.
    // So no close callback can be stored when a window wakes closed, and there is none to call.
    protected override void OnCreate()
    {
        if (openedBeforeWaking)
            return;
        if (InitiallyClosed)
            FinishClosing(fromStartUp: true);
        else
            Open();
    }

    /// <summary>The opening animation has ended.</summary>
    protected virtual void OnOpen() { }

    /// <summary>The closing animation has ended.</summary>
    protected virtual void OnClose() { }

    protected virtual void PlayOpenSound() => UiSounds.Play("UIWindowOpen");

    protected virtual void PlayCloseSound() => UiSounds.Play("UIWindowClose");

    bool RefusesToClose()
    {
        if (!CompletelyOpen)
            Log.Warning("Trying to close a window that hasn't been opened completely yet: " + Node.Name);
        return !CompletelyOpen;
    }

    void Watch(string state, Action reached)
    {
        watcher?.Stop();
        watcher = StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => !Animator.IsInTransition() && Animator.IsInState(state));
            yield return Wait.NextFrame;
            reached();
        }
    }

    void FinishOpening()
    {
        CompletelyOpen = true;
        OnOpen();
        OnOpenEvent?.Invoke();
        if (IsFullScreenWindow && CompletelyOpen)
            WindowManager.OnFullScreenWindowOpened(this);
    }

    void FinishClosing(bool fromStartUp)
    {
        Closing = false;
        CompletelyClosed = true;
        Node.Active = false;
        Node.LocalScale = Vector3.One;
        CanvasGroup.Alpha = 0;
        if (fromStartUp)
            return;

        // Taken first: the hooks may open the window again with a new callback.
        var callback = closeCallback;
        closeCallback = null;
        OnClose();
        OnCloseEvent?.Invoke();
        callback?.Invoke();
    }
}
