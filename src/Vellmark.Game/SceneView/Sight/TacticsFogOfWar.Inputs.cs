using System.Runtime.InteropServices;

namespace Vellmark.SceneView;

// A full update reads only what is kept here, besides what the level fixes for good when it is read: the rooms' cells, the
// cells' heights and where the edges lie. Several doors that end their swings in one frame each ask for one; while none of
// this has changed since the last, and no walk's window has been written over its map, that map is the one a new update
// would work out, and it is kept. A rule of sight that reads anything else must be kept track of here as well.
public sealed partial class TacticsFogOfWar
{
    readonly List<int> seenState = [], state = [];
    EdgeTypes[] seenEdges = [];
    bool[] seenPassable = [];
    // The map holds a full update's answer, unchanged since.
    bool mapIsFull;

    /// <summary>Whether the last full update's map still stands and was worked out from what sight reads now.</summary>
    /// <remarks>When it was not, what sight reads now is kept for the next update to be compared with.</remarks>
    bool SightUnchanged()
    {
        state.Clear();
        ReadSightState(state);
        var edges = MemoryMarshal.Cast<EdgeTypes, int>(grid.Edges);
        var cells = grid.Cells;
        var same = mapIsFull && CollectionsMarshal.AsSpan(state).SequenceEqual(CollectionsMarshal.AsSpan(seenState))
            && edges.SequenceEqual(MemoryMarshal.Cast<EdgeTypes, int>(seenEdges)) && seenPassable.Length == cells.Length;
        for (var i = 0; same && i < cells.Length; i++)
            same = cells[i].IsPassable == seenPassable[i];
        if (same)
            return true;

        seenState.Clear();
        seenState.AddRange(state);
        if (seenEdges.Length != grid.Edges.Length)
            seenEdges = new EdgeTypes[grid.Edges.Length];
        grid.Edges.CopyTo(seenEdges, 0);
        if (seenPassable.Length != cells.Length)
            seenPassable = new bool[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            seenPassable[i] = cells[i].IsPassable;
        return false;
    }

    /// <summary>The eyes, with the cover that each leans out of; whether each cell holds anything; the lights.</summary>
    void ReadSightState(List<int> into)
    {
        into.Add(battleground.Cops.Count);
        foreach (var cop in battleground.Cops)
        {
            into.Add(cop.IsConscious ? 1 : 0);
            if (!cop.IsConscious)
                continue;
            into.Add(cop.GridX);
            into.Add(cop.GridY);
            into.Add(cop.MaxViewDistance);
            cop.Cover.ReadSightState(into);
        }

        // Tall furniture hides what is behind it unless something stands on its cell: only which cells hold anything counts.
        var count = into.Count;
        into.Add(0);
        foreach (var found in battleground.Objects)
        {
            if (!found.IsActiveOnGround)
                continue;
            into.Add(found.GridX);
            into.Add(found.GridY);
        }
        into[count] = into.Count - count - 1;

        for (var room = 1; room <= grid.MaxRoomId; room++)
            into.Add(battleground.IsLightOn(room) ? 1 : 0);
    }
}
