namespace Vellmark.UnitView;

/// <summary>
/// For a body whose clips turn and move it along with the root motion: takes that back out, as the unit's root gets it already.
/// </summary>
/// <remarks>The animator must pose this node every frame.</remarks>
public sealed class CancelRootTransformRotation : Component
{
    public Animator Animator = null!;
    public Vector3 Offset;

    float angle;
    bool wasTurning;
    (Vector3 Position, Quaternion Rotation) normal, turning;
    Vector3 climbed;

    protected override void OnLateUpdate()
    {
        Node.LocalPosition += Offset;
        CancelTurn();
        var step = Vector3.Transform(Animator.DeltaPosition, Quaternion.Inverse(Node.Parent!.Rotation));
        climbed = Animator.HasTag(AnimatorTags.Climbing) ? climbed + step : Vector3.Zero;
        Node.LocalPosition -= climbed;
    }

    void CancelTurn()
    {
        if (Animator.HasTag(AnimatorTags.Turning))
        {
            angle += Animator.DeltaYaw;
            var back = Angles.FromYaw(-angle);
            (Node.LocalPosition, Node.Rotation) = (Vector3.Transform(Node.LocalPosition, back), back * Node.Rotation);
            (turning, wasTurning) = ((Node.LocalPosition, Node.LocalRotation), true);
        }
        else if (wasTurning && Animator.IsInTransition())
        {
            var progress = Animator.GetTransitionProgress();
            Node.LocalPosition = Vector3.Lerp(turning.Position, normal.Position, progress);
            Node.LocalRotation = Quaternion.Slerp(turning.Rotation, normal.Rotation, progress);
        }
        else
        {
            (normal, wasTurning, angle) = ((Node.LocalPosition, Node.LocalRotation), false, 0);
        }
    }
}
