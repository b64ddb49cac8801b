namespace Vellmark.Ai;

/// <summary>A level's record of one criminal: where it starts and what it does.</summary>
public sealed class EnemyData
{
    /// <summary>0 draws one of the battle's randomised kinds; n is the n-th of its named kinds.</summary>
    public int MeshIndex;

    public Cell EnemySource;

    /// <summary>The patrol, one leg a turn; empty for a criminal that stands still.</summary>
    public List<Action> Actions = [];

    public bool KillsHostageOnAlarm;
    public bool KillsHostageOnSight;
    public int KillHostageWaitTurns;
    public int GroupId;
    public EnemyBehaviors Behavior;

    /// <summary>The post it goes to, or the position it fortifies.</summary>
    public Cell Goal;

    /// <summary>It waits, hidden, for its wave.</summary>
    public bool IsActivatedLater;

    public int WaveNumber;
    public bool DoesntAttack;
    public bool DoesntEscape;
    public bool InitiallyDead;
    public bool OnlyAlertedByCops;
    public bool LookoutGuy;
    public bool ShowSafeZoneOnCollect;
    public bool AlwaysInHalfCover;

    /// <summary>Left out on the easy difficulty.</summary>
    public bool OnlyNormalDifficulty;

    /// <summary>A criminal of the same conduct on another cell, without a patrol.</summary>
    public EnemyData CopyTo(Cell source, int meshIndex)
    {
        var copy = (EnemyData)MemberwiseClone();
        (copy.EnemySource, copy.MeshIndex, copy.Actions) = (source, meshIndex, []);
        return copy;
    }

    public void ShiftData(int addedCellsX, int addedCellsY)
    {
        EnemySource = Shift(EnemySource);
        foreach (var leg in Actions)
            leg.Path = leg.Path.ConvertAll(Shift);

        Cell Shift(Cell cell) => new(cell.PositionX + addedCellsX, cell.PositionY + addedCellsY);
    }

    public readonly record struct Cell(int PositionX, int PositionY)
    {
        public Cell(CellData cell) : this(cell.PositionX, cell.PositionY) { }

        public bool Similar(CellData? cell) => cell is not null && this == new Cell(cell);

        /// <summary>A new cell with these coordinates, not the grid's own.</summary>
        public CellData ToCellData() => new(PositionX, PositionY);
    }

    /// <summary>One leg of a patrol, from the cell it starts on to the one it ends on.</summary>
    public sealed class Action
    {
        public List<Cell> Path = [];
    }
}
