/*
 * Steers the ring cursor through simulated gamepad input. PointAt tilts the left stick until the
 * ring reaches a node; Click and Drag build on it and work the South button there. The constructor
 * connects the pad if it is missing, so the other methods can count on it.
 */
namespace Vellmark.Playtest;

/// <summary>Steers a ring cursor with a gamepad's stick and buttons.</summary>
public sealed class RingHands
{
    const float CloseEnough = 12;
    const float LeastTilt = 0.4f;
    const float SettleSeconds = 0.2f;

    readonly Driver driver;
    readonly RoundCursor ring;

    public RingHands(Driver driver, RoundCursor ring)
    {
        (this.driver, this.ring) = (driver, ring);
        if (RawInput.Current.FindGamepad(Driver.Pad) is null)
            RawInput.Current.ConnectGamepad(Driver.Pad);
        driver.Step();
    }

    public void PointAt(Node node)
    {
        var goal = Driver.CentreOf(node);
        // The condition also steers, setting the stick at each check and centring it on arrival.
        // If CursorSpeed * FrameSeconds is 20, a way of 30 gives a tilt of 30 / 40 = 0.75, 100 is
        // clamped to 1, and 13 is raised from 0.325 to 0.4.
        driver.WaitUntil(() =>
        {
            var way = (goal - ring.ScreenPosition) / ring.Node.Scale.X;
            var hasArrived = way.Length() < CloseEnough && InputManager.UsingGamepad;
            var tilt = hasArrived ? 0 : Math.Clamp(way.Length() / (2 * ring.CursorSpeed * driver.FrameSeconds), LeastTilt, 1);
            RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, way.Normalized().X * tilt);
            RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftY, way.Normalized().Y * tilt);
            return hasArrived;
        }, $"the ring to reach '{node}'", 10);
        driver.Step();
    }

    public void Press(GamepadButton button, float holdSeconds = 0)
    {
        driver.Press(button, holdSeconds);
        driver.Wait(SettleSeconds);
    }

    public void Click(Node node, float holdSeconds = 0)
    {
        PointAt(node);
        Press(GamepadButton.South, holdSeconds);
    }

    public void Drag(Node from, Node to)
    {
        PointAt(from);
        // South stays down while the ring travels, so the game sees one drag.
        Set(GamepadButton.South, down: true);
        PointAt(to);
        Set(GamepadButton.South, down: false);
    }

    void Set(GamepadButton button, bool down)
    {
        RawInput.Current.SetGamepadButton(Driver.Pad, button, down);
        driver.Step();
        driver.Wait(SettleSeconds);
    }
}
