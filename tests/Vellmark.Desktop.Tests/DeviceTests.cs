/*
 * Checks the window, mouse, keyboard and gamepad with events from outside the game: xdotool acts
 * on the window titled Vellmark, and SDL's virtual joystick plays the gamepad. The tests trigger
 * an event and then use RunUntil to wait for the state the game reports, since the effect need not
 * be there at once. They need an X display and xdotool on the path.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vellmark.Desktop.Tests;

public sealed class DeviceTests : WindowTest
{
    [Fact]
    public void AButtonIsPressedWhereItIsDrawnAlsoAfterAResize()
    {
        var clicks = 0;
        var button = Widgets.Button(out _, () => clicks++);
        Widgets.Screen("Screen", CanvasOrder.Hud, button).Spawn();
        button.Rect.AnchorMin = new Vector2(0.7f, 0.1f);
        button.Rect.AnchorMax = new Vector2(0.9f, 0.2f);

        World.Host.SetResolution(1000, 500, fullScreen: false);
        RunUntil(() => World.Host.ScreenSize == new Vector2(1000, 500));
        Window.Frame(World);
        // The middle of the anchors is 0.8 of 1000 across and 0.15 of 500, or 75, from the bottom;
        // xdotool counts from the top, so y is 500 - 75 = 425.
        Xdotool("search --name ^Vellmark$ mousemove --window %1 800 425 click 1");
        RunUntil(() => clicks == 1);
    }

    [Fact]
    public void AWindowGrownPastTheEdgeOfItsDisplayComesBackOntoIt()
    {
        var (width, height) = World.Host.Resolutions[^1];
        var (x, y) = (width / 2, height / 2);
        Window.Frame(World);
        Xdotool($"search --name ^Vellmark$ windowmove --sync %1 {x} {y}");
        RunUntil(() => Window.Bounds.X == x);

        // Starting at the middle, three quarters of the display would reach to 1/2 + 3/4 = 5/4 of
        // it: on a width of 1920, 960 + 1440 = 2400.
        World.Host.SetResolution(width * 3 / 4, height * 3 / 4, fullScreen: false);
        RunUntil(() => World.Host.ScreenSize == new Vector2(width * 3 / 4, height * 3 / 4));
        var bounds = Window.Bounds;
        Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.X + bounds.Width <= width && bounds.Y + bounds.Height <= height,
            $"{bounds} on a display of {width}x{height}");
    }

    [Fact]
    public void KeysTextAndTheWheelArrive()
    {
        Window.Frame(World);
        Xdotool("search --name ^Vellmark$ windowfocus --sync %1 mousemove --window %1 100 100");
        RunUntil(() => RawInput.Current.MousePosition == new Vector2(100, 500));
        Xdotool("key w");
        RunUntil(() => RawInput.Current.Keys.WasPressed(Key.W) && RawInput.Current.Text == "w");
        // X11 reports an upward turn of the wheel as button 4.
        Xdotool("click 4");
        RunUntil(() => RawInput.Current.Wheel.Y > 0);
    }

    [Fact]
    public unsafe void AGamepadCanBePluggedInUsedAndPulledOut()
    {
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        Window.Frame(World);
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        RunUntil(() => RawInput.Current.FindGamepad((int)id) is not null);

        var gamepad = RawInput.Current.FindGamepad((int)id)!;
        // SDL_GetJoystickFromID finds only a joystick that has been opened, so the game must have
        // picked up the pad before this.
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, true);
        // SDL counts up on a stick as negative, so the lowest value must arrive as Y = 1.
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(id), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        RunUntil(() => gamepad.Buttons.IsHeld(GamepadButton.DpadLeft) && gamepad.LeftStick.Y == 1);

        SDL_DetachVirtualJoystick(id);
        RunUntil(() => RawInput.Current.FindGamepad((int)id) is null);
    }

    static void Xdotool(string arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        process.WaitForExit();
        // xdotool fails when its search finds no window, which ends the test here instead of in a
        // later wait.
        Assert.Equal(0, process.ExitCode);
    }
}
