namespace Vellmark.Playtest;

/// <summary>How far every cell is from a goal for one cop, counting the closed doors and windows he could get through.</summary>
public sealed class RouteMap
{
    const float DoorCost = 2;
    const float WindowCost = 8;
    const float LoudCost = 25;
    const float OccupiedCost = 6;
    const float TrapCost = 40;

    readonly Cop cop;
    readonly BattleGrid grid;
    readonly float[] distances;
    readonly CellData?[] next;
    readonly List<CellData> around = new(8);

    public RouteMap(Cop cop, IEnumerable<CellData> goals)
    {
        (this.cop, grid) = (cop, cop.Battle.Grid);
        distances = [.. grid.Cells.Select(_ => float.PositiveInfinity)];
        next = new CellData?[distances.Length];
        var tolls = Tolls();
        var open = new PriorityQueue<CellData, float>(goals.Select(goal => (goal, distances[grid.GetCellIndex(goal)] = 0)));
        while (open.TryDequeue(out var cell, out var distance))
        {
            if (distance > this[cell])
                continue;
            foreach (var other in Around(cell))
            {
                if (!other.IsPassable && !tolls.ContainsKey(other))
                    continue;
                var total = distance + StepCost(other, cell) + (other == Own ? 0 : tolls.GetValueOrDefault(other));
                if (total >= this[other])
                    continue;
                (distances[grid.GetCellIndex(other)], next[grid.GetCellIndex(other)]) = (total, cell);
                open.Enqueue(other, total);
            }
        }
    }

    public float this[CellData cell] => distances[grid.GetCellIndex(cell)];

    public bool IsReachable => float.IsFinite(this[Own]);

    CellData Own => grid[cop.GridX, cop.GridY];

    /// <summary>The closed door or window that the cop's next step would cross, with the pin's option that gets him through.</summary>
    public (int Edge, int Option)? Obstacle
    {
        get
        {
            var edge = next[grid.GetCellIndex(Own)] is { } to
                ? grid.GetEdgeIndexBetweenCells(cop.GridX, cop.GridY, to.PositionX, to.PositionY)
                : -1;
            return grid.IsClosedDoorOrWindow(edge) && OptionFor(edge, Own) is { } option ? (edge, option) : null;
        }
    }

    /// <summary>The cells of the cop's way, from his next step to the goal.</summary>
    public IEnumerable<CellData> Ahead()
    {
        for (var cell = next[grid.GetCellIndex(Own)]; cell is not null; cell = next[grid.GetCellIndex(cell)])
            yield return cell;
    }

    /// <summary>
    /// The cells next to one, row by row, in a list that the next call fills again. The search asks this of every cell it
    /// reaches, so that making anything new here would give the collector work in the game's own frames.
    /// </summary>
    List<CellData> Around(CellData cell)
    {
        around.Clear();
        for (var y = cell.PositionY - 1; y <= cell.PositionY + 1; y++)
        {
            for (var x = cell.PositionX - 1; x <= cell.PositionX + 1; x++)
            {
                if (grid.GetCellBy2DCoords(x, y) is { } other && other != cell)
                    around.Add(other);
            }
        }
        return around;
    }

    /// <summary>Units move on, so their cells are only dear; so is a trap.</summary>
    Dictionary<CellData, float> Tolls()
    {
        var ground = cop.Battle.Battleground;
        var tolls = new Dictionary<CellData, float>();
        foreach (var unit in ground.Units.Where(unit => unit.BlocksCell && unit is not Enemy { IsArrested: true }))
            tolls[grid[unit.GridX, unit.GridY]] = OccupiedCost;
        foreach (var trap in ground.Traps.Where(trap => trap.IsActive))
            tolls[grid[trap.GridX, trap.GridY]] = TrapCost;
        return tolls;
    }

    float StepCost(CellData from, CellData to)
    {
        if (!grid.CheckStairs(from, to))
            return float.PositiveInfinity;
        if (grid.AreConnected(from, to))
            return grid.Cost(from, to);
        var edge = grid.GetEdgeIndexBetweenCells(from.PositionX, from.PositionY, to.PositionX, to.PositionY);
        if (!grid.IsClosedDoorOrWindow(edge) || cop.IsCarrying && grid.Edges[edge] != EdgeTypes.DoorClosed
            || OptionFor(edge, from) is not { } option)
            return float.PositiveInfinity;
        return (grid.Edges[edge] == EdgeTypes.DoorClosed ? DoorCost : WindowCost) + (option == 1 ? LoudCost : 0);
    }

    /// <summary>0 to open, 1 to break, null when the cop can do neither from that cell.</summary>
    int? OptionFor(int edge, CellData from)
    {
        var level = cop.Battle.StartData;
        var picks = cop.Items.Contains(TacticsItems.LockPick);
        return level.GetDoorDataForEdge(edge) switch
        {
            { OpensFromBehind: true } =>
                cop.Battle.Battleground.GetDoorOnEdge(edge).Get<TacticsDoor>()!.CanBeOpened(from.PositionX, from.PositionY) ? 0 : null,
            { IsLockedByItem: true } door => cop.Items.Contains(door.RequireItem) ? 0 : null,
            { IsLockedByPassword: true } or { IsLocked: false } => 0,
            not null => picks ? 0 : 1,
            null => level.GetWindowDataForEdge(edge) is { IsLocked: true } && !picks ? 1 : 0,
        };
    }
}
