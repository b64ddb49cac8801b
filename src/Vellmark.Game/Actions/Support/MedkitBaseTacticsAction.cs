/*
 * Drives both medkit actions; a subclass only says which kit is used, and that decides the item
 * spent and the marker shown. OnExecute spends the kit, gets the cop up and turns him to a
 * neighbour, then branches: StopBleeding for a small kit on a torso wound, HealFully for the rest.
 * Both branches end in SitDownAndFinish, which restores the cop's posture and closes what Begin
 * opened.
 */
namespace Vellmark.Actions;

/// <summary>Treats a wound, the cop's own or a neighbour's. On a torso wound the small kit only stops the bleeding.</summary>
public abstract class MedkitBaseTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override bool IsAvailable => TargetIsSelf;
    /// <summary>
    /// Looks at the cop's own wound only, and a torso wound does not count.
    /// </summary>
    public override bool IsActive => Cop.Items.Contains(Kit) && Cop.Injury is InjuryBodyParts.Leg or InjuryBodyParts.Hand;

    protected abstract bool IsSmallMedkit { get; }
    protected override bool HasStandardCallout => TargetIsSelf;

    TacticsItems Kit => IsSmallMedkit ? TacticsItems.MedKitSmall : TacticsItems.MedKitBig;
    OverlayMarkers Marker => IsSmallMedkit ? OverlayMarkers.MedkitSmall : OverlayMarkers.MedkitBig;

    protected override IEnumerable<Wait> OnExecute()
    {
        Battle.CameraController.ResetTarget();
        // A target off the grid ends the sequence before Begin, with no kit or action point spent.
        if (Target is not TacticsUnit { GridX: not -1, GridY: not -1 } injuredUnit)
            yield break;

        Begin();
        Cop.Items.Remove(Kit);
        yield return StandUpIfNeeded(injuredUnit == Cop ? null : injuredUnit.Node.Position);
        if (injuredUnit != Cop)
        {
            yield return Turn(Cop, injuredUnit.GridWorldPosition3D, finishCompletely: true);
            TacticsCallOuts.Heal(Cop);
        }

        if (IsSmallMedkit && injuredUnit.Injury == InjuryBodyParts.Torso)
        {
            yield return StopBleeding(injuredUnit);
            yield return Wait.For(SitDownAndFinish(injuredUnit));
        }
        else
            yield return Wait.For(HealFully(injuredUnit));
    }

    Wait StopBleeding(TacticsUnit injuredUnit) => Handle(() =>
    {
        injuredUnit.StopBloodloss();
        DoMarker(injuredUnit);
    });

    IEnumerable<Wait> HealFully(TacticsUnit injuredUnit)
    {
        // Read before Heal runs, because the animation afterwards depends on the wound the unit
        // had, not on what is left of it.
        var (injuryType, noSignificantInjury) = (injuredUnit.Injury, injuredUnit.NoSignificantInjury);
        yield return Handle(() =>
        {
            injuredUnit.Heal(injuryType == InjuryBodyParts.Torso && !TutorialHints.IsFirstMission);
            DoMarker(injuredUnit);
        });
        yield return DoHealAnimation(injuredUnit, injuryType, noSignificantInjury);
        if (injuredUnit != Cop)
            yield return Wait.For(UpdateCover(injuredUnit));
        yield return FinishUp(injuredUnit);
    }

    /// <summary>Lets a unit that was down on its wound get up; an arrested criminal stays as he is.</summary>
    Wait DoHealAnimation(TacticsUnit injuredUnit, InjuryBodyParts injuryType, bool noSignificantInjury)
    {
        if (noSignificantInjury || injuredUnit is Enemy { IsArrested: true })
            return Wait.None;
        var animation = injuredUnit.AnimationLibrary;
        animation.SetInjury(injuredUnit.EffectiveInjury);
        // The leg case leaves out units with the resilience skill and the cop himself, who already
        // got up in StandUpIfNeeded. A hand wound needs no movement.
        return injuryType switch
        {
            InjuryBodyParts.Leg when !injuredUnit.HasResilienceSkill && injuredUnit != Cop => Wait.ForCallback(animation.StandUp),
            InjuryBodyParts.Torso => Wait.ForCallback(animation.StandUpFromTorsoInjury),
            _ => Wait.None,
        };
    }

    /// <summary>Alerts a treated criminal to the cop who treated him, then returns the cop to cover and finishes.</summary>
    Wait FinishUp(TacticsUnit injuredUnit)
    {
        if (injuredUnit is Enemy { IsConscious: true, IsInAlert: false } enemy)
            enemy.PutInAlertState(Cop.GridX, Cop.GridY, true);
        return Wait.For(SitDownAndFinish(injuredUnit));
    }

    IEnumerable<Wait> SitDownAndFinish(TacticsUnit injuredUnit)
    {
        yield return SitDownIfNeeded();
        // Finish pays the reward as soon as it is called, so the markers are cleared before its
        // pause, at most one second, is waited out.
        var finish = Finish();
        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(injuredUnit.Node);
        yield return finish;
    }

    void DoMarker(TacticsUnit injuredUnit) => Mark(injuredUnit, Marker);
}
