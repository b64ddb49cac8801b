namespace Vellmark.BattleCore;

/// <summary>The cover around one cell, and the way a unit there should face. Only as current as its last update.</summary>
/// <param name="unit">The owner; null for a cover that only judges positions.</param>
public sealed partial class UnitCover(TacticsUnit? unit, Battle battle)
{
    /// <summary>A side of the cell, as the step across it. Front is +Z and right is +X.</summary>
    readonly record struct Side(int X, int Y)
    {
        public Vector3 Direction => new(X, 0, Y);
    }

    const float HidingAngle = 80;

    static readonly Side Left = new(-1, 0), Right = new(1, 0), Back = new(0, -1), Front = new(0, 1);
    static readonly Side[] Sides = [Left, Right, Back, Front], FrontAndBack = [Front, Back], LeftAndRight = [Left, Right];

    readonly List<int> edgeIndexes = [];
    readonly List<Side> coveredSides = [];
    readonly List<Side> blockedSides = [];
    int gridX, gridY;

    public bool IsInCover => edgeIndexes.Count > 0;

    /// <summary>The unit crouches.</summary>
    public bool IsInHalfCover { get; private set; }

    public bool AlwaysInHalfCover { get; set; }
    public Vector3 SuggestedDirection { get; set; }

    /// <summary>The edges that give cover, in the order left, right, back, front.</summary>
    public IReadOnlyList<int> EdgeIndexes => edgeIndexes;

    BattleGrid Grid => battle.Grid;

    /// <summary>Recomputes for the owner's cell and state.</summary>
    public void Update()
    {
        var owner = unit ?? throw new InvalidOperationException("This cover has no unit.");
        Clear();
        SuggestedDirection = owner.Node.Forward;
        if (TakesCover(owner))
        {
            (gridX, gridY) = (owner.GridX, owner.GridY);
            AddCovers();
            SuggestedDirection = ChangeSuggestecDirectionBasedOnOpponents(GetSuggestedDirection(SuggestedDirection), owner);
        }
        (owner as Cop)?.CoverMesh.UpdateCoverMesh(false);
    }

    /// <summary>Recomputes as if the unit stood on that cell, whatever its health.</summary>
    /// <remarks>Without the direction it is safe off the main thread.</remarks>
    public void UpdateForPosition(int x, int y, Vector3 currentDirection, bool calculateSuggestedDirection, TacticsUnit unit)
    {
        Clear();
        (gridX, gridY) = (x, y);
        if (unit is Enemy enemy && !battle.PhaseController.IsAlarmRaisedFor(enemy) || unit.IsCarrying)
        {
            SuggestedDirection = currentDirection;
            return;
        }
        AddCovers();
        if (calculateSuggestedDirection)
            SuggestedDirection = ChangeSuggestecDirectionBasedOnOpponents(GetSuggestedDirection(currentDirection), unit);
    }

    /// <summary>Adds what sight reads of this cover: its cell, the edges that give it, and the sides that are blocked.</summary>
    public void ReadSightState(List<int> into)
    {
        into.Add(gridX);
        into.Add(gridY);
        into.Add(edgeIndexes.Count);
        into.AddRange(edgeIndexes);
        into.Add(blockedSides.Count);
        foreach (var side in blockedSides)
        {
            into.Add(side.X);
            into.Add(side.Y);
        }
    }

    public void Clear()
    {
        edgeIndexes.Clear();
        coveredSides.Clear();
        blockedSides.Clear();
        IsInHalfCover = false;
    }

    public CoverTypes GetCoverOnEdge(int x, int y, EdgeDirection direction) =>
        IsInCover ? Grid.GetCoverOnEdge(Grid.GetEdgeIndex(x, y, direction)) : CoverTypes.None;

    public CoverTypes GetCoverInFront(int x, int y) => GetCoverOnEdge(x, y + 1, EdgeDirection.S);

    public CoverTypes GetCoverInBack(int x, int y) => GetCoverOnEdge(x, y, EdgeDirection.S);

    public CoverTypes GetCoverInLeft(int x, int y) => GetCoverOnEdge(x, y, EdgeDirection.W);

    public CoverTypes GetCoverInRight(int x, int y) => GetCoverOnEdge(x + 1, y, EdgeDirection.W);

    /// <summary>The unit's own cover edge that is part of the same wall as the edge a line of fire hit, or -1.</summary>
    public int GetCoverEdgeIndex(int hitEdgeIndex)
    {
        foreach (var edge in edgeIndexes)
        {
            if (Grid.GetCoverOnEdge(edge) == Grid.GetCoverOnEdge(hitEdgeIndex)
                && EdgePosition.AreOnTheSameLine(Grid.GetEdgeByIndex(edge), Grid.GetEdgeByIndex(hitEdgeIndex)))
                return edge;
        }
        return -1;
    }

