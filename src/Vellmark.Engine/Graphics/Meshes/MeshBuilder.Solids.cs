namespace Vellmark.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>A box about its centre.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Color? top = null, bool bottom = true) =>
        Frustum(center - Vector3.UnitY * size.Y / 2, size.XZ(), size.XZ(), size.Y, color, default, top, bottom);

    /// <summary>A box that stands on a point, without the underside that nobody sees.</summary>
    public MeshBuilder BoxOn(Vector3 foot, Vector3 size, Color color, Color? top = null) =>
        Frustum(foot, size.XZ(), size.XZ(), size.Y, color, default, top, bottom: false);

    /// <summary>A tapered box that stands on a point. Sizes and the top's shift are along X and Z.</summary>
    public MeshBuilder Frustum(
        Vector3 foot, Vector2 footSize, Vector2 topSize, float height, Color color,
        Vector2 topShift = default, Color? top = null, bool bottom = true)
    {
        Span<Vector3> lower = stackalloc Vector3[4], upper = stackalloc Vector3[4];
        Rectangle(lower, foot, footSize / 2);
        Rectangle(upper, foot + new Vector3(topShift.X, height, topShift.Y), topSize / 2);
        return Loft(lower, upper, color, top, bottom);
    }

    /// <summary>An upright cylinder that stands on a point, tapered when the top has a radius of its own.</summary>
    public MeshBuilder Cylinder(
        Vector3 foot, float radius, float height, Color color, int sides = 8, float? topRadius = null, Color? top = null)
    {
        Span<Vector3> lower = stackalloc Vector3[sides], upper = stackalloc Vector3[sides];
        Circle(lower, foot, radius);
        Circle(upper, foot + Vector3.UnitY * height, topRadius ?? radius);
        return Loft(lower, upper, color, top);
    }

    public MeshBuilder Cone(Vector3 foot, float radius, float height, Color color, int sides = 8) =>
        Cylinder(foot, radius, height, color, sides, topRadius: 0);

    /// <summary>A cylinder between any two points: limbs, pipes, barrels, wheels. Four sides make a square beam.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6, float? endRadius = null)
    {
        var upAlongRod = Angles.Look(to - from) * Angles.Euler(90, 0, 0);
        using var scope = At(Matrix4x4.CreateFromQuaternion(upAlongRod) * Matrix4x4.CreateTranslation(from));
        return Cylinder(Vector3.Zero, radius, Vector3.Distance(from, to), color, sides, endRadius);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 8, int rings = 5) =>
        Blob(center, new Vector3(radius), color, roughness: 0, seed: 0, sides, rings);

    /// <summary>A lumpy ellipsoid: foliage, rocks, sacks. The same seed gives the same lumps.</summary>
    public MeshBuilder Blob(Vector3 center, Vector3 radii, Color color, float roughness = 0.2f, int seed = 0, int sides = 6, int rings = 4)
    {
        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var a = Point(ring, side);
                var b = Point(ring, side + 1);
                var c = Point(ring + 1, side + 1);
                var d = Point(ring + 1, side);
                if (ring > 0)
                    Triangle(a, b, c, color);
                if (ring < rings - 1)
                    Triangle(a, c, d, color);
            }
        }
        return this;

        Vector3 Point(int ring, int side)
        {
            side = ring == 0 || ring == rings ? 0 : side % sides;
            var (sin, cos) = MathF.SinCos(MathF.PI * ring / rings);
            var direction = Angles.Direction(360f * (side + 0.5f) / sides) * sin - Vector3.UnitY * cos;
            return center + direction * radii * (1 + roughness * (Noise.Hash(ring + seed * 31, side) * 2 - 1));
        }
    }

    /// <summary>A flat convex outline, in either order, pushed along a vector: gables, wedges, a car's side view.</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector3> outline, Vector3 extrusion, Color color, Color? top = null)
    {
        Span<Vector3> lower = stackalloc Vector3[outline.Length], upper = stackalloc Vector3[outline.Length];
        outline.CopyTo(lower);
        var normal = Vector3.Zero;
        for (var i = 2; i < lower.Length; i++)
            normal += Vector3.Cross(lower[i - 1] - lower[0], lower[i] - lower[0]);
        if (Vector3.Dot(normal, extrusion) < 0)
            lower.Reverse();
        for (var i = 0; i < lower.Length; i++)
            upper[i] = lower[i] + extrusion;
        return Loft(lower, upper, color, top);
    }

    /// <summary>A level disc that faces up.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, Color color, int sides = 12)
    {
        Span<Vector3> rim = stackalloc Vector3[sides];
        Circle(rim, center, radius);
        return Polygon(rim, color);
    }

    /// <summary>A level ring that faces up, shading to another colour at its outer edge if one is given.</summary>
    public MeshBuilder Ring(Vector3 center, float innerRadius, float outerRadius, Color color, int sides = 24, Color? outer = null)
    {
        for (var i = 0; i < sides; i++)
        {
            var from = Angles.Direction(360f * i / sides);
            var to = Angles.Direction(360f * (i + 1) / sides);
            Quad(center + from * innerRadius, center + from * outerRadius, center + to * outerRadius, center + to * innerRadius,
                color, outer ?? color, outer ?? color, color);
        }
        return this;
    }

    /// <summary>The solid between two convex outlines of as many corners, both clockwise seen from beyond the upper one.</summary>
    public MeshBuilder Loft(ReadOnlySpan<Vector3> lower, ReadOnlySpan<Vector3> upper, Color color, Color? top = null, bool bottom = true)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            if (upper[i] == upper[next])
                Triangle(lower[i], lower[next], upper[i], color);
            else
                Quad(lower[i], lower[next], upper[next], upper[i], color);
        }
        if (upper[0] != upper[2])
            Polygon(upper, top ?? color);
        if (!bottom)
            return this;

        Span<Vector3> underside = stackalloc Vector3[lower.Length];
        lower.CopyTo(underside);
        underside.Reverse();
        return Polygon(underside, color);
    }

    static void Rectangle(Span<Vector3> corners, Vector3 center, Vector2 half)
    {
        corners[0] = center + new Vector3(-half.X, 0, -half.Y);
        corners[1] = center + new Vector3(-half.X, 0, half.Y);
        corners[2] = center + new Vector3(half.X, 0, half.Y);
        corners[3] = center + new Vector3(half.X, 0, -half.Y);
    }

    static void Circle(Span<Vector3> corners, Vector3 center, float radius)
    {
        for (var i = 0; i < corners.Length; i++)
            corners[i] = center + Angles.Direction(360f * (i + 0.5f) / corners.Length) * radius;
    }
}
