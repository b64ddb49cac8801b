/*
 * Describes an area by its corner cells and derives sizes, tests and larger areas from them. Grown
 * and Including return new bounds and don't clip them to a grid.
 */
namespace Vellmark.BattleCore;

/// <summary>A rectangle of cells, both corners included.</summary>
public readonly record struct GridBounds(int X1, int Y1, int X2, int Y2)
{
    /// <summary>
    /// The 1 counts the far column too: X1 = 2 and X2 = 4 give 3.
    /// </summary>
    public int Width => X2 - X1 + 1;
    public int Depth => Y2 - Y1 + 1;

    public Vector3 Center => (CellData.GetCellWorldPos3D(X1, Y1) + CellData.GetCellWorldPos3D(X2, Y2)) / 2;

    public bool IsInside(int x, int y, int range = 0) => x >= X1 - range && x <= X2 + range && y >= Y1 - range && y <= Y2 + range;

    public GridBounds Grown(int range) => new(X1 - range, Y1 - range, X2 + range, Y2 + range);

    public GridBounds Including(int x, int y) => new(Math.Min(X1, x), Math.Min(Y1, y), Math.Max(X2, x), Math.Max(Y2, y));

    /// <summary>Its cells, row by row.</summary>
    public IEnumerable<(int X, int Y)> Cells()
    {
        for (var y = Y1; y <= Y2; y++)
        {
            for (var x = X1; x <= X2; x++)
                yield return (x, y);
        }
    }
}
