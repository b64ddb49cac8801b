using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

/// <summary>Plays a unit's animations for the rules, and calls them back at the moments that matter.</summary>
public sealed partial class CharacterAnimation : Component
{
    public const float NormalSpeed = 1.5f;

    const float TargetBlendDuration = 0.5f;
    const float SuspicionPerSecond = 2;
    const float CoverTurnRate = 3;
    const int CoverChangeFrames = 10;

    public Animator Animator = null!;
    public Node CenterOfMass = null!;
    public UnitItemsInMesh Items = null!;
    public Node BoxRoot = null!;
    public BoxCarrySpineFix? BoxCarrySpine;

    Vector3? finalCoverDirection;
    int numFramesWaitingForCoverChange;
    float? targetSuspiciousValue;
    float currentSuspiciousValue;
    float angleDiff;
    bool lookAtTarget;
    bool lookToInitialDirection;
    float targetingTime;
    bool updatePosition;
    bool wasRestored;

    /// <summary>Told whenever a clip shows or hides a hand item.</summary>
    public Action? ItemVisibilityChanged { get; set; }

    public bool InLowCover { get; private set; }

    /// <summary>
    /// Crouched in low cover, or sitting, stunned, kneeling or lying between actions, rather than on his feet. A man
    /// carried over another's shoulders rests as high as his carrier.
    /// </summary>
    public bool RestsLow => InLowCover
        || (Postures)(Animator?.GetInt(Parameters.Posture.Id) ?? 0) is not (Postures.Upright or Postures.Carrying or Postures.Carried);

    /// <summary>Finds the parts of the figure; a template calls it once they are all there.</summary>
    public void Reset()
    {
        Animator = Node.Require<Animator>();
        CenterOfMass = Node.FindChildRecursive("Hips")!;
        Items = Node.GetOrAdd<UnitItemsInMesh>();
        Items.Reset();
        Items.Initialize(this);
        BoxRoot = Node.FindChild("box")!;
        if (BoxRoot is not null)
            Node.GetOrAdd<BoxCarrySpineFix>().Reset();
    }

    public void SetAnimationSpeed(float speed)
    {
        Animator.Speed = speed;
        Items.HelmetAnimation?.Speed = speed;
    }

    /// <summary>Changes the pose and calls back at once; the unit ends up facing <paramref name="finalDirection"/>, if given.</summary>
    public void ChangeCover(bool isLow, Vector3? finalDirection = null, Action? callback = null)
    {
        if (isLow == InLowCover)
            Log.Warning($"Character is already in the cover type lowcover: {isLow}");
        SetLowCover(isLow);
        (finalCoverDirection, numFramesWaitingForCoverChange) = (finalDirection, 0);
        callback?.Invoke();
    }

    public void SetSuspicious(bool value, bool immediate)
    {
        if (value)
            CancelIdleAnimation();
        var goal = value ? 1 : 0;
        currentSuspiciousValue = immediate ? goal : 1 - goal;
        targetSuspiciousValue = immediate ? null : goal;
        if (immediate)
            Animator.SetFloat(Parameters.Suspicious, goal);
    }

    public void SaveState(TacticsUnitState unitState)
    {
        unitState.AnimationState.GetAnimatorState(Animator);
        unitState.InLowCover = InLowCover;
        Items.SaveState(unitState);
    }

    public void LoadFromSavedState(TacticsUnitState unitState, InjuryBodyParts effectiveInjury)
    {
        ClearAllEvents();
        SetInjury(effectiveInjury);
        unitState.AnimationState.ApplyAnimatorState(Animator);
        InLowCover = unitState.InLowCover;
        Items.LoadFromSavedState(unitState);
        // The facing that the unit was given when it was put on the grid must not replace the saved one.
        (finalCoverDirection, wasRestored) = (null, true);
    }

    public void OnLookAtTarget() => StartTwist(towardTarget: true);

    public void OnLookToInitialDirection() => StartTwist(towardTarget: false);

    protected override void OnCreate()
    {
        SetAnimationSpeed(NormalSpeed);
        Animator.Moved += () =>
        {
            if (updatePosition)
                Node.Position += Animator.DeltaPosition;
        };
    }

    // Keeps idle units out of step with each other.
    protected override void OnStart()
    {
        if (!wasRestored && Animator.IsInState(FigureController.IdleState))
            Animator.Play(FigureController.IdleState, normalizedTime: Rng.Looks.Value);
    }

    protected override void OnDisable() => InLowCover = false;

    protected override void OnLateUpdate()
    {
        EaseSuspicion();
        CheckAwaitedTags();
        TwistTowardTarget();
        FaceFinalCoverDirection();
        CheckForTimeOuts();
    }

    void SetLowCover(bool isLow)
    {
        InLowCover = isLow;
        Animator.SetBool(Parameters.IsInLowCover, isLow);
    }

    void EaseSuspicion()
    {
        if (targetSuspiciousValue is not { } target)
            return;
        currentSuspiciousValue = Mathf.MoveTowards(currentSuspiciousValue, target, SuspicionPerSecond * Time.Delta);
        Animator.SetFloat(Parameters.Suspicious, currentSuspiciousValue);
        if (currentSuspiciousValue == target)
            targetSuspiciousValue = null;
    }

    void StartTwist(bool towardTarget)
    {
        // A figure that is not twisted has nothing to unwind.
        if (!Items.IsUsingRifle && (towardTarget || lookAtTarget))
            (lookAtTarget, lookToInitialDirection, targetingTime) = (towardTarget, !towardTarget, 0);
    }

    void TwistTowardTarget()
    {
        if (!(lookAtTarget || lookToInitialDirection) || !Animator.IsRunning)
            return;
        targetingTime += Time.Delta;
        var ramp = Mathf.Clamp01(targetingTime / TargetBlendDuration);
        CenterOfMass.Rotation = Angles.FromYaw((lookAtTarget ? ramp : 1 - ramp) * angleDiff) * CenterOfMass.Rotation;
        lookToInitialDirection &= ramp < 1;
    }

    void FaceFinalCoverDirection()
    {
        if (finalCoverDirection is not { } direction)
            return;
        if (IsPlayingAnimationWithTag(AnimatorTags.ChangingCover))
        {
            numFramesWaitingForCoverChange = CoverChangeFrames;
            Node.TurnToward(direction, Time.Delta * CoverTurnRate);
        }
        else if (++numFramesWaitingForCoverChange > CoverChangeFrames)
        {
            Node.TurnToward(direction, 1);
            (finalCoverDirection, numFramesWaitingForCoverChange) = (null, 0);
        }
    }
}
