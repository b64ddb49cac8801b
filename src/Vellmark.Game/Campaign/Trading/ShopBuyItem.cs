/*
 * A shop row that takes its price and picture from the buying side.
 */
namespace Vellmark.Campaign;

public sealed class ShopBuyItem : ShopItem
{
    protected override bool ToBuy => true;
}
