namespace Vellmark.BattleCore;

/// <summary>Finds cheapest paths with A*. One instance serves one caller at a time.</summary>
public sealed class PathFinder(BattleGrid graph)
{
    /// <summary>Keeps rounding from rejecting a path of exactly the allowed length.</summary>
    public const float Tolerance = 0.001f;

    // Among equal priorities the earlier entry wins, which fixes the choice between equally cheap paths.
    readonly PriorityQueue<CellData, (float Priority, int Order)> frontier = new();
    readonly Dictionary<CellData, float> costSoFar = [];
    readonly Dictionary<CellData, CellData> cameFrom = [];
    int order;

    /// <summary>The action points a move of that cost takes.</summary>
    public static int GetActionPoints(float pathLength, int maxMoveDistance) => pathLength > ToLimit(maxMoveDistance) ? 2 : 1;

    /// <summary>Cuts a path to so many cells of straight length, never ending on stairs, and returns its length in world units.</summary>
    public static float ProcessPath(int maxDistance, List<CellData> path)
    {
        var (length, keptLength, kept) = (0f, 0f, 0);
        for (var i = 0; i < path.Count; i++)
        {
            length += i == 0 ? 0 : path[i].WorldDistanceTo(path[i - 1]);
            if (length > ToLimit(maxDistance))
                break;
            if (path[i].Height != CellHeights.Stairs)
                (keptLength, kept) = (length, i + 1);
        }
        path.RemoveRange(kept, path.Count - kept);
        return keptLength;
    }

    /// <summary>
    /// Fills <paramref name="path"/> from start to goal and returns its cost; 0 and no cells when none is within the limit.
    /// </summary>
    /// <param name="pathToOccupiedCell">Lets the goal be occupied, and leaves it out of the path.</param>
    public float Search(CellData start, CellData goal, int maxDistanceInCells, bool pathToOccupiedCell, List<CellData> path)
    {
        path.Clear();
        var limit = ToLimit(maxDistanceInCells);
        if (start.WorldDistanceTo(goal) > limit)
            return 0;

        frontier.Clear();
        costSoFar.Clear();
        cameFrom.Clear();
        (costSoFar[start], cameFrom[start]) = (0, start);
        frontier.Enqueue(start, (0, order = 0));
        while (frontier.TryDequeue(out var current, out _))
        {
            if (current == goal)
            {
                GetResultPath(start, goal, path);
                if (pathToOccupiedCell)
                    path.RemoveAt(path.Count - 1);
                return costSoFar[goal];
            }
            foreach (var next in graph.GetNeighbors(current))
                CheckNode(goal, limit, current, next);
            if (pathToOccupiedCell && graph.AreConnected(current, goal))
                CheckNode(goal, limit, current, goal);
        }
        return 0;
    }

    public float Search(int startX, int startY, int goalX, int goalY, int maxDistanceInCells, bool pathToOccupiedCell, List<CellData> path)
    {
        path.Clear();
        return graph.IsInside(startX, startY) && graph.IsInside(goalX, goalY)
            ? Search(graph[startX, startY], graph[goalX, goalY], maxDistanceInCells, pathToOccupiedCell, path)
            : 0;
    }

    /// <summary>A path towards the goal cut to a move's range. Returns its length in cells, rounded up.</summary>
    public int SearchLimitedPath(int startX, int startY, int goalX, int goalY, int maxDistance, List<CellData> path)
    {
        Search(startX, startY, goalX, goalY, int.MaxValue, !graph.IsCellPassable(goalX, goalY), path);
        return Mathf.CeilToInt((ProcessPath(maxDistance, path) - Tolerance) / CellData.CellSize);
    }

    static float ToLimit(int cells) => cells * CellData.CellSize + Tolerance;

    void CheckNode(CellData goal, float limit, CellData current, CellData next)
    {
        var cost = costSoFar[current] + graph.Cost(current, next);
        if (cost > limit || (costSoFar.TryGetValue(next, out var known) && known <= cost))
            return;
        (costSoFar[next], cameFrom[next]) = (cost, current);
        frontier.Enqueue(next, (cost + Heuristic(next, goal), ++order));
    }

    /// <summary>The straight distance between the cells' centres, which no path undercuts.</summary>
    static float Heuristic(CellData a, CellData b) => a.WorldDistanceTo(b);

    void GetResultPath(CellData start, CellData goal, List<CellData> path)
    {
        for (var cell = goal; cell != start; cell = cameFrom[cell])
            path.Add(cell);
        path.Add(start);
        path.Reverse();
    }
}
