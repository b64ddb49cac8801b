namespace Vellmark.TacticsInput;

/// <summary>A set of cells drawn as one outlined shape on the ground and another on raised floors.</summary>
public sealed class FloorArea(Node parent, Color color)
{
    readonly GridVisulizer ground = Create(parent, color, 0);
    readonly GridVisulizer raised = Create(parent, color, CellData.RaisedHeight);

    /// <summary>Draws the cells within <paramref name="range"/> of a centre for which <paramref name="includes"/> holds.</summary>
    public void Show(BattleGrid grid, int centerX, int centerY, int range, Func<CellData, bool> includes)
    {
        var onGround = new bool[2 * range + 1, 2 * range + 1];
        var onRaised = new bool[2 * range + 1, 2 * range + 1];
        foreach (var (x, y) in new GridBounds(centerX, centerY, centerX, centerY).Grown(range).Cells())
        {
            if (grid.GetCellBy2DCoords(x, y) is { } cell && includes(cell))
                (cell.Height == CellHeights.Raised ? onRaised : onGround)[x - centerX + range, y - centerY + range] = true;
        }
        ground.Generate(onGround, centerX, centerY, range, (_, _, _, _) => true);
        raised.Generate(onRaised, centerX, centerY, range, (_, _, _, _) => true);
    }

    public void Hide()
    {
        ground.Hide();
        raised.Hide();
    }

    static GridVisulizer Create(Node parent, Color color, float height) =>
        parent.AddChild(new Node("Area") { LocalPosition = Vector3.UnitY * height }).Add(new GridVisulizer { Color = color });
}
