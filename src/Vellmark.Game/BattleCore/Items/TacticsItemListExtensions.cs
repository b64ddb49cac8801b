namespace Vellmark.BattleCore;

/// <summary>Inventory operations that keep loaded clips and attachments accounted for. Entries are matched by their root.</summary>
public static class TacticsItemListExtensions
{
    public static void Add(this List<TacticsItem> list, TacticsItems kind) => list.Add(new TacticsItem(kind));

    public static void AddRange(this List<TacticsItem> list, IEnumerable<TacticsItems> kinds) =>
        list.AddRange(kinds.Select(kind => new TacticsItem(kind)));

    public static bool Contains(this List<TacticsItem> list, TacticsItems kind) => list.GetItem(kind) is not null;

    public static TacticsItem? GetItem(this List<TacticsItem> list, TacticsItems kind) => list.GetItemOfIndex(kind, 0);

    public static TacticsItem? GetItemOfIndex(this List<TacticsItem> list, TacticsItems kind, int index)
    {
        foreach (var entry in list)
        {
            if (entry.Item == kind && index-- == 0)
                return entry;
        }
        return null;
    }

    public static int GetItemCount(this List<TacticsItem> list, TacticsItems kind)
    {
        var count = 0;
        foreach (var entry in list)
            count += entry.Item == kind ? 1 : 0;
        return count;
    }

    public static int GetSpecialItemCount(this List<TacticsItem> list) => list.Count(entry => entry.Item.IsSpecialItem());

    /// <summary>Armour, firearms and mission items take no slot, and each kind of ammunition shares one.</summary>
    public static int GetItemSlotCount(this List<TacticsItem> list)
    {
        var slots = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var kind = list[i].Item;
            if (!kind.IsSpecialItem() && !kind.IsArmor() && !kind.IsFirearm() && (!kind.IsStackable() || IsFirstOfItsKind(i)))
                slots++;
        }
        return slots;

        bool IsFirstOfItsKind(int index)
        {
            for (var i = 0; i < index; i++)
            {
                if (list[i].Item == list[index].Item)
                    return false;
            }
            return true;
        }
    }

    public static bool Remove(this List<TacticsItem> list, TacticsItems kind, bool preferAttachedItem = false) => preferAttachedItem
        ? list.RemoveAttachedItem(kind) || list.RemoveRootItem(kind)
        : list.RemoveRootItem(kind) || list.RemoveAttachedItem(kind);

    /// <summary>
    /// Takes a full clip or an attachment out of the first gun that holds one of that kind; an entry with nothing left goes.
    /// </summary>
    public static bool RemoveAttachedItem(this List<TacticsItem> list, TacticsItems kind)
    {
        if (list.Find(entry => entry.Item != kind && entry.ContainsBasicItem(kind)) is not { } found)
            return false;
        found.RemoveBasicItem(kind);
        if (found.Item == TacticsItems.None)
            list.Remove(found);
        return true;
    }

    /// <summary>Takes out the last entry of that kind; its full clip and its attachment stay behind as loose items.</summary>
    public static bool RemoveRootItem(this List<TacticsItem> list, TacticsItems kind)
    {
        if (list.FindLast(entry => entry.Item == kind) is not { } found)
            return false;
        list.AddRange(found.GetBasicItems().Skip(1));
        found.ClearItem();
        return list.Remove(found);
    }

    public static void MoveAllBasicItemsToAnother(this List<TacticsItem> list, List<TacticsItems> kinds)
    {
        kinds.AddRange(list.SelectMany(entry => entry.GetBasicItems()));
        list.Clear();
    }

    /// <summary>Replaces the entries with copies of the source's.</summary>
    public static void CopyFrom(this List<TacticsItem> list, IEnumerable<TacticsItem> source) =>
        list.ReplaceItems(source.Select(entry => new TacticsItem(entry)));

    public static void CopyTo(this List<TacticsItem> list, List<TacticsItem> destination) => destination.CopyFrom(list);

    /// <summary>Both hold the very same entries, in any order.</summary>
    public static bool HasSameItems(this List<TacticsItem> x, List<TacticsItem> y) =>
        x.Count == y.Count && x.TrueForAll(y.Contains) && y.TrueForAll(x.Contains);
}
