namespace Vellmark.TacticsInput;

/// <summary>
/// What the radial and the body-part menu share: they take input only while completely open, and act once they have gone.
/// </summary>
public abstract class ActionMenu : PriorityFocusGroup
{
    public Animator Animator = null!;
    public RadialMenuActionInfo Info = null!;

    bool hiding;

    public bool CompletelyOpen { get; private set; }

    /// <summary>Hidden, or on its way out.</summary>
    public bool Closed => hiding || !Node.Active;

    public void Hide()
    {
        if (Closed)
            return;
        (hiding, CompletelyOpen) = (true, false);
        Info.Hide();
        Animator.SetBool(UiAnimators.IsVisible, false);
        WindowManager.OnFocusGroupClosed(this);
    }

    protected void Appear()
    {
        (hiding, CompletelyOpen) = (false, false);
        Node.Active = true;
        Animator.SetBool(UiAnimators.IsVisible, true);
        WindowManager.OnFocusGroupOpened(this);
    }

    /// <summary>Held, so that a cancel kept down backs out of each level as it opens; the right button counts as it goes down.</summary>
    static bool IsCancelled => InputManager.GetButton(InputActions.Cancel) || RawInput.Current.Mouse.WasPressed(MouseButton.Right);

    protected abstract void OnHideComplete();

    /// <summary>Each frame in which the menu is completely open and not being cancelled.</summary>
    protected virtual void OnOpenUpdate() { }

    /// <summary>A backdrop that keeps clicks off the map and backs out of the menu.</summary>
    protected Node Backdrop() => Widgets.Stack().Size(8000).Floating().Named("Back").OnClick(BackOut).NoFocus();

    protected sealed override void OnUpdate()
    {
        if (!CompletelyOpen && !Animator.IsInTransition() && Animator.IsInState(hiding ? "Hidden" : "Visible"))
            FinishAnimation();
        else if (CompletelyOpen && IsCancelled)
            Hide();
        else if (CompletelyOpen)
            OnOpenUpdate();
    }

    void BackOut()
    {
        if (CompletelyOpen)
            Hide();
    }

    void FinishAnimation()
    {
        if (!hiding)
        {
            OnShowComplete();
            return;
        }
        Node.Active = hiding = false;
        OnHideComplete();
    }

    void OnShowComplete() => CompletelyOpen = true;
}
