namespace Vellmark.Actions;

public sealed partial class TacticsSniperControl
{
    const float LongPressSeconds = 0.4f;

    /// <summary>A finger has rested on the screen for a while without moving, and is still down.</summary>
    public bool IsLongPress { get; private set; }

    void ListenToTouches(TacticsTouchInputManager touches)
    {
        touches.OnStationnaryStayCallback += landedAt => IsLongPress |= Time.RealNow - landedAt > LongPressSeconds;
        touches.OnMoveStartCallback += () => IsLongPress = false;
        touches.OnReleaseCallback += () => IsLongPress = false;
    }
}
