namespace Vellmark.BattleCore;

/// <summary>A door on an edge of the grid. It swings away from whoever opens it; its left is the side it faces.</summary>
public sealed partial class TacticsDoor : Component
{
    public Animator Animator = null!;

    Battle battle = null!;
    EdgePosition edge;
    Action? callback;
    EdgeTypes otherEdgeOriginalState;
    int openX, openY;

    /// <summary>It opens from one side only.</summary>
    public bool IsBackDoor { get; private set; }

    public int EdgeIndex { get; private set; }
    public DoorStates State { get; private set; }

    BattleGrid Grid => battle.Grid;

    /// <summary>No standing wall that the leaf could hang from.</summary>
    public static bool EdgeIsNotGood(EdgeTypes kind) =>
        kind is EdgeTypes.None or EdgeTypes.LowBlockage or EdgeTypes.DoorOpen or EdgeTypes.DoorClosed
            or EdgeTypes.LowFence or EdgeTypes.LowWall;

    /// <param name="direction">The side a back door opens from, as in <see cref="DoorData.Direction"/>.</param>
    public void Initialize(Battle battle, int edgeIndex, bool canBeOpenedFromBehind, int direction, bool isRised)
    {
        (this.battle, EdgeIndex, IsBackDoor) = (battle, edgeIndex, canBeOpenedFromBehind);
        edge = Grid.GetEdgeByIndex(edgeIndex);
        Node.Position = edge.GetWorldPosition3D() with { Y = isRised ? CellData.RaisedHeight : 0 };
        Node.Yaw = edge.Direction == EdgeDirection.W
            ? EdgeIsNotGood(Grid.GetEdgeType(Grid.ShiftEdgeIndex(edgeIndex, 0, -1))) ? 90 : -90
            : EdgeIsNotGood(Grid.GetEdgeType(Grid.ShiftEdgeIndex(edgeIndex, -1, 0))) ? 180 : 0;
        if (Grid.Edges[edgeIndex] == EdgeTypes.DoorOpen)
            Open(Node.Position + new Vector3(1, 0, 1), null, checkEdges: false);
        (openX, openY) = GetOpenPosition(direction);
    }

    /// <summary>The cell a back door opens from.</summary>
    (int X, int Y) GetOpenPosition(int direction) => direction switch
    {
        0 => (edge.X, edge.Y - 1),
        1 => (edge.X - 1, edge.Y),
        2 or 3 => (edge.X, edge.Y),
        _ => throw new ArgumentException($"Invalid door direction: {direction}"),
    };

    /// <param name="checkEdges">Whatever stands on the edge beside the hinge also stops the leaf half way.</param>
    public void Open(Vector3 unitPosition, Action? callback, bool checkEdges) =>
        Swing(DoorStates.OpenLeft, unitPosition, callback, checkEdges);

    public void Break(Vector3 unitPosition, Action? callback, bool checkEdges) =>
        Swing(DoorStates.BreakLeft, unitPosition, callback, checkEdges);

    public void Close(Action? callback)
    {
        this.callback = callback;
        SoundEffectManager.PlaySound3D("DoorClose", Node.Position);
        Animator.SetTrigger(nameof(DoorStates.Close));
        SetState(DoorStates.Close);
    }

