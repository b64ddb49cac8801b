using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>
/// The shop's rows in equal cells, as many across as fit: three on a wide screen, two on a narrow one. The inventory extension
/// takes two cells. After a trade the rows left close up.
/// </summary>
public sealed class TradeAnimatedGrid : SlidingGrid<ShopItem>
{
    /// <summary>Screens narrower than this, width over height, get the narrow cells.</summary>
    const float NarrowAspect = 1.6f;

    /// <summary>
    /// The padding that <see cref="Build"/> puts round the grid, left and right together. Each cell is measured without it, so
    /// three wide cells need at least five twelfths of a spacing; half a spacing leaves them a pixel or so to spare, where the
    /// bare minimum let rounding drop the third cell at many widths.
    /// </summary>
    public const float BuiltPadding = Spacing / 2;

    public const float Spacing = 12;
    const float CellHeight = 104;

    /// <summary>The share of the closing up done in a second.</summary>
    const float Speed = 4;

    /// <summary>Long enough for the rows that went to fade.</summary>
    const float Delay = 0.25f;

    readonly List<Vector2> initialPositions = [];
    readonly List<Vector2> finalPositions = [];
    Vector2 cellSize = new(0, CellHeight);
    int itemsInARow;
    Vector2 topLeft;

    // Counts the clearings, so that a closing up begun before one leaves the new rows alone.
    int filling;

    /// <summary>A slide is under way; a second one waits for it, since each ends by letting go of rows.</summary>
    bool sliding;

    public Vector2 CellSize => cellSize;
    public int ItemsInARow => itemsInARow;

    /// <summary>The rows not yet traded away.</summary>
    public int VisibleCount => Cells.Count(row => row.IsVisible);

    ShopItem? InventoryExtender => Cells.FirstOrDefault(row => row.NumCells != 1);
    bool HasVisibleExtender => InventoryExtender is { IsVisible: true };

    /// <summary>A column of the parts given and the grid under them, with the padding that the grid's cells are measured by.</summary>
    public static Node Build(TradeAnimatedGrid grid, string name, params Node[] above) =>
        Column(Theme.Unit, [.. above, Element(name, grid)]).Pad(new Insets(BuiltPadding / 2, 0, BuiltPadding / 2, 0));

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

    public override void Clear()
    {
        filling++;
        initialPositions.Clear();
        finalPositions.Clear();
        base.Clear();
    }

    /// <summary>Waits a moment, slides the rows still shown together as the grid shrinks, then lets go of the hidden ones.</summary>
    /// <param name="callback">Runs when the rows have closed up; not at all when the grid is empty or cleared meanwhile.</param>
    public IEnumerable<Wait> ShowVisible(Action? callback = null)
    {
        if (Count == 0)
            yield break;
        var filled = filling;
        yield return Wait.Seconds(Delay);
        while (sliding && filled == filling)
            yield return Wait.NextFrame;
        if (filled != filling)
            yield break;
        sliding = true;
        try
        {
            foreach (var wait in Slide(filled, callback))
                yield return wait;
        }
        finally
        {
            sliding = false;
        }
    }

    IEnumerable<Wait> Slide(int filled, Action? callback)
    {
        var visible = CalculateFinalPositions();
        var (startSize, finalSize) = (RectTransform.SizeDelta.Y, GetGridVerticalSize(visible - 1));
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, Math.Max(0, t + Time.Delta * Speed));
            Node.Height(startSize + (finalSize - startSize) * t);
            for (var i = 0; i < Count; i++)
            {
                if (Cells[i].IsVisible)
                    Place(Cells[i], Vector2.Lerp(initialPositions[i], finalPositions[i], t));
            }
            yield return Wait.NextFrame;
            if (filled != filling)
                yield break;
        }
        for (var i = Count - 1; i >= 0; i--)
        {
            initialPositions[i] = finalPositions[i];
            if (Cells[i].IsVisible)
                continue;
            (Cells[i].Node.Active, Cells[i].Interactable) = (false, false);
            Cells.RemoveAt(i);
            initialPositions.RemoveAt(i);
        }
        finalPositions.Clear();
        yield return Wait.NextFrame;
        callback?.Invoke();
    }

    /// <summary>The cells' width and how many fit across, for the screen's shape and the width inside the parent's padding.</summary>
    void Initialize(float width)
    {
        var screen = Host.Current.ScreenSize;
        var padding = Node.Parent?.Get<LayoutGroup>()?.Padding is { } insets ? insets.Left + insets.Right : 0;
        cellSize.X = screen.X / screen.Y < NarrowAspect
            ? width * 0.5f - Spacing * 0.5f - padding
            : width / 3 - Spacing * 0.25f - padding;
        itemsInARow = 0;
        for (var rest = width; rest >= cellSize.X; rest -= cellSize.X + Spacing)
            itemsInARow++;
        topLeft = new Vector2(cellSize.X * 0.5f, -cellSize.Y * 0.5f);
    }

    // Measured anew for each width, so that a window made narrower or wider gets cells that fit it.
    protected override (Vector2[] Places, float Height) LayOut(float width)
    {
        Initialize(width);
        initialPositions.Clear();
        foreach (var (index, row) in Cells.Index())
        {
            row.Node.Size(WidthOf(row), cellSize.Y);
            initialPositions.Add(GetPositionForIndex(index));
        }
        return ([.. Cells.Select((row, i) => CornerOf(row, initialPositions[i]))], Count == 0 ? 0 : GetGridVerticalSize(Count - 1));
    }

    /// <summary>The centre of the row at that place in the grid.</summary>
    Vector2 GetPositionForIndex(int index)
    {
        var extended = HasVisibleExtender;
        var cell = extended && index > 0 ? index + 1 : index;
        var (column, line) = itemsInARow == 0 ? (cell, 0) : (cell % itemsInARow, cell / itemsInARow);
        var x = topLeft.X + (cellSize.X + Spacing) * column;
        if (extended && index == 0)
            x += (cellSize.X + Spacing) * 0.5f;
        return new Vector2(x, topLeft.Y - (cellSize.Y + Spacing) * line);
    }

    float GetGridVerticalSize(int lastIndex)
    {
        if (HasVisibleExtender)
            lastIndex++;
        var rows = itemsInARow == 0 ? 0 : lastIndex / itemsInARow;
        return cellSize.Y * (rows + 1) + Spacing * rows;
    }

    /// <summary>Where each row ends up once the hidden ones are gone; a hidden row keeps its place.</summary>
    /// <returns>The number of rows still shown.</returns>
    int CalculateFinalPositions()
    {
        finalPositions.Clear();
        var visible = 0;
        foreach (var (index, row) in Cells.Index())
            finalPositions.Add(row.IsVisible ? GetPositionForIndex(visible++) : initialPositions[index]);
        return visible;
    }

    float WidthOf(ShopItem row) => row.NumCells == 1 ? cellSize.X : 2 * cellSize.X + Spacing;

    void Place(ShopItem row, Vector2 centre) => row.RectTransform.AnchoredPosition = CornerOf(row, centre);

    // The rows hang from their top left corners.
    Vector2 CornerOf(ShopItem row, Vector2 centre) => centre + new Vector2(-WidthOf(row), cellSize.Y) / 2;
}
