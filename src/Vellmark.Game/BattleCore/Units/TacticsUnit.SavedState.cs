namespace Vellmark.BattleCore;

public partial class TacticsUnit
{
    /// <summary>How often the unit has been restored from a save: what was under way before then must not finish afterwards.</summary>
    public int Restores { get; private set; }

    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        if (state is not TacticsUnitState saved)
            return;
        CharacterAnimation.SaveState(saved);
        saved.ActionPoints = ActionPoints;
        saved.Injury = Injury;
        saved.BloodlossTurnsTillDeath = BloodlossTurnsTillDeath;
        saved.BloodlossTurns = BloodlossTurns;
        saved.IsBloodStopped = IsBloodStopped;
        saved.IsDead = IsDead;
        saved.RemainingStunnedTurns = RemainingStunnedTurns;
        saved.StunnedTurns = StunnedTurns;
        saved.RemainingFreezeTurns = RemainingFreezeTurns;
        saved.FreezeTurns = FreezeTurns;
        saved.IsCarrying = IsCarrying;
        saved.IsLyingOnTheSide = IsLyingOnTheSide;
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        base.LoadFromSavedState(state);
        if (state is not TacticsUnitState saved)
            return;
        IsExecutingAction = IsMoving = false;
        UnitController.StopImmediately();
        Restores++;

        // Neither is saved, and neither may reach back from the turns that the load undoes.
        (ConvergenceBonus, OverrideActionChance) = (0, null);

        ActionPoints = saved.ActionPoints;
        Injury = saved.Injury;
        BloodlossTurnsTillDeath = saved.BloodlossTurnsTillDeath;
        BloodlossTurns = saved.BloodlossTurns;
        IsBloodStopped = saved.IsBloodStopped;
        IsDead = saved.IsDead;
        RemainingStunnedTurns = saved.RemainingStunnedTurns;
        StunnedTurns = saved.StunnedTurns;
        RemainingFreezeTurns = saved.RemainingFreezeTurns;
        FreezeTurns = saved.FreezeTurns;
        IsLyingOnTheSide = saved.IsLyingOnTheSide;

        // After the injury is read: the animation keeps the injury it is given, and picks its weapon layers by it from then on.
        CharacterAnimation.LoadFromSavedState(saved, EffectiveInjury);

        // The load links itself to its carrier, so the two may be restored in either order.
        if (IsBeingCarried && UnitCarryingThis is { } carrier)
        {
            carrier.UnitController.SetCarryingUnit(CharacterAnimation.Animator);
            (carrier.CarryingUnit, carrier.CarryingLoot) = (this, null);
        }
        if (!saved.IsCarrying)
        {
            (CarryingUnit, CarryingLoot) = (null, null);
            UnitController.SetCarryingUnit(null);
            CharacterAnimation.Items.SetItemActive(ItemsInHand.BoxInHand, false);
        }
    }
}
