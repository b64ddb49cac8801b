/*
 * Builds the curve in passes that depend on their order. Initialize turns cells into points, two
 * for a stair, SmoothCorners replaces sharp corners with two points per round,
 * AddCellPointToCenterOfTheCurve folds the marks of a cell's several points into one, and
 * CalculateDistance measures the result. The lists nodes and nodeCells run in parallel, with null
 * in nodeCells for a point that marks no cell, so insertions go through Insert to keep them in
 * step.
 */
namespace Vellmark.BattleCore;

/// <summary>A path of cells as a curve of world points with its corners cut. Each cell is marked on one point.</summary>
public sealed class SmoothPath
{
    const float SmoothCoef = 0.2928932f;

    readonly List<Vector3> nodes = [];
    readonly List<CellData?> nodeCells = [];

    /// <summary>The curve's length over the ground.</summary>
    public float Distance { get; private set; }

    public int Count => nodes.Count;

    public Vector3 this[int index] => nodes[index];

    /// <param name="iterations">The rounds of corner cutting.</param>
    /// <param name="endIndex">The last cell to include; 0 means the last of all.</param>
    public void Initialize(IReadOnlyList<CellData> cells, int iterations, int startIndex = 0, int endIndex = 0)
    {
        nodes.Clear();
        nodeCells.Clear();
        for (var i = startIndex; i <= (endIndex == 0 ? cells.Count - 1 : endIndex); i++)
            AddCell(cells[i], climbing: i + 1 < cells.Count && cells[i + 1].Height == CellHeights.Raised);

        // The limits follow what the round before leaves: cutting a 90 degree corner makes two of
        // 135, and those would make 157.5. The cut shortens by SmoothCoef each round.
        var (cornerAngle, edgeLength) = (90f, CellData.CellSize * SmoothCoef);
        for (var round = 0; round < iterations; round++)
        {
            SmoothCorners(cornerAngle, edgeLength);
            (cornerAngle, edgeLength) = ((cornerAngle + 180) / 2, edgeLength * SmoothCoef);
        }
        AddCellPointToCenterOfTheCurve();
        CalculateDistance();
    }

    /// <summary>
    /// Hands out the live list, which the next Initialize clears and refills.
    /// </summary>
    public List<Vector3> GetNodes() => nodes;

    void CalculateDistance()
    {
        Distance = 0;
        for (var i = 1; i < Count; i++)
            Distance += (nodes[i] - nodes[i - 1]).Flat().Length();
    }

    /// <summary>
    /// Null means either an unmarked point or an index past the end.
    /// </summary>
    public CellData? GetCellForIndex(int index) => index < Count ? nodeCells[index] : null;

    /// <summary>The first cell marked after that point.</summary>
    public CellData? GetNextCellForIndex(int index)
    {
        for (var i = index + 1; i < Count; i++)
        {
            if (nodeCells[i] is { } cell)
                return cell;
        }
        return null;
    }

    void AddCell(CellData cell, bool climbing)
    {
        if (cell.Height != CellHeights.Stairs)
        {
            Insert(Count, cell.PositionWorldSpace3D, cell);
            return;
        }
        // Forward points up the stairs: the low point lies half a cell behind the centre, the high
        // one a cell further on and RaisedHeight up. Climbing decides which comes first.
        var low = cell.PositionWorldSpace3D - cell.Forward * CellData.CellSizeHalf;
        var high = low + cell.Forward * CellData.CellSize + Vector3.UnitY * CellData.RaisedHeight;
        Insert(Count, climbing ? low : high, cell);
        Insert(Count, climbing ? high : low, cell);
    }

    void SmoothCorners(float cornerAngle, float edgeLength)
    {
        // The first and last points are never cut, so the curve keeps its ends.
        for (var i = 1; i < Count - 1; i++)
        {
            var corner = nodes[i];
            var back = (nodes[i - 1] - corner).Normalized();
            var ahead = (nodes[i + 1] - corner).Normalized();
            // A straight line measures 180, so a larger angle is a gentler bend. A 45 degree turn
            // measures 135 and waits for the second round.
            if (Angles.Between(back.Flat(), ahead.Flat()) > cornerAngle + 1)
                continue;
            nodes[i] = corner + back * edgeLength;
            Insert(i + 1, corner + ahead * edgeLength, nodeCells[i]);
            // Steps over the point just inserted, which would otherwise be taken for a corner in
            // the same round.
            i++;
        }
    }

    void AddCellPointToCenterOfTheCurve()
    {
        for (int start = 0, end = 1; end < Count; end++)
        {
            var cell = nodeCells[start];
            if (nodeCells[end] == cell)
                continue;
            if (end - start > 1)
            {
                for (var i = start; i < end; i++)
                    nodeCells[i] = null;
                // For points 0 to 3 of one cell, middle is 1 and the marked point goes in at index
                // 2, halfway between points 1 and 2.
                var middle = start + (end - start - 1) / 2;
                Insert(middle + 1, (nodes[middle] + nodes[middle + 1]) / 2, cell);
                // The insertion has pushed the next cell's first point one place on.
                end++;
            }
            start = end;
        }
    }

    void Insert(int index, Vector3 point, CellData? cell)
    {
        nodes.Insert(index, point);
        nodeCells.Insert(index, cell);
    }
}
