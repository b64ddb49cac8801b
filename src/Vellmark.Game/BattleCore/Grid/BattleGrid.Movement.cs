namespace Vellmark.BattleCore;

public sealed partial class BattleGrid
{
    readonly List<CellData>[] neighbors;
    bool canJumpLowCover = true;
    bool canJumpOverFences;

    /// <summary>The cells one step away. The list is the grid's own: read it before the next change.</summary>
    public List<CellData> GetNeighbors(CellData cell) => neighbors[GetCellIndex(cell)];

    public bool IsEdgeBlokced(EdgePosition edge, bool diagonal) => !IsInside(edge.X, edge.Y) || Edges[GetEdgeIndex(edge)] switch
    {
        EdgeTypes.None or EdgeTypes.DoorOpen => false,
        EdgeTypes.Drop => diagonal,
        EdgeTypes.WindowOpen or EdgeTypes.LowFence or EdgeTypes.LowWall => diagonal || !canJumpLowCover,
        EdgeTypes.MidFence => diagonal || !canJumpOverFences,
        _ => true,
    };

    /// <summary>The cells touch and no edge blocks the step, whatever their heights and whoever stands on them.</summary>
    public bool AreConnected(int x1, int y1, int x2, int y2) => GetStep(x1, y1, x2, y2) is { } step && !IsStepBlocked(x1, y1, step);

    public bool AreConnected(CellData a, CellData b) => AreConnected(a.PositionX, a.PositionY, b.PositionX, b.PositionY);

    /// <summary>The cells touch with nothing at all between them, or, if allowed, with a way round on a diagonal.</summary>
    public bool AreClearConnected(int x1, int y1, int x2, int y2, bool allowHalfAccessForDiagonal = false)
    {
        if (GetStep(x1, y1, x2, y2) is not { } step)
            return false;
        var (clearSouth, clearWest) = (0, 0);
        foreach (var offset in step.EdgesOffsets)
        {
            if (Edges[GetEdgeIndex(offset.Shifted(x1, y1))].IsClear())
                (offset.Direction == EdgeDirection.S ? ref clearSouth : ref clearWest)++;
        }
        return step.IsDiagonal && allowHalfAccessForDiagonal
            ? clearSouth > 0 && clearWest > 0
            : clearSouth + clearWest == step.EdgesOffsets.Length;
    }

    /// <summary>The levels of two neighbouring cells meet, so that a step leads from one to the other.</summary>
    public bool CheckStairs(CellData cell, CellData neighbor)
    {
        var x1 = cell.PositionX;
        var y1 = cell.PositionY;
        var x2 = neighbor.PositionX;
        var y2 = neighbor.PositionY;
        if (cell.Height == neighbor.Height)
        {
            return cell.Height != CellHeights.Stairs
                && (x1 == x2 || y1 == y2 || (this[x1, y2].Height == cell.Height && this[x2, y1].Height == cell.Height));
        }
        if (cell.Height != CellHeights.Stairs && neighbor.Height != CellHeights.Stairs)
            return GetEdgeBetweenCells(x1, y1, x2, y2) == EdgeTypes.Drop;

        var (stairs, other) = cell.Height == CellHeights.Stairs ? (cell, neighbor) : (neighbor, cell);
        if (stairs.LookDirection is < 0 or > 3)
            throw new InvalidOperationException($"Invalid stairs direction: {stairs.LookDirection}");
        var toOther = new Vector3(other.PositionX - stairs.PositionX, 0, other.PositionY - stairs.PositionY);
        return toOther == -stairs.Forward || (toOther == stairs.Forward && other.Height == CellHeights.Raised);
    }

    /// <summary>The length of a step in world units, and a cell more for climbing. It does not ask whether the step is allowed.</summary>
    public float Cost(CellData a, CellData b)
    {
        var step = NeighborsCellsMask.GetNeighborMask(a.PositionX, a.PositionY, b.PositionX, b.PositionY);
        var cost = step.Distance;
        foreach (var offset in step.EdgesOffsets)
        {
            if (GetEdgeType(GetEdgeIndex(offset.Shifted(a.PositionX, a.PositionY))).IsClimbable())
                cost += CellData.CellSize;
        }
        return cost;
    }

    public void GenerateCellRelations()
    {
        foreach (var cell in Cells)
            UpdateCellRelations(cell);
    }

    /// <summary>Works out a cell's exits. An occupied cell keeps them, so that whoever stands there can leave.</summary>
    public void UpdateCellRelations(CellData cell)
    {
        var exits = neighbors[GetCellIndex(cell)] ??= new List<CellData>(NeighborsCellsMask.Steps.Length);
        exits.Clear();
        foreach (var step in NeighborsCellsMask.Steps)
        {
            var (x, y) = step.GetNeighborCellPosition(cell.PositionX, cell.PositionY);
            if (GetCellBy2DCoords(x, y) is { IsPassable: true } next && CheckStairs(cell, next)
                && !IsStepBlocked(cell.PositionX, cell.PositionY, step))
                exits.Add(next);
        }
    }

    public void UpdateNeighborsAroundCell(int x, int y)
    {
        if (!IsInside(x, y))
        {
            Log.Error($"Can't update neigbor cells because center cell with position ({x},{y}) can not found.");
            return;
        }
        UpdateCellRelations(x, y);
        foreach (var step in NeighborsCellsMask.Steps)
            UpdateCellRelations(x + step.NeighborOffsetX, y + step.NeighborOffsetY);
    }

    public void UpdateCellRelationsAroundEdge(int index)
    {
        var edge = GetEdgeByIndex(index);
        UpdateCellRelations(edge.X, edge.Y);
        UpdateCellRelations(edge.OtherCell.X, edge.OtherCell.Y);
    }

    /// <summary>Sets what the unit whose moves are computed next may climb over.</summary>
    public void UpdateForCharacter(bool canJumpLowCover, bool canJumpOverFences)
    {
        var lowChanged = canJumpLowCover != this.canJumpLowCover;
        var highChanged = canJumpOverFences != this.canJumpOverFences;
        (this.canJumpLowCover, this.canJumpOverFences) = (canJumpLowCover, canJumpOverFences);
        if (lowChanged)
            LowJumpEdges.ForEach(UpdateCellRelationsAroundEdge);
        if (highChanged)
            HighJumpEdges.ForEach(UpdateCellRelationsAroundEdge);
    }

    void UpdateCellRelations(int x, int y)
    {
        if (GetCellBy2DCoords(x, y) is { } cell)
            UpdateCellRelations(cell);
    }

    NeighborMask? GetStep(int x1, int y1, int x2, int y2) =>
        Math.Abs(x1 - x2) <= 1 && Math.Abs(y1 - y2) <= 1 && IsInside(x1, y1) && IsInside(x2, y2)
            ? NeighborsCellsMask.GetNeighborMask(x1, y1, x2, y2)
            : null;

    bool IsStepBlocked(int x, int y, NeighborMask step)
    {
        foreach (var offset in step.EdgesOffsets)
        {
            if (IsEdgeBlokced(offset.Shifted(x, y), step.IsDiagonal))
                return true;
        }
        return false;
    }
}
