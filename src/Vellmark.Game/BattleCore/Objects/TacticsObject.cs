namespace Vellmark.BattleCore;

/// <summary>Anything that stands on a cell of the grid.</summary>
public partial class TacticsObject : Component
{
    /// <summary>Null until the object is initialised.</summary>
    public Battle Battle { get; set; } = null!;

    /// <summary>The place in the battleground's object list, by which saved battles refer to the object.</summary>
    public int Index { get; set; }

    public int GridX { get; set; }
    public int GridY { get; set; }

    /// <summary>The player sees it now.</summary>
    public bool IsVisible { get; set; }

    /// <summary>Out of play; only loading a battle brings it back.</summary>
    public bool Disappeared { get; set; }

    public bool IsInSafeZone { get; set; }
    public bool IsBeingCarried { get; set; }
    public TacticsUnit? UnitCarryingThis { get; set; }

    public virtual string Name => "";
    public virtual bool IsActiveOnGround => IsInPlayOnGround;
    public virtual bool BlocksCell => IsInPlayOnGround;
    public virtual bool CanEnterSafeZone => IsInPlayOnGround;
    public virtual bool CanBePickedUp => false;
    public virtual bool CanBeDisabledIfDisappeared => true;

    /// <summary>The player may order a move onto something unseen, since refusing would give it away.</summary>
    public virtual bool CanUnitStopOnCell => !IsActiveOnGround || Battle.PhaseController.PlayerPhase.IsActive && !IsVisible;

    public Vector3 GridWorldPosition3D => Battle.Grid[GridX, GridY].PositionWorldSpace3D;
    public Vector2 GridWorldPosition2D => Battle.Grid[GridX, GridY].PositionWorldSpace2D;

    bool IsInPlayOnGround => !Disappeared && !IsBeingCarried && !IsInSafeZone;

    /// <summary>Finds the object's parts on its node. A template's builder calls it last.</summary>
    public virtual void Reset() => GetRenderers();

    public virtual void Initialize(Battle battle)
    {
        Battle = battle;
        Icon?.Initialize(battle);
    }

    public float GetCellDistanceTo(TacticsObject other) => CellData.DistanceInCells(GridX, GridY, other.GridX, other.GridY);

    public void Disappear()
    {
        Disappeared = true;
        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(Node);
        OnDisappear();
    }

    public void EnterSafeZone()
    {
        if (BlocksCell)
            Battle.Grid.ChangeCellStatus(GridX, GridY, true);
        IsInSafeZone = true;
        Battle.Grid.UpdateNeighborsAroundCell(GridX, GridY);
        Disappear();
        OnEnterSafeZone();
    }

    public virtual void SaveState(TacticsObjectState state)
    {
        state.BlocksCell = BlocksCell;
        (state.GridX, state.GridY, state.Rotation) = (GridX, GridY, Node.Yaw);
        state.IsVisible = IsVisible;
        state.Disappered = Disappeared;
        state.IsInSafeZone = IsInSafeZone;
        state.IsBeingCarried = IsBeingCarried;
        state.UnitCarryingThisIndex = UnitCarryingThis?.Index ?? 0;
        state.Markers.Clear();
        UnitOverlayInfoManager.GetAllPermanentMarkers(Node, state.Markers);
    }

    public virtual void LoadFromSavedState(TacticsObjectState state)
    {
        if (BlocksCell)
            SetCellPassable(true);
        (GridX, GridY) = (state.GridX, state.GridY);
        (Node.Position, Node.Yaw) = (GridWorldPosition3D, state.Rotation);
        IsVisible = state.IsVisible;
        Disappeared = state.Disappered;
        IsInSafeZone = state.IsInSafeZone;
        IsBeingCarried = state.IsBeingCarried;
        UnitCarryingThis = IsBeingCarried
            ? Battle.Battleground.Objects.ElementAtOrDefault(state.UnitCarryingThisIndex) as TacticsUnit
            : null;
        Node.Active = !Disappeared;
        SetAlpha(IsVisible && !Disappeared ? 1 : 0);
        if (state.BlocksCell)
            SetCellPassable(false);

        UnitOverlayInfoManager.RemoveAllPremanentMarkersForObject(Node);
        foreach (var marker in state.Markers)
            UnitOverlayInfoManager.AddPermanentMarker(this, marker);
    }

    /// <summary>Puts the object on a cell, facing as the level says.</summary>
    public void PlaceOn(CellData cell)
    {
        (GridX, GridY) = (cell.PositionX, cell.PositionY);
        (Node.Position, Node.Rotation) = (cell.PositionWorldSpace3D, cell.ContentRotation);
    }

    /// <summary>Makes the object's cell impassable again if the object blocks it.</summary>
    internal void ReclaimCell()
    {
        if (BlocksCell)
            SetCellPassable(false);
    }

    protected virtual void OnEnterSafeZone() { }

    protected virtual void OnDisappear() { }

    void SetCellPassable(bool passable)
    {
        Battle.Grid.ChangeCellStatus(GridX, GridY, passable);
        Battle.Grid.UpdateNeighborsAroundCell(GridX, GridY);
    }
}
