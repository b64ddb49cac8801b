namespace Vellmark.Hud;

/// <summary>A row of item cells. Items of a stackable kind share one.</summary>
/// <param name="deactivateEmptySlots">Only the filled cells show.</param>
public sealed class SlotsContainer(TradeableItem[] slots, bool deactivateEmptySlots)
{
    public IReadOnlyList<TradeableItem> Slots => slots;

    public static Node Create(out SlotsContainer container, int count, bool deactivateEmptySlots)
    {
        Node[] cells = [.. Enumerable.Range(0, count).Select(_ => TradeableItem.Create())];
        container = new SlotsContainer([.. cells.Select(cell => cell.Require<TradeableItem>())], deactivateEmptySlots);
        return Widgets.Row(4, cells).Named("Slots");
    }

    /// <summary>Deals what a cop carries, guns and armour aside, to the cells for plain and for special items.</summary>
    public static void FillWithKit(IEnumerable<TacticsItem> kit, SlotsContainer plain, SlotsContainer special)
    {
        var carried = kit.Where(item => item.Item != TacticsItems.None && !item.Item.IsFirearm() && !item.Item.IsArmor())
            .ToLookup(item => item.Item.IsSpecialItem());
        plain.Fill(carried[false], GameManager.State.Inventory.MaxCopItemSlots);
        special.Fill(carried[true], special.Slots.Count);
    }

    /// <summary>Shows the items in order, as far as the usable cells reach, and locks the other cells.</summary>
    public void Fill(IEnumerable<TacticsItem> items, int usable)
    {
        var stacks = items.GroupBy(item => item.Item.IsStackable() ? (object)item.Item : item).ToList();
        foreach (var (index, cell) in slots.Index())
        {
            if (index >= usable)
                cell.Lock();
            else if (index < stacks.Count)
                cell.Initialize(stacks[index].First(), stacks[index].Count());
            else
                cell.Clear();
            cell.Node.Active = cell.Item is not null || !deactivateEmptySlots;
        }
    }
}
