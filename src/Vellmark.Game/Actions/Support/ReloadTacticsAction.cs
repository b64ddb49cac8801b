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

        yield return StandIfNeeded();
        yield return Wait.ForCallback(Animation.Reload);
        Cop.Reload();
        yield return SitIfNeeded();
        yield return Finish();
    }

    // Behind low cover he stays down; only a leg wound has him get up for it.
    Wait StandIfNeeded() => Cop.LegsIsAlright ? Wait.None : Wait.ForCallback(Animation.StandUp);

    Wait SitIfNeeded() => Cop.LegsIsAlright ? Wait.None : Wait.ForCallback(Animation.SitDown);
}
