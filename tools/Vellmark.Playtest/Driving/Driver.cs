namespace Vellmark.Playtest;

/// <summary>A player's hands and eyes: it steps a world, and touches it only through the input devices.</summary>
/// <param name="step">Runs one frame of the given length; a real window passes its own.</param>
public sealed partial class Driver(World world, Action<float>? step = null)
{
    /// <summary>The id of the gamepad that a player connects before pressing its buttons.</summary>
    public const int Pad = 0;

    const float Patience = 60;
    const int HopelessErrorCount = 25;

    public World World { get; } = world;

    /// <summary>Long frames make a long game quick; the rules must not care.</summary>
    public float FrameSeconds { get; set; } = 1 / 30f;

    /// <summary>The still longer frames of merely watching.</summary>
    public float WatchingFrameSeconds { get; init; } = 0.1f;

    /// <summary>Points with a finger instead of the mouse.</summary>
    public bool UsesTouch { get; set; }

    /// <summary>Where pictures go, when the run has a window.</summary>
    public Album? Album { get; init; }

    /// <summary>Puts a picture of the screen in the album, when there is one, once nothing on it is still fading.</summary>
    public void Photograph(string name) => Album?.Take(name, this);

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    static RawInput Input => RawInput.Current;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameSeconds);
    }

    /// <summary>One frame in which the player only watches.</summary>
    public void Watch() => RunFrame(WatchingFrameSeconds);

    public void Wait(float seconds) => Step(Mathf.CeilToInt(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and tells whether it did in time.</summary>
    /// <remarks>Before each frame the wait lets the writes behind the game end: frames stepped back to back give them no time.</remarks>
    public bool TryWaitUntil(Func<bool> condition, float seconds) => TryWaitUntil(condition, new Deadline(World, seconds));

    public void WaitUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        var deadline = new Deadline(World, seconds);
        if (!TryWaitUntil(condition, deadline))
            throw new StalledException($"Waited {deadline.Seconds} s for {what} in {World.Scene.Name}.");
    }

    bool TryWaitUntil(Func<bool> condition, Deadline deadline)
    {
        for (; !condition(); Step())
        {
            if (deadline.IsPast)
                return false;
        }
        return true;
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Press(GamepadButton button, float holdSeconds = 0)
    {
        Input.SetGamepadButton(Pad, button, true);
        Step();
        Wait(holdSeconds);
        Input.SetGamepadButton(Pad, button, false);
        Step();
    }

    /// <summary>A click or a tap at a point of the screen.</summary>
    public void Click(Vector2 point, float holdSeconds = 0)
    {
        PointerDown(point);
        Wait(holdSeconds);
        PointerUp(point);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        PointerDown(from);
        for (var i = 1; i <= steps; i++)
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp(to);
    }

    void RunFrame(float seconds)
    {
        (step ?? World.Step)(seconds);
        Stepped?.Invoke();
        if (World.Log.ErrorCount > HopelessErrorCount)
            throw new StalledException("The game keeps logging errors.");
    }

    void PointerDown(Vector2 point)
    {
        if (UsesTouch)
        {
            Input.SetTouch(0, TouchPhase.Began, point);
        }
        else
        {
            PointerMove(point);
            Input.SetMouseButton(MouseButton.Left, true);
        }
        Step();
    }

    void PointerMove(Vector2 point)
    {
        if (UsesTouch)
            Input.SetTouch(0, TouchPhase.Moved, point);
        else
            Input.MoveMouse(point);
        Step();
    }

    void PointerUp(Vector2 point)
    {
        if (UsesTouch)
            Input.SetTouch(0, TouchPhase.Ended, point);
        else
            Input.SetMouseButton(MouseButton.Left, false);
        Step(2);
    }
}
