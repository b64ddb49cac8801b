namespace Vellmark.Levels;

/// <summary>
/// Builds its mesh when it first comes into view, so a level costs what is seen of it and nothing without a window. The
/// scenery is only ever seen from above, so the undersides are left out.
/// </summary>
public sealed class LazyMeshRenderer(Bounds bounds, Material material, Action<MeshBuilder> draw) : MeshRenderer(null, material)
{
    // One builder serves all, or each chunk would leave megabytes of outgrown lists behind.
    static readonly WorldLocal<MeshBuilder> Builder = new(() => new MeshBuilder());

    /// <summary>
    /// The play camera looks down at 40 degrees, so a face that points down more steeply than 50 degrees below the horizon
    /// never turns its front to it; this keeps a margin.
    /// </summary>
    const float HiddenUndersides = 60;

    public override Bounds Bounds => bounds;

    public override Mesh? MeshFor(Camera camera) => Build() is { TriangleCount: > 0 } mesh ? mesh : null;

    /// <summary>The mesh, built now if it was not yet.</summary>
    public Mesh Build()
    {
        if (Mesh is null)
        {
            var builder = Builder.Value.Clear();
            draw(builder);
            if (!Material.DoubleSided)
                builder.DropUndersides(HiddenUndersides);
            Mesh = builder.ToMesh();
        }
        return Mesh;
    }
}
