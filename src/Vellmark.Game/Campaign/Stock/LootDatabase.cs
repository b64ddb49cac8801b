namespace Vellmark.Campaign;

/// <summary>The valuables that can be seized in missions and sold.</summary>
public sealed class LootDatabase : BaseDatabase<LootDatabase, LootData>
{
    public static string GetName(string id) => TextDatabase.Localize(id + "_NAME");

    public static Sprite? GetImage(string id) => GameAssetBundleManager.Load<Sprite>(AssetCategory.Loots, id);

    /// <summary>The shop's picture of a piece of equipment.</summary>
    public static Sprite? GetItemImage(string id, bool toBuy) => GetImage($"TACTICSITEM_{id}_{(toBuy ? "BUY" : "SELL")}");

    /// <summary>Nothing for an unknown id.</summary>
    public int GetSellPrice(string id) => Items.FirstOrDefault(loot => loot.Id == id)?.SellPrice ?? 0;

    protected override void DoPostProcess()
    {
        foreach (var loot in Items.Where(loot => !GameAssetBundleManager.HasAsset(AssetCategory.Loots, loot.Id)))
            Log.Warning("There is no loot file with the name: " + loot.Id);
    }
}
