/*
 * Asks the player for a cell, then turns the cop to it and sets down the body or box he carries. A
 * cancelled choice ends the sequence before Begin, with the load still carried.
 */
namespace Vellmark.Actions;

/// <summary>Sets the cop's load on a neighbouring cell. A living colleague put into the safe zone earns experience.</summary>
public sealed class PutDownTacticsAction(Cop cop) : CarryingTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.PutDown;
    public override bool IsActive => Cop.IsCarrying;

    protected override IEnumerable<Wait> OnExecute() => WithChosenCell(pickingUp: false, PutDown);

    IEnumerable<Wait> PutDown(int x, int y)
    {
        Begin();
        yield return Turn(Cop, CellData.GetCellWorldPos3D(x, y), finishCompletely: true);
        if (Cop.CarryingUnit is { } body)
        {
            yield return Wait.ForCallback(done => Cop.PutDownBody(x, y, done));
            if (body is Cop { IsInSafeZone: true, IsDead: false })
                Cop.GainXP(Tuning.ExpGainEvacuation, ActionCategory.Neutral);
        }
        else
        {
            yield return Wait.ForCallback(done => Cop.PutDownBox(x, y, done));
            // Mirrors the pick-up, which empties the cop's hands for a box but not for a body.
            yield return Wait.ForCallback(Cop.SwitchBackToActiveWeapon);
        }
        yield return FinishCarrying();
    }
}
