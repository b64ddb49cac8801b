/*
 * Moves a mesh between a renderer, four arrays and four files. On start, Load fills the arrays
 * from the assets and Rebuild makes the mesh from them, so all four assets must be set by then. In
 * the other direction, Serialize copies the shown mesh into the arrays and SaveToFiles writes them
 * out, so Serialize has to run first if the files are to match what is shown. EraseableMesh uses
 * RecalculateNormals as well.
 */
using System.Runtime.InteropServices;

namespace Vellmark.SceneView;

/// <summary>Gives its node's renderer a mesh that is stored as four files, each a bare array of little-endian records.</summary>
public sealed class SerializeMesh : Component
{
    /// <summary>
    /// Entry i of Uv, Verticies and Colors belongs to vertex i, while Triangles holds indices into
    /// them, three to a face.
    /// </summary>
    public Vector2[] Uv = [];
    public Vector3[] Verticies = [];
    public int[] Triangles = [];
    public Color[] Colors = [];

    public AssetFile UVAsset = null!;
    public AssetFile VerticiesAsset = null!;
    public AssetFile TrianglesAsset = null!;
    public AssetFile ColorsAsset = null!;

    /// <exception cref="EndOfStreamException">A file ends in the middle of a record.</exception>
    public void Load()
    {
        LoadUVAsset();
        LoadVerticiesAsset();
        LoadTrianglesAsset();
        LoadColorsAsset();
    }

    public void LoadUVAsset() => Uv = Read<Vector2>(UVAsset);
    public void LoadVerticiesAsset() => Verticies = Read<Vector3>(VerticiesAsset);
    public void LoadTrianglesAsset() => Triangles = Read<int>(TrianglesAsset);
    public void LoadColorsAsset() => Colors = Read<Color>(ColorsAsset);

    public Mesh Rebuild()
    {
        // The positions set the vertex count. Where the colours run short a vertex turns white,
        // and where the coordinates run short it gets the default ones.
        var vertices = Verticies
            .Select((position, i) =>
                new Vertex(position, default, i < Colors.Length ? Colors[i] : Color.White, Uv.ElementAtOrDefault(i))).ToArray();
        RecalculateNormals(vertices, Triangles);
        return new Mesh(vertices, Triangles);
    }

    /// <summary>Takes the streams from the mesh that the node shows now.</summary>
    public void Serialize()
    {
        var mesh = Node.Require<MeshRenderer>().Mesh ?? new Mesh();
        var vertices = mesh.Vertices.ToArray();
        // Normals are not kept, because Rebuild works them out again from the triangles.
        Uv = [.. vertices.Select(vertex => vertex.Uv)];
        Verticies = [.. vertices.Select(vertex => vertex.Position)];
        Triangles = mesh.Indices.ToArray();
        Colors = [.. vertices.Select(vertex => (Color)vertex.Color)];
    }

    /// <param name="folderPath">Ends with its own separator.</param>
    public void SaveToFiles(string folderPath)
    {
        SaveUVsToFile(folderPath + "uv.bytes");
        SaveVerticiesToFile(folderPath + "verticies.bytes");
        SaveTrianglesToFile(folderPath + "triangles.bytes");
        SaveColorsToFile(folderPath + "colors.bytes");
    }

    public void SaveUVsToFile(string path) => Write(path, Uv);
    public void SaveVerticiesToFile(string path) => Write(path, Verticies);
    public void SaveTrianglesToFile(string path) => Write(path, Triangles);
    public void SaveColorsToFile(string path) => Write(path, Colors);

    /// <summary>Points each vertex along the mean of the faces that use it.</summary>
    public static void RecalculateNormals(Span<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        var sums = new Vector3[vertices.Length];
        // One or two indices left over at the end are ignored.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var origin = vertices[triangles[i]].Position;
            // The cross product keeps its length, twice the face's area, so large faces pull the
            // mean harder than small ones. The order of the corners decides which way it points.
            var normal = Vector3.Cross(vertices[triangles[i + 1]].Position - origin, vertices[triangles[i + 2]].Position - origin);
            foreach (var index in triangles.Slice(i, 3))
                sums[index] += normal;
        }
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Normal = sums[i].Normalized();
    }

    protected override void OnStart()
    {
        Load();
        Node.Require<MeshRenderer>().Mesh = Rebuild();
    }

    // Every processor that the game runs on is little-endian.
    static void Write<T>(string path, T[] records) where T : unmanaged => File.WriteAllBytes(path, MemoryMarshal.AsBytes(records.AsSpan()));

    /// <summary>
    /// The length must be a whole number of records: for int, 12 bytes give three indices and 14
    /// throw. An empty file gives an empty array.
    /// </summary>
    static T[] Read<T>(AssetFile file) where T : unmanaged => file.Bytes.Length % Marshal.SizeOf<T>() == 0
        ? MemoryMarshal.Cast<byte, T>(file.Bytes).ToArray()
        : throw new EndOfStreamException($"{file.Path} ends in the middle of a record.");
}
