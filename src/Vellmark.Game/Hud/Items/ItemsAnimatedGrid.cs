namespace Vellmark.Hud;

/// <summary>Wraps item buttons into rows: the storage's own first, then other cops', each in the order of items.</summary>
public sealed class ItemsAnimatedGrid : SlidingGrid<BaseItemButton>
{
    const float RowStep = BaseItemButton.CellSize + BaseItemButton.CellGap;

    BaseItemButton? hole;

    /// <summary>A button has gone and the others still stand where they were.</summary>
    public bool HasGap => hole is not null;

    public void AddItem(BaseItemButton button, bool animate)
    {
        hole = null;
        var index = Cells.FindIndex(other => Rank(other).CompareTo(Rank(button)) > 0);
        Insert(index < 0 ? Count : index, button);
        if (animate)
            Slide(button);
        else
            PlaceAtOnce();
    }

    /// <summary>Takes the button out of the rows; the button itself stays where it is.</summary>
    /// <param name="keepPlaces">Leaves the others where they stand until <see cref="CloseGap"/>, instead of closing up now.</param>
    public void RemoveItem(BaseItemButton button, bool keepPlaces = false)
    {
        Cells.Remove(button);
        hole = keepPlaces ? button : null;
        if (!keepPlaces)
            Slide();
    }

    /// <summary>Closes up the rows, unless <paramref name="pointer"/> is still on the place the taken button left.</summary>
    public void CloseGap(Vector2? pointer = null)
    {
        if (hole is null || pointer is { } point && hole.RectTransform.Contains(point))
            return;
        hole = null;
        Slide();
    }

    /// <summary>Forgets any press still held on a button, so that no hold outlives the screen.</summary>
    public void ResetButtonsPointerState() => Cells.ForEach(button => button.ResetClickState());

    protected override (Vector2[] Places, float Height) LayOut(float width)
    {
        var (places, next) = (new Vector2[Count], Vector2.Zero);
        foreach (var (index, button) in Cells.Index())
        {
            var step = button.Size * RowStep;
            if (next.X > 0 && next.X + step - BaseItemButton.CellGap > width)
                next = new Vector2(0, next.Y - RowStep);
            places[index] = next;
            next.X += step;
        }
        return (places, BaseItemButton.CellSize - next.Y);
    }

    static (bool, int) Rank(BaseItemButton button) => (button.Owner is not null, button.Kind.GetOrder());
}
