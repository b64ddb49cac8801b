namespace Vellmark.TacticsInput;

/// <summary>Shows the cells within arm's reach of a cop on his own floor height.</summary>
public abstract class NeighbourAreaVisualizer(FloorArea area, bool allowDiagonal)
{
    /// <summary>With diagonals, all nine cells, the cop's own among them; otherwise the four at his sides.</summary>
    public void Show(TacticsUnit unit)
    {
        var (x, y) = (unit.GridX, unit.GridY);
        var cells = TacticsInputManager.GetSurroundedCellHeights(unit, allowDiagonal);
        area.Show(unit.Battle.Grid, x, y, 1, cell => cells[cell.PositionX - x + 1, cell.PositionY - y + 1]);
    }

    public void Hide() => area.Hide();
}
