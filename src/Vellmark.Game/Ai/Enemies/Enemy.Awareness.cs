/*
 * Turns what an enemy notices into a lasting state and passes the alarm on to others. DoAction
 * takes the verdict that CheckObject reached and calls the matching setter. Going into alert or
 * into a fight with rivals ends in GetReadyToFight, which drops caution and any check in progress.
 * IsInAlert is his own flag, while IsAlarmed is asked of Phases. RaiseAlarm plays the radio scene
 * and hands the alarm to Phases; OnAlarmRaised and ConvertNearbyEnemies apply an alarm or a fight
 * to men who did not see the cause themselves.
 */
namespace Vellmark.Ai;

// Calm, cautious, checking a place, alerted or fighting rivals; and how the alarm spreads.
public partial class Enemy
{
    const int MaxCautiousTurns = 2;
    const float CallRange = 10;

    /// <summary>
    /// Counts from 0 when caution starts. From 1 on, CheckObject answers a sighting with alert
    /// instead of more caution; at MaxCautiousTurns the caution lapses.
    /// </summary>
    int turnsSinceCautious;
    (int X, int Y) suspiciousPlace = (-1, -1);
    (int X, int Y) checkOrigin;
    bool goingBack;

    public bool IsCautious { get; set; }
    public bool IsInAlert { get; set; }

    /// <summary>He is on his way to a suspicious place, or back from it.</summary>
    public bool CheckingSuspicious { get; set; }

    public bool AttackingOtherOpponents { get; set; }
    public bool AttackedByOtherOpponents { get; set; }

    /// <summary>The alarm holds for him. Asking alerts him when his group has been alarmed.</summary>
    bool IsAlarmed => Phases.IsAlarmRaisedFor(this);

    /// <summary>
    /// Requires a fit man, so a fellow who is down or wounded causes alert without passing on his
    /// group.
    /// </summary>
    public static bool IsJustInAlertState(Enemy enemy) => enemy.IsAlarmed && enemy.IsFit;

    /// <summary>
    /// A verdict of Nothing matches no case and changes nothing, so callers may pass CheckObject's
    /// result unfiltered.
    /// </summary>
    public void DoAction(TacticsObject? target, ActionsToTake action, bool doSoundAndMarker)
    {
        if (target is null)
            return;
        switch (action)
        {
            case ActionsToTake.Cautious:
                PutInCautiousState(doSoundAndMarker);
                break;
            case ActionsToTake.Suspicious:
                SetSuspectPlaceToCheck(target.GridX, target.GridY, doSoundAndMarker);
                break;
            case ActionsToTake.Alert:
                PutInAlertState(target.GridX, target.GridY, doSoundAndMarker);
                // Alerted by an alarmed, fit fellow, he joins that man's group and from then on
                // shares its alarm.
                if (target is Enemy fellow && IsJustInAlertState(fellow))
                    GroupId = fellow.GroupId;
                break;
            case ActionsToTake.AttackingOtherEnemies:
                SetToAttackingOtherEnemies();
                break;
        }
    }

    public void PutInCautiousState(bool doSoundAndMarker)
    {
        // A second scare must not restart the count, or repeated sightings would keep him from
        // ever reaching the stricter stage.
        if (IsCautious)
            return;
        AnimationLibrary.SetSuspicious(true, false);
        (IsCautious, turnsSinceCautious) = (true, 0);
        // IsCautious must already be set here, because the marker method chooses the permanent
        // marker by it.
        if (doSoundAndMarker)
            DoSuspiciousSoundAndMarker();
        RefreshLook();
    }

    public void SetSuspectPlaceToCheck(int x, int y, bool doSoundAndMarker)
    {
        // Being sent again to the place he is already checking would only repeat the sound and the
        // marker.
        if (IsChecking(x, y))
            return;
        // Only the first check records where he came from. Sent from (2, 3) to (5, 5) and diverted
        // at (4, 4) to (8, 4), he still has (2, 3) as his origin.
        if (!CheckingSuspicious)
            checkOrigin = (GridX, GridY);
        (suspiciousPlace, CheckingSuspicious) = ((x, y), true);
        AnimationLibrary.CancelIdleAnimation();
        if (doSoundAndMarker)
            DoSuspiciousSoundAndMarker();
        RefreshLook();
    }

    /// <summary>Alerts him and turns him to the trouble, unless its cell is (-1, -1); a man on the move turns too.</summary>
    public void PutInAlertState(int suspiciousX, int suspiciousY, bool doSoundAndMarker)
    {
        if (!IsConscious)
            return;
        // Must come before anything that alerts him, and asking IsAlarmed may do so:
        // GetReadyToFight clears IsCautious, after which EndCaution would return at once and leave
        // him in the wary pose.
        EndCaution();
        if (IsAlarmed)
            return;
        if (suspiciousX >= 0 && suspiciousY >= 0 && RemainingFreezeTurns == 0)
            LookAtPosition(CellData.GetCellWorldPos3D(suspiciousX, suspiciousY), !IsVisible, true, null);
        // Clears CheckingSuspicious, so the place of the trouble can only be stored after this
        // call.
        SetToAlerted();
        // A man with a wounded hand keeps his role here; FightInRole makes him Passive anyway.
        if (Injury != InjuryBodyParts.Hand)
            CombatBehaviour = AICombatBehaviours.Offensive;
        (suspiciousPlace, CheckingSuspicious) = ((suspiciousX, suspiciousY), true);
        if (doSoundAndMarker)
            DoAlertSoundAndMarker();
        UpdateVisibility(null);
    }

