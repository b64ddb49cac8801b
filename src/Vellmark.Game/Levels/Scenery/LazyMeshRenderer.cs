namespace Vellmark.Levels;

/// <summary>Builds its mesh when it first comes into view, so a level costs what is seen of it and nothing without a window.</summary>
public sealed class LazyMeshRenderer(Bounds bounds, Material material, Action<MeshBuilder> draw) : MeshRenderer(null, material)
{
    // One builder serves all, or each chunk would leave megabytes of outgrown lists behind.
    static readonly WorldLocal<MeshBuilder> Builder = new(() => new MeshBuilder());

    public override Bounds Bounds => bounds;

    public override Mesh? MeshFor(Camera camera)
    {
        if (Mesh is null)
        {
            var builder = Builder.Value.Clear();
            draw(builder);
            Mesh = builder.ToMesh();
        }
        return Mesh.TriangleCount > 0 ? Mesh : null;
    }
}
