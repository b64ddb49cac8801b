namespace Vellmark.Desktop.Rendering;

/// <summary>Cuts a large mesh into short runs of triangles with a box each, so that only the runs in view are drawn.</summary>
sealed class MeshClusters
{
    /// <summary>A smaller mesh is cheaper to draw whole.</summary>
    public const int LeastTriangles = 512;

    const int IndicesPerCluster = 48 * 3;
    const float RoomForSway = 0.3f;

    readonly Bounds[] boxes;
    readonly int indexCount;

    public MeshClusters(Mesh mesh)
    {
        indexCount = mesh.Indices.Length;
        boxes = new Bounds[(indexCount + IndicesPerCluster - 1) / IndicesPerCluster];
        for (var i = 0; i < indexCount; i++)
        {
            var corner = Bounds.Around(mesh.Vertices[mesh.Indices[i]].Position, new Vector3(RoomForSway));
            ref var box = ref boxes[i / IndicesPerCluster];
            box = i % IndicesPerCluster == 0 ? corner : box.Including(corner);
        }
    }

    /// <summary>Lists the stretches of the index buffer that a view may see, as byte offsets and counts.</summary>
    /// <param name="part">When given, only the runs that may hold some of that part of the mesh.</param>
    public void FindVisible(in Matrix4x4 meshToView, List<nint> offsets, List<uint> counts, in CirclePart? part = null)
    {
        offsets.Clear();
        counts.Clear();
        var previous = int.MinValue;
        for (var i = 0; i < boxes.Length; i++)
        {
            if (!Camera.Sees(meshToView, boxes[i]) || part is { } circle && !circle.Reaches(boxes[i]))
                continue;
            if (previous != i - 1)
            {
                offsets.Add(i * IndicesPerCluster * sizeof(int));
                counts.Add(0);
            }
            counts[^1] += (uint)Math.Min(IndicesPerCluster, indexCount - i * IndicesPerCluster);
            previous = i;
        }
    }
}

/// <summary>The part of a mesh inside or outside an upright cylinder, given in the mesh's own space.</summary>
readonly record struct CirclePart(Vector2 Center, float Radius, bool Inside)
{
    public bool Reaches(in Bounds box)
    {
        var (min, max) = (box.Min.XZ(), box.Max.XZ());
        if (Inside)
            return Vector2.Distance(Center, Vector2.Clamp(Center, min, max)) < Radius;
        var farthest = Vector2.Max(Vector2.Abs(Center - min), Vector2.Abs(max - Center));
        return farthest.Length() >= Radius;
    }
}
