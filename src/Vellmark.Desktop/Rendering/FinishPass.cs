using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Brings the drawn scene to the window, scaled, smoothed and graded, and blurs the window on request.</summary>
sealed class FinishPass(Gpu gpu)
{
    const int BlurHeight = 180;

    readonly GL gl = gpu.Gl;
    readonly RenderTarget half = new(gpu, TargetKind.Color);
    readonly RenderTarget small = new(gpu, TargetKind.Color);
    readonly RenderTarget smeared = new(gpu, TargetKind.Color);

    public void Draw(RenderTarget scene, int width, int height, bool smoothEdges, RenderTarget? output)
    {
        var settings = RenderSettings.Current;
        Bind(output, width, height);
        Show(scene, opacity: 1, settings.Exposure, settings.ColorGrading, smoothEdges);
    }

    public void Blur(int width, int height, float amount)
    {
        half.CopyWindow(width, height);
        small.CopyFrom(half, BlurHeight * width / height, BlurHeight);
        Smear(small, smeared, Vector2.UnitX);
        Smear(smeared, small, Vector2.UnitY);
        Bind(null, width, height);
        Show(small, amount);
    }

    /// <summary>Draws to a target from now on, or without one to the window.</summary>
    public void Bind(RenderTarget? output, int width, int height)
    {
        if (output is not null)
        {
            output.Bind(width, height);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    void Smear(RenderTarget from, RenderTarget to, Vector2 direction)
    {
        to.Bind(from.Width, from.Height);
        gpu.Bind(TextureSlot.Surface, from.Texture);
        gl.Uniform4(gpu.UseScreen("blur.frag").Shift, new Vector4(direction / new Vector2(from.Width, from.Height), 0, 0));
        gpu.Cover();
    }

    void Show(RenderTarget picture, float opacity, float exposure = 1, bool graded = false, bool smoothEdges = false)
    {
        gpu.SetBlend(opacity < 1 ? BlendMode.Alpha : BlendMode.Opaque);
        gpu.Bind(TextureSlot.Surface, picture.Texture);
        var program = gpu.UseScreen("finish.frag", smoothEdges ? ShaderFeatures.SmoothEdges : default);
        gl.Uniform4(program.Shift, new Vector4(1f / picture.Width, 1f / picture.Height, exposure, graded ? 1 : 0));
        gl.Uniform4(program.Tint, new Vector4(opacity));
        gpu.Cover();
    }
}
