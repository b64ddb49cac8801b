using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Makes the small pictures that the finishing pass blends in: softened, glowing and shaded by creases.</summary>
sealed class EffectsPass(Gpu gpu)
{
    /// <summary>Softening and glow are made at a quarter of the picture's size, crease shading at half.</summary>
    const int SoftShrink = 4, OcclusionShrink = 2;

    /// <summary>How far apart the blur's reads are, in pixels of the small picture.</summary>
    const float Spread = 1.5f;

    readonly GL gl = gpu.Gl;
    readonly RenderTarget soft = new(gpu, TargetKind.Color);
    readonly RenderTarget occlusion = new(gpu, TargetKind.Color);
    readonly RenderTarget work = new(gpu, TargetKind.Color);

    /// <summary>Prepares what the profile's enabled effects need, and binds it for the finishing pass.</summary>
    /// <param name="depth">The picture's depth texture, or 0 for a picture without depth.</param>
    /// <param name="focusDepth">The depth in focus, as the depth texture holds it.</param>
    public ShaderFeatures Prepare(PostProcessProfile profile, Camera camera, RenderTarget picture, uint depth, float focusDepth)
    {
        var features = ShaderFeatures.None;
        var (focus, glowing) = (profile.DepthOfField.Enabled, profile.Bloom.Enabled);
        // On a software renderer each pass costs more than its few pixels, so the softened picture and the glow are
        // one: its alpha holds how much of each pixel glows.
        if (focus || glowing)
        {
            Reduce(picture, soft, profile.Bloom.Threshold);
            Smear(soft, work, Vector2.UnitX * Spread);
            Smear(work, soft, Vector2.UnitY * Spread);
            gpu.Bind(TextureSlot.Soft, soft.Texture);
            features |= (focus ? ShaderFeatures.DepthOfField : 0) | (focus && depth != 0 ? ShaderFeatures.FocusByDepth : 0)
                | (glowing ? ShaderFeatures.Bloom : 0);
        }
        if (profile.AmbientOcclusion.Enabled && depth != 0)
        {
            Shade(camera, picture, depth, profile, focusDepth);
            gpu.Bind(TextureSlot.Occlusion, occlusion.Texture);
            features |= ShaderFeatures.Occlusion;
        }
        if (profile.Aberration.Enabled)
            features |= ShaderFeatures.Aberration;
        if (depth != 0)
            gpu.Bind(TextureSlot.Depth, depth);
        return features;
    }

    /// <summary>Blurs one picture into another of the same size, along a direction in pixels.</summary>
    public void Smear(RenderTarget from, RenderTarget to, Vector2 direction)
    {
        to.Bind(from.Width, from.Height);
        gpu.Bind(TextureSlot.Surface, from.Texture);
        gl.Uniform4(gpu.UseScreen("blur.frag").Shift, new Vector4(direction / new Vector2(from.Width, from.Height), 0, 0));
        gpu.Cover();
    }

    void Reduce(RenderTarget from, RenderTarget to, float glowing)
    {
        to.Bind(from.Width / SoftShrink, from.Height / SoftShrink);
        gpu.Bind(TextureSlot.Surface, from.Texture);
        var program = gpu.UseScreen("reduce.frag");
        gl.Uniform4(program.Shift, new Vector4(1f / from.Width, 1f / from.Height, glowing, 0));
        gpu.Cover();
    }

    /// <summary>Shades the creases, and works out by the depth how much each pixel is softened.</summary>
    void Shade(Camera camera, RenderTarget picture, uint depth, PostProcessProfile profile, float focusDepth)
    {
        occlusion.Bind(picture.Width / OcclusionShrink, picture.Height / OcclusionShrink);
        gpu.Bind(TextureSlot.Depth, depth);
        var program = gpu.UseScreen("occlusion.frag");
        var worldUnit = new Vector2(1 / camera.Aspect, 1) / (2 * camera.OrthographicSize);
        gl.Uniform4(program.Shift, new Vector4(worldUnit, profile.AmbientOcclusion.Radius, 0));
        gl.Uniform4(program.Extra, new Vector4(camera.Far - camera.Near, 0, 0, 0));
        var focus = profile.DepthOfField;
        gl.Uniform4(program.Effects, new Vector4(focus.FocusRange, MathF.Max(focus.BlurRange, 0.01f), focus.Strength, focusDepth));
        gpu.Cover();
    }
}
