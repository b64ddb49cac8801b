namespace Vellmark.Ui;

/// <summary>Moves the selection on after a row of a list was removed.</summary>
public static class LayoutUtils
{
    public static void SelectNextObjectInSiblings(Node row) => SelectFirst(row.Parent!, row.SiblingIndex + 1, row);

    public static void SelectNextObjectInParentAfterRemoval(Node root, int originalIndex) => SelectFirst(root, originalIndex, null);

    /// <summary>Looks from an index to the end, and then back from it to the start.</summary>
    static void SelectFirst(Node root, int index, Node? except) => root.Children.Skip(index).Concat(root.Children.Take(index).Reverse())
        .Where(row => row != except).Select(row => row.Get<Selectable>()).FirstOrDefault(UIGroupNavigation.CanSelect)?.Select();
}
