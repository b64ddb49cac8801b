/*
 * Tells whether a unit on one cell can pick up, heal, trade, loot or put down on another, and
 * chooses a cell to put a load on and a hostage within a criminal's grasp. The answers rest on two
 * tests of reach, both of which want cells of equal height: HasAccessDiagonal takes in the cell
 * itself and its eight neighbours, HasDirectAccess the four straight ones.
 */
namespace Vellmark.Ai;

// What a unit on the first cell can do by hand on the second.
public sealed partial class Battleground
{
    static readonly (int X, int Y)[] PutDownOffsets = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public bool HasAccessDiagonal(int x1, int y1, int x2, int y2, bool canAccessOverLowCover)
    {
        // A diagonal needs both edges at the corner: from (2, 2) to (3, 3), those towards (2, 3)
        // and (3, 2). A straight step asks one edge, and the own cell none.
        return AreLevel(x1, y1, x2, y2) && Math.Abs(x2 - x1) <= 1 && Math.Abs(y2 - y1) <= 1
            && (y1 == y2 || ReachesTo(x1, y2)) && (x1 == x2 || ReachesTo(x2, y1));

        bool ReachesTo(int x, int y) => Grid.GetEdgeBetweenCells(x1, y1, x, y).CanInteractOver(canAccessOverLowCover);
    }

    public bool HasDirectAccess(int x1, int y1, int x2, int y2) =>
        AreLevel(x1, y1, x2, y2) && Math.Abs(x2 - x1) + Math.Abs(y2 - y1) == 1 && Grid.GetEdgeBetweenCells(x1, y1, x2, y2).IsClear();

    public bool CanPotentiallyPickup(int unitX, int unitY, int x, int y) => HasAccessDiagonal(unitX, unitY, x, y, false);

    public bool CanPickup(int unitX, int unitY, int x, int y) =>
        ObjectInReach(unitX, unitY, x, y) is { CanBePickedUp: true } && !IsActiveSafeZone(x, y);

    public bool CanHeal(int unitX, int unitY, int x, int y) =>
        ObjectInReach(unitX, unitY, x, y) is TacticsUnit { Injury: not InjuryBodyParts.None, IsDead: false };

    /// <summary>
    /// Without the first test a cop would find himself on his own cell.
    /// </summary>
    public bool CanTrade(int unitX, int unitY, int x, int y) => (unitX, unitY) != (x, y) && ObjectInReach(unitX, unitY, x, y) is Cop;

    public bool CanInteractWithLoot(int unitX, int unitY, int x, int y) =>
        HasAccessDiagonal(unitX, unitY, x, y, true) && Grid.GetCellBy2DCoords(x, y)?.Content == CellContent.Lootable;

    public bool CanPutDown(int unitX, int unitY, int x, int y) => HasDirectAccess(unitX, unitY, x, y) && IsFree(x, y);

    /// <summary>The free neighbour that the unit most nearly faces, or its own cell.</summary>
    public void GetBestCellToPutDown(TacticsUnit unit, out int x, out int y)
    {
        (x, y) = (unit.GridX, unit.GridY);
        var smallest = float.MaxValue;
        foreach (var (dx, dy) in PutDownOffsets)
        {
            var angle = Angles.Between(unit.Node.Forward.XZ(), new Vector2(dx, dy));
            // A tie keeps the earlier offset. Facing (1, 0) with that cell taken, (-1, 0) is
            // accepted at 180 degrees, then gives way to (0, 1) at 90 if that is free.
            if (angle < smallest && CanPutDown(unit.GridX, unit.GridY, unit.GridX + dx, unit.GridY + dy))
                (smallest, x, y) = (angle, unit.GridX + dx, unit.GridY + dy);
        }
    }

    /// <summary>The nearest hostage, provided that he is within half the criminal's range and in his reach or sight.</summary>
    public Hostage? GetClosestAliveHostage(Enemy enemy)
    {
        // The nearest is chosen before range and sight are tested, so no farther hostage takes his
        // place if he fails.
        var hostage = Hostages.Where(h => !h.IsDead && !h.IsSaved).MinBy(h => Distance(enemy, h));
        return hostage is not null && Distance(enemy, hostage) <= enemy.CurrentShotRange / 2
            && (HasDirectAccess(enemy.GridX, enemy.GridY, hostage.GridX, hostage.GridY) || EnemyCanSee(enemy, hostage))
            ? hostage
            : null;
    }

    TacticsObject? ObjectInReach(int unitX, int unitY, int x, int y) =>
        CanPotentiallyPickup(unitX, unitY, x, y) ? GetObjectInCell(x, y) : null;

    /// <summary>
    /// Both cells must exist: a missing first one gives a null height, which equals no real one.
    /// </summary>
    bool AreLevel(int x1, int y1, int x2, int y2) =>
        Grid.GetCellBy2DCoords(x2, y2) is { } second && Grid.GetCellBy2DCoords(x1, y1)?.Height == second.Height;
}
