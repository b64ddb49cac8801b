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
    Vector3 normalPosition, turningPosition;
    Quaternion normalRotation, turningRotation;
    Vector3 climbingDeltaPosition;

    protected override void OnLateUpdate()
    {
        Node.LocalPosition += Offset;
        CancelTurn();
        var step = Vector3.Transform(Animator.DeltaPosition, Quaternion.Inverse(Node.Parent!.Rotation));
        climbingDeltaPosition = Animator.HasTag(AnimatorTags.Climbing) ? climbingDeltaPosition + step : Vector3.Zero;
        Node.LocalPosition -= climbingDeltaPosition;
    }

    void CancelTurn()
    {
        if (Animator.HasTag(AnimatorTags.Turning))
        {
            angle += Animator.DeltaYaw;
            var back = Angles.FromYaw(-angle);
            (Node.LocalPosition, Node.Rotation) = (Vector3.Transform(Node.LocalPosition, back), back * Node.Rotation);
            (turningPosition, turningRotation, wasTurning) = (Node.LocalPosition, Node.LocalRotation, true);
        }
        else if (wasTurning && Animator.IsInTransition())
        {
            var progress = Animator.GetTransitionProgress();
            Node.LocalPosition = Vector3.Lerp(turningPosition, normalPosition, progress);
            Node.LocalRotation = Quaternion.Slerp(turningRotation, normalRotation, progress);
        }
        else
        {
            (normalPosition, normalRotation, wasTurning, angle) = (Node.LocalPosition, Node.LocalRotation, false, 0);
        }
    }
}
