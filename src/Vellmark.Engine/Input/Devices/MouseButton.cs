/*
 * Numbers the mouse buttons; each value is its slot in ButtonStates.
 */
namespace Vellmark.Engine.Input;

public enum MouseButton { Left, Right, Middle }
