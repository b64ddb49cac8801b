namespace Vellmark.Ai;

// Whether the player is shown a criminal, and with which outline, markers and poses.
public partial class Enemy
{
    const float MinTimeBetweenIdles = 5;
    const float MaxTimeBetweenIdles = 15;
    const int IdleAnimations = 4;

    bool? overrideVisibility;
    OutlineEffect? alertOutline;
    OutlineEffect? lookoutOutline;
    AnimatorController? normalAnimationController;
    float timeTillNextIdle;

    public bool UsingNoPatrolAnimations
    {
        get;
        set
        {
            if (field == value || NoPatrolAnimationController is null || normalAnimationController is null)
                return;
            field = value;
            AnimationLibrary.Animator.Controller = value ? NoPatrolAnimationController : normalAnimationController;
        }
    }

    /// <summary>The player sees him, or at least his outline.</summary>
    public bool IsShown => IsVisible || VisibleOutlineCount > 0;

    bool IsCalm => !DoingTurn && !IsCautious && !CheckingSuspicious && IsFit && !IsAlarmed;

    /// <returns>Whether he has just come into view.</returns>
    public bool UpdateVisibility(Cop? cop)
    {
        RefreshLook();
        if (!IsActive || Disappeared)
            return false;
        if (overrideVisibility is { } forced)
            return forced && !IsVisible;
        var visible = IsDown || ForceDebugVisible || Ground.IsEnemyVisible(this);
        if (visible == IsVisible)
            return false;

        IsVisible = visible;
        RefreshLook();
        if (visible)
        {
            numMovesInvisible = 0;
            Blink();
        }
        if (DoingTurn && Phases.EnemyPhase.IsActive)
        {
            if (visible)
                FollowWithCamera();
            else
                View.ResetTarget();
        }
        return visible;
    }

    /// <summary>Forces him visible or hidden; null returns him to the rules of sight.</summary>
    public void OverrideVisibility(bool? visibility)
    {
        if (!IsActive)
            return;
        overrideVisibility = visibility;
        if (visibility is { } forced)
            IsVisible = forced;
        UpdateVisibility(null);
    }

    /// <summary>
    /// While the alarm holds for him the player keeps sight of him, through the fog by his outline; in handcuffs or on the run
    /// too, so long as he is up and not forced out of view.
    /// </summary>
    public void UpdateOutlineAndMarkers()
    {
        var marked = IsUp && overrideVisibility != false;
        var alarmed = marked && IsAlarmed;
        if (alarmed && !IsVisible)
        {
            alertOutline ??= AddOutline();
        }
        else
        {
            alertOutline?.ClearOutline();
            alertOutline = null;
        }
        SetMarker(OverlayMarkers.Alarmed, alarmed);
        SetMarker(OverlayMarkers.Suspicious, marked && IsVisible && (CheckingSuspicious || IsCautious) && !IsInAlert);
        if (IsLookoutGuy && IsActiveOnGround)
            lookoutOutline ??= AddOutline();
    }

    public void UpdateIcon() => Icon?.Node.Active = !(IsStrong && IsLyingOnGround);

    public void StandUpIfNeeded(Action callback)
    {
        if (Injury == InjuryBodyParts.Leg)
            AnimationLibrary.StandUp(callback);
        else if (Cover.IsInHalfCover)
            AnimationLibrary.ChangeCover(false, null, callback);
        else
            callback();
    }

    public void SitDownIfNeeded(Action callback)
    {
        if (Injury == InjuryBodyParts.Leg)
        {
            AnimationLibrary.SitDown(callback);
        }
        else if (Cover.IsInCover)
        {
            Cover.Update();
            LookAtPosition(Node.Position + Cover.SuggestedDirection, false, false,
                Cover.IsInHalfCover ? () => AnimationLibrary.ChangeCover(true, null, callback) : callback);
        }
        else
        {
            callback();
        }
    }

    protected override void OnUpdate()
    {
        if (!IsActive || Battle is not { Initialized: true })
            return;
        UpdateAnimator();
        if (AnimationLibrary.Animator.Enabled && CanShowIdleAnimations && IsCalm && IsConscious)
            UpdateIdleAnimation();
    }

    /// <summary>
    /// A calm man whom nobody can see is not worth animating, nor is a walk that is being skipped; but a clip that somebody
    /// waits for plays on, as a man shot down in the middle of a skipped step must still fall.
    /// </summary>
    void UpdateAnimator() => AnimationLibrary.Animator.Enabled = IsShown || AnimationLibrary.IsAwaitingCallback
        || !movingFast && (Alpha > 0 || IsMoving || !IsCalm);

    void UpdateIdleAnimation()
    {
        if (AnimationLibrary.IsPlayingAnimationWithTag("idling") || (timeTillNextIdle -= Time.Delta) > 0)
            return;
        AnimationLibrary.PlayIdleAnimation(Rng.Looks.Range(1, IdleAnimations + 1));
        timeTillNextIdle = NextIdleDelay();
    }

    static float NextIdleDelay() => Rng.Looks.Range(MinTimeBetweenIdles, MaxTimeBetweenIdles);

    void RefreshLook()
    {
        UpdateViewCone();
        UpdateOutlineAndMarkers();
    }

    void MatchPoseToCover()
    {
        Cover.Update();
        SetLowCoverPose(Cover.IsInHalfCover, Cover.SuggestedDirection);
    }

    // Not a task of his own: those stop with his turn, and the outline would stay.
    void Blink() => Battle.StartTask(ShowBlinkingOutline(OutlineColor));

    OutlineEffect? AddOutline() => OutlineEffectManager.SetOutline(Node, null, OutlineColor, true);

    void SetMarker(OverlayMarkers marker, bool shown)
    {
        if (!shown)
            UnitOverlayInfoManager.RemovePermanentMarker(Node, marker);
        else if (!UnitOverlayInfoManager.HasPermanentMarker(Node, marker))
            UnitOverlayInfoManager.AddPermanentMarker(this, marker);
    }

    void RemoveMarkers() => UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(Node);

    static void ShowMarker(TacticsUnit unit, OverlayMarkers marker) => UnitOverlayInfoManager.AddMarker(unit, marker);

    private protected void FollowWithCamera(bool autoReset = false) => View.SetTarget(Node, Vector2.Zero, autoReset, null);

    private protected Wait CameraOnMe(bool autoReset = false) =>
        Wait.ForCallback(done => View.SetTarget(Node, Vector2.Zero, autoReset, done));

    private protected Wait Face(Vector3 position, bool fast, bool completely = true) =>
        Wait.ForCallback(done => LookAtPosition(position, fast, completely, done));
}
