/*
 * Finds the doors and windows a unit can use, and opens, breaks or closes them. The grid holds the
 * state of each edge, while doors and windows map an edge index to the object that moves. A change
 * goes to the grid first, through OpenEdge or Grid.CloseDoor; then the object is told to move, and
 * the action made by RevealThen refreshes the fog and reports what came into view. That order lets
 * the fog be worked out against the new state.
 */
namespace Vellmark.Ai;

// Doors and windows, known by the index of their edge. Every (x, y) here is the cell of the unit that wants to use one.
public sealed partial class Battleground
{
    /// <summary>
    /// These three buffers are cleared, refilled and returned as they are, so a result lasts only
    /// until the same query runs again; copy it to keep it. The extended-range node query refills
    /// the index list too.
    /// </summary>
    readonly List<int> doorsWindowsInidices = [];
    readonly List<Node> interactiveDoorsWindows = [];
    readonly List<Node> doorsWindows = [];

    /// <summary>The door or window on an edge that has one.</summary>
    public Node GetDoorOnEdge(int edgeIndex) => doors.TryGetValue(edgeIndex, out var door) ? door.Node : windows[edgeIndex].Node;

    /// <summary>
    /// Both lookups use the same edge index, so a back door found there is passed over, not
    /// replaced by another door nearby.
    /// </summary>
    public Node? GetNormalInteractiveDoorOrWindowForUnit(int x, int y) =>
        ClosedDoorAt(x, y) is { IsBackDoor: false } door ? door.Node : ClosedWindowAt(x, y)?.Node;

    /// <summary>
    /// Here a back door counts too, if it can be opened from this cell.
    /// </summary>
    public Node? GetInteractiveDoorOrWindowForUnit(int x, int y) =>
        ClosedDoorAt(x, y) is { } door && door.CanBeOpened(x, y) ? door.Node : ClosedWindowAt(x, y)?.Node;

    public Node? GetNonInteractiveDoorOrWindowForUnit(int x, int y) =>
        ClosedDoorAt(x, y) is { } door && !door.CanBeOpened(x, y) ? door.Node : null;

    /// <summary>
    /// Does not ask whether the door can be opened from this cell.
    /// </summary>
    public TacticsDoor? GetBackDoorForUnit(int x, int y) => ClosedDoorAt(x, y) is { IsBackDoor: true } door ? door : null;

    public List<Node> GetAllClosedDoorsAndWindows()
    {
        doorsWindows.Clear();
        foreach (var (edge, door) in doors)
        {
            if (Grid.Edges[edge] == EdgeTypes.DoorClosed)
                doorsWindows.Add(door.Node);
        }
        foreach (var (edge, window) in windows)
        {
            if (Grid.Edges[edge] == EdgeTypes.WindowClosed)
                doorsWindows.Add(window.Node);
        }
        return doorsWindows;
    }

    public List<int> GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(int x, int y)
    {
        doorsWindowsInidices.Clear();
        foreach (var edge in Grid.GetClosedWindowDoorEdgeIndexesAroundCellExtendedRange(x, y))
        {
            // The state is tested before the lookup because doors need not hold a window's edge,
            // and the indexer would throw. A closed window needs only direct access; a closed door
            // must also be openable from this cell.
            if (HasDirectAccessToDoorWindow(x, y, edge)
                && (Grid.Edges[edge] != EdgeTypes.DoorClosed || doors[edge].CanBeOpenedExtendedRange(x, y)))
                doorsWindowsInidices.Add(edge);
        }
        return doorsWindowsInidices;
    }

    public List<Node> GetInteractiveDoorsWindowsForUnitExtendedRange(int x, int y)
    {
        interactiveDoorsWindows.Clear();
        foreach (var edge in GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(x, y))
            interactiveDoorsWindows.Add(GetDoorOnEdge(edge));
        return interactiveDoorsWindows;
    }

    public bool HasDirectAccessToDoorWindow(int x, int y, int edgeIndex)
    {
        // The unit must stand level with the edge's highest side, and the grid must give a cell
        // from which the edge is used.
        if (Grid.GetCellBy2DCoords(x, y)?.Height != Grid.GetEdgeGreatestHeight(edgeIndex)
            || Grid.GetOpenDoorWindowCell(x, y, edgeIndex) is not { } approach)
            return false;
        var (nearX, nearY) = (approach.PositionX, approach.PositionY);
        // Unless the approach cell is Raised, the cell across the edge must exist and match its
        // height.
        if (approach.Height != CellHeights.Raised && Grid.GetAnotherCellAdjacentToEdge(nearX, nearY, edgeIndex)?.Height != approach.Height)
            return false;
        // Standing in the approach cell is enough; from another cell it must be passable, with a
        // clear edge between the two.
        return (nearX, nearY) == (x, y) || approach.IsPassable && Grid.GetEdgeBetweenCells(x, y, nearX, nearY).IsClear();
    }

