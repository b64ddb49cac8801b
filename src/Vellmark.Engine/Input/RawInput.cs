namespace Vellmark.Engine.Input;

/// <summary>A world's devices as they stand in this frame. A host feeds them between frames and the next frame shows it.</summary>
/// <remarks>
/// A button or finger changes at most once a frame. What follows a second change waits for the next frame, so a press and
/// release between two frames are seen one after the other, each at the place where it happened.
/// </remarks>
public sealed partial class RawInput
{
    static readonly WorldLocal<RawInput> local = new(() => new RawInput());

    readonly Clock clock = World.Current.Clock;
    readonly Queue<Func<bool>> events = new();
    readonly List<Touch> touches = [];
    readonly List<Gamepad> gamepads = [];
    readonly List<Key> repeated = [];
    long frame;

    RawInput()
    {
        frame = clock.Frame;
        World.Current.Subscribe(FramePhase.Input, CatchUp);
    }

    public static RawInput Current
    {
        get
        {
            var input = local.Value;
            input.CatchUp();
            return input;
        }
    }

    public ButtonStates<Key> Keys { get; } = new();

    /// <summary>The text typed in this frame.</summary>
    public string Text { get; private set; } = "";

    public ButtonStates<MouseButton> Mouse { get; } = new();

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>The fingers down, oldest first, with those lifted in this frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The oldest finger also moves the mouse and holds its left button.</summary>
    public bool SimulateMouseWithTouches { get; set; } = true;

    public IReadOnlyList<Gamepad> Gamepads => gamepads;

    /// <summary>The device the player last did something with. A finger that stands in for the mouse counts as a finger.</summary>
    public DeviceKind LastDevice { get; private set; }

    /// <summary>The connected gamepad that was used last, or null.</summary>
    public Gamepad? LastGamepad { get; private set; }

    public event Action<Gamepad>? GamepadConnected;

    /// <summary>A gamepad is about to go: it is still among <see cref="Gamepads"/>.</summary>
    public event Action<Gamepad>? GamepadDisconnecting;

    public event Action<Gamepad>? GamepadDisconnected;

    /// <summary>Pressed in this frame, or repeated by the system while held: for editing text.</summary>
    public bool WasTyped(Key key) => Keys.WasPressed(key) || repeated.Contains(key);

    void CatchUp()
    {
        if (frame == clock.Frame)
            return;
        frame = clock.Frame;
        Keys.BeginFrame();
        Mouse.BeginFrame();
        repeated.Clear();
        foreach (var gamepad in gamepads)
            gamepad.Buttons.BeginFrame();
        (Text, Wheel, MouseDelta) = ("", default, default);
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        while (events.TryPeek(out var tryApply) && tryApply())
            events.Dequeue();
    }
}
