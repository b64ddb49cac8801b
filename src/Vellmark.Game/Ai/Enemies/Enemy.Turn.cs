/*
 * Takes a criminal from the start of his turn to the behaviour that fills it. OnTurnStarted
 * restores his shield and may raise the alarm; TurnCoroutine deals with his post, a hostage and
 * overwatch, then ends in combat, a search, or a look around whose result goes to
 * DoActionCoroutine. ActionPoints steers the follow-up: walks spend it, and setting it to 0 ends
 * the search loop. IsAlarmed can change while he walks or is shot at, so it is tested again along
 * the way.
 */
namespace Vellmark.Ai;

// One criminal's turn: which of his larger behaviours runs, and how he looks into what he has noticed.
public partial class Enemy
{
    const float SecondTargetWeight = 0.1f;

    int killHostageWaitTurns;

    public override void OnTurnStarted(Action? callback)
    {
        // A man who sits the turn out still invokes the callback, or whoever waits for it would be
        // left hanging.
        if (!IsActive || Disappeared || IsInSafeZone)
        {
            callback?.Invoke();
            return;
        }
        base.OnTurnStarted(() =>
        {
            RestoreShield();
            // A coordinate of -1 means no suspicious place, and his own cell stands in: (-1, -1)
            // for a man at (12, 7) gives (12, 7).
            var x = suspiciousPlace.X == -1 ? GridX : suspiciousPlace.X;
            var y = suspiciousPlace.Y == -1 ? GridY : suspiciousPlace.Y;
            RaiseAlarm(IsConscious && RemainingFreezeTurns == 0 && Phases.ShouldRaiseTheAlarm(this), x, y, callback, true);
        });
    }

    public virtual IEnumerable<Wait> TurnCoroutine()
    {
        ResetWalkingBudget();
        if (Behavior == EnemyBehaviors.GoesToPost && !GoneToPost)
        {
            // Set before the walk, so a walk cut short is not begun again next turn. Going to his
            // post takes up this whole turn.
            GoneToPost = true;
            yield return Wait.For(GoToPostCoroutine());
            yield break;
        }

        UpdateAttackingOtherOpponentsState();
        if (IsVisible)
            AnimationLibrary.CancelIdleAnimation();
        else
            numMovesInvisible = LongUnseen;
        if (IsTimeToKillHostage())
            yield return Wait.For(TryKillHostageCoroutine());

        var wasShotAt = false;
        yield return FaceOverwatch(null, afterShot: false, shotAt => wasShotAt = shotAt);
        if (!IsConscious)
            yield break;
        // A shot he survives alarms him at his own cell. The test below then reads IsAlarmed
        // afresh, so he can fight in this same turn.
        if (wasShotAt && !IsAlarmed)
            yield return Wait.For(RaiseAlarmCoroutine(GridX, GridY));

        if (IsAlarmed || AttackingOtherOpponents)
        {
            EndCaution();
            yield return Wait.For(CombatCoroutine());
        }
        else if (CheckingSuspicious)
        {
            yield return Wait.For(CheckSuspiciousCoroutine());
        }
        else
        {
            var (target, action) = LookAround();
            yield return Wait.For(DoActionCoroutine(target, action, doPatrolIfNothing: true));
        }
    }

    /// <summary>Reacts to a sighting on his own turn, and follows it up for as long as his action points last.</summary>
    public IEnumerable<Wait> DoActionCoroutine(TacticsObject? target, ActionsToTake action, bool doPatrolIfNothing)
    {
        if (target is null || action == ActionsToTake.Nothing)
        {
            if (doPatrolIfNothing)
                yield return Wait.For(PatrolCoroutine());
            yield break;
        }

        // Remembered before DoAction and the alarm, either of which may change IsAlarmed.
        var wasAlarmed = IsAlarmed;
        var isGangBusiness = target is Enemy other && (other.AttackedByOtherOpponents || Phases.EnemyPhase.AreOpponents(this, other));
        DoAction(target, action, !isGangBusiness);
        yield return Wait.For(HighlightSuspiciousObject(target));
        if (action == ActionsToTake.Alert && Phases.ShouldRaiseTheAlarm(this))
            yield return Wait.For(RaiseAlarmCoroutine(target.GridX, target.GridY));
        // A man alarmed only now gets one point if he has none left, so that he can act in the
        // combat below. One who was alarmed before gets nothing extra.
        if (IsAlarmed && !wasAlarmed && ActionPoints <= 0)
            ActionPoints = 1;

        // The outward pass sets one point and its walk normally spends it, which ends the loop. If
        // he already stands on the place, the walk costs nothing and the next pass starts him back
        // with that point.
        while (CheckingSuspicious && ActionPoints > 0 && !IsAlarmed)
            yield return Wait.For(CheckSuspiciousCoroutine());
        if (IsAlarmed)
            yield return Wait.For(CombatCoroutine());
    }

