/*
 * Plays the gestures between cops as chains of callbacks: get up, turn to the other cop, signal,
 * sit down again if needed, then report back. UpdateBeingWatched picks a guardian, and
 * DoGuardianAnimation spends that guardian's warning. Apart from these, OnUpdate runs a timer that
 * makes an idle cop fidget.
 */
namespace Vellmark.BattleCore;

// Warning a partner, catching a clip, and fidgeting in between.
public sealed partial class Cop
{
    const float MaxWatchDistanceInCells = 12;
    const float MinTimeBetweenIdles = 5;
    const float MaxTimeBetweenIdles = 15;
    const int IdleAnimationCount = 4;

    float timeTillNextIdle;

    /// <summary>May still warn a partner of an unseen criminal this turn.</summary>
    public bool CanWatchOtherCops { get; set; } = true;

    /// <summary>
    /// Null when no cop qualifies, and in horde mode.
    /// </summary>
    public Cop? CopWatchingThisUnit { get; set; }

    /// <summary>Makes the nearest cop who can still watch this cop's guardian; of equally near ones, the last.</summary>
    public void UpdateBeingWatched() => CopWatchingThisUnit = Battle.Mission.IsHordeMode ? null : PlayerPhase.Cops
        .Where(cop => cop != this && cop.IsActiveOnGround && cop.CanWatchOtherCops && GetCellDistanceTo(cop) <= MaxWatchDistanceInCells)
        .Reverse()
        .MinBy(GetCellDistanceTo);

    public void DoGuardianAnimation(Cop guardedCop, Action? callback)
    {
        // The warning is spent before the animation starts, not when it ends. IsExecutingAction
        // stays true until the cop has settled again, which also holds back the fidgeting.
        CanWatchOtherCops = false;
        IsExecutingAction = true;
        SignalTo(guardedCop, Signalled, onFeet: Warn);

        void Warn()
        {
            SoundEffectManager.PlaySound("BuddyWarning", isUI: false, randomizeVolume: false);
            UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.Signal);
        }

        void Signalled()
        {
            TacticsCallOuts.Guardian(this);
            GainXP(GameParametersDatabase.Instance.ExpGainBuddy, ActionCategory.Neutral);
            SitDownIfNeeded(() =>
            {
                IsExecutingAction = false;
                callback?.Invoke();
            });
        }
    }

    public void DoClipCatchAnimation(Cop throwingCop, Action? callback) => SignalTo(throwingCop, () => SitDownIfNeeded(() =>
    {
        // Cover is worked out once the cop has settled again, before the caller goes on.
        Cover.Update();
        callback?.Invoke();
    }));

    public void StandUpIfNeeded(Action? callback) => StandUpIfNeeded(null, -1, callback);

    public void SitDownIfNeeded(Action? callback) => SitDownIfNeeded(-1, callback);

    protected override void OnStopRotationForLooking() => Cover.Update();

    protected override void OnUpdate()
    {
        if (Battle is null)
            return;
        // Repeating this on each update does no harm, as the outline is forgotten once cleared.
        if (Battle.Mission.GameEnded)
            ClearDoneOutline();

        var busy = IsMoving || IsExecutingAction || DoingOverwatch || CharacterAnimation.IsPlayingAnimationWithTag("idling");
        // The timer is counted down in the last test, so it stands still while the cop is busy,
        // hurt or unconscious, and goes on from there afterwards.
        if (busy || Injury != InjuryBodyParts.None || !IsConscious || (timeTillNextIdle -= Time.Delta) > 0)
            return;
        CharacterAnimation.PlayIdleAnimation(Rng.Looks.Range(1, IdleAnimationCount + 1));
        ResetIdleTimer();
    }

    void ResetIdleTimer() => timeTillNextIdle = Rng.Looks.Range(MinTimeBetweenIdles, MaxTimeBetweenIdles);

    /// <param name="onFeet">Runs once the cop has got up, before it turns.</param>
    void SignalTo(Cop other, Action callback, Action? onFeet = null)
    {
        // Each later step starts in the callback of the one before, so the cop is on its feet for
        // onFeet and faces the other before it signals.
        CharacterAnimation.CancelIdleAnimation();
        StandUpIfNeeded(() =>
        {
            onFeet?.Invoke();
            LookAtPosition(other.Node.Position, false, true, () => CharacterAnimation.Signal(callback));
        });
    }
}
