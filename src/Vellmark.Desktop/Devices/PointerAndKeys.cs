/*
 * Turns one SDL event at a time into a call on RawInput, and lets events that match no case pass
 * without effect. SDL measures y from the top and the game from the bottom, so mouse and touch
 * positions are flipped on the way.
 */
using SDL;
using Vellmark.Engine.Input;
using static SDL.SDL_EventType;

namespace Vellmark.Desktop.Devices;

/// <summary>Passes keyboard, mouse and touch events on to the game, in its own screen points.</summary>
static class PointerAndKeys
{
    /// <param name="density">Pixels to one of the window's own units.</param>
    public static void Handle(in SDL_Event e, RawInput input, Vector2 screenSize, float density)
    {
        switch (e.Type)
        {
            // The cast works because Key shares SDL's scancode numbers; keys that it does not
            // define are dropped.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Enum.IsDefined((Key)e.key.scancode):
                input.SetKey((Key)e.key.scancode, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // With a density of 2 and a screen 1440 pixels high, the event (100, 50) becomes
                // (200, 1340).
                input.MoveMouse(new Vector2(e.motion.x * density, screenSize.Y - e.motion.y * density));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                input.SetMouseButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case var type when PhaseOf(type) is { } phase:
                // Fingers come as fractions of the window, so density plays no part: (0.5, 0.25)
                // on 1280x720 becomes (640, 540).
                input.SetTouch((int)e.tfinger.fingerID, phase, new Vector2(e.tfinger.x, 1 - e.tfinger.y) * screenSize);
                break;
        }
    }

    /// <summary>
    /// Null fails the guard in Handle, so other buttons are ignored.
    /// </summary>
    static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    static TouchPhase? PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
        _ => null,
    };
}
