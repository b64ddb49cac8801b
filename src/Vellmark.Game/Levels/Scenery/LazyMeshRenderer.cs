namespace Vellmark.Levels;

/// <summary>Builds its mesh when it first comes into view, so a level costs what is seen of it and nothing without a window.</summary>
public sealed class LazyMeshRenderer(Bounds bounds, Material material, Action<MeshBuilder> draw) : MeshRenderer(null, material)
{
    public override Bounds Bounds => bounds;

    public override Mesh? MeshFor(Camera camera)
    {
        if (Mesh is null)
        {
            var builder = new MeshBuilder();
            draw(builder);
            Mesh = builder.ToMesh();
        }
        return Mesh.TriangleCount > 0 ? Mesh : null;
    }
}
