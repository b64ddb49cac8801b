namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    const float EvacuationSeconds = 1;

    /// <summary>
    /// Carries out a move order. The walk halts for discoveries and for the mission's script and then goes on, shortening
    /// <paramref name="path"/> as it does; it ends early at a trap or an obstacle. The points are paid once, at its real end.
    /// </summary>
    public void FollowPath(List<CellData> path, int actionPoints, Action? newCellCallback, Action? endCallback, bool continuing = false)
    {
        if (!continuing)
            BeginExecutingAction(TacticsActions.Move);
        var ground = Battle.Battleground;
        var pausesForMission = false;
        List<TacticsObject> discoveredObjects = [];
        TacticsTrap? trap = null;
        FollowPath(path, canRun: true, static (_, _) => false, OnNewCell, null, (cell, _) => OnHalt(cell), continuing);

        PathActions OnNewCell(CellData previous, CellData current)
        {
            if (TryEnterSafeZone(path, current))
                return PathActions.Stop;
            discoveredObjects = [.. ground.FogOfWar.ApplyUpdateForCop(null)];
            CleanupDiscoveredObjects(discoveredObjects, path);
            trap = ground.RegisterCopMovement(this);
            ground.CheckForTripWire(previous, current);
            newCellCallback?.Invoke();
            pausesForMission = Battle.Mission.ShouldPauseForMission(this);
            return trap is not null || pausesForMission || discoveredObjects.Count > 0 ? PathActions.AbruptStop : PathActions.Continue;
        }

        void OnHalt(CellData cell)
        {
            if (pausesForMission)
            {
                Battle.Mission.CopMissionPause(this, () =>
                {
                    FocusCamera(null);
                    Resume(cell, blocked: false);
                });
            }
            else if (trap is not null)
            {
                Spring(trap, () => End(actionPoints));
            }
            else if (IsInSafeZone)
            {
                // The cop's own tasks stop once it has faded out. A load meanwhile has undone the walk, and he keeps his points.
                var restores = Restores;
                Battle.InvokeAction(() =>
                {
                    if (Restores == restores)
                        End(ActionPoints);
                }, EvacuationSeconds);
            }
            else if (discoveredObjects.Count > 0)
            {
                IsMoving = true;
                Battle.CameraController.ShowObjects(this, discoveredObjects,
                    () => Resume(cell, SomethingInTheWay(path, discoveredObjects)));
            }
            else
            {
                End(actionPoints);
            }
        }

        void Resume(CellData cell, bool blocked)
        {
            ground.UpdateGridForCharacter(this);
            if (blocked || cell == path[^1])
            {
                FinishFollowPath(false, () => End(actionPoints));
                return;
            }
            path.RemoveRange(0, path.IndexOf(cell));
            FollowPath(path, actionPoints, newCellCallback, endCallback, continuing: true);
        }

        void End(int points)
        {
            IsMoving = false;
            EndExecutingAction(points);
            endCallback?.Invoke();
        }
    }

    /// <summary>A plain walk, which costs nothing and stops for nothing.</summary>
    public void FollowPathSimple(List<CellData> path, Action? newCellCallback, Action? endCallback)
    {
        CharacterAnimation.CancelIdleAnimation();
        FollowPath(path, canRun: true, static (_, _) => false, OnNewCell, null, (_, _) => endCallback?.Invoke());

        PathActions OnNewCell(CellData previous, CellData current)
        {
            newCellCallback?.Invoke();
            return PathActions.Continue;
        }
    }

    public void MoveToPositionInstantly(int x, int y)
    {
        Node.Rotation = Battle.Grid.GetCellBy2DCoords(x, y)!.ContentRotation;
        TeleportToNewCell(x, y);
    }

    /// <summary>The object stands on the rest of the path so that the cop cannot pass it, or cannot stop at the end.</summary>
    public bool IsObjectInThePath(TacticsObject obj, List<CellData> path) => path
        .SkipWhile(cell => (cell.PositionX, cell.PositionY) != (GridX, GridY))
        .Skip(1)
        .Any(cell => Battle.Battleground.GetObjectInCell(cell.PositionX, cell.PositionY) == obj
            && (obj.BlocksCell || cell == path[^1] && !obj.CanUnitStopOnCell));

    /// <summary>Keeps of what has just come into view only what is worth stopping for.</summary>
    public void CleanupDiscoveredObjects(List<TacticsObject> list, List<CellData> path) =>
        list.RemoveAll(found => !IsNews(found) && !IsObjectInThePath(found, path));

    /// <summary>One of the objects stands on the rest of the path in the way of the walk.</summary>
    public bool SomethingInTheWay(List<CellData> path, List<TacticsObject> objects) =>
        objects.Exists(found => IsObjectInThePath(found, path));

    protected override void OnEnterSafeZone()
    {
        base.OnEnterSafeZone();
        Cover.Update();
    }

    bool IsNews(TacticsObject found) => !PlayerPhase.VisibleDuringTurn.Contains(found)
        && !(found is Enemy enemy && (enemy.IsInAlert || Battle.InputManager.EnemiesByGuardian.Contains(enemy)));

    bool TryEnterSafeZone(List<CellData> path, CellData currentCell)
    {
        if (!CanEnterSafeZone || currentCell != path[^1] || !Battle.Battleground.IsActiveSafeZone(GridX, GridY))
            return false;
        CharacterAnimation.CancelIdleAnimation();
        EnterSafeZone();
        Battle.Battleground.FogOfWar.ApplyUpdateForCop(null);
        return true;
    }

    void Spring(TacticsTrap trap, Action callback)
    {
        TacticsCallOuts.TrapSpotted(this);
        trap.Close();
        UnitOverlayInfoManager.AddMarker(this, OverlayMarkers.Trap);
        TakeDamage(InjuryBodyParts.Leg, gunshot: false, null, callback);
    }
}
