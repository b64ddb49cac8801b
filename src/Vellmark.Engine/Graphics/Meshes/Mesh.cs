namespace Vellmark.Engine.Graphics;

/// <summary>Triangles, each clockwise seen from its front. Usually made with a <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh
{
    Vertex[] vertices = [];
    int[] indices = [];
    int vertexCount;
    int indexCount;

    public Mesh() { }

    public Mesh(int vertexCapacity, int indexCapacity) => (vertices, indices) = (new Vertex[vertexCapacity], new int[indexCapacity]);

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Set(vertices, indices);

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);
    public int TriangleCount => indexCount / 3;
    public Bounds Bounds { get; private set; }

    /// <summary>Rises with every change, which tells the renderer to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the contents with a copy; allocates only when the mesh grows.</summary>
    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        if (vertices.Length < newVertices.Length)
            vertices = new Vertex[Math.Max(newVertices.Length, vertices.Length * 2)];
        if (indices.Length < newIndices.Length)
            indices = new int[Math.Max(newIndices.Length, indices.Length * 2)];
        newVertices.CopyTo(vertices);
        newIndices.CopyTo(indices);
        (vertexCount, indexCount) = (newVertices.Length, newIndices.Length);

        var bounds = vertexCount == 0 ? default : Bounds.Around(vertices[0].Position, Vector3.Zero);
        foreach (ref readonly var vertex in Vertices)
            bounds = bounds.Including(vertex.Position);
        Bounds = bounds;
        Version++;
    }

    public void Clear() => Set([], []);
}