    public void OnActionEnded()
    {
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    public void LoadState(DoorStates state)
    {
        if (state == State)
            return;
        SetState(state);
        Animator.SetTrigger(state == DoorStates.Close ? CloseInstantly : state.ToString());
    }

    public void SetState(DoorStates newState)
    {
        var (freed, blocked) = newState == State ? (-1, -1) : (SideEdgeIn(State), SideEdgeIn(newState));
        if (freed >= 0)
            SetEdge(freed, otherEdgeOriginalState);
        if (blocked >= 0)
        {
            otherEdgeOriginalState = Grid.Edges[blocked];
            SetEdge(blocked, EdgeTypes.HighBlockage);
        }
        SetEdge(EdgeIndex, newState == DoorStates.Close ? EdgeTypes.DoorClosed : EdgeTypes.DoorOpen);
        UpdateCoverAround(freed);
        UpdateCoverAround(blocked);
        State = newState;
    }

    /// <summary>The edge that the leaf blocks in an open or broken state, or -1. A closed door has no leaf out to ask about.</summary>
    public int GetEdgeInState(DoorStates state) => state switch
    {
        DoorStates.OpenLeft90 or DoorStates.BreakLeft90 => GetEdgeToLeft(),
        DoorStates.OpenRight90 or DoorStates.BreakRight90 => GetEdgeToRight(),
        > DoorStates.Close and <= DoorStates.BreakRight90 => -1,
        _ => throw new ArgumentException("Invalid state"),
    };

    int SideEdgeIn(DoorStates state) => state == DoorStates.Close ? -1 : GetEdgeInState(state);

    public bool CanBeOpened(int unitX, int unitY) => IsWithinReach(unitX, unitY, sidesteps: 0);

    public bool CanBeOpenedExtendedRange(int unitX, int unitY) => IsWithinReach(unitX, unitY, sidesteps: 1);

    bool IsWithinReach(int unitX, int unitY, int sidesteps)
    {
        return IsBackDoor ? Reaches((openX, openY)) : Reaches((edge.X, edge.Y)) || Reaches(edge.OtherCell);

        bool Reaches((int X, int Y) cell) => edge.Direction == EdgeDirection.W
            ? unitX == cell.X && Math.Abs(unitY - cell.Y) <= sidesteps
            : unitY == cell.Y && Math.Abs(unitX - cell.X) <= sidesteps;
    }

    /// <param name="first">The first of four states that run: left, left half way, right, right half way.</param>
    void Swing(DoorStates first, Vector3 unitPosition, Action? done, bool checkEdges)
    {
        callback = done;
        if (first == DoorStates.OpenLeft && battle.GameStarted)
            SoundEffectManager.PlaySound3D("DoorOpen", Node.Position);
        var left = Angles.Between(Node.Position - unitPosition, Node.Forward) < 90;
        var (cell, sideEdge) = GetSide(left);
        var halfWay = cell is { IsPassable: false } || (checkEdges && Grid.GetEdgeType(sideEdge) != EdgeTypes.None);
        var state = first + (left ? 0 : 2) + (halfWay ? 1 : 0);
        Animator.SetTrigger(state.ToString());
        SetState(state);
    }

    public CellData? GetCellToLeft() => GetSide(left: true).Cell;

    public CellData? GetCellToRight() => GetSide(left: false).Cell;

    public int GetEdgeToLeft() => GetSide(left: true).Edge;

    public int GetEdgeToRight() => GetSide(left: false).Edge;

    /// <summary>The cell that the leaf sweeps when it opens fully, and the edge it passes half way.</summary>
    (CellData? Cell, int Edge) GetSide(bool left)
    {
        var front = Node.Position + Node.Forward * (left ? CellData.CellSizeHalf : -CellData.CellSizeHalf);
        var near = Grid.GetCellByWorldCoords(front);
        var swept = Grid.GetCellByWorldCoords(front - Node.Right * CellData.CellSize);
        return (swept, near is null || swept is null
            ? -1
            : Grid.GetEdgeIndexBetweenCells(near.PositionX, near.PositionY, swept.PositionX, swept.PositionY));
    }

    void SetEdge(int index, EdgeTypes kind)
    {
        Grid.Edges[index] = kind;
        Grid.UpdateCellRelationsAroundEdge(index);
    }

    void UpdateCoverAround(int index)
    {
        if (index < 0 || battle.Battleground is null)
            return;
        foreach (var unit in battle.Battleground.GetObjectsAroundIndex(index).OfType<TacticsUnit>())
            unit.Cover.Update();
    }
}
