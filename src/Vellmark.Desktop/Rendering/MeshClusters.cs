namespace Vellmark.Desktop.Rendering;

/// <summary>
/// Cuts a large mesh into short runs of triangles with a box each, so that only the runs in view are drawn. Triangles that
/// face straight along one axis run together, so that a run turned away from the view is skipped before its corners are
/// worked out, rather than dropped one triangle at a time after.
/// </summary>
sealed class MeshClusters
{
    /// <summary>A smaller mesh is cheaper to draw whole.</summary>
    public const int LeastTriangles = 512;

    const int IndicesPerCluster = 48 * 3;
    const float RoomForSway = 0.3f;

    /// <summary>How far from an axis a face may lie and still run with those that face along it.</summary>
    const float Straight = 1e-5f;

    /// <summary>A face turned this little away from the view is left to the card, which decides at the pixels.</summary>
    const float LeastTurnedAway = 0.02f;

    const int Mixed = -1;

    static readonly Vector3[] Axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    readonly Bounds[] boxes;
    readonly int[] starts;
    readonly int[] lengths;
    readonly int[] facings;

    public MeshClusters(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // Stable within each facing, so that of two triangles in one plane the later is still drawn later.
        var byFacing = new List<int>[Axes.Length + 1];
        for (var i = 0; i < byFacing.Length; i++)
            byFacing[i] = [];
        for (var i = 0; i + 2 < indices.Length; i += 3)
            byFacing[Facing(vertices, indices, i) is var facing and >= 0 ? facing : Axes.Length].Add(i);

        Indices = new int[indices.Length];
        var (clusterBoxes, clusterStarts, clusterLengths, clusterFacings) = (new List<Bounds>(), new List<int>(), new List<int>(), new List<int>());
        var written = 0;
        for (var facing = 0; facing < byFacing.Length; facing++)
        {
            var triangles = byFacing[facing];
            for (var first = 0; first < triangles.Count; first += IndicesPerCluster / 3)
            {
                var (start, box) = (written, default(Bounds));
                for (var t = first; t < Math.Min(triangles.Count, first + IndicesPerCluster / 3); t++)
                {
                    for (var corner = 0; corner < 3; corner++)
                    {
                        var index = indices[triangles[t] + corner];
                        var around = Bounds.Around(vertices[index].Position, new Vector3(RoomForSway));
                        box = written == start ? around : box.Including(around);
                        Indices[written++] = index;
                    }
                }
                clusterBoxes.Add(box);
                clusterStarts.Add(start);
                clusterLengths.Add(written - start);
                clusterFacings.Add(facing < Axes.Length ? facing : Mixed);
            }
        }
        (boxes, starts, lengths, facings) = ([.. clusterBoxes], [.. clusterStarts], [.. clusterLengths], [.. clusterFacings]);
    }

    /// <summary>The mesh's indices in the order of the runs, which draws the same triangles.</summary>
    public int[] Indices { get; }

    /// <summary>Lists the stretches of the index buffer that a view may see, as byte offsets and counts.</summary>
    /// <param name="part">When given, only the runs that may hold some of that part of the mesh.</param>
    /// <param name="culledWinding">
    /// 1 where the triangles that wind counter-clockwise on screen are not drawn, -1 where the clockwise ones are not, 0 where
    /// both sides are drawn.
    /// </param>
    public void FindVisible(
        in Matrix4x4 meshToView, List<nint> offsets, List<uint> counts, in CirclePart? part = null, int culledWinding = 0)
    {
        offsets.Clear();
        counts.Clear();
        var turnedAway = TurnedAway(meshToView, culledWinding);
        var end = -1;
        for (var i = 0; i < boxes.Length; i++)
        {
            if (facings[i] != Mixed && (turnedAway >> facings[i] & 1) != 0
                || !Camera.Sees(meshToView, boxes[i]) || part is { } circle && !circle.Reaches(boxes[i]))
            {
                continue;
            }
            if (starts[i] != end)
            {
                offsets.Add(starts[i] * sizeof(int));
                counts.Add(0);
            }
            counts[^1] += (uint)lengths[i];
            end = starts[i] + lengths[i];
        }
    }

    /// <summary>Which axes' faces wind the culled way on screen, one bit each. The view is orthographic, so this holds for every face.</summary>
    static int TurnedAway(in Matrix4x4 meshToView, int culledWinding)
    {
        if (culledWinding == 0)
            return 0;
        // A face's area on screen is its normal, scaled by its own area, against the cross of the rows that make x and y.
        var toScreen = Vector3.Cross(
            new Vector3(meshToView.M11, meshToView.M21, meshToView.M31), new Vector3(meshToView.M12, meshToView.M22, meshToView.M32));
        var least = LeastTurnedAway * toScreen.Length();
        var mask = 0;
        for (var axis = 0; axis < Axes.Length; axis++)
        {
            if (Vector3.Dot(Axes[axis], toScreen) * culledWinding > least)
                mask |= 1 << axis;
        }
        return mask;
    }

    /// <summary>The axis a triangle faces along by its winding, or -1 for one that faces no axis or that the wind moves.</summary>
    static int Facing(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int first)
    {
        var (a, b, c) = (vertices[indices[first]], vertices[indices[first + 1]], vertices[indices[first + 2]]);
        if (a.Sway > 0 || b.Sway > 0 || c.Sway > 0)
            return Mixed;
        var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        var length = normal.Length();
        if (!(length > 0))
            return Mixed;
        for (var axis = 0; axis < Axes.Length; axis++)
        {
            if (Vector3.Dot(Axes[axis], normal) >= length * (1 - Straight))
                return axis;
        }
        return Mixed;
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
