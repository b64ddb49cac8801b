namespace Vellmark.Engine.Input;

/// <summary>A gamepad's buttons by position: South is A or cross. The triggers count as held from half-way.</summary>
public enum GamepadButton
{
    South, East, West, North, Back, Guide, Start, LeftStick, RightStick, LeftShoulder, RightShoulder,
    DpadUp, DpadDown, DpadLeft, DpadRight, LeftTrigger, RightTrigger,
}
