using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Vellmark.Desktop.Rendering;
using static SDL.SDL3;

namespace Vellmark.Desktop;

/// <summary>A window that shows the current world. It belongs to the thread that opened it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const int LeastWidth = 640, LeastHeight = 360;
    const float UnscaledDpi = 96;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly SceneRenderer scene;
    readonly InterfaceRenderer overlay;
    readonly List<ShaderVariant> warmUps = [];
    (World?, int Generation) shownScene;
    (PendingJpeg Picture, (World, int Generation) Scene)? nextPicture;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(int width = 1280, int height = 720)
    {
        // The game tells fingers from the mouse by itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure($"There is no display to open a window on ({SDL_GetError()}).");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("There is no display to open a window on.");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, InterfaceRenderer.StencilBits);
        window = SDL_CreateWindow("Vellmark", width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw Failure($"The game needs OpenGL 3.3, which this graphics driver does not offer ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(window, LeastWidth, LeastHeight);
        SDL_StartTextInput(window);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        scene = new SceneRenderer(gl);
        overlay = new InterfaceRenderer();
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The screen's pixels per inch, taking an unscaled desktop as 96.</summary>
    public float Dpi => SDL_GetWindowDisplayScale(window) * UnscaledDpi;

    public bool IsFullScreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The pointer is hidden and kept in the window, which reports only how far the mouse moves.</summary>
    public bool IsMouseLocked
    {
        get => SDL_GetWindowRelativeMouseMode(window);
        set => SDL_SetWindowRelativeMouseMode(window, value);
    }

    /// <summary>The name that the graphics driver gives itself.</summary>
    public string RendererName => gl.GetStringS(StringName.Renderer);

    internal GraphicsDevice Graphics => new(
        RendererName, "OpenGL", gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Version),
        gl.GetStringS(StringName.ShadingLanguageVersion));

    internal (int Width, int Height) DisplaySize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(window));
            return ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    /// <summary>Sets the size in pixels that the window has whenever it does not fill the screen.</summary>
    public void Resize(int width, int height, bool fullScreen = false)
    {
        SDL_SetWindowFullscreen(window, fullScreen);
        var density = SDL_GetWindowPixelDensity(window);
        if (!fullScreen)
            SDL_SetWindowSize(window, (int)(width / density), (int)(height / density));
        SDL_SyncWindow(window);
        if (!fullScreen)
            KeepOnDisplay();
    }

    /// <summary>The window rectangle on its display, in the display's units.</summary>
    public (int X, int Y, int Width, int Height) Bounds
    {
        get
        {
            int x, y, width, height;
            SDL_GetWindowPosition(window, &x, &y);
            SDL_GetWindowSize(window, &width, &height);
            return (x, y, width, height);
        }
    }

    // A window grown past the edge of its display would keep part of the game out of sight.
    void KeepOnDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable))
            return;
        var (x, y, width, height) = Bounds;
        if (x < usable.x || y < usable.y || x + width > usable.x + usable.w || y + height > usable.y + usable.h)
        {
            SDL_SetWindowPosition(window, usable.x + Math.Max(0, (usable.w - width) / 2), usable.y + Math.Max(0, (usable.h - height) / 2));
            SDL_SyncWindow(window);
        }
    }

    /// <summary>Draws the current world and shows it.</summary>
    public void Present()
    {
        Draw(withInterface: true);
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Draws the current world and returns the picture.</summary>
    public SKImage Capture(bool withInterface = true)
    {
        var (width, height) = Draw(withInterface);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return ReadPicture(width, height);
    }

    /// <summary>Draws the current world's scene at a multiple of the window's size and returns the picture.</summary>
    public SKImage CaptureEnlarged(int factor)
    {
        var (width, height) = (factor * (int)PixelSize.X, factor * (int)PixelSize.Y);
        scene.DrawOffscreen(width, height);
        return ReadPicture(width, height);
    }

    /// <summary>The triangles that the last whole picture of the scene handed the graphics card, by pass.</summary>
    public TriangleCounts TrianglesDrawn => scene.TrianglesDrawn;

    /// <summary>The layers that the last picture's outlines took: each costs a picture of its shapes, drawn and read back.</summary>
    public int OutlineLayers => scene.OutlineLayers;

    public IReadOnlyList<ShaderVariant> DrawnShaderVariants => [.. scene.DrawnVariants];

    /// <summary>Makes these shader variants before the next frame is drawn, where the graphics context is current.</summary>
    public void WarmUpShaders(IEnumerable<ShaderVariant> variants) => warmUps.AddRange(variants);

    /// <summary>Has the next frame of the current scene hand its picture, without the interface, to a request.</summary>
    public void TakeNextPicture(PendingJpeg picture) => nextPicture = (picture, (World.Current, World.Current.Scene.Generation));

    /// <summary>Writes a picture of the current world to a PNG file.</summary>
    public void Screenshot(string path)
    {
        using var picture = Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        audio?.Dispose();
        overlay.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static StartupException Failure(string message)
    {
        SDL_Quit();
        return new StartupException(message);
    }

    SKImage ReadPicture(int width, int height)
    {
        using var upright = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var pixels = ReadUpsideDown(width, height);
        upright.Canvas.Scale(1, -1, 0, height / 2f);
        upright.Canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    /// <summary>The pixels drawn so far, in the graphics card's order of rows, bottom first.</summary>
    SKImage ReadUpsideDown(int width, int height)
    {
        using var bottomUp = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());
        return SKImage.FromBitmap(bottomUp);
    }

    (int Width, int Height) Draw(bool withInterface)
    {
        var current = (World.Current, World.Current.Scene.Generation);
        if (shownScene == current)
            return DrawScene(withInterface);

        // Scenes change behind a fade, where a full collection goes unnoticed. It waits for the new scene's first picture,
        // which builds the scenery in view, so that what building leaves over goes too: a collection that only sweeps leaves
        // it behind as holes in the heap, room that the collector keeps and that varies with the scenes shown before.
        shownScene = current;
        scene.ReleaseCopies();
        overlay.ReleaseCopies();
        var size = DrawScene(withInterface);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreed();
        return size;
    }

    (int Width, int Height) DrawScene(bool withInterface)
    {
        if (warmUps.Count > 0)
        {
            scene.WarmUp(warmUps);
            warmUps.Clear();
        }

        var (width, height) = ((int)PixelSize.X, (int)PixelSize.Y);
        scene.Draw(width, height);
        if (nextPicture is ({ } picture, var asked))
        {
            // A picture of another scene would show the wrong place; the request then takes its own when it is needed.
            nextPicture = null;
            if (asked == shownScene)
            {
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                picture.Take(ReadUpsideDown(width, height), upsideDown: true);
            }
        }
        if (!withInterface)
            return (width, height);

        // The camera's effects finish the canvases that are its picture; the blur takes in everything below its own order.
        var settings = RenderSettings.Current;
        var pictureBelow = SceneRenderer.CanvasesBelow;
        int? blurBelow = settings.Blur > 0 ? settings.BlurBelowOrder : null;
        var drawnBelow = int.MinValue;
        var finishFirst = pictureBelow is { } first && !(blurBelow < first);
        if (finishFirst)
            FinishCanvasesBelow(pictureBelow!.Value);
        if (blurBelow is { } blurred)
        {
            DrawCanvasesBelow(blurred);
            scene.BlurWindow(width, height, settings.Blur);
        }
        if (!finishFirst && pictureBelow is { } last)
            FinishCanvasesBelow(last);
        overlay.Draw(width, height, drawnBelow, int.MaxValue);
        return (width, height);

        void FinishCanvasesBelow(int order)
        {
            DrawCanvasesBelow(order);
            scene.FinishCanvases(width, height);
        }

        void DrawCanvasesBelow(int order)
        {
            if (order > drawnBelow)
                overlay.Draw(width, height, drawnBelow, order - 1);
            drawnBelow = Math.Max(drawnBelow, order);
        }
    }
}
