namespace Vellmark.BattleCore;

// A unit has one injury slot: any second hit kills.
public partial class TacticsUnit
{
    public InjuryBodyParts Injury { get; set; }
    public int BloodlossTurnsTillDeath { get; set; }

    /// <summary>The full length of the bleeding countdown.</summary>
    public int BloodlossTurns { get; set; }

    public bool IsBloodStopped { get; set; }
    public bool IsDead { get; set; }
    public bool IsLyingOnTheSide { get; set; }

    /// <summary>The injury as it hampers the unit: none for a limb that a perk keeps working.</summary>
    public InjuryBodyParts EffectiveInjury =>
        Injury == InjuryBodyParts.Hand && HandsIsAlright || Injury == InjuryBodyParts.Leg && LegsIsAlright ? InjuryBodyParts.None : Injury;

    public virtual bool IsLyingOnGround => IsDead || Injury == InjuryBodyParts.Torso;
    public virtual bool HasResilienceSkill => HasSkill(TacticsSkills.Resilience);
    public virtual bool NoSignificantInjury => Injury == InjuryBodyParts.None;
    public virtual bool HandsIsAlright => Injury != InjuryBodyParts.Hand;
    public virtual bool LegsIsAlright => Injury != InjuryBodyParts.Leg;

    public void TakeDamage(InjuryBodyParts bodyPart, bool gunshot, TacticsUnit? attacker, Action? callback)
    {
        if (Injury != InjuryBodyParts.None)
        {
            Kill(showMarkers: true);
            CharacterAnimation.Death(gunshot, callback);
        }
        else if (bodyPart == InjuryBodyParts.Head)
        {
            IsLyingOnTheSide = true;
            Kill(showMarkers: true);
            CharacterAnimation.GetInjured(bodyPart, gunshot, false, callback);
        }
        else
        {
            Wound(bodyPart, gunshot, attacker, callback);
        }

        if (!IsDead)
            BattleFieldEffectsManager.AddBlood(GridX, GridY, bodyPart == InjuryBodyParts.Torso, BloodlossTurnsTillDeath);
        if (IsDead || Injury == InjuryBodyParts.Torso)
            ActionPoints = 0;
    }

    /// <summary>The unit dies now. The caller plays the animation.</summary>
    public void Kill(bool showMarkers = true)
    {
        if (IsDead)
            return;
        Cover.Update();
        CharacterAnimation.CancelIdleAnimation();
        UnitOverlayInfoManager.RemovePermanentMarker(Node, OverlayMarkers.Suspicious);
        if (showMarkers)
            UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.Death);

        // One that was already down gave its cell up then, and someone else may stand there by now.
        var heldCell = BlocksCell;
        IsDead = true;
        Battle.Mission.CheckMissionState();
        if (heldCell)
            Battle.Battleground.MakeCellPassable(GridX, GridY);
        if (showMarkers)
            BattleFieldEffectsManager.AddBlood(GridX, GridY, true, 0);
        OnDeath();
    }

    /// <summary>Marks a unit dead that never entered play.</summary>
    public void ForceKill() => IsDead = true;

    public void StopBloodloss()
    {
        IsBloodStopped = true;
        BloodlossTurnsTillDeath = BloodlossTurns = 0;
    }

    public void Heal(bool shouldRecoverActionPoints)
    {
        Injury = InjuryBodyParts.None;
        BloodlossTurnsTillDeath = BloodlossTurns = 0;
        IsBloodStopped = false;
        if (shouldRecoverActionPoints)
            ActionPoints = MaxActionPointsCount;
        OnHeal();
    }

    protected virtual void OnHeal() { }

    /// <summary>After a hit that did not kill.</summary>
    protected virtual void OnTakedamage(TacticsUnit? attacker) { }

    protected virtual void OnDeath() { }

    protected override void OnEnterSafeZone()
    {
        ActionPoints = 0;
        SetColor(DisabledColor);

        // What he brings in arrives with him, so that the check counts it even when his arrival ends the mission.
        CarryingUnit?.EnterSafeZone();
        CarryingLoot?.CollectLoot();
        Battle.Mission.CheckMissionState();
        if (this is Cop { IsDead: false } cop)
            TacticsCallOuts.CopEvacuated(Battle.PhaseController.PlayerPhase.GetCalloutCop(), cop);
        ShowEvacuationEffect();
    }

    public void ShowEvacuationEffect() => EvacuationEffect.Show(Node.Position);

    void Wound(InjuryBodyParts bodyPart, bool gunshot, TacticsUnit? attacker, Action? callback)
    {
        BloodlossTurnsTillDeath = BloodlossTurns = bodyPart.GetBloodLossTurns();
        Injury = bodyPart;
        IsBloodStopped = false;
        UnitOverlayInfoManager.AddMarkerForInjury(this, bodyPart);
        Cover.Update();
        CharacterAnimation.GetInjured(bodyPart, gunshot, bodyPart != InjuryBodyParts.Torso && HasResilienceSkill, callback);
        if (bodyPart == InjuryBodyParts.Torso)
        {
            Battle.Battleground.MakeCellPassable(GridX, GridY);
            Battle.Mission.CheckMissionState();
        }
        OnTakedamage(attacker);
    }

    void DoInjury(Action callback)
    {
        if (Injury == InjuryBodyParts.None || IsBloodStopped)
        {
            callback();
            return;
        }

        var left = --BloodlossTurnsTillDeath;
        if (IsUnseenEnemy || IsHordeEnemy)
        {
            if (left == 0)
                BleedOutUnwatched();
            callback();
        }
        else
        {
            UnitOverlayInfoManager.AddBloodlossMarker(Node, left + 1, left, BloodlossTurns, left > 0 ? callback : () => BleedOut(callback));
        }
    }

    void BleedOut(Action callback)
    {
        Kill(showMarkers: true);
        if (IsBeingCarried && UnitCarryingThis is { } carrier)
            carrier.ThrowDownBody(callback);
        else
            CharacterAnimation.Death(false, callback);
    }

    void BleedOutUnwatched()
    {
        // His animation stays on even if nobody sees him: whoever finds the body may pick it up.
        Kill(showMarkers: true);
        CharacterAnimation.Death(false, null);
    }
}
