namespace Vellmark.Campaign;

/// <summary>One day's delivery to the shop, or a set of starting equipment.</summary>
public sealed class ShopData : BaseData
{
    const int LastFixedColumn = 15;
    const int LastColumn = 34;

    public List<TacticsItems> Items = [];

    /// <summary>The pool that a part of the delivery is drawn from.</summary>
    public List<TacticsItems> ItemsToAddRandolmy = [];

    protected override void LoadFromJson(SheetRow row)
    {
        var allFixed = Id is ShopDatabase.PlayerInventoryId or ShopDatabase.AssistedModeId or ShopDatabase.IntialShopId;
        var split = allFixed ? LastColumn : LastFixedColumn;

        // A sheet has a column for each piece; a file may list them instead.
        Items = [.. row.Numbered<TacticsItems>("item", 1, split), .. row.Enums<TacticsItems>("items")];
        ItemsToAddRandolmy = [.. row.Numbered<TacticsItems>("item", split + 1, LastColumn), .. row.Enums<TacticsItems>("pool")];
    }
}
