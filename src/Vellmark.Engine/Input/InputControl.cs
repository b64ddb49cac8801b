namespace Vellmark.Engine.Input;

/// <summary>A key, button or axis of some device, or an element of the controller that code feeds.</summary>
public readonly record struct InputControl(InputControl.Kinds Kind, int Code)
{
    public enum Kinds { Key, MouseButton, Wheel, GamepadButton, GamepadAxis, Custom }

    public static InputControl Wheel => new(Kinds.Wheel, 0);

    public static InputControl Custom(int element) => new(Kinds.Custom, element);

    public static implicit operator InputControl(Key key) => new(Kinds.Key, (int)key);
    public static implicit operator InputControl(MouseButton button) => new(Kinds.MouseButton, (int)button);
    public static implicit operator InputControl(GamepadButton button) => new(Kinds.GamepadButton, (int)button);
    public static implicit operator InputControl(GamepadAxis axis) => new(Kinds.GamepadAxis, (int)axis);
}
