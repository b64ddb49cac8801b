/*
 * Keeps the marked cells and their labels in four lists, which callers may add to or replace as a
 * whole.
 */
namespace Vellmark.Shell;

/// <summary>A developer's list of cells to mark in green or red. A label belongs to the cell at its index.</summary>
public static class GridDebugger
{
    static readonly WorldLocal<List<CellData>> greenCells = new(() => []), redCells = new(() => []);
    static readonly WorldLocal<List<string>> greenLabels = new(() => []), redLabels = new(() => []);

    public static List<CellData> GreenCells { get => greenCells.Value; set => greenCells.Value = value; }
    public static List<string> GreenCellLabels { get => greenLabels.Value; set => greenLabels.Value = value; }
    public static List<CellData> RedCells { get => redCells.Value; set => redCells.Value = value; }
    public static List<string> RedCellLabels { get => redLabels.Value; set => redLabels.Value = value; }

    public static void RemoveCell(CellData cell)
    {
        Remove(cell, GreenCells, GreenCellLabels);
        Remove(cell, RedCells, RedCellLabels);
    }

    /// <summary>
    /// Puts new lists in place, so a list fetched earlier keeps its contents and is no longer the
    /// one in use.
    /// </summary>
    public static void ClearAll() => (GreenCells, GreenCellLabels, RedCells, RedCellLabels) = ([], [], [], []);

    static void Remove(CellData cell, List<CellData> cells, List<string> labels)
    {
        // An absent cell gives -1 and ends here; of a cell entered twice only the first entry
        // goes.
        if (cells.IndexOf(cell) is not (>= 0 and var index))
            return;
        cells.RemoveAt(index);
        // Labels may be fewer than cells. Removing at the same index keeps the later ones aligned.
        if (index < labels.Count)
            labels.RemoveAt(index);
    }
}
