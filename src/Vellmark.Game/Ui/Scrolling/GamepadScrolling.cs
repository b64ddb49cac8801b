namespace Vellmark.Ui;

/// <summary>
/// Scrolls a view with the stick when there is no selection in it to follow. Page Up and Page Down do the same while held, and
/// a press of either turns a whole page, so that a tap moves the list by more than the few pixels of its first frame.
/// </summary>
public sealed class GamepadScrolling : Component
{
    const float DeadZone = 0.2f;

    public ScrollView Scroll = null!;
    public UIGroupNavigation? ItemsNavigation;

    public float PixelsPerSecond { get; set; } = 300;

    protected override void OnUpdate() => DoScrolling();

    /// <summary>One frame of stick scrolling, and the page that a press of Page Up or Page Down turns.</summary>
    public void DoScrolling()
    {
        if (ItemsNavigation is { IsDisabled: false } || Node.GetInParents<UIFocusGroup>()?.HasFocus == false)
            return;
        var axis = InputManager.GetAxis(InputActions.Scroll);
        if (MathF.Abs(axis) >= DeadZone)
            Scroll.Offset -= new Vector2(0, axis * Time.Delta * PixelsPerSecond);
        var keys = RawInput.Current.Keys;
        var pages = (keys.WasPressed(Key.PageDown) ? 1 : 0) - (keys.WasPressed(Key.PageUp) ? 1 : 0);
        if (pages == 0)
            return;
        if (Node.Get<SmoothScroll>() is { } glide)
            glide.Scroll(-pages, Scroll.Viewport.Size.Y);
        else
            Scroll.Offset += new Vector2(0, pages * Scroll.Viewport.Size.Y);
    }
}
