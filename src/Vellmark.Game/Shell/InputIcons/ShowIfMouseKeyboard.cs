/*
 * Wants its target shown while mouse and keyboard are the current device.
 */
namespace Vellmark.Shell;

public sealed class ShowIfMouseKeyboard : ShowIfInput
{
    protected override bool IsWanted => InputManager.CurrentDevice == InputDevices.MouseAndKeyboard;
}
