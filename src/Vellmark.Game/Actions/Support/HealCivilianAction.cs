/*
 * Gets the cop up, treats the civilian in the targeted cell and returns the cop to cover. The
 * target must be set as a cell, since setting an object clears Cell.
 */
namespace Vellmark.Actions;

/// <summary>Spends a big kit on a civilian who cannot be moved without it.</summary>
public sealed class HealCivilianAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.HealCivilian;

    protected override bool HasStandardCallout => false;

    protected override IEnumerable<Wait> OnExecute()
    {
        Begin();
        var civilian = (Civilian)Battleground.GetObjectInCell(Cell!.PositionX, Cell.PositionY)!;
        yield return StandUpIfNeeded(civilian.GridWorldPosition3D);
        TacticsCallOuts.Heal(Cop);
        // The kit goes and IsHealed is set at the touch, not when the reach ends.
        yield return Handle(() =>
        {
            Cop.Items.Remove(TacticsItems.MedKitBig);
            civilian.IsHealed = true;
            Mark(civilian, OverlayMarkers.MedkitBig);
        });
        yield return SitDownIfNeeded();
        yield return Finish();
    }
}
