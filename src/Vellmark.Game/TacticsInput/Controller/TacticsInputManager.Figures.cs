namespace Vellmark.TacticsInput;

// The figures stand tall and the camera looks down at them, so a click on a man's body lands on the ground behind him.
public sealed partial class TacticsInputManager
{
    /// <summary>Half a man's width across the shoulders, in world units.</summary>
    const float BodyRadius = 0.25f;

    /// <summary>The standing unit in view whose body the ray enters first, before it reaches the floor.</summary>
    (TacticsUnit Unit, float Distance)? FigureOnRay(Ray ray, float floorDistance)
    {
        (TacticsUnit Unit, float Distance)? nearest = null;
        foreach (var unit in Battleground.Units)
        {
            if (unit is not { IsVisible: true, IsActiveOnGround: true, IsLyingOnGround: false } || BodyOf(unit) is not { } body)
                continue;
            if (ray.Hit(body) is { } distance && distance < floorDistance && distance < (nearest?.Distance ?? float.MaxValue))
                nearest = (unit, distance);
        }
        return nearest;
    }

    /// <summary>A man's trunk and head, as tall as he stands this frame; null when none is drawn.</summary>
    /// <remarks>Arms and guns stay out, so the cells beside and behind him can still be clicked past them.</remarks>
    static Bounds? BodyOf(TacticsUnit unit)
    {
        Bounds? body = null;
        foreach (var renderer in unit.Renderers)
        {
            if (renderer is MeshRenderer { Bones.Count: > 0, IsRunning: true } mesh)
                body = body is { } sofar ? sofar.Including(mesh.Bounds) : mesh.Bounds;
        }
        if (body is not { } whole)
            return null;
        var middle = unit.Node.Position;
        return new Bounds(
            new Vector3(middle.X - BodyRadius, whole.Min.Y, middle.Z - BodyRadius),
            new Vector3(middle.X + BodyRadius, whole.Max.Y, middle.Z + BodyRadius));
    }
}
