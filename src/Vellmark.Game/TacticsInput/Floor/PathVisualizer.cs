namespace Vellmark.TacticsInput;

/// <summary>Previews a move: the line, its cost, a ghost in the cover it ends in, and the roof lifted off its goal.</summary>
public sealed class PathVisualizer(GridCursor cursor, LineRenderer line) : Component
{
    const int SmoothingPasses = 2;

    readonly List<CellData> pathNodes = [], hiddenGoalPath = [];
    readonly SmoothPath path = new();
    readonly Dictionary<(GenderTypes, bool InHalfCover), PathVisualizerHead> ghosts = [];
    Battle battle = null!;
    CellData? previousCell;
    Cop? previousUnit;
    UnitCover? cover;
    Cop? walker;
    int actionPoints;

    /// <summary>The roof that this display has lifted.</summary>
    public TacticsRoof? RoofBeingLookedAt { get; set; }

    /// <summary>The cost of the previewed move; 0 when none is shown.</summary>
    public int ActionPoints => actionPoints;

    Cop? SelectedCop => battle.PhaseController.PlayerPhase.SelectedUnit;

    public static PathVisualizer Create(Node parent, GridCursor cursor)
    {
        var material = Material.Unlit with { DepthBias = 0.3f, Order = 11, Color = Theme.PaperColor };
        var line = parent.AddChild("Path").Add(new LineRenderer { Flat = true, Width = 0.13f, Material = material, Enabled = false });
        line.StartColor = Color.White.WithAlpha(0.4f);
        return line.Node.Add(new PathVisualizer(cursor, line));
    }

    public void Initialize(Battle owner) => battle = owner;

    public void ShowPathTo(CellData? selectedCell)
    {
        if (selectedCell is null)
        {
            HidePath();
            return;
        }
        if (SelectedCop is not { ActionPoints: > 0, IsMoving: false, IsExecutingAction: false } cop
            || (selectedCell == previousCell && cop == previousUnit))
            return;

        UpdateRoof(selectedCell);
        var seemsFree = GridWalkableArea.SeemsFree(battle.Battleground, selectedCell);
        var cost = seemsFree ? MoveOrders.Plan(cop, selectedCell, pathNodes) : 0;
        if (cost > 0)
        {
            SetActionPoints(cost);
            ShowPath();
            ShowCopAtTheEnd(cop);
        }
        else
        {
            HidePath();
        }
        // A cell that is taken is no walk to show. One that only seems free, for a criminal whom nobody sees stands there, must
        // look like the empty cells about it until the cop is told to go: crossed out only when it is beyond his reach too.
        cursor.IsOutOfReach = seemsFree && cost == 0
            && (battle.Battleground.GetObjectInCell(selectedCell.PositionX, selectedCell.PositionY) is null
                || !MoveOrders.WouldReachWereItFree(cop, selectedCell, hiddenGoalPath));
        (previousCell, previousUnit) = (selectedCell, cop);
    }

    public void HidePath()
    {
        // Forgotten, so that the same cell asked again draws its walk again: the end of an action, a zoom, a targeting mode,
        // the enemies' turn and a cancel all put the preview away while the cursor stays where it was, and a pad's cursor does
        // not move by itself, so a remembered cell would leave the cop with no preview until the cursor was moved off and back.
        (previousCell, previousUnit) = (null, null);
        SetActionPoints(0);
        cursor.IsOutOfReach = false;
        if (!line.Enabled)
            return;
        line.Enabled = false;
        HideGhosts();
    }

    /// <summary>Drops the part of the path that the walking cop has behind him.</summary>
    public void UpdatePath(Vector3 position)
    {
        if (battle.Grid.GetCellByWorldCoords(position) is not { } cell || pathNodes.IndexOf(cell) is not (> 0 and var reached))
            return;
        pathNodes.RemoveRange(0, reached);
        if (pathNodes.Count < 2)
            HidePath();
        else if (line.Enabled)
            ShowPath();
    }

    public void UpdateRoof(CellData selectedCell)
    {
        var roof = battle.Battleground.GetRoof(battle.Grid.CellRoofAreas[battle.Grid.GetCellIndex(selectedCell)]);
        if (roof == RoofBeingLookedAt)
            return;
        RoofBeingLookedAt?.SetVisibility(true);
        RoofBeingLookedAt = roof is { IsVisible: true } ? roof : null;
        RoofBeingLookedAt?.SetVisibility(false);
    }

    /// <summary>The move was ordered: the lifted roof now stays off.</summary>
    public void DestinationSelected()
    {
        HideGhosts();
        RoofBeingLookedAt = null;
    }

    public void OnSniperScout(TacticsRoof? sniperRoof)
    {
        if (RoofBeingLookedAt == sniperRoof)
            RoofBeingLookedAt = null;
    }

    public void OnCopStartedMoving(Cop cop) => walker = cop;

    public void OnCopFinishedMoving() => walker = null;

    protected override void OnUpdate()
    {
        if (walker is not null && actionPoints > 1 && walker.UnitController.DistanceMoved >= walker.MaxMoveDistance * CellData.CellSize)
            SetActionPoints(1);
    }

    void SetActionPoints(int points)
    {
        cursor.SetActionPoints(actionPoints = points);
        SetCopCardActionPoints(points);
    }

    /// <summary>Shows on the selected cop's card what the move would cost.</summary>
    public void SetCopCardActionPoints(int points)
    {
        // An open menu or pin shows its own action's cost on the card.
        if (!battle.TacticsUI.RadialMenu.IsVisible && !battle.TacticsUI.ObjectPinManager.AnyPinOpen)
            SelectedCop?.ActionPointToSpend = points;
    }

    void ShowPath()
    {
        path.Initialize(pathNodes, SmoothingPasses);
        line.Points.ReplaceItems(path.GetNodes());
        line.Enabled = true;
    }

    void ShowCopAtTheEnd(Cop cop)
    {
        HideGhosts();
        var goal = pathNodes[^1];
        var direction = (goal.PositionWorldSpace3D - pathNodes[^2].PositionWorldSpace3D).Flat().Normalized();
        cover ??= new UnitCover(null, battle);
        cover.UpdateForPosition(goal.PositionX, goal.PositionY, direction, true, cop);

        var ghost = GetCopObject(cop.EmployeeData.Gender, cover.IsInHalfCover);
        ghost.Node.Position = goal.PositionWorldSpace3D;
        ghost.Node.Yaw = Angles.YawOf(cover.IsInCover ? cover.SuggestedDirection : direction);
        cursor.Face(ghost.Node.Yaw);
        ghost.Show(cover, goal.PositionX, goal.PositionY);
    }

    /// <summary>The ghost for a gender and a kind of cover, made the first time it is asked for.</summary>
    PathVisualizerHead GetCopObject(GenderTypes gender, bool inHalfCover)
    {
        if (!ghosts.TryGetValue((gender, inHalfCover), out var ghost))
            ghosts[(gender, inHalfCover)] = ghost = PathVisualizerHead.Load(gender, inHalfCover);
        return ghost;
    }

    void HideGhosts()
    {
        foreach (var ghost in ghosts.Values)
            ghost.Hide();
    }
}