    /// <summary>Stops a running turn wherever it has got to.</summary>
    public void ForceFinishTurn()
    {
        if (!DoingTurn)
            return;
        // Stopping the tasks means the rest of the turn's code does not run, so the walk and the
        // flag are ended by hand.
        StopAllTasks();
        StopWalking();
        DoingTurn = false;
    }

    protected override void DoActionsOnTurnStart(Action callback)
    {
        if (!IsCautious)
        {
            callback();
            return;
        }
        // The increment comes after the read: with a maximum of 3 and a count of 1, turnsLeft is
        // 2, the count becomes 2 and the marker goes from 2 to 1.
        var turnsLeft = MaxCautiousTurns - turnsSinceCautious++;
        if (IsShown)
            FocusCamera(() => UnitOverlayInfoManager.AddCautiousMarker(Node, turnsLeft, turnsLeft - 1, MaxCautiousTurns, Finish));
        else
            Finish();

        void Finish()
        {
            CheckCautiousState();
            callback();
        }
    }

    /// <summary>Shows the player what he has reacted to.</summary>
    IEnumerable<Wait> HighlightSuspiciousObject(TacticsObject target)
    {
        if (IsAlarmed || !target.IsVisible || IsChecking(target.GridX, target.GridY))
            yield break;
        yield return Wait.ForCallback(done => View.SetTarget(target.Node, Node, SecondTargetWeight, Vector2.Zero, false, done));
        if (target is Cop)
            yield return target.StartTask(target.ShowBlinkingOutline(OutlineColor));
        if (IsVisible)
            yield return CameraOnMe();
    }

    /// <summary>One move a turn towards the suspicious place, then back to where he stood.</summary>
    IEnumerable<Wait> CheckSuspiciousCoroutine()
    {
        if (!IsConscious)
        {
            // CheckingSuspicious may still be set, so the points must go to end the caller's loop.
            ActionPoints = 0;
            yield break;
        }
        if (IsVisible)
            FollowWithCamera();

        if (goingBack)
        {
            yield return Wait.For(MoveToPosition(checkOrigin.X, checkOrigin.Y, stopOnSuspiciousObject: true));
            // The way back may take several turns; the search is closed only once he stands on his
            // old cell.
            if (IsAlarmed || !StandsOn(checkOrigin.X, checkOrigin.Y))
                yield break;
            CheckingSuspicious = goingBack = false;
            ActionPoints = 0;
            RefreshLook();
        }
        else
        {
            // However many points he has, the outward walk gets exactly one.
            ActionPoints = 1;
            yield return Wait.For(MoveToPosition(suspiciousPlace.X, suspiciousPlace.Y, stopOnSuspiciousObject: true));
            goingBack |= !IsAlarmed && StandsOn(suspiciousPlace.X, suspiciousPlace.Y);
            View.ResetTarget();
        }
    }

    /// <summary>
    /// Asking has a side effect, so ask once a turn. With KillsHostageOnAlarm, each turn that
    /// passes the first test raises the count: a wait of 2 gives 1, 2, then 3 &gt; 2, so he acts on
    /// the third. With KillsHostageOnSight alone there is no wait.
    /// </summary>
    bool IsTimeToKillHostage() => (data.KillsHostageOnSight || data.KillsHostageOnAlarm && IsAlarmed)
        && (!data.KillsHostageOnAlarm || ++killHostageWaitTurns > data.KillHostageWaitTurns);

    /// <summary>Lets the watching cops react to him, and waits for any who do.</summary>
    Wait FaceOverwatch(Cop? cop, bool afterShot, Action<bool>? reportShot = null) => Wait.ForCallback(done =>
    {
        var shouldWaitForOverwatch = Phases.RegisterEnemyForOverwatch(this, cop, afterShot, shotAt =>
        {
            reportShot?.Invoke(shotAt);
            done();
        });
        // When nobody reacts, the wait must be ended here. Otherwise the callback above ends it,
        // after reporting the shot so that the caller already has the answer when it resumes.
        if (!shouldWaitForOverwatch)
            done();
    });
}
