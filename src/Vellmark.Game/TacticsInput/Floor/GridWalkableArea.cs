namespace Vellmark.TacticsInput;

/// <summary>One ring of the cells that a cop can walk to: those whose cost lies between two ranges.</summary>
public sealed class GridWalkableArea(Node parent, Color color)
{
    readonly GridMeshVisualizer ground = Create(parent, color, 0);
    readonly GridMeshVisualizer raised = Create(parent, color, CellData.RaisedHeight);
    readonly List<CellData> stairs = [];
    Battle battle = null!;
    PathfinderCostMap costMapFinder = null!;
    bool[,] groundCells = new bool[0, 0], raisedCells = new bool[0, 0];
    int maxSupportedRange = -1;
    int shownX, shownY, shownRange = -1;

    public void Initialize(Battle owner) => (battle, costMapFinder) = (owner, new PathfinderCostMap(owner.Grid));

    public void ShowWalkableArea(int x, int y, int minRange, int maxRange)
    {
        DoPathFinding(x, y, minRange, maxRange);
        (shownX, shownY, shownRange) = (x, y, maxRange);
        ground.Generate(groundCells, x, y, maxRange, AreConnected, null);
        raised.Generate(raisedCells, x, y, maxRange, AreConnected, stairs);
    }

    /// <summary>Whether the last ring shown marks that cell, on the ground or raised.</summary>
    public bool Marks(int x, int y)
    {
        var (i, j) = (x - shownX + shownRange, y - shownY + shownRange);
        return i >= 0 && j >= 0 && i <= 2 * shownRange && j <= 2 * shownRange && (groundCells[i, j] || raisedCells[i, j]);
    }

    public void Hide()
    {
        ground.Hide();
        raised.Hide();
    }

    static GridMeshVisualizer Create(Node parent, Color color, float height) =>
        parent.AddChild(new Node("Ring") { LocalPosition = Vector3.UnitY * height }).Add(new GridMeshVisualizer { Color = color });

    void DoPathFinding(int centerX, int centerY, int minRange, int maxRange)
    {
        // The maps only grow; a smaller ring uses their corner from [0, 0].
        if (maxRange > maxSupportedRange)
        {
            var size = 2 * (maxSupportedRange = maxRange) + 1;
            (groundCells, raisedCells) = (new bool[size, size], new bool[size, size]);
        }
        Array.Clear(groundCells);
        Array.Clear(raisedCells);
        stairs.Clear();
        costMapFinder.Search(centerX, centerY, maxRange);

        // The tolerance is the order's own, so that the rings part exactly where its cost changes.
        var low = minRange * CellData.CellSize + PathFinder.Tolerance;
        var high = maxRange * CellData.CellSize + PathFinder.Tolerance;
        foreach (var (x, y) in new GridBounds(centerX, centerY, centerX, centerY).Grown(maxRange).Cells())
        {
            if (battle.Grid.GetCellBy2DCoords(x, y) is not { } cell || Cost(x, y) > high)
                continue;
            var (i, j) = (x - centerX + maxRange, y - centerY + maxRange);
            groundCells[i, j] = Cost(x, y) > low && cell.Height == CellHeights.Ground && SeemsFree(battle.Battleground, cell);
            raisedCells[i, j] = Cost(x, y) > low && cell.Height == CellHeights.Raised;

            var (alongX, alongY) = cell.LookDirection % 2 == 1 ? (1, 0) : (0, 1);
            if (cell.Height == CellHeights.Stairs && Cost(x - alongX, y - alongY) <= high && Cost(x + alongX, y + alongY) <= high)
                stairs.Add(cell);
        }

        float Cost(int x, int y) => Math.Abs(x - centerX) > maxRange || Math.Abs(y - centerY) > maxRange
            ? PathfinderCostMap.Unreachable
            : costMapFinder.CostMap[x - centerX + maxRange, y - centerY + maxRange];
    }

    /// <summary>As far as the player knows, a cop could stop there: a hidden criminal's cell must not give him away.</summary>
    internal static bool SeemsFree(Battleground battleground, CellData cell) =>
        battleground.CanUnitStopOnCell(cell.PositionX, cell.PositionY)
        || battleground.GetObjectInCell(cell.PositionX, cell.PositionY) is { IsVisible: false };

    bool AreConnected(int x1, int y1, int x2, int y2) =>
        battle.Grid.GetCellBy2DCoords(x1, y1) is { } cell
        && battle.Grid.GetNeighbors(cell).Exists(other => other.PositionX == x2 && other.PositionY == y2);
}
