namespace Vellmark.TacticsInput;

// The figures stand tall and the camera looks down at them, so a click on a man's body lands on the ground behind him.
public sealed partial class TacticsInputManager
{
    /// <summary>Half a man's width across the shoulders, in world units.</summary>
    const float BodyRadius = 0.25f;

    /// <summary>From a man's feet to the top of his head and a hand's breadth over it, on his feet and resting low.</summary>
    const float StandingBodyHeight = 1.95f, LowBodyHeight = 1.35f;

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

    /// <summary>Around each joint of a man lying on the ground, as far as his flesh reaches from it.</summary>
    const float LyingJointReach = 0.2f;

    /// <summary>
    /// The lying man in view whose body the ray meets first, before it reaches the floor. Only his name plate asks this: a click
    /// goes by the standing figures and the floor alone, so where a body's limbs have fallen never changes an order.
    /// </summary>
    (TacticsUnit Unit, float Distance)? LyingFigureOnRay(Ray ray, float floorDistance)
    {
        (TacticsUnit Unit, float Distance)? nearest = null;
        foreach (var unit in Battleground.Units)
        {
            if (unit is not { IsVisible: true, IsActiveOnGround: true, IsLyingOnGround: true, IsBeingCarried: false })
                continue;
            foreach (var renderer in unit.Renderers)
            {
                if (renderer is not MeshRenderer { Bones.Count: > 0, IsRunning: true } mesh)
                    continue;
                foreach (var joint in mesh.Bones)
                {
                    if (joint.IsActiveInScene && ray.Hit(Bounds.Around(joint.Position, new Vector3(LyingJointReach))) is { } distance
                        && distance < floorDistance && distance < (nearest?.Distance ?? float.MaxValue))
                        nearest = (unit, distance);
                }
            }
        }
        return nearest;
    }

    /// <summary>A man's trunk and head, as tall as he rests in his posture; null when no figure of him is drawn.</summary>
    /// <remarks>
    /// Arms and guns stay out, so the cells beside and behind him can still be clicked past them. The height goes by the
    /// posture and never by the pose of the frame: a fidget or a breath, timed by the random stream of looks, must not
    /// decide which cell a click lands on, or a flash of lightning could change how a battle goes.
    /// </remarks>
    static Bounds? BodyOf(TacticsUnit unit)
    {
        if (!unit.Renderers.Any(static renderer => renderer is MeshRenderer { Bones.Count: > 0, IsRunning: true }))
            return null;
        var feet = unit.Node.Position;
        var height = unit.CharacterAnimation.RestsLow ? LowBodyHeight : StandingBodyHeight;
        return new Bounds(
            new Vector3(feet.X - BodyRadius, feet.Y, feet.Z - BodyRadius),
            new Vector3(feet.X + BodyRadius, feet.Y + height, feet.Z + BodyRadius));
    }
}
