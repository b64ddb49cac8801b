namespace Vellmark.Ui;

/// <summary>Moves the selection on after a row of a list was removed.</summary>
public static class LayoutUtils
{
    public static void SelectNextObjectInSiblings(Node row) => SelectNextObjectInSiblings(row, row.SiblingIndex, 1);

    /// <summary>
    /// Selects the first row that can be selected, looking from <paramref name="index"/> on in steps of <paramref name="direction"/>
    /// and passing over the row itself. A walk forward that reaches the end goes on backwards from before the index.
    /// </summary>
    public static void SelectNextObjectInSiblings(Node row, int index, int direction)
    {
        if (direction == 0)
            return;
        var siblings = row.Parent!.Children;
        var places = Walk(index + direction, direction);
        if (direction == 1)
            places = places.Concat(Walk(index - 1, -1));
        places.Select(place => siblings[place]).Where(sibling => sibling != row).Select(sibling => sibling.Get<Selectable>())
            .FirstOrDefault(UIGroupNavigation.CanSelect)?.Select();

        IEnumerable<int> Walk(int from, int step)
        {
            for (var place = from; place >= 0 && place < siblings.Count; place += step)
                yield return place;
        }
    }

    /// <summary>Selects the row now at the removed one's place, or else the nearest one after it, or else before it.</summary>
    public static void SelectNextObjectInParentAfterRemoval(Node root, int originalIndex)
    {
        if (root.Children.Count == 0)
            return;
        var index = Math.Clamp(originalIndex, 0, root.Children.Count - 1);
        var row = root.Children[index];
        if (row.Get<Selectable>() is { } selectable && UIGroupNavigation.CanSelect(selectable))
            selectable.Select();
        else
            SelectNextObjectInSiblings(row, index, 1);
    }
}
