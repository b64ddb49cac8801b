namespace Vellmark.Shell;

/// <summary>Turns a swipe into one step along an axis and a tap into a button press, for the input map to bind.</summary>
public sealed class TouchController : Component
{
    public enum ControllerIds { Horizontal, Vertical, Tap }

    /// <summary>The finger being followed, and where it came down.</summary>
    int? previousTouch;
    Vector2 startTouchPos;

    /// <summary>In pixels.</summary>
    public float SwipeMinDistance { get; init; } = 10;

    /// <summary>The fingers on the screen this frame.</summary>
    public static IReadOnlyList<Touch> GetTouches() => RawInput.Current.Touches;

    protected override void OnEnable() => InputMap.Current.Updating += Feed;

    protected override void OnDisable() => InputMap.Current.Updating -= Feed;

    void Feed()
    {
        var (step, tap) = (Vector2.Zero, false);
        var touches = GetTouches();
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (previousTouch is null && touch.Phase == TouchPhase.Began)
                (previousTouch, startTouchPos) = (touch.FingerId, touch.Position);
            if (touch.FingerId != previousTouch)
                continue;

            var travel = touch.Position - startTouchPos;
            if (touch.Phase == TouchPhase.Ended)
                (step, tap) = travel != Vector2.Zero && travel.Length() >= SwipeMinDistance ? (StepOf(travel), false) : (default, true);
            else if (touch.Phase == TouchPhase.Moved && touch.Delta.Length() > SwipeMinDistance)
                step = StepOf(touch.Delta);
            if (touch.IsOver)
                previousTouch = null;
        }

        var map = InputMap.Current;
        map.SetCustom((int)ControllerIds.Horizontal, step.X);
        map.SetCustom((int)ControllerIds.Vertical, step.Y);
        map.SetCustom((int)ControllerIds.Tap, tap ? 1 : 0);
    }

    static Vector2 StepOf(Vector2 travel) =>
        MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? new(MathF.Sign(travel.X), 0) : new(0, MathF.Sign(travel.Y));
}
