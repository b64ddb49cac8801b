/*
 * Pairs an item with its count, shown only above one.
 */
namespace Vellmark.Campaign;

public sealed record ContractReward(TacticsItems Item, int Count)
{
    public string Title => Count > 1 ? $"{Item.GetName()}<b> x{Count}</b>" : Item.GetName();
}
