using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Brings the drawn scene to the window, scaled and finished by its camera's effects, and blurs the window on request.</summary>
sealed class FinishPass(Gpu gpu)
{
    const int BlurHeight = 180;

    /// <summary>The effects' figures are in thousandths of the picture's width.</summary>
    const float Thousandth = 0.001f;

    readonly GL gl = gpu.Gl;
    readonly EffectsPass effects = new(gpu);
    readonly RenderTarget half = new(gpu, TargetKind.Color);
    readonly RenderTarget small = new(gpu, TargetKind.Color);
    readonly RenderTarget smeared = new(gpu, TargetKind.Color);

    /// <param name="depth">The picture's depth texture, or 0 for a picture without depth.</param>
    /// <param name="software">Edges are smoothed here only where no multisampling has done it.</param>
    public void Draw(RenderTarget picture, uint depth, Camera camera, int width, int height, bool software, RenderTarget? output)
    {
        var profile = camera.PostProcessing ?? Plain;
        var focusDepth = FocusDepth(camera);
        var features = effects.Prepare(profile, camera, picture, depth, focusDepth);
        if (profile.AntiAliasing.Enabled && software)
            features |= ShaderFeatures.SmoothEdges;
        if (camera.InvertAlpha)
            features |= ShaderFeatures.InvertAlpha;
        Bind(output, width, height);
        gpu.SetBlend(BlendMode.Opaque);
        gpu.Bind(TextureSlot.Surface, picture.Texture);
        var program = gpu.UseScreen("finish.frag", features);
        var grading = profile.ColorGrading;
        gl.Uniform4(program.Shift, new Vector4(
            1f / picture.Width, 1f / picture.Height, MathF.Pow(2, grading.PostExposure), grading.Enabled ? 1 : 0));
        gl.Uniform4(program.Tint, new Vector4(1f / width, 1f / height, 0, 1));
        var focus = profile.DepthOfField;
        var distances = depth != 0 ? camera.Far - camera.Near : 2 * camera.OrthographicSize;
        gl.Uniform4(program.Extra, new Vector4(focus.FocusRange, MathF.Max(focus.BlurRange, 0.01f), focus.Strength, distances));
        gl.Uniform4(program.Effects, new Vector4(
            profile.AmbientOcclusion.Intensity, profile.Bloom.Intensity, profile.Aberration.Intensity * Thousandth, focusDepth));
        gpu.Cover();
    }

    public void Blur(int width, int height, float amount)
    {
        half.CopyWindow(width, height, width / 2, height / 2);
        small.CopyFrom(half, BlurHeight * width / height, BlurHeight);
        effects.Smear(small, smeared, Vector2.UnitX);
        effects.Smear(smeared, small, Vector2.UnitY);
        Bind(null, width, height);
        gpu.SetBlend(BlendMode.Alpha);
        gpu.Bind(TextureSlot.Surface, small.Texture);
        var program = gpu.UseScreen("finish.frag");
        gl.Uniform4(program.Shift, new Vector4(1f / small.Width, 1f / small.Height, 1, 0));
        gl.Uniform4(program.Tint, new Vector4(1f / width, 1f / height, 0, amount));
        gpu.Cover();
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

    static PostProcessProfile Plain { get; } = new();

    /// <summary>Where the middle of the view meets the ground, as the depth texture holds it: 0 at the near plane, 1 at the far.</summary>
    static float FocusDepth(Camera camera)
    {
        var distance = camera.WorldToViewport(camera.ScreenToGround(camera.PixelSize / 2)).Z;
        return Math.Clamp((distance - camera.Near) / (camera.Far - camera.Near), 0, 1);
    }
}
