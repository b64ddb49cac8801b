/*
 * Strikes a neighbouring unit with the cop's baton; there is no roll, so no failure branch either.
 * OnExecute turns the cop, plays the blow and finishes, while Strike does the harm from inside the
 * animation.
 */
namespace Vellmark.Actions;

/// <summary>A blow that always lands, and stuns the longer the stronger the cop.</summary>
public sealed class BatonAttackTacticsAction(Cop cop) : CloseRangeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Baton;
    public override bool IsAvailable => TargetIsCloseRange && TargetCanBeStunned;
    public override bool IsActive => HasFreeHands && Cop.Items.Contains(TacticsItems.Baton);

    protected override bool IsAvailableUnderCover => true;

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        Begin();
        yield return Face(enemy.Node.Position);
        // Strike runs at the animation's moment of impact, and the wait ends later, with done.
        yield return Wait.ForCallback(done => Animation.BatonAttack(() => Strike(enemy), done));
        yield return SitDownIfNeeded();
        yield return Finish();
    }

    void Strike(Enemy enemy)
    {
        VibrationManager.PlayVibration(VibrationTypes.SmallHit);
        if (!enemy.IsStrong)
            Mark(enemy, OverlayMarkers.Baton);
        // A base duration of 2 and a Strength of 3 would give 5.
        enemy.GetStunned(Tuning.StunDurationBaton + Cop.GetCharacteristic(Characteristics.Strength), false, Cop, true);
    }
}
