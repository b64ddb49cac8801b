/*
 * Wants its target shown while the current device equals InputDevice.
 */
namespace Vellmark.Shell;

public sealed class ShowIfInputDevice : ShowIfInput
{
    public InputDevices InputDevice { get; set; }

    protected override bool IsWanted => InputManager.CurrentDevice == InputDevice;
}
