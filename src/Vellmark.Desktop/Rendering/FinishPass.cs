using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Brings the drawn scene to the window: scaled, smoothed, graded and blurred.</summary>
sealed class FinishPass(Gpu gpu)
{
    const int BlurHeight = 240;
    const float BlurStep = 1.3f;

    readonly GL gl = gpu.Gl;
    readonly RenderTarget small = new(gpu, TargetKind.Color);
    readonly RenderTarget halfBlurred = new(gpu, TargetKind.Color);

    public void Draw(RenderTarget scene, int width, int height, bool smoothEdges)
    {
        var blur = RenderSettings.Current.Blur;
        gpu.SetBlend(BlendMode.Opaque);
        if (blur < 1)
            Show(scene, width, height, opacity: 1, smoothEdges ? ShaderFeatures.SmoothEdges : default);
        if (blur <= 0)
            return;

        scene.CopyTo(small, BlurHeight * width / height, BlurHeight);
        Blur(small, halfBlurred, Vector2.UnitX);
        Blur(halfBlurred, small, Vector2.UnitY);
        gpu.SetBlend(blur < 1 ? BlendMode.Alpha : BlendMode.Opaque);
        Show(small, width, height, blur, default);
    }

    void Blur(RenderTarget from, RenderTarget to, Vector2 direction)
    {
        to.Bind(from.Width, from.Height);
        gpu.Bind(TextureSlot.Surface, from.Texture);
        gl.Uniform4(gpu.UseScreen("blur.frag").Shift, new Vector4(direction * BlurStep / new Vector2(from.Width, from.Height), 0, 0));
        gpu.Cover();
    }

    void Show(RenderTarget picture, int width, int height, float opacity, ShaderFeatures features)
    {
        var settings = RenderSettings.Current;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gpu.Bind(TextureSlot.Surface, picture.Texture);
        var program = gpu.UseScreen("finish.frag", features);
        gl.Uniform4(program.Shift, new Vector4(1f / picture.Width, 1f / picture.Height, settings.Exposure, settings.ColorGrading ? 1 : 0));
        gl.Uniform4(program.Tint, new Vector4(opacity));
        gpu.Cover();
    }
}
