namespace Vellmark.SceneView;

// While a cop walks, only a window round his next cell is worked out. The worker runs between two frames, while the
// picture is drawn and no rule can change what it reads, so its timing never shows in a battle. It and a helper beside it
// take the window's rows one at a time, whichever is free next, each with a caster of its own, since every cell's answer
// stands alone. A thread that the machine puts aside then holds up only the row it has in hand, not half the window. Work
// that no pool thread has begun by the time it is needed is done by the thread that needs it, instead of waiting for a core;
// work that one has begun, the thread that needs it joins, with a caster of its own, taking rows until none is left.
public sealed partial class TacticsFogOfWar
{
    readonly List<int> hitEdges = [], helperEdges = [], joinerEdges = [];
    // Grows only, to the largest range asked for, and is reused between walks.
    bool[] tempVisibilityMap = new bool[1];
    int maxSupportedRange;
    GridRayCaster rayCaster = null!, helperCaster = null!, joinerCaster = null!;
    UnitCover tempCover = null!;
    Cop? updatingUnit;
    int updateX, updateY, updateRange;
    bool windowWanted;
    int rowsTaken, rowsDone;
    // The eyes and the window of the work under way, once it is ready for a thread that joins it.
    Window? open;
    Task? worker;

    sealed record Window((Cop, UnitCover, int, int, int)[] Eyes, GridBounds Bounds);

    GridBounds WindowBounds => Around(updateX, updateY, updateRange);

    /// <summary>Begins to work out what the squad will see once a cop stands on a cell.</summary>
    public void StartUpdatingForCop(Cop cop, int futureX, int futureY, int additionalRange, bool async)
    {
        if (updateDisabled)
            return;
        FinishWindow();
        updatingUnit = cop;
        (updateX, updateY, updateRange) = (futureX, futureY, cop.MaxViewDistance + additionalRange);
        windowWanted = true;
        if (!async)
            FinishWindow();
    }

    /// <summary>
    /// Works out a walk's window for the first cop, at a cell in cover near him on a pool thread and at his own cell on this
    /// one, and throws the answers away. The squad's first walks then find the window's code compiled, instead of waiting
    /// for it in a frame while a busy machine compiles it.
    /// </summary>
    public void RehearseWalk(int additionalRange)
    {
        if (updateDisabled || windowWanted || worker is not null || battleground.Cops.Find(cop => cop.IsConscious) is not { } cop)
            return;
        var kept = (updatingUnit, updateX, updateY, updateRange);
        var log = World.Current.Log;
        try
        {
            // Like a walk's, a failure here is logged, and the battle goes on.
            updatingUnit = cop;
            updateRange = cop.MaxViewDistance + additionalRange;
            (updateX, updateY) = CellInCoverNear(cop) ?? (cop.GridX, cop.GridY);
            log.Guard(() => BackgroundJobs.RunAndWait(UpdateVisiblityMap));
            (updateX, updateY) = (cop.GridX, cop.GridY);
            log.Guard(UpdateVisiblityMap);
        }
        finally
        {
            (updatingUnit, updateX, updateY, updateRange) = kept;
        }
    }

    /// <summary>A free cell in the cop's sight where he would take cover: a cop in cover leans out to see.</summary>
    (int, int)? CellInCoverNear(Cop cop)
    {
        foreach (var (x, y) in Around(cop.GridX, cop.GridY, cop.MaxViewDistance).Cells())
        {
            if (grid.GetCellBy2DCoords(x, y) is not { IsPassable: true })
                continue;
            tempCover.UpdateForPosition(x, y, Vector3.UnitZ, false, cop);
            if (tempCover.IsInCover)
                return (x, y);
        }
        return null;
    }

    /// <returns>The objects that came into view, in a list that the next update overwrites.</returns>
    public List<TacticsObject> ApplyUpdateForCop(List<TacticsObject>? excludingObjects = null)
    {
        if (updateDisabled)
            return emptyObjectList;
        FinishWindow();
        (var cop, updatingUnit) = (updatingUnit, null);
        for (var room = 1; room <= grid.MaxRoomId; room++)
        {
            var near = cop is null || grid.RoomBounds[room - 1].IsInside(cop.GridX, cop.GridY, updateRange);
            if (!near || CheckRoomVisibility(room) == roomVisibility[room - 1])
                continue;
            roomVisibility[room - 1] ^= true;
            Repaint(room);
        }
        return Announce(cop, excludingObjects);
    }

