namespace Vellmark.BattleCore;

/// <summary>An edge, named by the cell that owns it.</summary>
public record struct EdgePosition(int X, int Y, EdgeDirection Direction)
{
    /// <summary>The cell across the edge from its owner: the one to the south or to the west.</summary>
    public readonly (int X, int Y) OtherCell => Direction == EdgeDirection.W ? (X - 1, Y) : (X, Y - 1);

    /// <summary>The midpoint of an edge in the world, at height 0.</summary>
    public static Vector3 GetEdgePosition(int x, int y, EdgeDirection direction) =>
        CellData.GetCellWorldPos3D(x, y) - (direction == EdgeDirection.W ? Vector3.UnitX : Vector3.UnitZ) * CellData.CellSizeHalf;

    public static bool AreOnTheSameLine(EdgePosition a, EdgePosition b) =>
        a.Direction == b.Direction && (a.Direction == EdgeDirection.W ? a.X == b.X : a.Y == b.Y);

    public readonly Vector3 GetWorldPosition3D() => GetEdgePosition(X, Y, Direction);

    public readonly EdgePosition Shifted(int dx, int dy) => new(X + dx, Y + dy, Direction);

    public void Clamp(BattleGrid grid) => (X, Y) = (Math.Clamp(X, 0, grid.GridSizeX - 1), Math.Clamp(Y, 0, grid.GridSizeY - 1));

    public override readonly string ToString() => $"{X}:{Y} ({Direction})";
}
