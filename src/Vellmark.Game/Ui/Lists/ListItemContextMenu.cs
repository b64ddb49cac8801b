/*
 * Builds a row's hidden, floating menu and runs its opening and closing, each in two steps. Show
 * activates the node and registers it with the window manager at once, then starts the animation
 * after ShowDelay. Hide starts the closing animation at once, then deactivates and unregisters the
 * node after HideSeconds.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A row's menu. It has a canvas of its own, so it is drawn above the list and not clipped by it.</summary>
public sealed class ListItemContextMenu : PriorityFocusGroup
{
    const float ShowDelay = 0.15f;
    const float HideSeconds = 0.2f;

    Animator animator = null!;
    bool hiding;

    public bool IsVisisble { get; private set; }
    public bool StartedShowAnimation { get; private set; }
    public override UIElementPriority Priority => UIElementPriority.Top;
    public override bool HasFocus => StartedShowAnimation && base.HasFocus;

    /// <summary>A menu to put under its row.</summary>
    public static Node Build(out ListItemContextMenu menu, params (string TextId, Action Chosen)[] entries) =>
        Panel([.. entries.Select(entry => Button(entry.TextId, style: ButtonStyle.Quiet).With(new ListItemContextMenuItem(entry.Chosen)))])
            .Pad(Theme.Unit).At(Anchor.Right).Pivot(Anchor.Left).Floating().Navigable().Hidden()
            .With(menu = new ListItemContextMenu(), new Canvas { SortingOrder = CanvasOrder.Windows + 1 }).ShowHide(out menu.animator);

    public void Show()
    {
        // IsVisisble stays true until the hide delay ends, so a Show during closing does nothing.
        if (IsVisisble)
            return;
        (IsVisisble, Node.Active, StartedShowAnimation, hiding) = (true, true, false, false);
        WindowManager.OnFocusGroupOpened(this);
        // The flags are read when the delay ends: after a Hide 0.1 s in, hiding is true at 0.15 s,
        // so the animation is not started late.
        CoroutineScheduler.Invoke(() => animator.SetBool(UiAnimators.IsVisible, StartedShowAnimation = IsVisisble && !hiding), ShowDelay);
    }

    public void Hide()
    {
        if (!IsVisisble || hiding)
            return;
        hiding = true;
        animator.SetBool(UiAnimators.IsVisible, false);
        CoroutineScheduler.Invoke(() =>
        {
            hiding = IsVisisble = Node.Active = false;
            WindowManager.OnFocusGroupClosed(this);
        }, HideSeconds);
    }
}