    /// <summary>Fills the list with the cells through which the unit can be shot around that cover edge.</summary>
    public void GetOpeningGettingShot(int coverEdgeIndex, List<CoverOpening> openings)
    {
        openings.Clear();
        if (IsInCover)
            AddOpenings(coverEdgeIndex, openings, null, static (_, _, _) => true);
    }

    /// <summary>Fills the list with the cells to which the shooter can lean out from that cover edge.</summary>
    public void GetOpeningShooting(int coverEdgeIndex, List<CoverOpening> openings, TacticsUnit unit)
    {
        openings.Clear();
        if (IsInCover)
            AddOpenings(coverEdgeIndex, openings, unit, static (cover, cell, shooter) => cover.CanMoveToCell(cell, shooter!));
    }

    /// <summary>Fills the list with the free cells beside any cover edge.</summary>
    public void GetAllOpenings(List<CoverOpening> openings)
    {
        openings.Clear();
        foreach (var edge in edgeIndexes)
            AddOpenings(edge, openings, null, static (_, cell, _) => IsCellEmpty(cell));
    }

    public bool BlocksVision(int observerX, int observerY)
    {
        var toObserver = new Vector3(observerX - gridX, 0, observerY - gridY);
        foreach (var side in coveredSides)
        {
            if (Angles.Between(side.Direction, toObserver) < HidingAngle)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The shooter leans out on the level of the cell the cover was worked out for, which need not be where he stands now.
    /// </summary>
    bool CanMoveToCell(CellData cell, TacticsUnit shooter)
    {
        var coverCell = Grid.GetCellBy2DCoords(gridX, gridY);
        return (cell.IsPassable || cell == Grid.GetCellBy2DCoords(shooter.GridX, shooter.GridY)) && cell.Height == coverCell?.Height;
    }

    static bool IsCellEmpty(CellData cell) => cell.IsPassable;

    // A criminal at peace, or with his hands up, takes no cover.
    bool TakesCover(TacticsUnit owner) =>
        owner is { IsDead: false, IsInSafeZone: false, RemainingStunnedTurns: <= 0, LegsIsAlright: true, IsCarrying: false }
        && owner.Injury != InjuryBodyParts.Torso
        && (owner is not Enemy enemy || enemy.RemainingFreezeTurns <= 0
            && (enemy.AttackingOtherOpponents || battle.PhaseController.IsAlarmRaisedFor(enemy)) && !enemy.IsUnarmedCivilian);

    void AddCovers()
    {
        foreach (var side in Sides)
            AddCoverFor(side, Grid.GetEdgeIndexBetweenCells(gridX, gridY, gridX + side.X, gridY + side.Y));
    }

    /// <param name="edge">The edge the step to that side crosses; -1 off the grid, which gives neither cover nor blockage.</param>
    void AddCoverFor(Side side, int edge)
    {
        if (edge == -1 || Grid.Edges[edge] is EdgeTypes.None or EdgeTypes.DoorOpen)
            return;
        blockedSides.Add(side);
        var cover = Grid.GetCoverOnEdge(edge);
        if (cover == CoverTypes.None)
            return;
        edgeIndexes.Add(edge);
        coveredSides.Add(side);
        IsInHalfCover |= cover == CoverTypes.Half || AlwaysInHalfCover;
    }

    /// <param name="accepts">Given this cover, so that it need not be caught in a new delegate on every call.</param>
    void AddOpenings(
        int coverEdge, List<CoverOpening> openings, TacticsUnit? shooter, Func<UnitCover, CellData, TacticsUnit?, bool> accepts)
    {
        foreach (var side in SidesAlong(coverEdge))
        {
            var opening = new CoverOpening(gridX + side.X, gridY + side.Y);
            if (!blockedSides.Contains(side) && CoverFurtherAlong(coverEdge, side) != CoverTypes.Full && !openings.Contains(opening)
                && Grid.GetCellBy2DCoords(opening.X, opening.Y) is { } cell && accepts(this, cell, shooter))
                openings.Add(opening);
        }
    }

    Side[] SidesAlong(int edge) => Grid.GetEdgeByIndex(edge).Direction == EdgeDirection.W ? FrontAndBack : LeftAndRight;

    /// <summary>The cover of the same line one cell towards that side.</summary>
    CoverTypes CoverFurtherAlong(int edge, Side side) => Grid.GetCoverOnEdge(Grid.ShiftEdgeIndex(edge, side.X, side.Y));
}
