namespace Vellmark.Campaign;

/// <summary>By position: the starting equipment, the extras on Easy, and then the shop's delivery for each day.</summary>
public sealed class ShopDatabase : BaseDatabase<ShopDatabase, ShopData>
{
    public const string PlayerInventoryId = "PlayerInventory";
    public const string AssistedModeId = "AssistMode";
    public const string IntialShopId = "November1";

    public ShopData GetShopItemsForDay(int day) => Items[day + 1];
}
