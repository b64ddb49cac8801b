namespace Vellmark.Ai;

// Where he walks and why: to fight or search, for a script, to his post, on patrol, and away.
public partial class Enemy
{
    const float WalkRallyRadius = 3;
    const int CellsShownOnWayToPost = 3;
    const float EscapeSeconds = 5;

    int actionPointsUsedForMovement;
    int patrolActionIndex;

    /// <summary>A walk that costs action points, by the path as planned even if he stops early.</summary>
    public IEnumerable<Wait> MoveToPosition(int x, int y, bool stopOnSuspiciousObject)
    {
        if (!IsConscious || StandsOn(x, y))
            yield break;
        if (actionPointsUsedForMovement >= MaxActionPointsUsedForMovements)
        {
            ActionPoints = 0;
            yield break;
        }

        var budget = Math.Clamp(ActionPoints - actionPointsUsedForMovement, 0, MaxActionPointsUsedForMovements);
        var distance = PlanPath(x, y, budget * MaxMoveDistance);
        var wasAlarmed = IsAlarmed;
        Sighting seen = default;
        if (distance == 0)
        {
            ActionPoints = 0;
            yield return FaceCell(x, y);
            seen = LookAround();
        }
        else
        {
            yield return Wait.For(WalkPath(OnCell, Look));
        }
        yield return Wait.For(Settle());
        for (; distance >= 1 && ActionPoints > 0; distance -= MaxMoveDistance)
        {
            ActionPoints--;
            actionPointsUsedForMovement++;
        }
        yield return Wait.For(ReactTo(seen));

        PathActions OnCell()
        {
            if (wasAlarmed)
                ConvertNearbyEnemies(WalkRallyRadius);
            return Look();
        }

        PathActions Look()
        {
            var onlyAfterRivals = Targeting == TargetingTypes.NoCops;
            if (!stopOnSuspiciousObject && !onlyAfterRivals)
                return PathActions.Continue;
            seen = LookAround();
            if (onlyAfterRivals && seen.Target is not Cop { IsDead: false })
                seen = default;
            return StopIfNews(seen);
        }
    }

    /// <summary>A walk of any length that costs nothing and notices nothing.</summary>
    /// <param name="callback">Called at the end, also when he is there already: a script that waits for it must not wait forever.</param>
    public IEnumerable<Wait> MoveToPositionSimple(int x, int y, Action? callback = null)
    {
        if (!StandsOn(x, y))
        {
            yield return PlanPath(x, y, Battleground.Unlimited) == 0 ? FaceCell(x, y) : Wait.For(WalkPath());
            yield return Wait.For(Settle());
        }
        callback?.Invoke();
    }

    /// <summary>Runs for his goal and leaves the level, after a few seconds even if he has not reached it.</summary>
    public IEnumerable<Wait> EscapeCoroutine()
    {
        IsEscaping = true;
        RemoveMarkers();

        // A man already at his way out still takes his time over leaving, so that the squad sees him go.
        var onGoal = StandsOn(data.Goal.PositionX, data.Goal.PositionY);
        var walk = StartTask(MoveToPositionSimple(data.Goal.PositionX, data.Goal.PositionY));

        // The clock stands still while a cop on overwatch has him stopped, and a man shot down stays where he fell.
        for (var ran = 0f; (onGoal || !walk.IsDone) && ran < EscapeSeconds; ran += onGoal || UnitController.FollowingPath ? Time.Delta : 0)
            yield return Wait.NextFrame;
        if (!IsConscious)
        {
            IsEscaping = false;
            yield break;
        }
        if (!walk.IsDone)
        {
            walk.Stop();
            StopWalking();
        }
        OverrideVisibility(null);
        Ground.OnObjectRemovedFromGround(this);
        Disappear();
    }

    private protected void ResetWalkingBudget() => actionPointsUsedForMovement = 0;

