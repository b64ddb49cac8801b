/*
 * Reads the selling price of a valuable from its row.
 */
namespace Vellmark.Campaign;

public sealed class LootData : BaseData
{
    public int SellPrice;

    protected override void LoadFromJson(SheetRow row) => row.TryGetMoney("price", out SellPrice);
}
