using static Vellmark.BattleCore.EdgeDirection;

namespace Vellmark.BattleCore;

public sealed partial class BattleGrid
{
    /// <summary>-1 when the owning cell is outside the grid.</summary>
    public int GetEdgeIndex(int x, int y, EdgeDirection direction) => IsInside(x, y) ? (int)direction + (x + y * GridSizeX) * 2 : -1;

    public int GetEdgeIndex(EdgePosition edge) => GetEdgeIndex(edge.X, edge.Y, edge.Direction);

    public EdgePosition GetEdgeByIndex(int index) => new(index / 2 % GridSizeX, index / 2 / GridSizeX, (EdgeDirection)(index % 2));

    /// <summary>The kind of an edge; None for an index outside the grid.</summary>
    public EdgeTypes GetEdgeType(int index) => (uint)index < Edges.Length ? Edges[index] : EdgeTypes.None;

    /// <summary>-1 unless the cells are straight neighbours inside the grid.</summary>
    public int GetEdgeIndexBetweenCells(int x1, int y1, int x2, int y2) =>
        IsInside(x1, y1) && IsInside(x2, y2) && Math.Abs(x1 - x2) + Math.Abs(y1 - y2) == 1
            ? GetEdgeIndex(Math.Max(x1, x2), Math.Max(y1, y2), x1 == x2 ? S : W)
            : -1;

    public EdgeTypes GetEdgeBetweenCells(int x1, int y1, int x2, int y2) => GetEdgeType(GetEdgeIndexBetweenCells(x1, y1, x2, y2));

    public CoverTypes GetCoverOnEdge(int index) => GetEdgeType(index).GetCover();

    /// <summary>The higher level of the two cells that share the edge.</summary>
    public CellHeights GetEdgeGreatestHeight(int index) => GetGreatestHeight(GetEdgeByIndex(index))
        ?? throw new ArgumentException($"Edge {index} has no cell on either side.");

    /// <summary>The edge belongs to the cell or to its north or east neighbour, whichever way it runs.</summary>
    public bool IsEdgeAroundCell(int index, int cellX, int cellY)
    {
        var edge = GetEdgeByIndex(index);
        return (edge.X - cellX, edge.Y - cellY) is (0, 0) or (0, 1) or (1, 0);
    }

    public int ShiftEdgeIndex(int index, int addedCellsX, int addedCellsY) =>
        GetEdgeIndex(GetEdgeByIndex(index).Shifted(addedCellsX, addedCellsY));

    public Vector3 GetCellToEdgeDirection(int cellX, int cellY, int index)
    {
        var edge = GetEdgeByIndex(index);
        return edge.Direction == W ? Vector3.UnitX * (cellX < edge.X ? 1 : -1) : Vector3.UnitZ * (cellY < edge.Y ? 1 : -1);
    }

    /// <summary>The edge nearest to a world point; it may lie outside the grid.</summary>
    public EdgePosition GetEdgeByWorldCoords(Vector3 position)
    {
        var (x, y) = (ToCell(position.X), ToCell(position.Z));
        var offset = position - CellData.GetCellWorldPos3D(x, y);
        return MathF.Abs(offset.X) > MathF.Abs(offset.Z) ? new(offset.X > 0 ? x + 1 : x, y, W) : new(x, offset.Z > 0 ? y + 1 : y, S);
    }

    /// <summary>The edge's midpoint in cells, with cell centres on whole numbers.</summary>
    public Vector2 GetEdgePosition(int index)
    {
        var edge = GetEdgeByIndex(index);
        return edge.Direction == W ? new(edge.X - 0.5f, edge.Y) : new(edge.X, edge.Y - 0.5f);
    }

    CellHeights? GetGreatestHeight(EdgePosition edge)
    {
        var own = GetCellBy2DCoords(edge.X, edge.Y)?.Height;
        var other = GetCellBy2DCoords(edge.OtherCell.X, edge.OtherCell.Y)?.Height;
        return own is null || other > own ? other : own;
    }
}