    public List<TacticsObject> UpdateForCop(Cop cop, int additionalRange, List<TacticsObject>? excludingObjects = null)
    {
        StartUpdatingForCop(cop, cop.GridX, cop.GridY, additionalRange, async: false);
        return ApplyUpdateForCop(excludingObjects);
    }

    public void CancelAsyncUpdate()
    {
        windowWanted = false;
        FinishWindow();
        updatingUnit = null;
    }

    protected override void OnLateUpdate()
    {
        if (!windowWanted)
            return;
        windowWanted = false;
        worker = World.Current.Jobs.Run(UpdateVisiblityMap, FinishWindow, help: JoinWindow);
    }

    /// <summary>Brings the window into the map, wherever the work stands. A worker's failure is logged by the world.</summary>
    void FinishWindow()
    {
        if (windowWanted)
        {
            windowWanted = false;
            UpdateVisiblityMap();
        }
        else if (worker is { } running)
        {
            worker = null;
            World.Current.Jobs.Settle(running);
            if (running.IsFaulted)
                return;
        }
        else
        {
            return;
        }

        mapIsFull = false;
        var index = 0;
        foreach (var (x, y) in WindowBounds.Cells())
            visibilityMap[x, y] = tempVisibilityMap[index++];
    }

    void UpdateVisiblityMap()
    {
        var mover = updatingUnit!;
        tempCover.UpdateForPosition(updateX, updateY, Vector3.UnitZ, false, mover);
        var eyes = battleground.Cops.Where(cop => cop.IsConscious)
            .Select(cop => cop == mover
                ? (cop, tempCover, updateX, updateY, cop.MaxViewDistance)
                : (cop, cop.Cover, cop.GridX, cop.GridY, cop.MaxViewDistance))
            .ToArray();

        var bounds = WindowBounds;
        if (updateRange > maxSupportedRange)
        {
            maxSupportedRange = updateRange;
            tempVisibilityMap = new bool[(2 * maxSupportedRange + 1) * (2 * maxSupportedRange + 1)];
        }
        (rowsTaken, rowsDone) = (0, 0);
        Volatile.Write(ref open, new Window(eyes, bounds));
        var rest = BackgroundJobs.StartAlongside(() => WorkOutRows(eyes, bounds, helperCaster, helperEdges));
        try
        {
            WorkOutRows(eyes, bounds, rayCaster, hitEdges);
        }
        finally
        {
            // Should one side fail, the others must still end before anything reuses their casters, their edges or the window.
            rest.Settle();
            // A thread that joined may still be on its last row; rows that nobody took are those after a failure.
            var rows = bounds.Y2 - bounds.Y1 + 1;
            for (var spin = default(SpinWait); Volatile.Read(ref rowsDone) < Math.Min(Volatile.Read(ref rowsTaken), rows);)
                spin.SpinOnce();
            Volatile.Write(ref open, null);
        }
        rest.Finish();
    }

    /// <summary>Takes rows of the work under way, if it has got as far as to have them, on the thread that waits for it.</summary>
    void JoinWindow()
    {
        if (Volatile.Read(ref open) is { } window)
            WorkOutRows(window.Eyes, window.Bounds, joinerCaster, joinerEdges);
    }

    /// <summary>Fills in the rows of the window that no other thread has taken yet, by the cells' order in the window.</summary>
    bool WorkOutRows((Cop, UnitCover, int, int, int)[] eyes, GridBounds bounds, GridRayCaster caster, List<int> edges)
    {
        for (int y; (y = bounds.Y1 + Interlocked.Increment(ref rowsTaken) - 1) <= bounds.Y2;)
        {
            try
            {
                for (var x = bounds.X1; x <= bounds.X2; x++)
                {
                    var seen = false;
                    foreach (var (cop, cover, eyeX, eyeY, range) in eyes)
                        seen = seen || battleground.CanCopSeeOptimized(cop, cover, eyeX, eyeY, x, y, range, caster, edges);
                    tempVisibilityMap[(y - bounds.Y1) * bounds.Width + x - bounds.X1] = seen;
                }
            }
            finally
            {
                Interlocked.Increment(ref rowsDone);
            }
        }
        return true;
    }
}
