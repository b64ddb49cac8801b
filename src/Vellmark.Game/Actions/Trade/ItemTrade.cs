namespace Vellmark.Actions;

/// <summary>What two cops carry while they trade. No move makes or loses an item, or gives a cop more than he has room for.</summary>
public sealed class ItemTrade(IEnumerable<TacticsItem> left, IEnumerable<TacticsItem> right, int itemSlots)
{
    public const int SpecialSlots = 2;

    public List<TacticsItem> Left { get; private set; } = [.. left.Order()];
    public List<TacticsItem> Right { get; private set; } = [.. right.Order()];
    public bool Changed { get; private set; }

    /// <summary>Each item given goes to the other cop. False when nothing moved.</summary>
    public bool Exchange(TacticsItem? first, TacticsItem? second = null)
    {
        TacticsItem[] moved = [.. new[] { first, second }.OfType<TacticsItem>()];
        if (moved.Length == 0 || moved.Length == 2 && Left.Contains(moved[0]) == Left.Contains(moved[1]))
            return false;

        var (newLeft, newRight) = (After(Left), After(Right));
        if (Overflows(Left, newLeft) || Overflows(Right, newRight))
            return false;
        (Left, Right) = (newLeft, newRight);
        return Changed = true;

        List<TacticsItem> After(List<TacticsItem> items) => [.. items.Except(moved).Concat(moved.Except(items)).Order()];
    }

    // A mission can hand a cop more than fits; he may still give things away.
    bool Overflows(List<TacticsItem> before, List<TacticsItem> after) =>
        after.GetItemSlotCount() > Math.Max(itemSlots, before.GetItemSlotCount())
        || after.GetSpecialItemCount() > Math.Max(SpecialSlots, before.GetSpecialItemCount());
}
