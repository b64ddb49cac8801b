/*
 * Wants its target shown for as long as a gamepad is used.
 */
namespace Vellmark.Shell;

public sealed class ShowIfGamepadInput : ShowIfInput
{
    protected override bool IsWanted => InputManager.UsingGamepad;
}
