/*
 * Feeds one PointerTracker from either touch or mouse. Each frame ProcessPointer follows a finger,
 * follows the mouse or withdraws the pointer. Both followers move the pointer to its new hit
 * before pressing or releasing, so those act on the node now under it.
 */
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Ui;

public sealed partial class EventSystem
{
    readonly PointerTracker pointer = new();
    /// <summary>
    /// The finger being followed; null until a touch begins.
    /// </summary>
    int? finger;

    public bool MouseEnabled { get; set; } = true;
    public bool TouchEnabled { get; set; } = true;

    /// <summary>The mouse, or the first finger while one is down.</summary>
    public PointerEvent Pointer => pointer.Event;

    void ProcessPointer()
    {
        var input = RawInput.Current;
        if (Enabled && TouchEnabled && input.Touches.Count > 0)
            FollowFinger(input);
        else if (Enabled && MouseEnabled && input.Touches.Count == 0 && (input.LastDevice == DeviceKind.Mouse || !Pointer.IsTouch))
            FollowMouse(input);
        else
            Withdraw();
    }

    void FollowFinger(RawInput input)
    {
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            if (finger is null && touch.Phase == TouchPhase.Began)
                (finger, Pointer.IsTouch) = (touch.FingerId, true);
            if (touch.FingerId != finger)
                continue;
            pointer.Move(touch.Position, HitAt(touch.Position));
            if (touch.Phase == TouchPhase.Began)
                pointer.Press();
            if (!touch.IsOver)
                return;
            pointer.Release(cancelled: touch.Phase == TouchPhase.Canceled);
            // The loop goes on, so a later touch in the list that began this frame can take over.
            finger = null;
        }
    }

    void FollowMouse(RawInput input)
    {
        // A mouse left lying must not hover whatever opens under it while a gamepad steers.
        if (input.LastDevice is DeviceKind.Gamepad or DeviceKind.None && input.MouseDelta == Vector2.Zero && !pointer.IsDown)
        {
            Withdraw();
            return;
        }
        Pointer.IsTouch = false;
        pointer.Move(input.MousePosition, HitAt(input.MousePosition));
        if (input.Mouse.WasPressed(MouseButton.Left))
            pointer.Press();
        else if (pointer.IsDown && !input.Mouse.IsHeld(MouseButton.Left))
            pointer.Release(cancelled: !Host.Current.HasFocus);
        if (input.Mouse.WasReleased(MouseButton.Right))
            pointer.SecondaryClick();
        if (input.Wheel != Vector2.Zero)
            pointer.Scroll(input.Wheel);
    }

    void Withdraw()
    {
        if (pointer.IsDown)
            pointer.Release(cancelled: true);
        pointer.Hover(null);
        // A finger still down is not picked up again, since only a touch that begins is taken.
        finger = null;
    }
}
