/*
 * Each frame compares the selected cop's cell, action points and move distance with the values
 * last drawn, and rebuilds two floor rings only when one differs or a rebuild was forced.
 * Initialize has to supply the battle first; until then, as on the enemy's turn or with no movable
 * cop selected, both rings are hidden.
 */
namespace Vellmark.TacticsInput;

/// <summary>Shows where the selected cop can go for one action point, and in a second ring for two.</summary>
public sealed class GridWalkableVisualizer(GridWalkableArea visualizer1, GridWalkableArea visualizer2) : Component
{
    Battle? battle;
    bool forceUpdate;
    Cop? selectedUnit;
    int lastUnitX = -1, lastUnitY = -1, lastUnitActionPoints = -1, lastUnitMaxMovement = -1;

    public bool CanShow { get; set; }

    /// <summary>The first ring, then the second.</summary>
    public (GridWalkableArea First, GridWalkableArea Second) Rings => (visualizer1, visualizer2);

    public static GridWalkableVisualizer Create(Node parent) =>
        parent.Add(new GridWalkableVisualizer(new GridWalkableArea(parent, Theme.Squad), new GridWalkableArea(parent, Theme.Accent)));

    public void Initialize(Battle owner)
    {
        battle = owner;
        visualizer1.Initialize(owner);
        visualizer2.Initialize(owner);
    }

    /// <summary>Rebuilds in the next frame, even while the cop moves or acts.</summary>
    public void ForceUpdate() => forceUpdate = true;

    protected override void OnUpdate()
    {
        if (!CanShow || battle?.PhaseController is not { CurrentSide: TeamSide.Player, PlayerPhase.SelectedUnit: { CanMove: true } cop })
        {
            // A null unit never equals the next cop, so the rings are redrawn once showing is
            // allowed again.
            selectedUnit = null;
            lastUnitX = lastUnitY = lastUnitMaxMovement = -1;
            visualizer1.Hide();
            visualizer2.Hide();
            return;
        }

        var unchanged = cop == selectedUnit && cop.GridX == lastUnitX && cop.GridY == lastUnitY
            && cop.ActionPoints == lastUnitActionPoints && cop.MaxMoveDistance == lastUnitMaxMovement;
        // A moving or acting cop returns before the new values are stored, so the difference
        // survives and the rebuild happens in his first idle frame.
        if (!forceUpdate && (cop.IsMoving || cop.IsExecutingAction || unchanged))
            return;
        // Cleared only here, so a request made while the rings are hidden waits until they can
        // show.
        forceUpdate = false;
        (selectedUnit, lastUnitX, lastUnitY, lastUnitActionPoints, lastUnitMaxMovement) =
            (cop, cop.GridX, cop.GridY, cop.ActionPoints, cop.MaxMoveDistance);

        MoveOrders.PrepareGrid(cop);
        var reach = cop.MaxMoveDistance;
        // The two ranges meet at reach: with a move distance of 6, the first ring runs from -1 to
        // 6 and the second starts at 6.
        visualizer1.ShowWalkableArea(cop.GridX, cop.GridY, -1, reach);
        if (cop.ActionPoints > 1)
            visualizer2.ShowWalkableArea(cop.GridX, cop.GridY, reach, MoveOrders.MaxPoints * reach);
        else
            visualizer2.Hide();
    }
}
