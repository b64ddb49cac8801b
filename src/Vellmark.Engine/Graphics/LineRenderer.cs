/*
 * Builds a camera-dependent ribbon mesh from points that are already in world space, so the node's
 * own transform plays no part. MeshFor places a pair of vertices at each point, joins consecutive
 * pairs with two triangles, and refills one shared mesh. Its result therefore holds only until the
 * next call that builds a ribbon.
 */
namespace Vellmark.Engine.Graphics;

/// <summary>A ribbon through points of the world. Its texture's u counts world units along it.</summary>
public sealed class LineRenderer : Renderer
{
    readonly MeshBuilder builder = new();
    readonly Mesh mesh = new();

    public LineRenderer() => Material = Material.Unlit;

    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.08f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Lies level; otherwise it turns to the camera.</summary>
    public bool Flat { get; set; }

    public override Matrix4x4 Matrix => Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Points.Count > 0 ? Points[0] : default, Vector3.Zero);
            // Padding by the full Width covers the longest mitre, which reaches that far from its
            // point.
            foreach (var point in Points)
                bounds = bounds.Including(Bounds.Around(point, new Vector3(Width)));
            return bounds;
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override Mesh? MeshFor(Camera camera)
    {
        const float LongestMitre = 2;
        if (Points.Count < 2)
            return null;
        builder.Clear();
        var facing = Flat ? Vector3.UnitY : -camera.Node.Forward;
        // A loop visits its first point again at the end, so four points give five pairs and four
        // quads, with u running on across the seam.
        var last = Loop ? Points.Count : Points.Count - 1;
        var travelled = 0f;
        for (var i = 0; i <= last; i++)
        {
            var before = Vector3.Cross(facing, Point(i) - Point(i - 1)).Normalized();
            var after = Vector3.Cross(facing, Point(i + 1) - Point(i)).Normalized();
            var side = (before + after).Normalized();
            // Dividing by the cosine of half the bend keeps the ribbon's width through a corner: a
            // right angle stretches the half width by 1.41. The floor of one half stops sharp
            // turns from growing spikes.
            side *= Width / 2 / MathF.Max(1 / LongestMitre, MathF.Max(Vector3.Dot(side, before), Vector3.Dot(side, after)));
            var color = Color.Lerp(StartColor, EndColor, (float)i / last);
            var left = builder.AddVertex(Point(i) - side, color, new Vector2(travelled, 0));
            builder.AddVertex(Point(i) + side, color, new Vector2(travelled, 1));
            travelled += Vector3.Distance(Point(i), Point(i + 1));
            if (i == 0)
                continue;
            builder.AddTriangle(left - 2, left, left + 1);
            builder.AddTriangle(left - 2, left + 1, left - 1);
        }
        builder.WriteTo(mesh);
        return mesh;
    }

    /// <summary>
    /// A loop wraps, so index -1 of four points is 3. An open line repeats its end point, which
    /// makes the step beyond it zero.
    /// </summary>
    Vector3 Point(int index) => Points[Loop ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
}
