/*
 * OnUpdate compares the selected cop's cell, action points and reach with what was last drawn, and
 * has the two areas redrawn only when they differ. Nothing shows until Initialize has supplied the
 * battle and CanShow is set.
 */
namespace Vellmark.SceneView;

/// <summary>Shows where the selected cop can go for one action point, and in a second ring for two.</summary>
public sealed class GridWalkableVisualizer(GridWalkableArea near, GridWalkableArea far) : Component
{
    Battle? battle;
    (Cop Cop, int X, int Y, int ActionPoints, int MoveDistance)? shownFor;
    bool forceUpdate;

    public bool CanShow { get; set; }

    public static GridWalkableVisualizer Create(Node parent) =>
        parent.Add(new GridWalkableVisualizer(new GridWalkableArea(parent, Theme.Squad), new GridWalkableArea(parent, Theme.Accent)));

    public void Initialize(Battle owner)
    {
        battle = owner;
        near.Initialize(owner);
        far.Initialize(owner);
    }

    /// <summary>Rebuilds in the next frame, even while the cop moves or acts.</summary>
    public void ForceUpdate() => forceUpdate = true;

    protected override void OnUpdate()
    {
        if (!CanShow || battle?.PhaseController is not { CurrentSide: TeamSide.Player, PlayerPhase.SelectedUnit: { CanMove: true } cop })
        {
            shownFor = null;
            near.Hide();
            far.Hide();
            return;
        }

        var state = (cop, cop.GridX, cop.GridY, cop.ActionPoints, cop.MaxMoveDistance);
        // The old rings stay up while the cop moves or acts, and shownFor keeps its old value, so
        // the new state is drawn once the cop is idle.
        if (!forceUpdate && (cop.IsMoving || cop.IsExecutingAction || shownFor == state))
            return;
        (forceUpdate, shownFor) = (false, state);

        var reach = cop.MaxMoveDistance;
        // The second ring begins where the first ends: for a reach of 5, near gets -1 and 5, far
        // gets 5 and MaxPoints * 5.
        near.ShowWalkableArea(cop.GridX, cop.GridY, -1, reach);
        if (cop.ActionPoints > 1)
            far.ShowWalkableArea(cop.GridX, cop.GridY, reach, MoveOrders.MaxPoints * reach);
        else
            far.Hide();
    }
}
