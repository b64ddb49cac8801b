using System.Diagnostics;
using SDL;
using Vellmark.Desktop.Devices;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Input;
using static SDL.SDL3;

namespace Vellmark.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>A longer frame, as after a load, counts as this long, so that nothing leaps.</summary>
    const float LongestFrame = 0.1f;

    const int FastestRate = 240, RateOutOfSight = 15;

    readonly Gamepads gamepads = new();
    AudioDevice? audio;
    World? attached;

    /// <summary>Plays a world by the real clock until it asks to quit or the window is closed.</summary>
    public void Run(World world)
    {
        var clock = Stopwatch.StartNew();
        while (!world.Host.QuitRequested)
        {
            var seconds = MathF.Min((float)clock.Elapsed.TotalSeconds, LongestFrame);
            clock.Restart();
            Frame(world, seconds);

            var minimized = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
            var rate = minimized ? RateOutOfSight : world.Host.TargetFrameRate > 0 ? world.Host.TargetFrameRate : FastestRate;
            var spare = TimeSpan.FromSeconds(1.0 / rate) - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
        }
    }

    /// <summary>One whole frame: the devices are read, the world steps, and the window shows it.</summary>
    public void Frame(World world, float seconds = WorldStepping.FrameSeconds)
    {
        world.MakeCurrent();
        if (attached != world)
            Attach(world);
        ReadDevices(world.Host, RawInput.Current);
        world.Step(seconds);
        gamepads.Rumble(RawInput.Current);
        Present();
    }

    /// <summary>Tells the player something in a box of the system's, where there is a display for one.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vellmark", message, null);

    void Attach(World world)
    {
        attached = world;
        audio?.Dispose();
        audio = AudioDevice.TryOpen(AudioEngine.Current);
        Gamepads.ConnectAll(RawInput.Current);
    }

    void ReadDevices(Host host, RawInput input)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    host.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    host.HasFocus = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    input.ReleaseAll();
                    host.HasFocus = false;
                    break;
                default:
                    PointerAndKeys.Handle(e, input, PixelSize, SDL_GetWindowPixelDensity(window));
                    Gamepads.Handle(e, input);
                    break;
            }
        }
        host.ScreenSize = PixelSize;
    }
}
