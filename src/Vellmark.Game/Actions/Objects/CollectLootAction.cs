/*
 * Loots the container on a targeted cell. SetTarget has to run first: it stores the lootable and
 * works out isActive once, so a later change in points or position shows only after another
 * SetTarget. Use passes the result of Loot on through Succeeded.
 */
namespace Vellmark.Actions;

/// <summary>Searches a safe, a desk or the like for its loot, items and notes.</summary>
public sealed class CollectLootAction(Cop cop) : ObjectTacticsAction(cop)
{
    TacticsLootable? lootable;
    bool isActive;

    public override TacticsActions ActionType => TacticsActions.CollectLoot;
    public override bool IsAvailable => Cell is not null && lootable is { IsLooted: false };
    public override bool IsActive => isActive;
    public override int ActionPointCost => TutorialHints.IsFirstMission ? 1 : 0;

    protected override bool HasStandardCallout => false;
    protected override Vector3 Position => lootable!.PositionWorldSpace3D;

    public override void SetTarget(CellData cell)
    {
        base.SetTarget(cell);
        lootable = Battleground.GetLootableOnCell(cell.PositionX, cell.PositionY);
        // IsAvailable reads the lootable field, so this must come after its assignment.
        isActive = HasFreeHands && CanPay && IsAvailable
            && AnySideNeighbour((x, y) => Battleground.CanInteractWithLoot(Cop.GridX, Cop.GridY, x, y));
    }

    protected override IEnumerable<Wait> Use()
    {
        Succeeded = lootable!.Loot(Cop);
        return [];
    }
}
