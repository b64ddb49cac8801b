namespace Vellmark.TacticsInput;

/// <summary>The one answer to "how would this cop get there", for the preview and for the order.</summary>
public static class MoveOrders
{
    /// <summary>However many points a cop has, one order spends at most this many.</summary>
    public const int MaxPoints = 2;

    /// <summary>Fills <paramref name="path"/> and answers the walk's cost in action points, or 0 when the goal is out of reach.</summary>
    public static int Plan(Cop cop, CellData goal, List<CellData> path)
    {
        var reach = cop.MaxMoveDistance * Math.Min(cop.ActionPoints, MaxPoints);
        var length = cop.Battle.Battleground.PathFinder.Search(cop.Battle.Grid[cop.GridX, cop.GridY], goal, reach, false, path);
        return length > 0 ? PathFinder.GetActionPoints(length, cop.MaxMoveDistance) : 0;
    }
}
