namespace Vellmark.UnitView;

static class NodeTurning
{
    /// <summary>Turns a share of the way to face along a direction on the ground. No direction, no turn.</summary>
    public static void TurnToward(this Node node, Vector3 direction, float share)
    {
        if (direction.Flat().Normalized() != Vector3.Zero)
            node.Rotation = Quaternion.Slerp(node.Rotation, Angles.Look(direction.Flat()), Mathf.Clamp01(share));
    }
}
