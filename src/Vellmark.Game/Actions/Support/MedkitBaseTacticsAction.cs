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

        yield return IsSmallMedkit && patient.Injury == InjuryBodyParts.Torso ? StopBleeding(patient) : Wait.For(HealFully(patient));
        yield return SitDownIfNeeded();
        var finish = Finish();
        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(patient.Node);
        yield return finish;
    }

    Wait StopBleeding(TacticsUnit patient) => Handle(() =>
    {
        patient.StopBloodloss();
        Mark(patient, Marker);
    });

    IEnumerable<Wait> HealFully(TacticsUnit patient)
    {
        var (wound, wasHampered) = (patient.Injury, !patient.NoSignificantInjury);
        yield return Handle(() =>
        {
            patient.Heal(wound == InjuryBodyParts.Torso && !TutorialHints.IsFirstMission);
            Mark(patient, Marker);
        });
        if (wasHampered && patient is not Enemy { IsArrested: true })
            yield return GetUp(patient, wound);
        if (patient != Cop)
            yield return Wait.For(UpdateCover(patient));
        if (patient is Enemy { IsConscious: true, IsInAlert: false } enemy)
            enemy.PutInAlertState(Cop.GridX, Cop.GridY, true);
    }

    Wait GetUp(TacticsUnit patient, InjuryBodyParts wound)
    {
        var animation = patient.AnimationLibrary;
        animation.SetInjury(patient.EffectiveInjury);
        return wound switch
        {
            InjuryBodyParts.Leg when !patient.HasResilienceSkill && patient != Cop => Wait.ForCallback(animation.StandUp),
            InjuryBodyParts.Torso => Wait.ForCallback(animation.StandUpFromTorsoInjury),
            _ => Wait.None,
        };
    }
}
