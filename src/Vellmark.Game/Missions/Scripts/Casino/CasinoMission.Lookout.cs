namespace Vellmark.Missions;

// The roll calls between the man at the radio and the lookout, and how they end.
public sealed partial class CasinoMission
{
    const int TurnsBetweenRollCalls = 3;
    const int LastRollCall = 3;
    const int Question = 1, Answer = 2, Acknowledgement = 3;
    const float RadioCameraSmoothing = 0.3f;
    const float SilenceSeconds = 1;

    /// <summary>The cop who holds the lookout at gunpoint.</summary>
    Cop? GetLookOutCop() => Battleground.Cops.Find(cop => cop.IsLookingAfterLookoutGuy);

    bool LookoutIsHeld => lookoutEnemy is { RemainingFreezeTurns: not 0, IsConscious: true };
    bool LookoutIsFree => lookoutEnemy is { RemainingFreezeTurns: 0, IsConscious: true, IsActiveOnGround: true };
    bool LookoutCanAnswer => lookoutEnemy is { IsConscious: true, IsActiveOnGround: true, Injury: not InjuryBodyParts.Leg };

    IEnumerable<Wait> KeepInTouch()
    {
        // Nobody calls while the man at the radio is down or taken away: a dead man neither asks nor raises the alarm.
        if (lookoutEnemy.IsDead || LookoutIsFree || casinoEnemy is not { IsConscious: true, IsActiveOnGround: true })
            yield break;
        if (State.FreezeRollCallsTurns % TurnsBetweenRollCalls == 0)
            yield return Wait.For(DoPhoningIn());
        State.FreezeRollCallsTurns++;
    }

    IEnumerable<Wait> DoPhoningIn()
    {
        State.FreezeRollCalls++;
        OutlineEffectManager.SetOutline(casinoEnemy.Node, null, Theme.Accent, handledManually: true);
        yield return Wait.For(DoRadio(casinoEnemy, Question));
        if (LookoutCanAnswer)
        {
            yield return Wait.For(DoRadio(lookoutEnemy, Answer));
            yield return Wait.For(State.FreezeRollCalls < LastRollCall ? DoRadio(casinoEnemy, Acknowledgement) : KillLookoutGuy());
        }
        else
        {
            yield return Wait.Seconds(SilenceSeconds);
            yield return Wait.ForCallback(done => Phases.RaiseAlarm(casinoEnemy, lookoutEnemy.GridX, lookoutEnemy.GridY, done));
        }
        OutlineEffectManager.ClearOutline(casinoEnemy.Node);
    }

    IEnumerable<Wait> DoRadio(Enemy speaker, int phase)
    {
        yield return Camera.Visit(speaker.Node, autoReset: true, RadioCameraSmoothing);
        TacticsCallOuts.CasinoCall($"CasinoCall{State.FreezeRollCalls}-{phase}");
        yield return Wait.ForCallback(speaker.CharacterAnimation.DoRadio);
    }

    /// <summary>He shouts his warning without waiting to be asked.</summary>
    IEnumerable<Wait> LookoutCallsOut()
    {
        State.FreezeRollCalls = LastRollCall;
        yield return Wait.For(DoRadio(lookoutEnemy, Answer));
        yield return Wait.For(KillLookoutGuy());
    }

    IEnumerable<Wait> KillLookoutGuy()
    {
        if (GetLookOutCop() is not { } keeper)
            yield break;
        keeper.WantsToLeave = lookoutEnemy.KilledByCopLookingForHim = true;
        yield return Wait.For(KillEnemy(keeper, lookoutEnemy));
        yield return Wait.For(RaiseTheAlarm(keeper));
    }

    /// <summary>A cop shoots a criminal in the head, whatever his roll; the task ends when both the shot and its wound are over.</summary>
    static IEnumerable<Wait> KillEnemy(Cop cop, Enemy enemy)
    {
        var isHit = false;
        yield return Wait.ForCallback(done => cop.DoAction(TacticsActions.ShootHead, enemy, OnFired, done));
        yield return Wait.Until(() => isHit);

        float OnFired(bool rolled)
        {
            cop.VerticalAim.StopAiming();
            // A shot of the story's, not an order: no criminal hears it and it does not wear the silencer.
            cop.PlayGunshotSound(cop.ActiveWeapon!.Sound);
            VibrationManager.PlayVibration(rolled ? VibrationTypes.SmallHit2 : VibrationTypes.SmallHit);
            // An empty gun has no round to spend; the count never goes below nought.
            if (cop.NumBulletsInGun > 0)
                cop.NumBulletsInGun--;
            enemy.TakeDamage(InjuryBodyParts.Head, true, cop, () => isHit = true);
            return 0;
        }
    }
}
