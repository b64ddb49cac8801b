/*
 * Treats doors and windows as edge types: opening or closing one swaps its value in Edges and
 * recomputes the exits of the cells beside it, so that movement follows. The queries find closed
 * ones near a cell, and tell a unit how to reach for one and which cell lies on which side.
 */
using static Vellmark.BattleCore.EdgeDirection;
using static Vellmark.BattleCore.InteractWithEdgeDirection;

namespace Vellmark.BattleCore;

public sealed partial class BattleGrid
{
    readonly List<int> edgeIndexes = [];

    public bool IsClosedDoorOrWindow(int index) => GetEdgeType(index) is EdgeTypes.WindowClosed or EdgeTypes.DoorClosed;

    public void OpenDoorOrWindow(int index)
    {
        Replace(index, EdgeTypes.DoorClosed, EdgeTypes.DoorOpen);
        Replace(index, EdgeTypes.WindowClosed, EdgeTypes.WindowOpen);
    }

    public void CloseDoor(int index) => Replace(index, EdgeTypes.DoorOpen, EdgeTypes.DoorClosed);

    public void CloseWindow(int index) => Replace(index, EdgeTypes.WindowOpen, EdgeTypes.WindowClosed);

    public bool IsDoorRising(DoorData door) => IsBesideRaisedCell(door.EdgeIndex);

    public bool IsWindowRising(WindowData window) => IsBesideRaisedCell(window.EdgeIndex);

    /// <summary>The first closed door or window among the cell's four edges that is on the cell's level, or -1.</summary>
    public int GetClosedWindowDoorEdgeIndexAroundCell(int x, int y)
    {
        foreach (var edge in (ReadOnlySpan<EdgePosition>)[new(x, y, S), new(x, y, W), new(x + 1, y, W), new(x, y + 1, S)])
        {
            // An edge beyond the border has index -1, which reads as None, so the test ends before
            // any height is compared.
            if (IsClosedDoorOrWindow(GetEdgeIndex(edge)) && GetGreatestHeight(edge) == this[x, y].Height)
                return GetEdgeIndex(edge);
        }
        return -1;
    }

    /// <summary>The closed doors and windows within a sidestep of the cell. The list is valid until the next call.</summary>
    public List<int> GetClosedWindowDoorEdgeIndexesAroundCellExtendedRange(int x, int y)
    {
        // For cell 5:5 this looks at the S edges of 4:5 to 6:5 and 4:6 to 6:6, then at the W edges
        // of 5:4 to 5:6 and 6:4 to 6:6.
        edgeIndexes.Clear();
        for (var i = x - 1; i <= x + 1; i++)
            AddClosed(new(i, y, S), new(i, y + 1, S));
        for (var j = y - 1; j <= y + 1; j++)
            AddClosed(new(x, j, W), new(x + 1, j, W));
        return edgeIndexes;

        void AddClosed(EdgePosition near, EdgePosition far)
        {
            if (GetGreatestHeight(near) != this[x, y].Height)
                return;
            foreach (var index in (ReadOnlySpan<int>)[GetEdgeIndex(near), GetEdgeIndex(far)])
            {
                if (IsClosedDoorOrWindow(index))
                    edgeIndexes.Add(index);
            }
        }
    }

    public InteractWithEdgeDirection GetDirectionToInteractiveDoorWindow(int unitX, int unitY, int index)
    {
        var edge = GetEdgeByIndex(index);
        // The first arm takes units level with the edge, so later arms see a non-zero offset along
        // it. Across it, 0 or more is the owner's side. For S edge 3:3, a unit at 4:3 gives (S, 1,
        // 0), ShortLeft, and one at 4:2 gives (S, 1, -1), ShortRight.
        return (edge.Direction, unitX - edge.X, unitY - edge.Y) switch
        {
            (S, 0, _) or (W, _, 0) => Center,
            (S, > 0, >= 0) or (W, < 0, > 0) => ShortLeft,
            (S, > 0, < 0) or (W, >= 0, > 0) => ShortRight,
            (S, < 0, >= 0) or (W, < 0, < 0) => LongRight,
            _ => LongLeft,
        };
    }

    /// <summary>The cell beside the edge that is on the unit's side of it.</summary>
    public CellData GetOpenDoorWindowCell(int unitX, int unitY, int index)
    {
        var edge = GetEdgeByIndex(index);
        var (x, y) = (edge.Direction == W ? unitX < edge.X : unitY < edge.Y) ? edge.OtherCell : (edge.X, edge.Y);
        return this[x, y];
    }

    /// <summary>The cell across the edge; null beyond the grid's border.</summary>
    public CellData? GetAnotherCellAdjacentToEdge(int cellX, int cellY, int index)
    {
        var edge = GetEdgeByIndex(index);
        // The cell must touch the edge, as one not in the owner's column (W) or row (S) is taken
        // to be on the far side.
        var (x, y) = (edge.Direction == W ? cellX == edge.X : cellY == edge.Y) ? edge.OtherCell : (edge.X, edge.Y);
        return GetCellBy2DCoords(x, y);
    }

    void Replace(int index, EdgeTypes from, EdgeTypes to)
    {
        // An edge of another type stays as it is, which lets OpenDoorOrWindow try both kinds in
        // turn. The index must be valid, since Edges is read directly.
        if (Edges[index] == from)
            Edges[index] = to;
        UpdateCellRelationsAroundEdge(index);
    }

    bool IsBesideRaisedCell(int index)
    {
        var edge = GetEdgeByIndex(index);
        return this[edge.X, edge.Y].Height == CellHeights.Raised
            || GetCellBy2DCoords(edge.OtherCell.X, edge.OtherCell.Y)?.Height == CellHeights.Raised;
    }
}
