using SkiaSharp;
using Vellmark.Engine.Ui;
using static SDL.SDL3;

namespace Vellmark.Desktop.Rendering;

/// <summary>Has Skia draw the current world's interface over what the window holds.</summary>
sealed class InterfaceRenderer : IDisposable
{
    public const int StencilBits = 8;

    readonly GRGlInterface functions;
    readonly GRContext context;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    public InterfaceRenderer()
    {
        // Some drivers hand out an address for any name, and Skia would then call EGL on a context that has none.
        functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        context = GRContext.CreateGl(functions) ?? throw new StartupException("The graphics driver cannot draw the interface.");
    }

    public void Draw(int width, int height, int minOrder, int maxOrder)
    {
        context.ResetContext();
        if (surface is null || (target!.Width, target.Height) != (width, height))
        {
            ReleaseSurface();
            var windowBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, windowBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        UiSystem.Current.Draw(surface.Canvas, minOrder, maxOrder);
        context.Flush();
    }

    /// <summary>Lets go of the pictures' textures; those still in use are uploaded again.</summary>
    public void ReleaseCopies()
    {
        context.ResetContext();
        context.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.Dispose();
        functions.Dispose();
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
