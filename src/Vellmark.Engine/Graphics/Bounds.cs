/*
 * Holds a box as two corners, which the other members derive from or combine into new boxes. A
 * default box is the point at the origin, not an empty box.
 */
namespace Vellmark.Engine.Graphics;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest box that holds this one after an affine transform.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // Absolute values make each axis add its full reach whatever its sign: unit extents turned
        // 45 degrees about Y reach about 1.41 along X and Z.
        var e = Extents;
        var reach = Vector4.Abs(m.X) * e.X + Vector4.Abs(m.Y) * e.Y + Vector4.Abs(m.Z) * e.Z;
        return Around(Vector3.Transform(Center, m), reach.AsVector3());
    }
}
