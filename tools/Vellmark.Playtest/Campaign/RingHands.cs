namespace Vellmark.Playtest;

/// <summary>Steers a ring cursor with a gamepad's stick and buttons.</summary>
public sealed class RingHands
{
    const int Pad = 0;
    const float CloseEnough = 12;
    const float LeastTilt = 0.4f;
    const float SettleSeconds = 0.2f;

    readonly Driver driver;
    readonly RoundCursor ring;

    public RingHands(Driver driver, RoundCursor ring)
    {
        (this.driver, this.ring) = (driver, ring);
        if (RawInput.Current.FindGamepad(Pad) is null)
            RawInput.Current.ConnectGamepad(Pad);
        driver.Step();
    }

    public void PointAt(Node node)
    {
        var goal = Driver.CentreOf(node);
        driver.WaitUntil(() =>
        {
            var way = (goal - ring.ScreenPosition) / ring.Node.Scale.X;
            var hasArrived = way.Length() < CloseEnough && InputManager.UsingGamepad;
            var tilt = hasArrived ? 0 : Math.Clamp(way.Length() / (2 * ring.CursorSpeed * driver.FrameSeconds), LeastTilt, 1);
            RawInput.Current.SetGamepadAxis(Pad, GamepadAxis.LeftX, way.Normalized().X * tilt);
            RawInput.Current.SetGamepadAxis(Pad, GamepadAxis.LeftY, way.Normalized().Y * tilt);
            return hasArrived;
        }, $"the ring to reach '{node}'", 10);
        driver.Step();
    }

    public void Press(GamepadButton button, float holdSeconds = 0)
    {
        Set(button, true, holdSeconds);
        Set(button, false, SettleSeconds);
    }

    public void Click(Node node, float holdSeconds = 0)
    {
        PointAt(node);
        Press(GamepadButton.South, holdSeconds);
    }

    public void Drag(Node from, Node to)
    {
        PointAt(from);
        Set(GamepadButton.South, true, SettleSeconds);
        PointAt(to);
        Set(GamepadButton.South, false, SettleSeconds);
    }

    void Set(GamepadButton button, bool down, float seconds)
    {
        RawInput.Current.SetGamepadButton(Pad, button, down);
        driver.Step();
        driver.Wait(seconds);
    }
}
