namespace Vellmark.SceneView;

/// <summary>Lays a still reflection of the scenery round it on a patch of water, once, when the scene starts.</summary>
/// <remarks>
/// Under the fixed orthographic play view a mirror image is the scenery turned upside down under the water and seen along
/// the view, so each mirrored triangle is slid back along the view onto the water and drawn there, flat. What lies deeper
/// under the water sits a hair lower, so that the depth test keeps what a mirror would show in front.
/// </remarks>
public sealed class WaterReflection : Component
{
    /// <summary>How far above the water the image's deepest part lies: enough for the depth test to keep it over the water.</summary>
    const float Lift = 0.001f;

    /// <summary>How far apart the image's nearest and deepest parts lie, which is all the depth test needs to order them.</summary>
    const float DepthSpan = 0.04f;

    /// <summary>Taller than anything that stands, so every height keeps its own depth.</summary>
    const float DeepestSorted = 20;

    /// <summary>How much of the scenery's colour shows through the water's, and how much darker it is there.</summary>
    const float Strength = 0.38f;
    const float Dimming = 0.8f;

    /// <summary>Cutting along a cell's side leaves slivers that cover nothing.</summary>
    const float Sliver = 1e-5f;

    static readonly Vector3 PlayView = Vector3.Transform(Vector3.UnitZ, Angles.Euler(40, 45, 0));

    /// <summary>The water surface; when no cells are given its bounds are the water, and their top its height.</summary>
    public MeshRenderer? LakeRenderer { get; set; }

    /// <summary>The water's cells, when it is not a box: the image shows on them and nowhere else.</summary>
    public IReadOnlySet<(int X, int Y)> Cells { get; set; } = new HashSet<(int X, int Y)>();

    /// <summary>The height of the water's surface, with <see cref="Cells"/>.</summary>
    public float Level { get; set; }

    /// <summary>The water's own colour, which the image is mixed into.</summary>
    public Color WaterColor { get; set; } = Color.Hex(0x446A80);

    /// <summary>What stands round the water; for a lake without cells and without any, every still mesh of the scene.</summary>
    public IReadOnlyList<MeshRenderer> Scenery { get; set; } = [];

    /// <summary>How many triangles the image has.</summary>
    public int TriangleCount { get; private set; }

    protected override void OnStart()
    {
        if (LakeRenderer is null && Cells.Count == 0)
            return;
        var level = Cells.Count > 0 ? Level : LakeRenderer!.Bounds.Max.Y;
        var view = Camera.Main?.Node.Forward ?? PlayView;
        var image = new MeshBuilder();
        // Water given its cells is given what stands near it: with nothing near, it mirrors nothing and builds no far mesh.
        var sources = Scenery.Count > 0 || Cells.Count > 0 ? Scenery
            : [.. RenderScene.Current.Renderers.OfType<MeshRenderer>().Where(renderer => renderer is { Bones.Count: 0, Shadows: ShadowMode.On })];
        Span<(Vector3 At, Color Color)> corners = stackalloc (Vector3, Color)[3];
        foreach (var scenery in sources)
        {
            // The scenery builds its meshes as they first come into view, which for most is not yet.
            if ((scenery is LazyMeshRenderer lazy ? lazy.Build() : scenery.Mesh) is not { } mesh)
                continue;
            var toWorld = scenery.Node.WorldMatrix;
            var vertices = mesh.Vertices;
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var above = false;
                for (var k = 0; k < 3; k++)
                {
                    var vertex = vertices[mesh.Indices[i + k]];
                    var point = Vector3.Transform(vertex.Position, toWorld);
                    var depth = MathF.Max(point.Y - level, 0);
                    above |= depth > 0;
                    var onWater = new Ray(point with { Y = level - depth }, view).AtHeight(level);
                    var lift = Lift + DepthSpan * (1 - MathF.Min(depth, DeepestSorted) / DeepestSorted);
                    corners[k] = (onWater with { Y = level + lift }, Color.Lerp(WaterColor, ((Color)vertex.Color).Shade(Dimming), Strength) with { A = 1 });
                }
                if (above)
                    Clip(image, corners, level);
            }
        }
        TriangleCount = image.TriangleCount;
        // The image is built in world space: its node stays where the scenery's root is, at the origin.
        Node.Add(new MeshRenderer(image.ToMesh(), Material.Default with { DoubleSided = true }) { Shadows = ShadowMode.Off });
    }

    /// <summary>Draws the part of a flattened triangle that lies over the water, cell by cell or within the lake's box.</summary>
    void Clip(MeshBuilder image, ReadOnlySpan<(Vector3 At, Color Color)> triangle, float level)
    {
        var (min, max) = (triangle[0].At.XZ(), triangle[0].At.XZ());
        foreach (var (at, _) in triangle)
            (min, max) = (Vector2.Min(min, at.XZ()), Vector2.Max(max, at.XZ()));
        if (Cells.Count == 0)
        {
            var lake = LakeRenderer!.Bounds;
            Emit(image, triangle, Vector2.Max(min, lake.Min.XZ()), Vector2.Min(max, lake.Max.XZ()));
            return;
        }
        const float Size = CellData.CellSize;
        for (var x = (int)MathF.Floor(min.X / Size); x <= (int)MathF.Floor(max.X / Size); x++)
        {
            for (var y = (int)MathF.Floor(min.Y / Size); y <= (int)MathF.Floor(max.Y / Size); y++)
            {
                if (Cells.Contains((x, y)))
                    Emit(image, triangle, Vector2.Max(min, new Vector2(x, y) * Size), Vector2.Min(max, new Vector2(x + 1, y + 1) * Size));
            }
        }
    }

    /// <summary>Cuts a convex polygon to a rectangle, one side after the other, and fans what is left.</summary>
    static void Emit(MeshBuilder image, ReadOnlySpan<(Vector3 At, Color Color)> polygon, Vector2 low, Vector2 high)
    {
        if (low.X >= high.X || low.Y >= high.Y)
            return;
        var kept = polygon.ToArray().ToList();
        kept = Cut(kept, at => at.X - low.X);
        kept = Cut(kept, at => high.X - at.X);
        kept = Cut(kept, at => at.Z - low.Y);
        kept = Cut(kept, at => high.Y - at.Z);
        if (kept.Count < 3)
            return;
        var first = image.VertexCount;
        foreach (var (at, color) in kept)
            image.AddVertex(at, color);
        for (var k = 2; k < kept.Count; k++)
        {
            if (Area(kept[0].At, kept[k - 1].At, kept[k].At) > Sliver)
                image.AddTriangle(first, first + k - 1, first + k);
        }
    }

    /// <summary>Twice the area of a triangle seen from above.</summary>
    static float Area(Vector3 a, Vector3 b, Vector3 c) => MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z));

    /// <param name="inside">Positive on the kept side.</param>
    static List<(Vector3 At, Color Color)> Cut(List<(Vector3 At, Color Color)> polygon, Func<Vector3, float> inside)
    {
        var kept = new List<(Vector3 At, Color Color)>(polygon.Count + 2);
        for (var k = 0; k < polygon.Count; k++)
        {
            var (from, to) = (polygon[k], polygon[(k + 1) % polygon.Count]);
            var (a, b) = (inside(from.At), inside(to.At));
            if (a >= 0)
                kept.Add(from);
            if (a >= 0 != b >= 0)
            {
                var t = a / (a - b);
                kept.Add((Vector3.Lerp(from.At, to.At, t), Color.Lerp(from.Color, to.Color, t)));
            }
        }
        return kept;
    }
}
