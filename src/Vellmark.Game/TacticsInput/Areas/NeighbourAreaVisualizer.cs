namespace Vellmark.TacticsInput;

/// <summary>Shows the cells within arm's reach of a cop on his own floor height.</summary>
public abstract class NeighbourAreaVisualizer(FloorArea area, bool allowDiagonal)
{
    /// <summary>With diagonals, all nine cells, the cop's own among them; otherwise the four at his sides.</summary>
    public void Show(TacticsUnit unit)
    {
        var own = unit.Battle.Grid[unit.GridX, unit.GridY];
        area.Show(unit.Battle.Grid, unit.GridX, unit.GridY, 1, cell =>
            cell.Height == own.Height && (allowDiagonal || (cell.PositionX == own.PositionX) != (cell.PositionY == own.PositionY)));
    }

    public void Hide() => area.Hide();
}
