namespace Vellmark.Ai;

// What all his walks share: the cops' overwatch on every cell, and haste where nobody sees him.
public partial class Enemy
{
    const int LongUnseen = 10;
    const int NeverSeen = 100;

    readonly List<CellData> tempPath = [];
    int numMovesInvisible = NeverSeen;
    bool movingFast;

    /// <summary>Whether a step may be skipped through, because the player can see neither him nor its cells.</summary>
    public bool ShouldMoveFast(CellData from, CellData to)
    {
        movingFast = overrideVisibility is null && !IsShown && numMovesInvisible > 0 && !IsSeen(from) && !IsSeen(to);
        UpdateAnimator();
        return movingFast;

        bool IsSeen(CellData cell) => Ground.FogOfWar.IsCellVisible(cell.PositionX, cell.PositionY);
    }

    /// <summary>Fills the path with the way to a cell, cut to a number of cells and back to one that he may stop on.</summary>
    /// <returns>The length of the cut path in cells; 0 when there is nothing to walk.</returns>
    int PlanPath(int x, int y, int maxDistance)
    {
        Ground.UpdateGridForCharacter(this);
        var length = Ground.PathFinder.SearchLimitedPath(GridX, GridY, x, y, maxDistance, tempPath);

        // A cut may end on a cell that he may cross but not stand on, such as a man in handcuffs: two would share it.
        while (tempPath is [_, .., var last] && !Ground.CanUnitStopOnCell(this, last.PositionX, last.PositionY))
            tempPath.RemoveAt(tempPath.Count - 1);
        return tempPath.Count < 2 ? 0 : Math.Max(1, length);
    }

    /// <summary>Walks the planned path until it ends, a check says stop, or a cop on overwatch shoots at him.</summary>
    /// <param name="onCell">Asked on entering each cell.</param>
    /// <param name="onTurn">Asked when he has turned to the next cell, before he steps.</param>
    IEnumerable<Wait> WalkPath(Func<PathActions>? onCell = null, Func<PathActions>? onTurn = null)
    {
        for (var continuing = false; Injury != InjuryBodyParts.Leg; continuing = true)
        {
            var goal = tempPath[^1];
            var interrupted = false;
            bool? wasShotAt = null;
            var ended = false;
            FollowPath(tempPath, IsAlarmed, ShouldMoveFast, EnterCell, onTurn is null ? null : TurnToNextCell,
                (_, _) => ended = true, continuing);
            yield return Wait.Until(() => interrupted ? wasShotAt.HasValue : ended);
            if (!interrupted)
                break;

            var shot = wasShotAt == true;
            yield return Wait.ForCallback(done => RaiseAlarm(shot && IsConscious, GridX, GridY, done, true));
            if (!shot && !StandsOn(goal.PositionX, goal.PositionY))
            {
                onCell?.Invoke();
                if (PlanPath(goal.PositionX, goal.PositionY, MaxMoveDistance) > 0)
                    continue;
            }
            yield return Wait.ForCallback(done => FinishFollowPath(movingFast && !shot, done));
            if (shot)
                PutInAlertState(GridX, GridY, true);
            break;

            PathActions EnterCell(CellData previous, CellData current)
            {
                stepDirection = new Vector2(current.PositionX - previous.PositionX, current.PositionY - previous.PositionY);
                UpdateVisibility(null);
                if (!IsVisible)
                    numMovesInvisible++;
                interrupted = Phases.RegisterEnemyForOverwatch(this, null, false, shotAt => wasShotAt = shotAt);
                return interrupted ? PathActions.AbruptStop : onCell?.Invoke() ?? PathActions.Continue;
            }
        }
        (stepDirection, movingFast) = (null, false);

        PathActions TurnToNextCell()
        {
            var here = tempPath.FindIndex(cell => StandsOn(cell.PositionX, cell.PositionY));
            if (here + 1 < tempPath.Count)
                stepDirection = new Vector2(tempPath[here + 1].PositionX - GridX, tempPath[here + 1].PositionY - GridY);
            return onTurn();
        }
    }

    /// <summary>Gives him a moment to duck behind half cover, if anybody is there to see it.</summary>
    IEnumerable<Wait> Settle() => Cover.IsInHalfCover && IsShown ? [Wait.Seconds(Pause)] : [];

    Wait FaceCell(int x, int y) => Face(CellData.GetCellWorldPos3D(x, y), fast: !IsVisible);

    void StopWalking()
    {
        UnitController.StopImmediately();
        (stepDirection, movingFast, IsMoving) = (null, false, false);
    }
}
