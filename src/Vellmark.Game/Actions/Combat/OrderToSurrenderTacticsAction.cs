/*
 * Rolls to make a criminal surrender at a distance, with no close-range check. On success he stops
 * looking, stands up, is arrested and plays his surrender; on failure Fail handles him. Both
 * branches then pass through StandDown, TakeAwayIfArrested and Finish.
 */
namespace Vellmark.Actions;

/// <summary>A perk: talks a criminal into giving up, which counts as an arrest.</summary>
public sealed class OrderToSurrenderTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.OrderToSurrender;
    public override bool IsAvailable => TargetIsAliveEnemy;

    /// <summary>
    /// Stunned, torso-wounded and already arrested criminals cannot be talked round.
    /// </summary>
    public override bool IsActive =>
        HasFreeHands && CopHasSkill && Enemy is { RemainingStunnedTurns: <= 0, Injury: not InjuryBodyParts.Torso, IsArrested: false };

    protected override bool HasStandardCallout => false;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        // This perk has a chance calculation of its own, apart from the GetActionChance of the
        // other orders.
        if (target is TacticsUnit unit)
            Chance = Cop.GetOrdeToSurrenderChance(unit);
    }

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        var success = false;
        SignalPerk();
        Begin();
        yield return Roll(Cop, ActionType, enemy, rolled => success = rolled);
        Cop.VerticalAim.StopAiming();
        if (success)
        {
            yield return Wait.ForCallback(done => Cop.StopEnemyLooking(enemy, done));
            yield return StandEnemyIFNeeded(enemy);
            // The arrest must precede TakeAwayIfArrested below, which depends on it.
            enemy.Arrest(Cop);
            Mark(enemy, OverlayMarkers.Surrender);
            yield return Wait.ForCallback(enemy.AnimationLibrary.Surrender);
        }
        else
        {
            Fail(enemy);
        }
        yield return Wait.For(StandDown(enemy, success));
        TakeAwayIfArrested(enemy);
        yield return Finish(success);
    }
}
