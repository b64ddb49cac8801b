namespace Vellmark.BattleCore;

/// <summary>A step to a neighbouring cell, and the edges it crosses relative to the cell it starts from.</summary>
public sealed class NeighborMask(int neighborOffsetX, int neighborOffsetY, params EdgePosition[] edgesOffsets)
{
    public int NeighborOffsetX { get; } = neighborOffsetX;
    public int NeighborOffsetY { get; } = neighborOffsetY;
    public EdgePosition[] EdgesOffsets { get; } = edgesOffsets;
    public float Distance { get; } = CellData.DistanceInCells(0, 0, neighborOffsetX, neighborOffsetY) * CellData.CellSize;

    public bool IsDiagonal => EdgesOffsets.Length > 1;

    public (int X, int Y) GetNeighborCellPosition(int x, int y) => (x + NeighborOffsetX, y + NeighborOffsetY);

    /// <summary>Writes the edges crossed when stepping from a cell, and returns how many there are.</summary>
    public int GetAdjacentEdges(int x, int y, Span<EdgePosition> edges)
    {
        for (var i = 0; i < EdgesOffsets.Length; i++)
            edges[i] = EdgesOffsets[i].Shifted(x, y);
        return EdgesOffsets.Length;
    }
}
