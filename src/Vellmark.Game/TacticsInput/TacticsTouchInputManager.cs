namespace Vellmark.TacticsInput;

/// <summary>
/// Tells a finger that stays still from one that drags. A second finger ends the gesture; the left mouse button drags too.
/// </summary>
public sealed class TacticsTouchInputManager : Component
{
    const float MouseDragPixels = 10;
    const float DoubleTapSeconds = 0.25f;

    float lastTapTime = float.NegativeInfinity;
    bool isFinger;
    Action? moveStayListeners;

    /// <summary>How many pixels a finger must travel to count as a drag.</summary>
    public float DistanceToDetectMove { get; init; } = 35;

    public ETouchState TouchState { get; private set; }
    public bool IsMoving => TouchState == ETouchState.Move;
    public float TouchStartTime { get; private set; }
    public Vector2 TouchStartPosition { get; private set; }

    /// <summary>The gesture under way, or the one just ending, is a finger's rather than the mouse's.</summary>
    public bool IsFinger => isFinger;

    /// <summary>In this frame a finger landed where it had tapped a moment before.</summary>
    public bool IsDoubleTap { get; private set; }

    public event Action? OnStationnaryStartCallback;

    /// <summary>Each frame that a finger stays still, with the game time at which it landed.</summary>
    public event Action<float>? OnStationnaryStayCallback;

    public event Action? OnStationnaryEndCallback;
    public event Action? OnMoveStartCallback;

    /// <summary>Listeners may add themselves, but a drag reports only its start and its end, so it never calls them.</summary>
    public event Action? OnMoveStayCallback
    {
        add => moveStayListeners += value;
        remove => moveStayListeners -= value;
    }

    public event Action? OnMoveEndCallback;
    public event Action? OnReleaseCallback;

    protected override void OnUpdate()
    {
        var input = RawInput.Current;
        IsDoubleTap = false;
        if (input.Touches is [var touch])
            Follow(touch.Position, finger: true);
        else if (input.Touches.Count == 0 && input.Mouse.IsHeld(MouseButton.Left))
            Follow(input.MousePosition, finger: false);
        else if (TouchState != ETouchState.None)
            Release();
    }

    void Follow(Vector2 position, bool finger)
    {
        var hasLeft = Vector2.Distance(position, TouchStartPosition) > (finger ? DistanceToDetectMove : MouseDragPixels);
        if (TouchState == ETouchState.None)
        {
            IsDoubleTap = finger && !hasLeft && Time.RealNow - lastTapTime < DoubleTapSeconds;
            OnStationnaryStartCallback?.Invoke();
            (TouchState, TouchStartTime, TouchStartPosition, isFinger) = (ETouchState.Stationnary, Time.Now, position, finger);
        }
        else if (TouchState == ETouchState.Stationnary && hasLeft)
        {
            OnStationnaryEndCallback?.Invoke();
            OnMoveStartCallback?.Invoke();
            TouchState = ETouchState.Move;
        }
        else if (TouchState == ETouchState.Stationnary && finger)
        {
            OnStationnaryStayCallback?.Invoke(TouchStartTime);
        }
    }

    void Release()
    {
        OnReleaseCallback?.Invoke();
        (IsMoving ? OnMoveEndCallback : OnStationnaryEndCallback)?.Invoke();
        if (isFinger && !IsMoving)
            lastTapTime = Time.RealNow;
        TouchState = ETouchState.None;
    }
}
