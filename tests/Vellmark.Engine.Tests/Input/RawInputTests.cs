/*
 * Checks how raw device events become per-frame state. Tests feed events into RawInput between
 * frames, step the world, and read the mouse, touches or mapped actions. RawInput.Current belongs
 * to the world made for the test, so that world must exist first.
 */
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Tests.Input;

public sealed class RawInputTests : IDisposable
{
    readonly World world = new();

    static RawInput Input => RawInput.Current;

    public void Dispose() => world.Dispose();

    [Fact]
    public void AClickBetweenTwoFramesIsSeenWholeAndWhereItHappened()
    {
        Input.MoveMouse(new(10, 10));
        Input.SetMouseButton(MouseButton.Left, true);
        Input.SetMouseButton(MouseButton.Left, false);
        Input.MoveMouse(new(500, 500));

        // Stepping happens inside the query, so it may be enumerated just once, which ToList does.
        // Press and release take a frame each at X 10, and the later move to 500 waits for the
        // third.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            world.StepFrames();
            return (Input.Mouse.WasPressed(MouseButton.Left), Input.Mouse.WasReleased(MouseButton.Left), Input.MousePosition.X);
        });

        Assert.Equal([(true, false, 10), (false, true, 10), (false, false, 500)], seen.ToList());
    }

    [Fact]
    public void AFingerGoesThroughItsPhasesAndStandsInForTheMouse()
    {
        Input.SetTouch(4, TouchPhase.Began, new(5, 5));
        world.StepFrames(2);
        Assert.Equal(TouchPhase.Stationary, Input.Touches.Single().Phase);
        Assert.True(Input.Mouse.IsHeld(MouseButton.Left));

        // The finger went from 5 to 9 on X, hence the delta of (4, 0). An ended touch stays
        // readable for one frame and is gone in the next.
        Input.SetTouch(4, TouchPhase.Ended, new(9, 5));
        world.StepFrames();
        Assert.Equal(new Touch(4, TouchPhase.Ended, new(9, 5), new(4, 0)), Input.Touches.Single());
        Assert.True(Input.Mouse.WasReleased(MouseButton.Left));
        Assert.Equal(DeviceKind.Touch, Input.LastDevice);

        world.StepFrames();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void AKeyHeldAcrossAChangeOfMapsIsNoNewPress()
    {
        var map = InputMap.Current;
        map.Bind(new Binding(Category: 0, Action: 1, Key.Space));
        map.Bind(new Binding(Category: 1, Action: 2, Key.Space));
        map.SetCategoryEnabled(0, true);
        Input.SetKey(Key.Space, true);
        world.StepFrames();
        Assert.Equal((true, false), (map[1].WasPressed, map[2].IsHeld));

        // Space is already down when category 1 comes on, so its action counts as held, but no
        // press is reported.
        map.SetCategoryEnabled(1, true);
        world.StepFrames();
        Assert.Equal((true, false), (map[2].IsHeld, map[2].WasPressed));
    }
}
