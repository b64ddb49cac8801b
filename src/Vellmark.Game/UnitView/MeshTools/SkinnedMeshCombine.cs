/*
 * Bakes each mesh into the space of its bones, joins the results and lists all their bones in one
 * renderer, then destroys the old renderers' nodes.
 */
namespace Vellmark.UnitView;

public static class SkinnedMeshCombine
{
    /// <summary>
    /// Replaces jointed meshes by a single one below the root, drawn with the first one's material. Null when there are none.
    /// </summary>
    public static MeshRenderer? Combine(IReadOnlyList<MeshRenderer> renderers, Node rootTransform)
    {
        if (renderers.Count == 0)
            return null;

        var combined = new MeshBuilder();
        var bones = new List<Node>();
        foreach (var renderer in renderers)
        {
            // Must be set before the bones are added: if the first mesh has 20 bones, the second
            // one's start at 20.
            combined.Bone = bones.Count;
            combined.Append(InBoneSpace(renderer));
            bones.AddRange(renderer.Bones);
        }
        var result = new MeshRenderer(combined.ToMesh(), renderers[0].Material) { Bones = bones };
        foreach (var renderer in renderers)
            renderer.Node.DestroyNow();
        return rootTransform.AddChild("Combined Mesh").Add(result);
    }

    static Mesh InBoneSpace(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh ?? new Mesh();
        var vertices = mesh.Vertices.ToArray();
        // By reference, so the changes land in the copied array and the source mesh stays as it
        // was. Each corner uses the bind pose of its own bone.
        foreach (ref var vertex in vertices.AsSpan())
        {
            var bindPose = renderer.BindPose(vertex.Bone);
            vertex.Position = Vector3.Transform(vertex.Position, bindPose);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, bindPose);
        }
        return new Mesh(vertices, mesh.Indices);
    }
}
