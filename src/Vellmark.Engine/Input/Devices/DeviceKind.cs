/*
 * Kinds of device for RawInput.LastDevice; None, the default, records no use.
 */
namespace Vellmark.Engine.Input;

public enum DeviceKind { None, Keyboard, Mouse, Touch, Gamepad }
