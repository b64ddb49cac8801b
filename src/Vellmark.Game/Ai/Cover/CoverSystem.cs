namespace Vellmark.Ai;

/// <summary>Finds the best cell that a unit can take cover on with the action points it has left.</summary>
public sealed class CoverSystem(Battleground battleground)
{
    readonly PathfinderCostMap pathMap = new(battleground.Grid);
    readonly List<PossibleCover> possibleCovers = [];

    /// <summary>
    /// Looks one move farther at a time until a cell offers a shot. Of equal scores the first found wins, so a unit stays put.
    /// </summary>
    public void GetBestCover(TacticsUnit unit, bool wantsToShoot, bool passive, out int x, out int y)
    {
        ClearPossibleCovers();
        var offersShot = false;
        for (var moves = 1; moves <= unit.ActionPoints && !offersShot; moves++)
        {
            offersShot = GetPossibleCovers(unit, unit.GridX, unit.GridY, moves * unit.MaxMoveDistance, passive)
                .Exists(cover => cover.CanBeShotFromThis > 0);
        }

        (x, y) = (unit.GridX, unit.GridY);
        var best = float.MaxValue;
        foreach (var cover in possibleCovers)
        {
            if (cover.Score < best && (cover.CanBeShotFromThis > 0 || !wantsToShoot || !offersShot))
                (best, x, y) = (cover.Score, cover.Cell.PositionX, cover.Cell.PositionY);
        }
    }

    /// <summary>The unit's own cell, then every cell with cover within a walk of <paramref name="range"/> cells.</summary>
    public List<PossibleCover> GetPossibleCovers(TacticsUnit unit, int centerX, int centerY, int range, bool passive)
    {
        var grid = battleground.Grid;
        pathMap.Search(centerX, centerY, range);
        ClearPossibleCovers();
        possibleCovers.Add(PossibleCover.Rate(battleground, unit, grid.GetCellBy2DCoords(unit.GridX, unit.GridY)!, passive));
        for (var x = centerX - range; x <= centerX + range; x++)
        {
            for (var y = centerY - range; y <= centerY + range; y++)
            {
                if (grid.GetCellBy2DCoords(x, y) is { IsPassable: true } cell
                    && pathMap.CostMap[x - centerX + range, y - centerY + range] <= range * CellData.CellSize + PathFinder.Tolerance
                    && IsCellPossibleCover(unit, x, y))
                    possibleCovers.Add(PossibleCover.Rate(battleground, unit, cell, passive));
            }
        }
        return possibleCovers;
    }

    // Candidates are values, so dropping the last search's list is all that clearing takes.
    void ClearPossibleCovers() => possibleCovers.Clear();

    public bool IsCellPossibleCover(TacticsUnit unit, int x, int y) =>
        battleground.GetCoversAroundCell(x, y).Count > 0 && battleground.CanUnitStopOnCell(unit, x, y);
}
