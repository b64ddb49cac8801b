using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Vellmark.Engine.Graphics.Texture;

namespace Vellmark.Desktop.Rendering;

/// <summary>The graphics card's copies of meshes, textures and shaders: made on first use, dropped when long unused.</summary>
sealed unsafe partial class Gpu(GL gl)
{
    const int KeptFrames = 600;
    const DrawElementsType IndexType = DrawElementsType.UnsignedInt;

    /// <summary>A software renderer is handed the draws in batches of about this many triangles.</summary>
    const int TrianglesPerSubmit = 5000;

    readonly Dictionary<Mesh, Copy> meshes = [];
    readonly Dictionary<Texture, Copy> textures = [];
    readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];
    readonly uint noVertices = gl.GenVertexArray();
    readonly uint frameBlock = gl.GenBuffer();
    readonly List<nint> runOffsets = [];
    readonly List<uint> runCounts = [];
    long frame, sceneStart;
    long unsubmitted;
    TriangleCounts counting;

    /// <summary>Where the triangles handed over are counted.</summary>
    public TrianglePass Pass { get; set; }

    /// <summary>The triangles handed over in the last whole frame, by pass.</summary>
    public TriangleCounts LastFrame { get; private set; }

    public GL Gl => gl;
    public FrameUniforms Frame { get; private set; }

    /// <summary>The processor stands in for a graphics card, so every pixel counts.</summary>
    public bool IsSoftware { get; } =
        gl.GetStringS(StringName.Renderer) is var name && (name.Contains("llvmpipe") || name.Contains("Software"));

    public void BeginFrame()
    {
        LastFrame = counting;
        counting = default;
        Pass = TrianglePass.Other;
        if (++frame % KeptFrames == 0)
            DropUnusedSince(frame - KeptFrames);
    }

    /// <summary>Lets go of every mesh and texture, for a new scene. The shaders stay, and count as unused by it.</summary>
    public void DropAll()
    {
        DropUnusedSince(long.MaxValue);
        sceneStart = frame;
    }

    public void SetFrame(FrameUniforms uniforms)
    {
        Frame = uniforms;
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, frameBlock);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(FrameUniforms), &uniforms, BufferUsageARB.StreamDraw);
    }

    public ShaderProgram UseSurface(ShaderFeatures features) => Use(SurfaceShader, features);

    public ShaderProgram UseScreen(string fragmentFile, ShaderFeatures features = default) => Use(fragmentFile, features);

    /// <summary>
    /// On a software renderer, starts the threads that fill pixels on what has been drawn so far. They otherwise wait until
    /// a picture is read or shown, while this thread prepares every draw before them, and so the two would take turns.
    /// </summary>
    public void Submit()
    {
        unsubmitted = 0;
        if (IsSoftware)
            gl.Flush();
    }

    /// <summary>Runs the current screen shader over the whole target.</summary>
    public void Cover()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    public void SetBlend(BlendMode mode)
    {
        Switch(EnableCap.Blend, mode != BlendMode.Opaque);
        var kept = mode == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, BlendingFactor.Zero, BlendingFactor.One);
    }

    /// <param name="meshToView">When given, the parts of a large mesh that lie outside that view are skipped.</param>
    /// <param name="part">When given with a view, so are those that lie outside this part of the mesh.</param>
    public void Draw(Mesh mesh, int instances, in Matrix4x4? meshToView, in CirclePart? part = null)
    {
        if (!meshes.TryGetValue(mesh, out var copy))
            meshes[mesh] = copy = CreateVertexArray();
        gl.BindVertexArray(copy.Handle);
        if (copy.Refresh(mesh.Version, frame))
        {
            var usage = mesh.Version > 1 ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
            copy.Clusters = mesh is { Version: 1, TriangleCount: >= MeshClusters.LeastTriangles } ? new MeshClusters(mesh) : null;
        }
        if (copy.Clusters is null || meshToView is not { } view)
        {
            gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, IndexType, null, (uint)instances);
            unsubmitted += (long)mesh.TriangleCount * instances;
            counting.Add(Pass, (long)mesh.TriangleCount * instances);
        }
        else
        {
            copy.Clusters.FindVisible(view, runOffsets, runCounts, part);
            fixed (uint* counts = CollectionsMarshal.AsSpan(runCounts))
            fixed (nint* offsets = CollectionsMarshal.AsSpan(runOffsets))
                gl.MultiDrawElements(PrimitiveType.Triangles, counts, IndexType, (void**)offsets, (uint)runCounts.Count);
            var drawn = 0L;
            foreach (var count in runCounts)
                drawn += count / 3;
            unsubmitted += drawn;
            counting.Add(Pass, drawn);
        }
        if (unsubmitted >= TrianglesPerSubmit)
            Submit();
    }

    public void Bind(TextureSlot slot, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Bind(TextureSlot slot, Texture texture)
    {
        if (!textures.TryGetValue(texture, out var copy))
            textures[texture] = copy = new Copy(gl.GenTexture());
        Bind(slot, copy.Handle);
        if (!copy.Refresh(texture.Version, frame))
            return;
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D<Color32>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        SetSampling(texture.Smooth, texture.Repeat);
    }

    /// <summary>Sets how the texture bound last is read.</summary>
    public void SetSampling(bool smooth, bool repeat = false)
    {
        var (filter, wrap) = (smooth ? GLEnum.Linear : GLEnum.Nearest, repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    ShaderProgram Use(string fragmentFile, ShaderFeatures features)
    {
        var program = Make(fragmentFile, features);
        program.LastUsed = frame;
        gl.UseProgram(program.Handle);
        return program;
    }

    ShaderProgram Make(string fragmentFile, ShaderFeatures features)
    {
        if (!programs.TryGetValue((fragmentFile, features), out var program))
            programs[(fragmentFile, features)] = program = new ShaderProgram(gl, VertexShaderOf(fragmentFile), fragmentFile, features);
        return program;
    }

    Copy CreateVertexArray()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.Handle);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        Vertex layout;
        var start = (byte*)&layout;
        Describe(0, 3, VertexAttribPointerType.Float, (byte*)&layout.Position - start);
        Describe(1, 3, VertexAttribPointerType.Float, (byte*)&layout.Normal - start);
        Describe(2, 2, VertexAttribPointerType.Float, (byte*)&layout.Uv - start);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, (byte*)&layout.Color - start, normalized: true);
        Describe(4, 3, VertexAttribPointerType.UnsignedByte, &layout.Bone - start);
        return copy;
    }

    void Describe(uint location, int size, VertexAttribPointerType type, long offset, bool normalized = false)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, normalized, (uint)sizeof(Vertex), (void*)offset);
    }

    void DropUnusedSince(long since)
    {
        DropUnused(meshes, since, copy =>
        {
            gl.DeleteVertexArray(copy.Handle);
            gl.DeleteBuffers([copy.Vertices, copy.Indices]);
        });
        DropUnused(textures, since, copy => gl.DeleteTexture(copy.Handle));
    }

    static void DropUnused<T>(Dictionary<T, Copy> copies, long since, Action<Copy> delete) where T : notnull
    {
        foreach (var (original, copy) in copies)
        {
            if (copy.LastUsed < since && copies.Remove(original))
                delete(copy);
        }
    }

    sealed record Copy(uint Handle, uint Vertices = 0, uint Indices = 0)
    {
        int version = -1;

        public long LastUsed { get; private set; }
        public MeshClusters? Clusters { get; set; }

        /// <summary>Notes a use, and tells whether the original has changed since the last.</summary>
        public bool Refresh(int currentVersion, long frame)
        {
            var changed = version != currentVersion;
            (version, LastUsed) = (currentVersion, frame);
            return changed;
        }
    }
}
