/*
 * Queues what a host feeds as closures, which CatchUp runs in order once the frame number has
 * moved on. A closure that returns false stays at the head of the queue and holds back everything
 * behind it until the next frame, so input keeps its order. It will run again, so it must leave
 * nothing behind that a second run would count twice.
 */
namespace Vellmark.Engine.Input;

public sealed partial class RawInput
{
    /// <summary>A stick must lean further than this to count as use of its gamepad.</summary>
    const float StickActivity = 0.5f;

    int? mouseFinger;

    /// <summary>A key went down or up. A further "down" of a held key is the system's repeat.</summary>
    public void SetKey(Key key, bool down) => Feed(down ? DeviceKind.Keyboard : DeviceKind.None, () =>
    {
        // Read as the queue runs, so an earlier down in the same frame counts. TrySet then finds
        // no change and lets the repeat go.
        if (down && Keys.IsHeld(key))
            repeated.Add(key);
        return Keys.TrySet(key, down);
    });

    public void TypeText(string text) => Feed(() => Text += text);

    public void MoveMouse(Vector2 position) => Feed(DeviceKind.None, () =>
    {
        // Press at x 10, move to 50, release: the first frame shows the press at 10, the next the
        // move and the release at 50.
        if (Mouse.AnyPressed || Mouse.AnyReleased)
            return false;
        PlaceMouse(position);
        // A knock against the desk should not take the game from the gamepad.
        if (MouseDelta.LengthSquared() > 1)
            LastDevice = DeviceKind.Mouse;
        return true;
    });

    public void SetMouseButton(MouseButton button, bool down) => Feed(DeviceKind.Mouse, () => Mouse.TrySet(button, down));

    public void Scroll(Vector2 notches) => Feed(() => (Wheel, LastDevice) = (Wheel + notches, DeviceKind.Mouse));

    public void SetTouch(int fingerId, TouchPhase phase, Vector2 position) =>
        Feed(DeviceKind.Touch, () => TryApply(new Touch(fingerId, phase, position)));

    /// <param name="name">How the gamepad calls itself; by default the usual name of its kind.</param>
    public void ConnectGamepad(int id, GamepadKind kind = GamepadKind.Xbox, string? name = null) => Feed(() =>
    {
        if (FindGamepad(id) is not null)
            return;
        var gamepad = new Gamepad(id, kind, name ?? Gamepad.UsualName(kind));
        gamepads.Add(gamepad);
        World.Current.Log.Guard(() => GamepadConnected?.Invoke(gamepad));
    });

    public void DisconnectGamepad(int id) => Feed(() =>
    {
        if (FindGamepad(id) is not { } gamepad)
            return;
        World.Current.Log.Guard(() => GamepadDisconnecting?.Invoke(gamepad));
        gamepads.Remove(gamepad);
        // Done before the last event, so its handlers no longer find the gamepad; LastDevice stays
        // as it was.
        if (LastGamepad == gamepad)
            LastGamepad = null;
        World.Current.Log.Guard(() => GamepadDisconnected?.Invoke(gamepad));
    });

    public void SetGamepadButton(int id, GamepadButton button, bool down) =>
        FeedGamepad(id, isUse: down, gamepad => gamepad.Buttons.TrySet(button, down));

    public void SetGamepadAxis(int id, GamepadAxis axis, float value) =>
        FeedGamepad(id, isUse: MathF.Abs(value) > StickActivity, gamepad => gamepad.TrySet(axis, value));

    /// <summary>Lets go of every key, mouse button and finger, as when the window loses focus.</summary>
    public void ReleaseAll() => Feed(() =>
    {
        Keys.ReleaseAll();
        Mouse.ReleaseAll();
        mouseFinger = null;
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Canceled };
    });

    public Gamepad? FindGamepad(int id) => gamepads.Find(gamepad => gamepad.Id == id);

    void Feed(Action apply) => events.Enqueue(() =>
    {
        apply();
        return true;
    });

    void Feed(DeviceKind device, Func<bool> tryApply) => events.Enqueue(() =>
    {
        var applied = tryApply();
        if (applied && device != DeviceKind.None)
            LastDevice = device;
        return applied;
    });

    void FeedGamepad(int id, bool isUse, Func<Gamepad, bool> tryApply) => events.Enqueue(() =>
    {
        // Input for a gamepad that is not connected counts as done, or it would hold up the queue.
        if (FindGamepad(id) is not { } gamepad)
            return true;
        if (isUse)
            (LastDevice, LastGamepad) = (DeviceKind.Gamepad, gamepad);
        return tryApply(gamepad);
    });

    void PlaceMouse(Vector2 position)
    {
        // Moves within a frame add up: from 0 to 3 to 5 gives 5, and there and back gives 0.
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    bool TryApply(Touch touch)
    {
        var index = touches.FindIndex(known => known.FingerId == touch.FingerId);
        if (index >= 0)
        {
            var before = touches[index];
            // A landing is seen for a whole frame before the finger moves or lifts, and a lifted
            // finger is cleared away before its id can land again.
            if (before.Phase == TouchPhase.Began || before.IsOver)
                return false;
            // Moves in one frame merge: from 10 to 14 to 20 the delta is 4, then 4 + 20 - 14 = 10.
            touches[index] = touch with { Delta = before.Delta + touch.Position - before.Position };
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            // Fingers lifted in this frame still count here, so one that lands beside them does
            // not become the mouse.
            if (SimulateMouseWithTouches && touches.Count == 0)
                mouseFinger = touch.FingerId;
            touches.Add(touch);
        }

        if (touch.FingerId == mouseFinger)
        {
            PlaceMouse(touch.Position);
            Mouse.TrySet(MouseButton.Left, !touch.IsOver);
            mouseFinger = touch.IsOver ? null : mouseFinger;
        }
        return true;
    }
}
