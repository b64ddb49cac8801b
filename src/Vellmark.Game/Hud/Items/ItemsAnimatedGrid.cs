namespace Vellmark.Hud;

/// <summary>
/// Wraps item buttons into rows: the storage's own first, then those other cops carry, each group in the order of items and a
/// kind's buttons in the order they came (for other cops', the roster's).
/// </summary>
public sealed class ItemsAnimatedGrid : SlidingGrid<BaseItemButton>
{
    const float RowStep = BaseItemButton.CellSize + BaseItemButton.CellGap;

    // While places are kept the rows follow this order instead: the buttons as they stood, those taken out still holding
    // their places, and those that came since at the end.
    List<BaseItemButton>? kept;

    /// <summary>The buttons stand where they stood, around the places of those taken out.</summary>
    public bool HasGap => kept is not null;

    /// <param name="keepPlaces">Leaves the others where they stand and puts the newcomer after them until <see cref="CloseGap"/>.</param>
    public void AddItem(BaseItemButton button, bool animate, bool keepPlaces = false)
    {
        if (keepPlaces)
            kept ??= [.. Cells];
        else
            kept = null;
        var index = Cells.FindIndex(other => Rank(other).CompareTo(Rank(button)) > 0);
        Insert(index < 0 ? Count : index, button);
        kept?.Add(button);
        if (animate)
            Slide(button);
        else
            PlaceAtOnce();
    }

    /// <summary>Takes the button out of the rows; the button itself stays where it is.</summary>
    /// <param name="keepPlaces">Leaves the others where they stand until <see cref="CloseGap"/>, instead of closing up now.</param>
    public void RemoveItem(BaseItemButton button, bool keepPlaces = false)
    {
        if (keepPlaces)
            kept ??= [.. Cells];
        else
            kept = null;
        Cells.Remove(button);
        if (!keepPlaces)
            Slide();
    }

    /// <summary>Whether a button, or a place that one has left, lies under the point.</summary>
    public bool Covers(Vector2 point) => (kept ?? Cells).Exists(button => button.RectTransform.Contains(point));

    /// <summary>Whether the button still holds a place that it has left, and so must not be used again yet.</summary>
    public bool Keeps(BaseItemButton button) => kept?.Contains(button) == true && !Cells.Contains(button);

    /// <summary>Closes up the rows, and puts every button in its order.</summary>
    public void CloseGap()
    {
        if (kept is null)
            return;
        kept = null;
        Slide();
    }

    public override void Clear()
    {
        kept = null;
        base.Clear();
    }

    /// <summary>Forgets any press still held on a button, so that no hold outlives the screen.</summary>
    public void ResetButtonsPointerState() => Cells.ForEach(button => button.ResetClickState());

    protected override (Vector2[] Places, float Height) LayOut(float width)
    {
        var (places, next) = (new Vector2[Count], Vector2.Zero);
        foreach (var button in kept ?? Cells)
        {
            var step = button.Size * RowStep;
            if (next.X > 0 && next.X + step - BaseItemButton.CellGap > width)
                next = new Vector2(0, next.Y - RowStep);
            if (Cells.IndexOf(button) is >= 0 and var index)
                places[index] = next;
            next.X += step;
        }
        return (places, BaseItemButton.CellSize - next.Y);
    }

    static (bool, int) Rank(BaseItemButton button) => (button.Owner is not null, button.Kind.GetOrder());
}
