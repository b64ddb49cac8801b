namespace Vellmark.Ai;

/// <summary>A cell beside a unit in cover, where it leans out.</summary>
public readonly record struct CoverOpening(int X, int Y)
{
    /// <summary>In world units.</summary>
    public float DistanceToUnit(int x, int y) => CellData.DistanceInCells(X, Y, x, y) * CellData.CellSize;
}