    public void SetToAlerted()
    {
        IsInAlert = true;
        GetReadyToFight();
    }

    /// <summary>
    /// Leaves IsInAlert alone. If that is set too, Targeting lets the alert decide whom he may
    /// shoot.
    /// </summary>
    public void SetToAttackingOtherEnemies()
    {
        AttackingOtherOpponents = true;
        GetReadyToFight();
    }

    public void CheckCautiousState()
    {
        if (turnsSinceCautious >= MaxCautiousTurns)
            EndCaution();
    }

    /// <summary>
    /// Adds no marker itself: RefreshLook shows the Alarmed one if the alarm holds for him and he
    /// is up.
    /// </summary>
    public void DoAlertSoundAndMarker()
    {
        SoundEffectManager.PlaySound3D("TacticsAlarmed", Node.Position, CallRange, true);
        VibrationManager.PlayVibration(VibrationTypes.HardNotice, false);
        RefreshLook();
    }

    public void DoSuspiciousSoundAndMarker()
    {
        SoundEffectManager.PlaySound3D("TacticsEnemySuspicious", Node.Position, CallRange, true);
        VibrationManager.PlayVibration(VibrationTypes.LightNotice, false);
        if (IsVisible && IsCautious)
            SetMarker(OverlayMarkers.Suspicious, true);
        else if (IsVisible)
            ShowMarker(this, OverlayMarkers.Suspicious);
    }

    /// <summary>With the camera on him, he gets on the radio and alarms his group.</summary>
    public void RaiseAlarm(bool raise, int x, int y, Action? callback, bool doSoundAndMarker)
    {
        // The callback still runs when there is nothing to raise, since WalkPath waits for it even
        // after passing false.
        if (!raise || Phases.AlarmIsRaisedForAll)
        {
            callback?.Invoke();
            return;
        }
        Log.Info("Raising the alarm!!!!");
        SetToAlerted();
        if (doSoundAndMarker)
            DoAlertSoundAndMarker();
        // Returns at once; the callback comes only after the whole scene, when he is back in his
        // pose.
        StartTask(Radio());

        IEnumerable<Wait> Radio()
        {
            yield return CameraOnMe();
            yield return Wait.ForCallback(StandUpIfNeeded);
            yield return Wait.ForCallback(AnimationLibrary.DoRadio);
            yield return Wait.ForCallback(done => Phases.RaiseAlarm(this, x, y, done));
            yield return Wait.ForCallback(SitDownIfNeeded);
            callback?.Invoke();
        }
    }

    public IEnumerable<Wait> RaiseAlarmCoroutine(int x, int y)
    {
        // Needed although RaiseAlarm does the same, because that returns early when the alarm is
        // already raised for all.
        SetToAlerted();
        yield return Wait.ForCallback(done => RaiseAlarm(true, x, y, done, false));
    }

    public void OnAlarmRaised()
    {
        SetToAlerted();
        if (!IsActiveOnGround || !IsConscious)
            return;
        UpdateVisibility(null);
        MatchPoseToCover();
    }

    /// <summary>Draws the unalarmed men of other groups around him into his group and his fight; a rival among them starts one.</summary>
    public void ConvertNearbyEnemies(float radius)
    {
        foreach (var other in Phases.EnemyPhase.Enemies)
        {
            // The radius is inclusive. Men for whom the alarm already holds keep their own group.
            if (!other.IsConscious || other.GroupId == GroupId || other.OnlyAlertedByCops || other.IsAlarmed
                || DistanceTo(other.GridX, other.GridY) > radius)
                continue;
            if (Phases.EnemyPhase.AreOpponents(this, other))
            {
                // The rival keeps his group. From here on, men later in the list are drawn into
                // this fight too, unless this man is in alert.
                SetToAttackingOtherEnemies();
                continue;
            }
            other.GroupId = GroupId;
            // Alert outranks a fight with rivals; with neither, the other man changes group and
            // stays calm.
            if (IsInAlert)
            {
                other.SetToAlerted();
                other.UpdateVisibility(null);
                other.DoAlertSoundAndMarker();
            }
            else if (AttackingOtherOpponents)
            {
                other.SetToAttackingOtherEnemies();
            }
        }
    }

    bool IsChecking(int x, int y) => CheckingSuspicious && suspiciousPlace == (x, y);

    /// <summary>Ends his caution but not its wary pose, which only going into alert at a place, or caution running out, puts off.</summary>
    void GetReadyToFight()
    {
        (CheckingSuspicious, IsCautious, turnsSinceCautious) = (false, false, 0);
        AnimationLibrary.CancelIdleAnimation();
        UsingNoPatrolAnimations = false;
        RefreshLook();
    }

    void EndCaution()
    {
        if (!IsCautious)
            return;
        AnimationLibrary.SetSuspicious(false, false);
        (IsCautious, turnsSinceCautious) = (false, 0);
        SetMarker(OverlayMarkers.Suspicious, false);
    }
}
