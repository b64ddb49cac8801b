namespace Vellmark.TacticsInput;

/// <summary>Shows the cells within arm's reach of a cop, for carrying and for trading.</summary>
public sealed class NeighbourAreaVisualizer(FloorArea area)
{
    /// <param name="allowDiagonal">Takes in all nine cells, the cop's own among them, instead of the four at his sides.</param>
    public void Show(TacticsUnit unit, bool allowDiagonal)
    {
        var own = unit.Battle.Grid[unit.GridX, unit.GridY];
        area.Show(unit.Battle.Grid, unit.GridX, unit.GridY, 1, cell =>
            cell.Height == own.Height && (allowDiagonal || (cell.PositionX == own.PositionX) != (cell.PositionY == own.PositionY)));
    }

    public void Hide() => area.Hide();
}
