/*
 * Puts up or removes groups of cells and edges, held in parallel lists: the entry at position i
 * belongs to the group at position i of the matching Ids list. Prepare must run before edges are
 * turned on, because it saves their types in toggledEdges before the startup groups are cleared.
 */
namespace Vellmark.BattleCore;

// A toggle group is an obstacle that a mission can put up or take away.
public sealed partial class BattleGrid
{
    EdgeTypes[]? toggledEdges;

    public List<int> CellsToBeToggled { get; } = [];
    public List<int> CellsToBeToggledIds { get; } = [];
    public List<int> EdgesToBeToggled { get; } = [];
    public List<int> EdgesToBeToggledIds { get; } = [];

    /// <summary>The groups that start absent.</summary>
    public List<int> ToggleablesToClearOnStartup { get; } = [0];

    public void TurnOffToggledCellsAndEdges(int groupId, bool updateCellRelationships) =>
        Toggle(groupId, present: false, updateCellRelationships, null);

    /// <param name="toggledCells">Receives the cells that were blocked.</param>
    public void TurnOnToggledCellsAndEdges(int groupId, bool updateCellRelationships, List<CellData>? toggledCells = null) =>
        Toggle(groupId, present: true, updateCellRelationships, toggledCells);

    void Toggle(int groupId, bool present, bool updateCellRelationships, List<CellData>? toggledCells)
    {
        for (var i = 0; i < CellsToBeToggled.Count; i++)
        {
            if (CellsToBeToggledIds[i] != groupId)
                continue;
            var cell = Cells[CellsToBeToggled[i]];
            cell.IsPassable = !present;
            toggledCells?.Add(cell);
        }
        for (var i = 0; i < EdgesToBeToggled.Count; i++)
        {
            // The saved types are matched by list position, not edge index, so the list must keep
            // its order after Prepare.
            if (EdgesToBeToggledIds[i] == groupId)
                Edges[EdgesToBeToggled[i]] = present ? toggledEdges![i] : EdgeTypes.None;
        }
        // Without this, neighbour lists stay stale until the caller regenerates them; Prepare does
        // so once, after its last group.
        if (updateCellRelationships)
            GenerateCellRelations();
    }
}
