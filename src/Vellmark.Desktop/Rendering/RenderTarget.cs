using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

enum TargetKind { Color, ColorAndDepth, Multisampled, ShadowDepth }

/// <summary>An off-screen picture that takes whatever size it is bound with.</summary>
sealed unsafe class RenderTarget(Gpu gpu, TargetKind kind)
{
    const uint Samples = 4;

    readonly GL gl = gpu.Gl;
    readonly uint frameBuffer = gpu.Gl.GenFramebuffer();
    readonly uint colorBuffer = gpu.Gl.GenRenderbuffer();
    readonly uint depthBuffer = gpu.Gl.GenRenderbuffer();
    uint colorOnly;

    public uint Texture { get; } = gpu.Gl.GenTexture();

    /// <summary>The depth of what was drawn, 0 at the near plane and 1 at the far one, in a target with depth.</summary>
    public uint DepthTexture { get; } = kind == TargetKind.ColorAndDepth ? gpu.Gl.GenTexture() : 0;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Bind(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Allocate();
    }

    /// <summary>Draws to its colour alone, at the size it has, so that its depth texture can be read meanwhile.</summary>
    public void BindColor()
    {
        if (colorOnly == 0)
        {
            colorOnly = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, colorOnly);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, colorOnly);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Becomes a copy, at a given size, of another target.</summary>
    public void CopyFrom(RenderTarget source, int width, int height) =>
        Copy(source.frameBuffer, source.Width, source.Height, width, height);

    /// <summary>Becomes a copy of another target of the same size, its depth included.</summary>
    public void CopyWithDepthFrom(RenderTarget source)
    {
        Copy(source.frameBuffer, source.Width, source.Height, source.Width, source.Height);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Takes a rectangle of pixels from another target of its size, where they lie in that one.</summary>
    public void CopyRectangleFrom(RenderTarget source, PixelRectangle area)
    {
        Bind(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.frameBuffer);
        var buffer = kind == TargetKind.ShadowDepth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.BlitFramebuffer(area.Left, area.Bottom, area.Right, area.Top, area.Left, area.Bottom, area.Right, area.Top,
            buffer, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Becomes a copy of another target of its size moved by whole pixels; what comes in from beyond its edges is left as it was.
    /// </summary>
    public void CopyShiftedFrom(RenderTarget source, int right, int up)
    {
        Bind(source.Width, source.Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.frameBuffer);
        var (left, bottom) = (Math.Max(0, -right), Math.Max(0, -up));
        var (width, height) = (Width - Math.Abs(right), Height - Math.Abs(up));
        var buffer = kind == TargetKind.ShadowDepth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.BlitFramebuffer(left, bottom, left + width, bottom + height, left + right, bottom + up, left + right + width,
            bottom + up + height, buffer, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Becomes a copy of the window, at a given size.</summary>
    public void CopyWindow(int windowWidth, int windowHeight, int width, int height) => Copy(0, windowWidth, windowHeight, width, height);

    void Copy(uint source, int sourceWidth, int sourceHeight, int width, int height)
    {
        Bind(width, height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        var (buffer, filter) = kind == TargetKind.ShadowDepth
            ? (ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest)
            : (ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        gl.BlitFramebuffer(0, 0, sourceWidth, sourceHeight, 0, 0, Width, Height, buffer, filter);
    }

    void Allocate()
    {
        if (kind == TargetKind.ShadowDepth)
        {
            AttachTexture(Texture, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16, PixelFormat.DepthComponent);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return;
        }
        if (kind == TargetKind.Multisampled)
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, colorBuffer);
        else
            AttachTexture(Texture, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        // The effects read the scene's depth, so it is kept in a texture.
        if (kind == TargetKind.ColorAndDepth)
        {
            AttachTexture(DepthTexture, FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8,
                PixelFormat.DepthStencil, PixelType.UnsignedInt248, smooth: false);
        }
        else if (kind == TargetKind.Multisampled)
            AttachBuffer(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, depthBuffer);
    }

    void AttachTexture(uint texture, FramebufferAttachment place, InternalFormat format, PixelFormat layout,
        PixelType type = PixelType.UnsignedByte, bool smooth = true)
    {
        gpu.Bind(TextureSlot.Surface, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, layout, type, null);
        gpu.SetSampling(smooth);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture, 0);
    }

    void AttachBuffer(FramebufferAttachment place, InternalFormat format, uint buffer)
    {
        var samples = kind == TargetKind.Multisampled ? Samples : 0;
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}

/// <summary>Pixels of a target from the left and bottom edges up to, but not including, the right and top ones.</summary>
readonly record struct PixelRectangle(int Left, int Bottom, int Right, int Top)
{
    public bool Overlaps(in PixelRectangle other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public bool Holds(in PixelRectangle other) =>
        Left <= other.Left && other.Right <= Right && Bottom <= other.Bottom && other.Top <= Top;

    /// <summary>Wider by as many pixels on every side, within a target of the given size.</summary>
    public PixelRectangle Grown(int by, int width, int height) => new(
        Math.Max(Left - by, 0), Math.Max(Bottom - by, 0), Math.Min(Right + by, width), Math.Min(Top + by, height));

    public PixelRectangle Including(in PixelRectangle other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