    /// <param name="callback">Gets the objects that came into view; called only with <paramref name="updateFogOfWar"/>.</param>
    public void OpenDoorOrWindow(int edgeIndex, int x, int y, Action<List<TacticsObject>>? callback, bool extendedRange,
        bool updateFogOfWar)
    {
        var opened = updateFogOfWar ? RevealThen(callback) : null;
        // The grid has already changed when this comparison runs; it tests the state from before,
        // so a window is opened only if it was closed.
        if (OpenEdge(edgeIndex) == EdgeTypes.WindowClosed)
            windows[edgeIndex].Open(opened);
        else if (DoorInReach(edgeIndex, x, y, extendedRange) is { } door)
            door.Open(CellData.GetCellWorldPos3D(x, y), opened, false);
        else
            opened?.Invoke();
    }

    /// <inheritdoc cref="OpenDoorOrWindow"/>
    public void BreakDoorOrWindow(int edgeIndex, TacticsUnit? unit, Action<List<TacticsObject>>? callback, bool extendedRange,
        bool updateFogOfWar)
    {
        var broken = updateFogOfWar ? RevealThen(callback) : null;
        // A window needs neither a unit nor a reach test, which is why a shot can break one with a
        // null unit. It also returns before the vibration.
        if (OpenEdge(edgeIndex) == EdgeTypes.WindowClosed)
        {
            windows[edgeIndex].Break(broken);
            return;
        }
        VibrationManager.PlayVibration(VibrationTypes.SmallHit, false);
        if (unit is not null && DoorInReach(edgeIndex, unit.GridX, unit.GridY, extendedRange) is { } door)
            door.Break(unit.Node.Position, broken, false);
        else
            broken?.Invoke();
    }

    /// <summary>Opens for a script, with nobody at the handle; a door swings away from <paramref name="fromPosition"/>.</summary>
    public void OpenDoorOrWindowAutomatically(int edgeIndex, Vector3 fromPosition, Action? callback)
    {
        // The callback runs after the fog update and the revealed objects are dropped. If nothing
        // was closed, it runs at once with no fog update.
        var opened = RevealThen(_ => callback?.Invoke());
        var kind = OpenEdge(edgeIndex);
        if (kind == EdgeTypes.WindowClosed)
            windows[edgeIndex].Open(opened);
        else if (kind == EdgeTypes.DoorClosed)
            doors[edgeIndex].Open(fromPosition, opened, true);
        else
            callback?.Invoke();
    }

    public void CloseDoor(int edgeIndex, Action? callback)
    {
        // Read before the grid changes, or an open door could no longer be told from a closed one;
        // only an open one moves and refreshes the fog.
        var wasOpen = Grid.Edges[edgeIndex] == EdgeTypes.DoorOpen;
        Grid.CloseDoor(edgeIndex);
        if (wasOpen)
            doors[edgeIndex].Close(RevealThen(_ => callback?.Invoke()));
        else
            callback?.Invoke();
    }

    public void BreakClosedWindowsInLineOfShot(int shooterX, int shooterY, int targetX, int targetY)
    {
        // A breaking window updates the fog, which casts rays of its own, so walk a copy.
        foreach (var edge in Cast(shooterX, shooterY, targetX, targetY, fences: false, openDoors: false).ToArray())
        {
            // The line can cross edges of other kinds, and breaking one window may take time to
            // show its effects, so the current state decides. The fog is refreshed even though the
            // callback is null.
            if (Grid.Edges[edge] == EdgeTypes.WindowClosed)
                BreakDoorOrWindow(edge, null, null, extendedRange: false, updateFogOfWar: true);
        }
    }

    /// <summary>Opens the edge in the grid and tells what it was before.</summary>
    EdgeTypes OpenEdge(int edgeIndex)
    {
        var before = Grid.Edges[edgeIndex];
        Grid.OpenDoorOrWindow(edgeIndex);
        return before;
    }

    /// <summary>
    /// Nothing happens until the returned action is run, by the door or window that receives it or
    /// directly when neither moves. The callback gets a new list of its own.
    /// </summary>
    Action RevealThen(Action<List<TacticsObject>>? callback) => () =>
    {
        var revealed = FogOfWar.UpdateFogOfWarEverywhere();
        callback?.Invoke([.. revealed]);
    };

    /// <summary>
    /// Null both for an edge without a door and for a door that cannot be opened from the cell.
    /// </summary>
    TacticsDoor? DoorInReach(int edgeIndex, int x, int y, bool extendedRange) =>
        doors.TryGetValue(edgeIndex, out var door) && (extendedRange ? door.CanBeOpenedExtendedRange(x, y) : door.CanBeOpened(x, y))
            ? door
            : null;

    /// <summary>
    /// The grid gives one edge index for the cell; if doors has no such key, the answer is null.
    /// </summary>
    TacticsDoor? ClosedDoorAt(int x, int y) => doors.GetValueOrDefault(Grid.GetClosedWindowDoorEdgeIndexAroundCell(x, y));

    TacticsDoorWindow? ClosedWindowAt(int x, int y) => windows.GetValueOrDefault(Grid.GetClosedWindowDoorEdgeIndexAroundCell(x, y));
}
