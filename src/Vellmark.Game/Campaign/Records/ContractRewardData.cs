/*
 * Reads a contract's money and up to five item rewards from its row.
 */
namespace Vellmark.Campaign;

public sealed class ContractRewardData : BaseData
{
    const int MaxItems = 5;

    public List<ContractReward> Items = [];
    public int Money;

    protected override void LoadFromJson(SheetRow row)
    {
        for (var i = 1; i <= MaxItems; i++)
        {
            // A slot without a valid item or positive count is skipped; later ones still load.
            if (row.TryGetEnum($"item{i}", out TacticsItems item) && row.Int($"count{i}") is > 0 and var count)
                Items.Add(new ContractReward(item, count));
        }
        row.TryGetMoney("money", out Money);
    }
}
