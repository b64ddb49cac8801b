using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Makes the small pictures that the finishing pass blends in: softened, glowing and shaded by creases.</summary>
sealed class EffectsPass(Gpu gpu)
{
    /// <summary>Softening and glow are made at a quarter of the picture's size, crease shading at half.</summary>
    const int SoftShrink = 4, OcclusionShrink = 2;

    readonly GL gl = gpu.Gl;
    readonly RenderTarget soft = new(gpu, TargetKind.Color);
    readonly RenderTarget glow = new(gpu, TargetKind.Color);
    readonly RenderTarget occlusion = new(gpu, TargetKind.Color);
    readonly RenderTarget work = new(gpu, TargetKind.Color);

    /// <summary>Prepares what the profile's enabled effects need, and binds it for the finishing pass.</summary>
    /// <param name="depth">The picture's depth texture, or 0 for a picture without depth.</param>
    public ShaderFeatures Prepare(PostProcessProfile profile, Camera camera, RenderTarget picture, uint depth)
    {
        var features = ShaderFeatures.None;
        if (profile.DepthOfField.Enabled)
        {
            Reduce(picture, soft, glowing: null);
            Smear(soft, work, Vector2.UnitX);
            Smear(work, soft, Vector2.UnitY);
            gpu.Bind(TextureSlot.Soft, soft.Texture);
            features |= ShaderFeatures.DepthOfField | (depth != 0 ? ShaderFeatures.FocusByDepth : 0);
        }
        if (profile.Bloom.Enabled)
        {
            Reduce(picture, glow, profile.Bloom.Threshold);
            // Twice, the second time wider, for a glow that fades out smoothly.
            for (var spread = 1; spread <= 2; spread++)
            {
                Smear(glow, work, Vector2.UnitX * spread);
                Smear(work, glow, Vector2.UnitY * spread);
            }
            gpu.Bind(TextureSlot.Glow, glow.Texture);
            features |= ShaderFeatures.Bloom;
        }
        if (profile.AmbientOcclusion.Enabled && depth != 0)
        {
            Shade(camera, picture, depth, profile.AmbientOcclusion.Radius);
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

    void Reduce(RenderTarget from, RenderTarget to, float? glowing)
    {
        to.Bind(from.Width / SoftShrink, from.Height / SoftShrink);
        gpu.Bind(TextureSlot.Surface, from.Texture);
        var program = gpu.UseScreen("reduce.frag");
        gl.Uniform4(program.Shift, new Vector4(1f / from.Width, 1f / from.Height, glowing ?? 0, glowing is null ? 0 : 1));
        gpu.Cover();
    }

    void Shade(Camera camera, RenderTarget picture, uint depth, float radius)
    {
        occlusion.Bind(picture.Width / OcclusionShrink, picture.Height / OcclusionShrink);
        gpu.Bind(TextureSlot.Depth, depth);
        var program = gpu.UseScreen("occlusion.frag");
        var worldUnit = new Vector2(1 / camera.Aspect, 1) / (2 * camera.OrthographicSize);
        gl.Uniform4(program.Shift, new Vector4(worldUnit, radius, 0));
        gl.Uniform4(program.Extra, new Vector4(camera.Far - camera.Near, 0, 0, 0));
        gpu.Cover();
    }
}
