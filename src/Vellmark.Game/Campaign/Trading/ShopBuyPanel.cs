namespace Vellmark.Campaign;

/// <summary>The day's stock, and the inventory extension until it is bought.</summary>
public sealed class ShopBuyPanel : ShopPanel<ShopBuyItem>
{
    readonly TradeAnimatedGrid itemGrid = new();

    protected override bool CanDoTransaction => State.Money >= TotalPrice;

    public Node Build() => Build("ShopBuyButton", "ShopNothingToBuy", Widgets.Element("Stock", itemGrid));

    public override void Show()
    {
        ClearItems();
        if (!State.Inventory.BoughtExtraInventory)
            AddRow(itemGrid).InitializeExtraInventory(OnSelectionChanged);
        State.Shop.Items.Sort(TacticsItemsExtensions.ItemOrderComparer);
        State.Shop.Items.ForEach(kind => AddRow(itemGrid).Initialize(kind, OnSelectionChanged));
        base.Show();
    }

    protected override void OnDoTransaction(List<ShopBuyItem> rows, int total)
    {
        State.Money -= total;
        foreach (var row in rows)
        {
            if (row.IsExtraInventory)
            {
                AchievementsManager.UnlockAchievement(Achievements.BiggerInventory);
                State.Inventory.BoughtExtraInventory = true;
            }
            else
            {
                State.Shop.Items.Remove(row.Item);
                State.Inventory.Items.Add(row.Item);
            }
        }
        if (!Rows.Any())
            AchievementsManager.UnlockAchievement(Achievements.BoughtOutShop);
    }
}
