/*
 * Answers what a world asks of its host by passing it on to one GameWindow or straight to SDL. The
 * constructor takes the size, dpi and graphics details from the window, so the window must be open
 * first. ScreenSize is a copy: SetResolution refreshes it here, and the window's loop does so
 * after each round of events.
 */
using SkiaSharp;
using Vellmark.Engine.Assets;
using static SDL.SDL3;

namespace Vellmark.Desktop;

/// <summary>The host of a world that runs in a window.</summary>
public sealed unsafe class DesktopHost : Host
{
    static readonly (int Width, int Height)[] CommonSizes =
        [(1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160)];

    readonly GameWindow window;

    public DesktopHost(GameWindow window)
    {
        this.window = window;
        ScreenSize = window.PixelSize;
        ScreenDpi = window.Dpi;
        Graphics = window.Graphics;
        // With no locale from the system, the value that the base class already holds stays.
        SystemLanguage = PreferredLanguage() ?? SystemLanguage;
    }

    public override bool IsFullScreen
    {
        get => window.IsFullScreen;
        // Going to full screen, Resize ignores the size given here; coming back, the present
        // ScreenSize is what the window is asked for.
        set => SetResolution((int)ScreenSize.X, (int)ScreenSize.Y, value);
    }

    public override bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public override bool CursorLocked
    {
        get => window.IsMouseLocked;
        set => window.IsMouseLocked = value;
    }

    public override int VSyncCount
    {
        get;
        set
        {
            field = value;
            // Longer intervals would halve the rate of any display; the frame limit does that job.
            SDL_GL_SetSwapInterval(Math.Min(value, 1));
        }
    }

    public override IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            var (width, height) = window.DisplaySize;
            // Sizes sort by width, then height, and Distinct drops the display's own size if it is
            // a common one. A display of 1920x1200 gets the five sizes from 1024x768 to 1920x1080,
            // then 1920x1200.
            return [.. CommonSizes.Where(size => size.Width <= width && size.Height <= height).Append((width, height)).Distinct().Order()];
        }
    }

    public override void SetResolution(int width, int height, bool fullScreen)
    {
        window.Resize(width, height, fullScreen);
        // Read back rather than taken from the arguments, because the system may grant another
        // size than the one asked for.
        ScreenSize = window.PixelSize;
    }

    public override void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    public override void WarmUpShaders(IReadOnlyList<ShaderVariant> variants) => window.WarmUpShaders(variants);

    public override IReadOnlyList<ShaderVariant> DrawnShaderVariants => window.DrawnShaderVariants;

    public override void PreparePictures(IEnumerable<Sprite> pictures)
    {
        foreach (var picture in pictures)
        {
            // Caught inside the loop, so that one broken picture does not keep the rest from being
            // decoded.
            try
            {
                picture.Decode();
            }
            catch (ContentException error)
            {
                // The frame that draws it meets the same fault, as it would have without this.
                Log.Error(error.Message);
            }
        }
    }

    public override SKImage Capture(bool withInterface) => window.Capture(withInterface);

    public override SKImage CaptureEnlarged(int factor) => window.CaptureEnlarged(factor);

    public override PendingJpeg NextJpeg(int width, int height)
    {
        var picture = base.NextJpeg(width, height);
        // The window holds a single request: another one made before the next frame takes its
        // place.
        window.TakeNextPicture(picture);
        return picture;
    }

    static string? PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        // The list is SDL's to allocate and ours to free, and only after the language has been
        // copied into a managed string.
        SDL_free(locales);
        return language;
    }
}