    /// <summary>His first steps are shown even through the fog, so that the player knows he is coming.</summary>
    IEnumerable<Wait> GoToPostCoroutine()
    {
        AnimationLibrary.CancelIdleAnimation();
        var earlierOverride = overrideVisibility;
        if (!IsVisible || earlierOverride == true)
            Blink();
        OverrideVisibility(true);
        yield return CameraOnMe(autoReset: earlierOverride != true);

        var wasAlarmed = IsAlarmed;
        var cellsWalked = 0;
        Sighting seen = default;
        if (PlanPath(data.Goal.PositionX, data.Goal.PositionY, Battleground.Unlimited) == 0)
        {
            ActionPoints = 0;
            yield return FaceCell(data.Goal.PositionX, data.Goal.PositionY);
            Look();
        }
        else
        {
            yield return Wait.For(WalkPath(OnCell, Look));
        }
        yield return Wait.For(Settle());
        OverrideVisibility(earlierOverride);
        yield return Wait.For(ReactTo(seen));
        if (!IsInAlert)
            ActionPoints = 0;

        PathActions Look() => StopIfNews(seen = LookAround(findInAlarmState: true));

        PathActions OnCell()
        {
            if (wasAlarmed)
                ConvertNearbyEnemies(WalkRallyRadius);
            if (Look() == PathActions.Stop)
                return PathActions.Stop;
            if (++cellsWalked != CellsShownOnWayToPost)
                return PathActions.Continue;
            OverrideVisibility(earlierOverride);
            if (!IsVisible)
            {
                numMovesInvisible = 0;
                View.ResetTarget();
            }
            return PathActions.Continue;
        }
    }

    /// <summary>Walks the next leg of his round, having seen nothing from where he stands.</summary>
    IEnumerable<Wait> PatrolCoroutine()
    {
        if (Injury == InjuryBodyParts.Leg)
            Log.Warning("Started patrol with leg injury? probably got hit by a rival gang.");
        if (Injury == InjuryBodyParts.Leg || data.Actions.Count == 0)
            yield break;

        patrolActionIndex = Math.Clamp(patrolActionIndex, 0, data.Actions.Count - 1);
        if (GetPatrolPath(data.Actions[patrolActionIndex].Path))
            patrolActionIndex = (patrolActionIndex + 1) % data.Actions.Count;
        if (tempPath.Count < 2)
        {
            if (!IsVisible)
                yield break;
            FollowWithCamera(autoReset: true);
            yield return Wait.Seconds(2 * Pause);
            yield break;
        }

        if (IsShown)
            FollowWithCamera();
        Sighting seen = default;
        yield return Wait.For(WalkPath(Look, Look));
        ActionPoints--;
        yield return Wait.For(ReactTo(seen));
        View.ResetTarget();

        PathActions Look() => (seen = LookAround()).Target is null ? PathActions.Continue : PathActions.Stop;
    }

    /// <summary>Takes a patrol leg as his path if he can walk it now.</summary>
    /// <returns>Whether the patrol moves on to its next leg.</returns>
    bool GetPatrolPath(List<EnemyData.Cell> leg)
    {
        tempPath.Clear();
        if (leg.Count == 0)
            return true;
        var cells = leg.ConvertAll(cell => Ground.Grid[cell.PositionX, cell.PositionY]);
        if (!StandsOn(leg[0].PositionX, leg[0].PositionY))
            Log.Info("Start point for patrol path is not the same as current unit position. End of path?");
        else if (!Ground.CanUnitStopOnCell(this, leg[^1].PositionX, leg[^1].PositionY))
            Log.Warning("End of the current patrol path is blocked by something. Waiting for next turn.");
        else if (cells.Exists(cell => !cell.IsPassable && cell != cells[0]))
            Log.Warning("Current patrol path is blocked by something. Waiting for next turn.");
        else
            tempPath.AddRange(cells);
        return tempPath.Count > 0;
    }

    /// <summary>He stops for anything alarming, and for anything else unless it is what he is already on his way to.</summary>
    PathActions StopIfNews(Sighting seen) =>
        seen.Target is { } target && (seen.Action == ActionsToTake.Alert || !IsChecking(target.GridX, target.GridY))
            ? PathActions.Stop
            : PathActions.Continue;

    IEnumerable<Wait> ReactTo(Sighting seen) => IsConscious ? DoActionCoroutine(seen.Target, seen.Action, doPatrolIfNothing: false) : [];
}
