namespace Vellmark.Actions;

/// <summary>Treats a wound, the cop's own or a neighbour's. On a torso wound the small kit only stops the bleeding.</summary>
public abstract class MedkitBaseTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override bool IsAvailable => TargetIsSelf;
    public override bool IsActive => Cop.Items.Contains(Kit) && Cop.Injury is InjuryBodyParts.Leg or InjuryBodyParts.Hand;

    protected abstract bool IsSmallMedkit { get; }
    protected override bool HasStandardCallout => TargetIsSelf;

    TacticsItems Kit => IsSmallMedkit ? TacticsItems.MedKitSmall : TacticsItems.MedKitBig;
    OverlayMarkers Marker => IsSmallMedkit ? OverlayMarkers.MedkitSmall : OverlayMarkers.MedkitBig;

    protected override IEnumerable<Wait> OnExecute()
    {
        Battle.CameraController.ResetTarget();
        if (Target is not TacticsUnit { GridX: not -1, GridY: not -1 } patient)
            yield break;

        Begin();
        Cop.Items.Remove(Kit);
        yield return StandUpIfNeeded(patient == Cop ? null : patient.Node.Position);
        if (patient != Cop)
        {
            yield return Turn(Cop, patient.GridWorldPosition3D, finishCompletely: true);
            TacticsCallOuts.Heal(Cop);
        }

        if (IsSmallMedkit && patient.Injury == InjuryBodyParts.Torso)
        {
            yield return StopBleeding(patient);
            yield return Wait.For(SitDownAndFinish(patient));
        }
        else
            yield return Wait.For(HealFully(patient));
    }

    Wait StopBleeding(TacticsUnit patient) => Handle(() =>
    {
        patient.StopBloodloss();
        DoMarker(patient);
    });

    IEnumerable<Wait> HealFully(TacticsUnit patient)
    {
        var (wound, noSignificantInjury) = (patient.Injury, patient.NoSignificantInjury);
        yield return Handle(() =>
        {
            patient.Heal(wound == InjuryBodyParts.Torso && !TutorialHints.IsFirstMission);
            DoMarker(patient);
        });
        yield return DoHealAnimation(patient, wound, noSignificantInjury);
        if (patient != Cop)
            yield return Wait.For(UpdateCover(patient));
        yield return FinishUp(patient);
    }

    /// <summary>Lets a unit that was down on its wound get up; an arrested criminal stays as he is.</summary>
    Wait DoHealAnimation(TacticsUnit patient, InjuryBodyParts wound, bool noSignificantInjury)
    {
        if (noSignificantInjury || patient is Enemy { IsArrested: true })
            return Wait.None;
        var animation = patient.AnimationLibrary;
        animation.SetInjury(patient.EffectiveInjury);
        return wound switch
        {
            InjuryBodyParts.Leg when !patient.HasResilienceSkill && patient != Cop => Wait.ForCallback(animation.StandUp),
            InjuryBodyParts.Torso => Wait.ForCallback(animation.StandUpFromTorsoInjury),
            _ => Wait.None,
        };
    }

    /// <summary>Alerts a treated criminal to the cop who treated him, then returns the cop to cover and finishes.</summary>
    Wait FinishUp(TacticsUnit patient)
    {
        if (patient is Enemy { IsConscious: true, IsInAlert: false } enemy)
            enemy.PutInAlertState(Cop.GridX, Cop.GridY, true);
        return Wait.For(SitDownAndFinish(patient));
    }

    IEnumerable<Wait> SitDownAndFinish(TacticsUnit patient)
    {
        yield return SitDownIfNeeded();
        var finish = Finish();
        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(patient.Node);
        yield return finish;
    }

    void DoMarker(TacticsUnit patient) => Mark(patient, Marker);
}
