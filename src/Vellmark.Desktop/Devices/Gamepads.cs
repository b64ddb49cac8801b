using SDL;
using Vellmark.Engine.Input;
using static SDL.SDL3;

namespace Vellmark.Desktop.Devices;

/// <summary>The gamepads that are plugged in: their events go to the game, and its rumble comes back.</summary>
sealed unsafe class Gamepads
{
    /// <summary>A rumble runs out by itself, so that a hung game does not shake for ever.</summary>
    const uint RumbleMilliseconds = 250;

    readonly HashSet<int> rumbling = [];

    /// <summary>Tells a new world of the gamepads that are there already.</summary>
    public static void ConnectAll(RawInput input)
    {
        using var ids = SDL_GetGamepads();
        for (var i = 0; i < ids?.Count; i++)
            Connect(ids[i], input);
    }

    public static void Handle(in SDL_Event e, RawInput input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Connect(e.gdevice.which, input);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                input.DisconnectGamepad((int)e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when e.gbutton.button <= (int)GamepadButton.DpadRight:
                input.SetGamepadButton((int)e.gbutton.which, (GamepadButton)e.gbutton.button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                var axis = (GamepadAxis)e.gaxis.axis;
                var sign = axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -1f : 1f;
                input.SetGamepadAxis((int)e.gaxis.which, axis, sign * e.gaxis.value / short.MaxValue);
                break;
        }
    }

    public void Rumble(RawInput input)
    {
        for (var i = 0; i < input.Gamepads.Count; i++)
        {
            var gamepad = input.Gamepads[i];
            var (low, high) = gamepad.Rumble;
            if (low > 0 || high > 0)
                rumbling.Add(gamepad.Id);
            else if (!rumbling.Remove(gamepad.Id))
                continue;
            SDL_RumbleGamepad(SDL_GetGamepadFromID((SDL_JoystickID)gamepad.Id), Strength(low), Strength(high), RumbleMilliseconds);
        }
    }

    static ushort Strength(float value) => (ushort)(Mathf.Clamp01(value) * ushort.MaxValue);

    static void Connect(SDL_JoystickID id, RawInput input)
    {
        var gamepad = SDL_OpenGamepad(id);
        if (gamepad is null)
            return;
        var kind = SDL_GetGamepadButtonLabel(gamepad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH) switch
        {
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => GamepadKind.PlayStation,
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => GamepadKind.Nintendo,
            _ => GamepadKind.Xbox,
        };
        // The game knows gamepads by the family names that its bindings were made for; the device's own name follows.
        input.ConnectGamepad((int)id, kind, $"{Gamepad.UsualName(kind)}: {SDL_GetGamepadName(gamepad)}");
    }
}
