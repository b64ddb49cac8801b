namespace Vellmark.Actions;

/// <param name="showOnCop">Offered in the cop's own menu; otherwise on any target, once the gun is empty.</param>
public sealed class ReloadTacticsAction(Cop cop, bool showOnCop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Reload;
    public override bool IsAvailable => showOnCop ? TargetIsSelf : Cop.NumBulletsInGun == 0;
    public override bool IsActive => HasFreeHands && Cop.CanReload;
    public override int ActionPointCost => 0;

    protected override IEnumerable<Wait> OnExecute()
    {
        Mark(Cop, OverlayMarkers.Reload);
        PlayAt(Cop.Node.Position, "TacticsReload");
        Begin();

        // Behind low cover he stays down; only a leg wound has him get up for it.
        if (!Cop.LegsIsAlright)
            yield return Wait.ForCallback(Animation.StandUp);
        yield return Wait.ForCallback(Animation.Reload);
        Cop.Reload();
        if (!Cop.LegsIsAlright)
            yield return Wait.ForCallback(Animation.SitDown);
        yield return Finish();
    }
}
