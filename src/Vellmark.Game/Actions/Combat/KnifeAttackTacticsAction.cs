/*
 * Stabs a neighbouring criminal to death without a roll, through the inherited Stab. OnExecute
 * first turns the cop to him, and a leader able to freeze cops at close quarters interrupts there.
 */
namespace Vellmark.Actions;

/// <summary>A quiet and certain kill, except against a leader who has his wits and his hands.</summary>
public sealed class KnifeAttackTacticsAction(Cop cop) : CloseRangeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Knife;
    public override bool IsAvailable => TargetIsCloseRange && TargetIsAliveEnemy;
    public override bool IsActive => HasFreeHands && Cop.Items.Contains(TacticsItems.Knife) && Enemy is { CanBeKilled: true };

    protected override bool IsAvailableUnderCover => true;

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        Begin();
        yield return Face(enemy.Node.Position);
        // The leader's freeze replaces the attack: the iterator ends here, without Stab or Finish.
        // An invincible cop passes straight on to the stab.
        if (enemy.WillFreezeCopsInCloseCombat && !Cop.IsInvincible)
        {
            yield return Wait.For(DoLeaderFreeze(enemy));
            yield break;
        }
        yield return Wait.For(Stab(enemy));
        yield return Finish();
    }
}
