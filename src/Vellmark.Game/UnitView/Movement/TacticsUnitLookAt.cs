using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

/// <summary>Turns a unit on the spot: most of the way with a turn clip, the rest at a fixed rate. A carried body turns with it.</summary>
public sealed class TacticsUnitLookAt : Component
{
    const float SmallestClipTurn = 22.5f;
    const float MinRotation = 45;
    const float BlendPercentage = 0.2f;
    const float TimeOut = 4;

    public Animator Animator = null!;

    /// <summary>Degrees a second, when no clip does the turning.</summary>
    public float TurnSpeed = 180;

    Animator? carryingUnit;
    Action? lookAtTargetCallback;
    Vector3 targetDirection;
    bool doingLookAt;
    bool finishCompletely;
    bool finishingTurningAsync;
    bool turningFinished;
    float maxBlend;
    float turnTime;

    public bool DoingLookAt => doingLookAt || finishingTurningAsync;

    float RemainingDeltaAngle => GetAngleTowards(targetDirection);

    public static TurnIndices GetTurnIndex(float angle) => angle switch
    {
        < -157.5f => TurnIndices.Left180,
        < -112.5f => TurnIndices.Left135,
        < -67.5f => TurnIndices.Left90,
        < 0 => TurnIndices.Left45,
        <= 67.5f => TurnIndices.Right45,
        <= 112.5f => TurnIndices.Right90,
        <= 157.5f => TurnIndices.Right135,
        _ => TurnIndices.Right180,
    };

    public void Reset() => Animator = Node.Require<Animator>();

    public void SetCarryingUnit(Animator? body) => carryingUnit = body;

    public float GetAngleTowardsTarget(Vector3 target) => GetAngleTowards((target - Node.Position).Flat());

    public float GetAngleTowards(Vector3 direction) => Node.Forward.GetAngleTowards(direction.Normalized());

    public void LookAt(Vector3 target, bool finishCompletely, Action? callback) =>
        LookAtDirection((target - Node.Position).Flat(), finishCompletely, callback);

    /// <param name="finishCompletely">Otherwise the callback comes while the last 45 degrees are still being turned.</param>
    public void LookAtDirection(Vector3 direction, bool finishCompletely, Action? callback)
    {
        lookAtTargetCallback = callback;
        targetDirection = direction;
        this.finishCompletely = finishCompletely;
        (doingLookAt, turningFinished, maxBlend, turnTime) = (true, false, 0, 0);
        var angle = RemainingDeltaAngle;
        finishingTurningAsync = MathF.Abs(angle) <= SmallestClipTurn;
        if (!finishingTurningAsync)
            SetRootMotionSpeed(0);
        SetTurnIndex(finishingTurningAsync ? TurnIndices.None : GetTurnIndex(angle));
    }

    /// <summary>Faces the target at once. The callback of a turn under way is dropped.</summary>
    public void LookAtFast(Vector3 target)
    {
        EndTurn();
        Node.TurnToward(target - Node.Position, 1);
        carryingUnit?.Node.Rotation = Node.Rotation;
    }

    public void StopImmediately()
    {
        EndTurn();
        SetRootMotionSpeed(0);
    }

    public void SetTurnIndex(TurnIndices value)
    {
        Animator.SetInt(Parameters.TurnIndex, (int)value);
        carryingUnit?.SetInt(Parameters.TurnIndex, (int)value);
    }

    public void SetRootMotionSpeed(float value)
    {
        Animator.SetInt(Parameters.MoveIndex, Rng.Looks.Range(1, 3));
        Animator.SetFloat(Parameters.RootMotionSpeed, value);
        carryingUnit?.SetFloat(Parameters.RootMotionSpeed, value);
    }

    protected override void OnUpdate()
    {
        if (!doingLookAt || !turningFinished)
            return;
        // Cleared first: the callback may well start the next turn.
        var callback = lookAtTargetCallback;
        (lookAtTargetCallback, doingLookAt) = (null, false);
        callback?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (!DoingLookAt)
            return;
        var step = TurnSpeed * Time.Delta;
        if (finishingTurningAsync)
        {
            RotateByDeltaAngle(MathF.Sign(RemainingDeltaAngle) * step);
            if (step >= MathF.Abs(RemainingDeltaAngle))
            {
                // Less than a frame's turn is left: the unit faces the target now, and the turn is over for this frame.
                finishingTurningAsync = false;
                Node.TurnToward(targetDirection, 1);
                carryingUnit?.Node.Rotation = Node.Rotation;
                return;
            }
        }
        if (doingLookAt && !turningFinished)
            FollowTurnClip(step);
        carryingUnit?.Node.Rotation = Node.Rotation;
    }

    void FollowTurnClip(float step)
    {
        var timedOut = turnTime > TimeOut;
        if (timedOut)
            Log.Error($"The turn of '{Node.Name}' timed out.");

        // Nobody sees a unit whose animator is off, and no clip will come.
        if (timedOut || !Animator.IsRunning)
        {
            Node.TurnToward(targetDirection, 1);
        }
        // A turn clip is followed from its first frame, and only while it plays: the figure leaves one when the turn is
        // released or at the clip's end, where the blend has brought it onto the target; one cut short is ended by the time-out.
        else if (Animator.HasTag(AnimatorTags.Turning))
        {
            maxBlend = MathF.Max(maxBlend, Mathf.InverseLerp(1 - BlendPercentage, 1, Animator.GetState().NormalizedTime));
            RotateByRootMotionDelta(maxBlend);
        }
        turnTime += Time.Delta;

        if (MathF.Abs(RemainingDeltaAngle) > MathF.Max(step, finishCompletely ? 0 : MinRotation))
            return;
        SetTurnIndex(TurnIndices.None);
        turningFinished = finishingTurningAsync = true;
    }

    /// <summary>Turns the unit, and the body he carries, about the vertical by so many degrees.</summary>
    void RotateByDeltaAngle(float angle)
    {
        Node.Yaw += angle;
        carryingUnit?.Node.Rotation = Node.Rotation;
    }

    /// <summary>Follows this frame's yaw of the turn clip, never past the target, then pulls toward the target by the blend.</summary>
    void RotateByRootMotionDelta(float blend)
    {
        var remaining = RemainingDeltaAngle;
        var animationDeltaAngle = MathF.Abs(Animator.DeltaYaw) >= MathF.Abs(remaining) ? remaining : Animator.DeltaYaw;
        Node.Yaw += animationDeltaAngle;
        Node.TurnToward(targetDirection, blend);
        carryingUnit?.Node.Rotation = Node.Rotation;
    }

    void EndTurn()
    {
        SetTurnIndex(TurnIndices.None);
        lookAtTargetCallback = null;
        doingLookAt = finishingTurningAsync = turningFinished = false;
    }
}
