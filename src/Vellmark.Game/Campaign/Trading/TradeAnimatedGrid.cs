namespace Vellmark.Campaign;

/// <summary>The shop's rows in equal cells, three across or on a narrow screen two. After a trade the rest close up.</summary>
public sealed class TradeAnimatedGrid : SlidingGrid<ShopItem>
{
    const float CellHeight = 104;
    const float Spacing = 12;
    const float NarrowAspect = 1.6f;

    /// <summary>Long enough for the rows that went to fade.</summary>
    const float Delay = 0.25f;

    int itemsInARow;
    Vector2 step;

    /// <summary>The rows not yet traded away.</summary>
    public int VisibleCount => Cells.Count(row => row.IsVisible);

    public void AddItem(ShopItem row)
    {
        Insert(Count, row);
        PlaceAtOnce();
    }

    /// <summary>Orders the rows by kind, and their nodes with them, so that keys and gamepad start at the first one shown.</summary>
    public void SortItems()
    {
        Cells.ReplaceItems([.. Cells.Order()]);
        Cells.ForEach(row => row.Node.SetAsLastSibling());
        PlaceAtOnce();
    }

    /// <summary>Waits a moment, drops the hidden rows and slides the others together.</summary>
    public IEnumerable<Wait> ShowVisible()
    {
        yield return Wait.RealSeconds(Delay);
        Cells.ForEach(row => row.Node.Active = row.IsVisible);
        Cells.RemoveAll(row => !row.IsVisible);
        Slide();
    }

    protected override (Vector2[] Places, float Height) LayOut(float width)
    {
        var screen = Host.Current.ScreenSize;
        itemsInARow = screen.X / screen.Y < NarrowAspect ? 2 : 3;
        step = new Vector2((width + Spacing) / itemsInARow, -(CellHeight + Spacing));
        var (places, cell, lastCell) = (new Vector2[Count], 0, 0);
        foreach (var (index, row) in Cells.Index())
        {
            row.Node.Size(row.NumCells * step.X - Spacing, CellHeight);
            (places[index], lastCell) = (GetPositionForIndex(cell), cell);
            cell += row.NumCells;
        }
        return (places, Count == 0 ? 0 : GetGridVerticalSize(lastCell));
    }

    /// <summary>The top left corner of a cell, counted along the rows; a double-width row takes two.</summary>
    Vector2 GetPositionForIndex(int cell) => new Vector2(cell % itemsInARow, cell / itemsInARow) * step;

    /// <summary>The height of the grid down to the row of that cell.</summary>
    float GetGridVerticalSize(int lastCell) => CellHeight - GetPositionForIndex(lastCell).Y;
}
