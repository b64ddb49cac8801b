namespace Vellmark.Ui;

/// <summary>Scrolls a view with the stick when there is no selection in it to follow.</summary>
public sealed class GamepadScrolling : Component
{
    const float DeadZone = 0.2f;

    public ScrollView Scroll = null!;
    public UIGroupNavigation? ItemsNavigation;

    public float PixelsPerSecond { get; set; } = 300;

    protected override void OnUpdate() => DoScrolling();

    /// <summary>One frame of stick scrolling.</summary>
    public void DoScrolling()
    {
        var axis = InputManager.GetAxis(InputActions.Scroll);
        if (MathF.Abs(axis) >= DeadZone && ItemsNavigation is not { IsDisabled: false }
            && Node.GetInParents<UIFocusGroup>()?.HasFocus != false)
            Scroll.Offset -= new Vector2(0, axis * Time.RealDelta * PixelsPerSecond);
    }
}
