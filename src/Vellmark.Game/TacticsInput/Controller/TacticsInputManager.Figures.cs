namespace Vellmark.TacticsInput;

// The figures stand tall and the camera looks down at them, so a click on a man's body lands on the ground behind him.
public sealed partial class TacticsInputManager
{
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

    /// <summary>The box round a unit's jointed meshes as they stand this frame; null when none is drawn.</summary>
    static Bounds? BodyOf(TacticsUnit unit)
    {
        Bounds? body = null;
        foreach (var renderer in unit.Renderers)
        {
            if (renderer is MeshRenderer { Bones.Count: > 0, IsRunning: true } mesh)
                body = body is { } sofar ? sofar.Including(mesh.Bounds) : mesh.Bounds;
        }
        return body;
    }
}
