using System.Runtime.InteropServices;

namespace Vellmark.Engine.Graphics;

/// <summary>Collects flat-shaded shapes into one mesh. Corners go clockwise seen from the front.</summary>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    /// <summary>Applied to everything added; see <see cref="At(Vector3, float, float, float)"/>. It may mirror.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The bone that carries whatever is added next.</summary>
    public int Bone { get; set; }

    /// <summary>How far whatever is added next shines by itself, 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>How far the wind moves whatever is added next, 0 to 1.</summary>
    public float Sway { get; set; }

    /// <summary>The corners so far, which may be changed in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;
    public bool IsEmpty => indices.Count == 0;

    bool Mirrors => Transform.GetDeterminant() < 0;

    /// <summary>Moves and turns what is added until the result is disposed: <c>using (mesh.At(place, yaw: 90)) ...</c></summary>
    public Scope At(Vector3 position, float yaw = 0, float pitch = 0, float roll = 0) =>
        At(Matrix4x4.CreateFromQuaternion(Angles.Euler(pitch, yaw, roll)) * Matrix4x4.CreateTranslation(position));

    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this, Transform);
        Transform = local * Transform;
        return scope;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Polygon([a, b, c], color);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) => Polygon([a, b, c, d], color);

    /// <summary>A quad with a colour at each corner.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color atA, Color atB, Color atC, Color atD) =>
        Face([a, b, c, d], [atA, atB, atC, atD], []);

    /// <summary>A quad that shows a whole texture, from the bottom left corner by the top left and top right.</summary>
    public MeshBuilder TexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        Face([a, b, c, d], [color], [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX]);

    /// <summary>A level rectangle that faces up and shows a whole texture; the size is along X and Z.</summary>
    public MeshBuilder Floor(Vector3 center, Vector2 size, Color color)
    {
        var (x, z) = (Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2);
        return TexturedQuad(center - x - z, center - x + z, center + x + z, center + x - z, color);
    }

    /// <summary>A flat convex face.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> corners, Color color) => Face(corners, [color], []);

    /// <summary>A flat convex face with one colour or one for each corner, and texture coordinates or none.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors, ReadOnlySpan<Vector2> uvs)
    {
        var first = vertices.Count;
        for (var i = 0; i < corners.Length; i++)
            AddVertex(corners[i], colors[Math.Min(i, colors.Length - 1)], uvs.IsEmpty ? default : uvs[i]);

        var face = Vertices[first..];
        var normal = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
        {
            normal += Vector3.Cross(face[i - 1].Position - face[0].Position, face[i].Position - face[0].Position);
            AddTriangle(first, first + i - 1, first + i);
        }
        normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(Mirrors ? -normal : normal);
        foreach (ref var vertex in face)
            vertex.Normal = normal;
        return this;
    }

    /// <summary>Adds one upward-facing corner and returns its index, for meshes that share corners.</summary>
    public int AddVertex(Vector3 position, Color color, Vector2 uv = default)
    {
        vertices.Add(new Vertex(Vector3.Transform(position, Transform), Vector3.UnitY, color, uv)
        {
            Bone = (byte)Bone,
            Glow = Color.ToByte(Glow),
            Sway = Color.ToByte(Sway),
        });
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (Mirrors)
            (b, c) = (c, b);
        indices.AddRange(a, b, c);
    }

    /// <summary>Adds a copy of a mesh, its bone numbers counted from <see cref="Bone"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4? transform = null, Color? tint = null)
    {
        using var scope = At(transform ?? Matrix4x4.Identity);
        var matrix = Transform;
        var normals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        var first = vertices.Count;
        vertices.AddRange(mesh.Vertices);
        foreach (ref var vertex in Vertices[first..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, normals).Normalized();
            vertex.Bone += (byte)Bone;
            if (tint is { } color)
                vertex.Color = color * vertex.Color;
        }

        var source = mesh.Indices;
        var (second, third) = Mirrors ? (2, 1) : (1, 2);
        for (var i = 0; i < source.Length; i += 3)
            indices.AddRange(first + source[i], first + source[i + second], first + source[i + third]);
        return this;
    }

    /// <summary>Darkens the corners from <paramref name="firstVertex"/> on, the more the nearer they are to the ground.</summary>
    public MeshBuilder DarkenNearGround(float height = 0.8f, float darkest = 0.7f, float groundY = 0, int firstVertex = 0)
    {
        foreach (ref var vertex in Vertices[firstVertex..])
            vertex.Color = ((Color)vertex.Color).Shade(Mathf.Lerp(darkest, 1, (vertex.Position.Y - groundY) / height));
        return this;
    }

    /// <summary>
    /// Drops the triangles that have no area, and those that point down more steeply than <paramref name="degrees"/> below
    /// the horizon: a view that looks down at least at the complement only ever meets their backs, and the rest of a closed
    /// solid casts the same shadow without them. Not for sheets that are drawn from either side.
    /// </summary>
    public MeshBuilder DropUndersides(float degrees)
    {
        var down = -MathF.Sin(degrees * Angles.ToRadians);
        var kept = 0;
        var span = CollectionsMarshal.AsSpan(indices);
        for (var i = 0; i < span.Length; i += 3)
        {
            var (a, b, c) = (vertices[span[i]].Position, vertices[span[i + 1]].Position, vertices[span[i + 2]].Position);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal == Vector3.Zero || normal.Y < down * normal.Length())
                continue;
            span.Slice(i, 3).CopyTo(span[kept..]);
            kept += 3;
        }
        indices.RemoveRange(kept, indices.Count - kept);
        return this;
    }

    public Mesh ToMesh() => new(Vertices, CollectionsMarshal.AsSpan(indices));

    /// <summary>Replaces a mesh's contents; with <see cref="Clear"/>, the way to redraw without allocating.</summary>
    public void WriteTo(Mesh mesh) => mesh.Set(Vertices, CollectionsMarshal.AsSpan(indices));

    public MeshBuilder Clear()
    {
        vertices.Clear();
        indices.Clear();
        return this;
    }

    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Transform = outer;
    }
}
