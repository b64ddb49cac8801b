/*
 * Reveals a civilian hidden on a targeted cell. SetTarget stores the civilian and works out
 * isActive. The base sequence then turns the cop and reaches out, with nothing to do in Use;
 * AfterUse clears IsCovered only after the cop's return to cover, so the civilian counts as hidden
 * until then.
 */
namespace Vellmark.Actions;

/// <summary>Opens the car trunk that hides a civilian.</summary>
public sealed class UncoverCivilianAction(Cop cop) : ObjectTacticsAction(cop)
{
    Civilian? civilian;
    bool isActive;

    public override TacticsActions ActionType => TacticsActions.CollectLoot;
    public override bool IsAvailable => Cell is not null && HidesCivilian(Cell.PositionX, Cell.PositionY);
    public override bool IsActive => isActive;

    protected override Vector3 Position => civilian!.GridWorldPosition3D;

    public override void SetTarget(CellData cell)
    {
        base.SetTarget(cell);
        // Null when the cell holds anything else; IsAvailable is then false, and isActive with it.
        civilian = Battleground.GetObjectInCell(cell.PositionX, cell.PositionY) as Civilian;
        isActive = HasFreeHands && CanPay && IsAvailable
            && AnySideNeighbour((x, y) => Battleground.CanPotentiallyPickup(Cop.GridX, Cop.GridY, x, y) && HidesCivilian(x, y));
    }

    protected override IEnumerable<Wait> Use() => [];

    protected override void AfterUse() => civilian!.IsCovered = false;

    bool HidesCivilian(int x, int y) => Battleground.GetObjectInCell(x, y) is Civilian { IsCovered: true };
}
