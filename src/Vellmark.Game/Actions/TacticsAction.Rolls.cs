namespace Vellmark.Actions;

// Steps shared by the actions that are rolled against a criminal.
public abstract partial class TacticsAction
{
    /// <summary>How long an order to freeze is held before the gun comes down.</summary>
    protected const float FreezePause = 1;

    /// <summary>Starts a unit's action sequence and waits only for its roll.</summary>
    protected static Wait Roll(TacticsUnit actor, TacticsActions action, TacticsUnit target, Action<bool> onRolled) =>
        Wait.ForCallback(rolled => actor.DoAction(action, target, success =>
        {
            onRolled(success);
            rolled();
            return 0;
        }, null));

    protected static void Fail(Enemy enemy)
    {
        Mark(enemy, OverlayMarkers.Miss);
        enemy.OnCopActionFailed();
    }

    /// <summary>Ends the cop's aim at a criminal and returns him to his cover.</summary>
    protected IEnumerable<Wait> StandDown(Enemy enemy, bool success)
    {
        Cop.VerticalAim.StopAiming();
        yield return Wait.ForCallback(Animation.StopAiming);
        yield return Wait.ForCallback(done => Cop.FinishAction(enemy, success, done));
    }

    protected static void TakeAwayIfArrested(Enemy enemy)
    {
        if (enemy.IsArrested && enemy.ShouldDisappearWhenArrested)
            enemy.Disappear();
    }

    /// <summary>A leader sees the knife coming and holds the cop up instead. The attack is lost whatever the leader rolls.</summary>
    protected IEnumerable<Wait> DoLeaderFreeze(Enemy leader)
    {
        Mark(leader, OverlayMarkers.Miss);
        leader.PutInAlertState(Cop.GridX, Cop.GridY, true);
        yield return Roll(leader, TacticsActions.FreezeOrder, Cop, _ => { });
        yield return Wait.ForCallback(done => leader.StopEnemyLooking(Cop, done));
        yield return StandEnemyIFNeeded(leader);
        Cop.Freeze(leader);
        yield return Wait.Seconds(FreezePause);
        leader.VerticalAim.StopAiming();
        yield return Wait.ForCallback(leader.AnimationLibrary.StopAiming);
        yield return Finish(success: false);
    }
}
