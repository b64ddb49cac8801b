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

    public uint Texture { get; } = gpu.Gl.GenTexture();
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

    /// <summary>Becomes a copy, at a given size, of another target.</summary>
    public void CopyFrom(RenderTarget source, int width, int height) =>
        Copy(source.frameBuffer, source.Width, source.Height, width, height);

    /// <summary>Becomes a copy of the window at half its size.</summary>
    public void CopyWindow(int width, int height) => Copy(0, width, height, width / 2, height / 2);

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
            AttachTexture(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16, PixelFormat.DepthComponent);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return;
        }
        if (kind == TargetKind.Multisampled)
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, colorBuffer);
        else
            AttachTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba);
        if (kind != TargetKind.Color)
            AttachBuffer(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, depthBuffer);
    }

    void AttachTexture(FramebufferAttachment place, InternalFormat format, PixelFormat layout)
    {
        gpu.Bind(TextureSlot.Surface, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, layout, PixelType.UnsignedByte, null);
        gpu.SetSampling(smooth: true);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, Texture, 0);
    }

    void AttachBuffer(FramebufferAttachment place, InternalFormat format, uint buffer)
    {
        var samples = kind == TargetKind.Multisampled ? Samples : 0;
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
