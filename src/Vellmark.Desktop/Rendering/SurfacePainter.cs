/*
 * Turns a draw item into GL state and one call to the Gpu. Paint gathers features from the
 * material and the frame, Fill asks for one flat colour, and both end in Draw, which picks the
 * program and sets its uniforms, culling and view. Lighting, HasCellMaps and the Gpu's frame must
 * be set before the draws that rely on them.
 */
using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>Draws single items, with the shader variant that their material and the frame call for.</summary>
sealed unsafe class SurfacePainter(Gpu gpu)
{
    /// <summary>
    /// With any of these the vertices do not simply follow one matrix, so Draw hands the Gpu null
    /// instead of a combined one.
    /// </summary>
    const ShaderFeatures Displacing = ShaderFeatures.Skinned | ShaderFeatures.Outline | ShaderFeatures.RoomShadow;

    readonly GL gl = gpu.Gl;
    /// <summary>
    /// Scratch space that each draw fills again from the start; a renderer may have no more than
    /// MaxBones bones.
    /// </summary>
    readonly Matrix4x4[] matrices = new Matrix4x4[MeshRenderer.MaxBones];

    /// <summary>What this frame offers to lit surfaces.</summary>
    public ShaderFeatures Lighting { get; set; }

    public bool HasCellMaps { get; set; }

    public void Paint(in DrawItem item, ShaderFeatures features = default)
    {
        var material = item.Material;
        if (material.Lit)
            features |= ShaderFeatures.Lit | Lighting;
        if (material.FogOfWar && HasCellMaps)
            features |= ShaderFeatures.Fogged;
        if (material.Texture is { } texture)
        {
            features |= ShaderFeatures.Textured;
            gpu.Bind(TextureSlot.Surface, texture);
        }
        Draw(item, features, item.Color, default, instances: 1);
    }

    /// <summary>Draws an item's shape in one colour.</summary>
    public void Fill(
        in DrawItem item, Color color = default, ShaderFeatures features = default, Vector4 extra = default, int instances = 1) =>
        Draw(item, features | ShaderFeatures.Solid, color, extra, instances);

    void Draw(in DrawItem item, ShaderFeatures features, Color color, Vector4 extra, int instances)
    {
        var count = 1;
        matrices[0] = item.Renderer.Matrix;
        if (item.Renderer is MeshRenderer { Bones.Count: > 0 } jointed)
        {
            features |= ShaderFeatures.Skinned;
            // The loop's counter is also the number of matrices sent: 1 without bones, 20 with 20
            // bones, the first of which replaces the renderer's own matrix.
            for (count = 0; count < jointed.Bones.Count; count++)
                matrices[count] = jointed.BoneMatrix(count);
        }

        // The features must be complete by here, as they choose the program whose uniforms are set
        // next.
        var program = gpu.UseSurface(features);
        fixed (Matrix4x4* first = matrices)
            gl.UniformMatrix4(program.Model, (uint)count, false, (float*)first);
        gl.Uniform4(program.Tint, color.ToVector4());
        gl.Uniform4(program.Shift, new Vector4(item.Renderer.UvOffset, item.Material.DepthBias, 0));
        gl.Uniform4(program.Extra, extra);

        // Sheets such as roofs must shade from either side.
        gpu.Switch(EnableCap.CullFace, !item.Material.DoubleSided && (features & ShaderFeatures.FromSun) == 0);
        // A mirroring matrix, such as a scale of (-1, 1, 1) with determinant -1, reverses the
        // triangles' winding, so the front face is reversed with it.
        gl.FrontFace(item.Renderer.Matrix.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        var view = (features & ShaderFeatures.FromSun) != 0 ? gpu.Frame.SunProjection : gpu.Frame.ViewProjection;
        gpu.Draw(item.Mesh, instances, (features & Displacing) == 0 ? matrices[0] * view : null, FadePart(item, features));
    }

    /// <summary>A wall drawn in halves about the fade needs only the stretches that reach its half.</summary>
    CirclePart? FadePart(in DrawItem item, ShaderFeatures features)
    {
        // The circle is not taken into the mesh's own space, so it is used only where the identity
        // matrix makes that the same as the world's.
        if ((features & (ShaderFeatures.WallSolid | ShaderFeatures.WallFaded)) == 0 || !item.Renderer.Matrix.IsIdentity)
            return null;
        var fade = gpu.Frame.WallFade;
        return new CirclePart(new Vector2(fade.X, fade.Y), fade.Z, Inside: (features & ShaderFeatures.WallFaded) != 0);
    }
}
