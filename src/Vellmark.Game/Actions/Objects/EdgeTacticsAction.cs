namespace Vellmark.Actions;

/// <summary>Gets a cop through a closed door or window, and shows the player what lay behind it.</summary>
public abstract class EdgeTacticsAction(Cop cop) : TacticsAction(cop)
{
    bool isActive;

    /// <summary>Plays the cop's movement at the edge.</summary>
    protected delegate void EdgeAnimation(Action atMoment, Action atEnd);

    public override bool IsAvailable => Battle.Grid.IsClosedDoorOrWindow(EdgeIndex);
    public override bool IsActive => isActive;

    protected BattleGrid Grid => Battle.Grid;

    public override void SetTarget(int edgeIndex)
    {
        base.SetTarget(edgeIndex);
        isActive = !Cop.IsCarrying && CanPay && Cop.NoSignificantInjury
            && Battleground.GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(Cop.GridX, Cop.GridY).Contains(edgeIndex);
    }

    /// <summary>The sequence for the targeted edge, from wherever around it the cop stands.</summary>
    /// <param name="open">Opens the edge and reports the objects that came into view.</param>
    /// <param name="openOtherHalf">Opens the second leaf of a double door.</param>
    protected IEnumerable<Wait> PassTarget(
        Action<InteractWithEdgeDirection, Action, Action> animate, Action<int, Action<List<TacticsObject>>> open, Action<int> openOtherHalf)
    {
        var edge = EdgeIndex;
        var direction = Grid.GetDirectionToInteractiveDoorWindow(Cop.GridX, Cop.GridY, edge);
        return Pass(
            LookPosition(edge, direction),
            (moment, end) => animate(direction, moment, end),
            revealed => Battle.Mission.OnDoorWindowOpenedOrBroken(edge, () =>
            {
                open(edge, revealed);
                if (Battle.StartData.GetDoorDataForEdge(edge) is { IsDoubleDoor: true } door)
                    openOtherHalf(door.SecondHalfIndex);
            }));
    }

    protected IEnumerable<Wait> Pass(Vector3 lookAt, EdgeAnimation animate, Action<Action<List<TacticsObject>>> open)
    {
        var enemiesShown = false;
        Begin();
        yield return Face(lookAt);
        yield return Wait.ForCallback(done =>
            animate(() => open(revealed => Battle.CameraController.ShowObjects(Cop, revealed, () => enemiesShown = true)), done));
        yield return SitDownIfNeeded();
        yield return Wait.Until(() => enemiesShown);
        if (Cop.IsExecutingAction)
            yield return Finish();
    }

    Vector3 LookPosition(int edge, InteractWithEdgeDirection direction)
    {
        const float RaisedFloor = 0.7f;
        var cell = Grid.GetOpenDoorWindowCell(Cop.GridX, Cop.GridY, edge)!;
        if (direction != InteractWithEdgeDirection.Center)
            return cell.PositionWorldSpace3D;
        return Grid.GetEdgeByIndex(edge).GetWorldPosition3D() + Vector3.UnitY * (cell.Height == CellHeights.Raised ? RaisedFloor : 0);
    }
}
