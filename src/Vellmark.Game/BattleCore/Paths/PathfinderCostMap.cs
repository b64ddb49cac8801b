namespace Vellmark.BattleCore;

/// <summary>The cheapest cost from one cell to every cell within a range of it.</summary>
public sealed class PathfinderCostMap(BattleGrid graph)
{
    public const float Unreachable = float.MaxValue;

    readonly Queue<CellData> frontier = new();

    /// <summary>The costs of the last search by [dx + range, dy + range]. The array only grows, so it may be larger than that.</summary>
    public float[,] CostMap { get; private set; } = new float[1, 1];

    /// <summary>The range <see cref="CostMap"/> was last sized for.</summary>
    int maxSupportedRange;

    /// <summary>Paths may use the whole square around the centre, but only cells within the circle keep their cost.</summary>
    public void Search(int centerX, int centerY, int range)
    {
        InitiaizeMap(range);
        DoPathFinding(graph[centerX, centerY], range);
        ExtractCosts(range);
    }

    /// <summary>Grows the array when the range needs it and marks every cell of the square as not yet costed.</summary>
    void InitiaizeMap(int range)
    {
        var side = 2 * range + 1;
        if (range > maxSupportedRange)
            (CostMap, maxSupportedRange) = (new float[side, side], range);
        for (var i = 0; i < side * side; i++)
            CostMap[i / side, i % side] = Unreachable;
    }

    void DoPathFinding(CellData center, int range)
    {
        var square = new GridBounds(center.PositionX, center.PositionY, center.PositionX, center.PositionY).Grown(range);
        CostOf(center) = 0;
        frontier.Enqueue(center);
        while (frontier.TryDequeue(out var current))
        {
            foreach (var next in graph.GetNeighbors(current))
            {
                var cost = CostOf(current) + graph.Cost(current, next);
                if (!square.IsInside(next.PositionX, next.PositionY) || cost >= CostOf(next))
                    continue;
                CostOf(next) = cost;
                frontier.Enqueue(next);
            }
        }

        ref float CostOf(CellData cell) => ref CostMap[cell.PositionX - square.X1, cell.PositionY - square.Y1];
    }

    /// <summary>Only cells within the circle keep their cost.</summary>
    void ExtractCosts(int range)
    {
        var side = 2 * range + 1;
        for (var i = 0; i < side * side; i++)
        {
            if (CellData.DistanceInCells(i / side, i % side, range, range) > range + PathFinder.Tolerance / CellData.CellSize)
                CostMap[i / side, i % side] = Unreachable;
        }
    }
}
