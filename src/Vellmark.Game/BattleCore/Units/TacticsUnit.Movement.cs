namespace Vellmark.BattleCore;

public partial class TacticsUnit
{
    /// <summary>A path of more cells than this may be run.</summary>
    public float MinRunDistance { get; set; } = 4;

    public bool IsMoving { get; set; }
    public bool IsRotating => UnitController.DoingLookAtTarget;

    /// <summary>Walks the cells, keeping the battleground up to date step by step.</summary>
    /// <param name="canMoveFast">Whether the step between two cells may be hurried through.</param>
    /// <param name="newCellCallback">Asked on every cell, with the previous one and the new one, whether to go on.</param>
    /// <param name="pathEndCallback">After an abrupt stop the unit still counts as moving, and the caller must settle it.</param>
    /// <param name="continuing">The walk resumes one that stopped abruptly.</param>
    public void FollowPath(List<CellData> cells, bool canRun, Func<CellData, CellData, bool> canMoveFast,
        Func<CellData, CellData, PathActions> newCellCallback, Func<PathActions>? rotationCallback,
        Action<CellData, PathActions>? pathEndCallback, bool continuing = false)
    {
        var run = !IsCarrying && (ForceRun || canRun && cells.Count > MinRunDistance && this is not Enemy);
        IsMoving = true;
        if (Cover.IsInHalfCover && !continuing && cells.Count > 1)
            SetLowCoverPose(false, (cells[1].PositionWorldSpace3D - cells[0].PositionWorldSpace3D).Normalized());
        FollowAfterExitingCover(cells, run, canMoveFast, newCellCallback, rotationCallback, pathEndCallback, continuing);
    }

    /// <summary>The walk itself, once the unit is up from its low cover.</summary>
    public void FollowAfterExitingCover(List<CellData> cells, bool canRun, Func<CellData, CellData, bool> canMoveFast,
        Func<CellData, CellData, PathActions> newCellCallback, Func<PathActions>? rotationCallback,
        Action<CellData, PathActions>? pathEndCallback, bool continuing)
    {
        UnitController.FollowPath(cells, canRun, canMoveFast, OnNewCell, rotationCallback, OnEnd, continuing);

        PathActions OnNewCell(CellData previous, CellData current)
        {
            MoveTo(current.PositionX, current.PositionY);
            if ((Injury == InjuryBodyParts.Hand ? this : CarryingUnit) is { Injury: not InjuryBodyParts.None } bleeder)
                BattleFieldEffectsManager.AddBlood(GridX, GridY, false, bleeder.BloodlossTurnsTillDeath);
            return newCellCallback(previous, current);
        }

        void OnEnd(CellData cell, PathActions action)
        {
            if (action == PathActions.AbruptStop)
                pathEndCallback?.Invoke(cell, action);
            else
                FinishFollowPath(canMoveFast(cell, cell), () => pathEndCallback?.Invoke(cell, action));
        }
    }

    /// <summary>Settles the unit into the cover of the cell where its walk ended.</summary>
    public void FinishFollowPath(bool canMoveFast, Action? callback)
    {
        if (Cover.IsInCover)
            SettleIntoCover(canMoveFast, Stop);
        else
            Stop();

        void Stop()
        {
            IsMoving = false;
            callback?.Invoke();
        }
    }

    public void TeleportToNewCell(int x, int y)
    {
        MoveTo(x, y);
        Node.Position = GridWorldPosition3D;
        Cover.Update();
        SetLowCoverPose(Cover.IsInHalfCover);
        if (CarryingUnit is not null)
            UnitController.SyncCarryingUnit();
    }

    /// <summary>Crouches or rises, unless the unit is in that pose already.</summary>
    public void SetLowCoverPose(bool isLow, Vector3? finalDirection = null)
    {
        if (CharacterAnimation.InLowCover != isLow)
            CharacterAnimation.ChangeCover(isLow, finalDirection, null);
    }

    void MoveTo(int x, int y)
    {
        Battle.Battleground.MoveObjectToNewCell(this, x, y);
        if (CarryingUnit is { } body)
            (body.GridX, body.GridY) = (x, y);
    }

    void SettleIntoCover(bool fast, Action? callback) => LookAtPosition(Node.Position + Cover.SuggestedDirection, fast, false, () =>
    {
        if (Cover.IsInHalfCover)
            SetLowCoverPose(true);
        callback?.Invoke();
    });
}
