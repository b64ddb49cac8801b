namespace Vellmark.BattleCore;

/// <summary>A record of the level's start data that belongs to one cell.</summary>
public abstract class CellRecord
{
    public int X;
    public int Y;

    public bool IsAt(CellData cell) => X == cell.PositionX && Y == cell.PositionY;
}
