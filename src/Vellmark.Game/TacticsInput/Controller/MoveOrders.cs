namespace Vellmark.TacticsInput;

/// <summary>The one answer to "how would this cop get there", for the rings, the preview and the order.</summary>
public static class MoveOrders
{
    /// <summary>However many points a cop has, one order spends at most this many.</summary>
    public const int MaxPoints = 2;

    /// <summary>Fills <paramref name="path"/> and answers the walk's cost in action points, or 0 when the goal is out of reach.</summary>
    public static int Plan(Cop cop, CellData goal, List<CellData> path)
    {
        var length = Search(cop, goal, toOccupiedCell: false, path);
        return length > 0 ? PathFinder.GetActionPoints(length, cop.MaxMoveDistance) : 0;
    }

    /// <summary>Whether one order would take the cop onto the goal if the man who stands there were not.</summary>
    public static bool WouldReachWereItFree(Cop cop, CellData goal, List<CellData> path) =>
        Search(cop, goal, toOccupiedCell: true, path) > 0;

    /// <summary>
    /// Brings the grid up to what the player knows now. Criminals come into view and drop out of it after the cop was
    /// chosen, and one whom nobody sees any longer must not stand in the way of a plan, nor one who has just been seen be
    /// walked through. Only in the squad's turn: the criminals' turn keeps the grid prepared for them.
    /// </summary>
    public static void PrepareGrid(Cop cop)
    {
        if (cop.Battle.PhaseController.CurrentSide == TeamSide.Player)
            cop.Battle.Battleground.UpdateGridForCharacter(cop);
    }

    static float Search(Cop cop, CellData goal, bool toOccupiedCell, List<CellData> path)
    {
        PrepareGrid(cop);
        return cop.Battle.Battleground.PathFinder.Search(cop.Battle.Grid[cop.GridX, cop.GridY], goal,
            cop.MaxMoveDistance * Math.Min(cop.ActionPoints, MaxPoints), toOccupiedCell, path);
    }
}
