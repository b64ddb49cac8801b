namespace Vellmark.Engine.Input;

/// <summary>One connected gamepad.</summary>
public sealed class Gamepad(int id, GamepadKind kind, string name)
{
    const float TriggerThreshold = 0.5f;

    readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];

    public int Id => id;
    public GamepadKind Kind => kind;
    public string Name => name;
    public ButtonStates<GamepadButton> Buttons { get; } = new();
    public Vector2 LeftStick => new(this[GamepadAxis.LeftX], this[GamepadAxis.LeftY]);
    public Vector2 RightStick => new(this[GamepadAxis.RightX], this[GamepadAxis.RightY]);

    /// <summary>What the motion sensor reads, in g; zero without one. The host sets it.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The strengths, 0 to 1, that the game asks of the two motors. The host passes them on after each frame.</summary>
    public (float Low, float High) Rumble { get; set; }

    public float this[GamepadAxis axis] => axes[(int)axis];

    /// <summary>The name under which a gamepad of the kind usually reports itself.</summary>
    public static string UsualName(GamepadKind kind) => kind switch
    {
        GamepadKind.PlayStation => "Sony DualShock 4",
        GamepadKind.Nintendo => "Nintendo Switch Pro Controller",
        _ => "XInput Gamepad",
    };

    internal bool TrySet(GamepadAxis axis, float value)
    {
        var trigger = axis == GamepadAxis.LeftTrigger ? GamepadButton.LeftTrigger : GamepadButton.RightTrigger;
        if (axis >= GamepadAxis.LeftTrigger && !Buttons.TrySet(trigger, value > TriggerThreshold))
            return false;
        axes[(int)axis] = Math.Clamp(value, -1, 1);
        return true;
    }
}
