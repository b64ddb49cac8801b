/*
 * Rolls to freeze a criminal within the cop's interaction range and line of fire. A success stops
 * his looking, stands him up and freezes him; a failure goes through Fail. Both branches then
 * share the pause, StandDown and Finish, which receive the result of the roll.
 */
namespace Vellmark.Actions;

/// <summary>Holds a criminal at gunpoint for a couple of turns.</summary>
public sealed class FreezeOrderTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.FreezeOrder;
    /// <summary>
    /// A lookout who is still frozen cannot be ordered again; other living criminals can, even with
    /// freeze turns left.
    /// </summary>
    public override bool IsAvailable => TargetIsAliveEnemy && Enemy is not { IsLookoutGuy: true, RemainingFreezeTurns: > 0 };

    public override bool IsActive =>
        Cop.HandsIsAlright && Enemy is { IsConscious: true } && Battleground.CanShoot(Cop, Enemy, Cop.CurrentInteractionRange, false);

    protected override bool HasStandardCallout => false;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        if (target is TacticsUnit unit)
            Chance = Cop.GetActionChance(ActionType, unit);
    }

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        var success = false;
        SignalPerk();
        Begin();
        yield return Roll(Cop, ActionType, enemy, rolled => success = rolled);
        if (success)
        {
            yield return Wait.ForCallback(done => Cop.StopEnemyLooking(enemy, done));
            yield return StandEnemyIFNeeded(enemy);
            // Comes after the waits above, so he is frozen once he has stopped looking and stood
            // up.
            enemy.Freeze(Cop);
        }
        else
        {
            Fail(enemy);
        }
        yield return Wait.Seconds(FreezePause);
        yield return Wait.For(StandDown(enemy, success));
        yield return Finish(success);
    }
}
