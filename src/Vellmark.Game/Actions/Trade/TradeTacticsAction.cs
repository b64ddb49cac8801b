/*
 * Runs a trade as a sequence of waits: tutorial, choice of partner, trade window, then the
 * animated handover. OnExecute gets its answers from callbacks through captured locals, and goes
 * on to HandOver and TradeMarker only if something changed hands. Closing the window without a
 * trade finishes the action as unsuccessful and silent.
 */
namespace Vellmark.Actions;

/// <summary>Lets the cop and a neighbouring colleague swap weapons and items, free of charge.</summary>
public sealed class TradeTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Trade;
    public override bool IsAvailable => TargetIsSelf;
    public override bool IsActive => !Cop.IsCarrying;
    public override int ActionPointCost => 0;

    protected override IEnumerable<Wait> OnExecute()
    {
        Cop? partner = null;
        yield return ShowTutorial();
        yield return Wait.ForCallback(chosen => Battle.InputManager.SelectTradingTarget((x, y, target) =>
        {
            // A negative coordinate or a target that is not a cop leaves the partner null, and the
            // action then ends before Begin, without a Finish.
            partner = x < 0 || y < 0 ? null : target as Cop;
            chosen();
        }));
        Battle.CameraController.ResetTarget();
        if (partner is null)
            yield break;

        // Null until the window closes, so that a close without a trade, which gives false, still
        // ends the wait.
        bool? changed = null;
        Begin();
        TacticsTradeWindow.Instance!.Show(Cop, partner, itemsChanged => changed = itemsChanged);
        yield return Wait.Until(() => changed is not null);
        yield return changed == true ? Wait.For(HandOver(partner)) : Finish(success: false, makeNoise: false);
    }

    IEnumerable<Wait> HandOver(Cop partner)
    {
        yield return StandUpIfNeeded(partner.Node.Position);
        // Only a living, unhurt partner turns and then plays his part; the acting cop turns in
        // either case.
        if (partner is { Injury: InjuryBodyParts.None, IsDead: false })
            partner.LookAtPosition(Cop.Node.Position, false, true, () => partner.AnimationLibrary.Interact(null, null));
        yield return Turn(Cop, partner.GridWorldPosition3D);
        yield return Wait.For(TradeMarker());
    }

    Wait ShowTutorial() => Wait.ForCallback(done => TutorialHints.ShowTrade(Battle, done));

    /// <summary>The cop hands the goods over under the trade marker, and finishes back in cover.</summary>
    IEnumerable<Wait> TradeMarker()
    {
        yield return Handle(() => Mark(Cop, OverlayMarkers.Trade));
        yield return SitDownIfNeeded();
        // Finish is called first, but its wait is yielded only after the marker is gone.
        var finish = Finish();
        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(Cop.Node);
        yield return finish;
    }
}
