/*
 * Offers the day's stock for the squad's money. OnShow refills the grid from the campaign, and the
 * base panel handles ticks, total and button. OnDoTransaction then takes the money, moves the
 * goods into the inventory and reports through paid.
 */
namespace Vellmark.Campaign;

/// <summary>The day's stock, and the inventory extension until it is bought.</summary>
/// <param name="paid">Told after each purchase whether goods went into storage, or only the extension was bought.</param>
public sealed class ShopBuyPanel(Action<bool>? paid = null) : ShopPanel<ShopBuyItem>
{
    readonly TradeAnimatedGrid itemGrid = new();

    protected override bool CanDoTransaction => State.Money >= TotalPrice;

    public Node Build() => Build("ShopBuyButton", "ShopNothingToBuy", TradeAnimatedGrid.Build(itemGrid, "Stock"));

    protected override void OnShow()
    {
        ClearItems();
        if (!State.Inventory.BoughtExtraInventory)
            AddExtraInventory(itemGrid);
        // Sorts the campaign's own list, not a copy, so the order outlasts the panel.
        State.Shop.Items.Sort(TacticsItemsExtensions.ItemOrderComparer);
        State.Shop.Items.ForEach(kind => AddRow(itemGrid).Initialize(kind, OnSelectionChanged));
    }

    void AddExtraInventory(TradeAnimatedGrid grid) => AddRow(grid).InitializeExtraInventory(OnSelectionChanged);

    protected override void OnDoTransaction(List<ShopBuyItem> rows, int total)
    {
        State.Money -= total;
        foreach (var row in rows)
        {
            if (row.IsExtraInventory)
            {
                // The extension is no item in the stock; this flag alone keeps it off the next
                // list.
                AchievementsManager.UnlockAchievement(Achievements.BiggerInventory);
                State.Inventory.BoughtExtraInventory = true;
            }
            else
            {
                State.Shop.Items.Remove(row.Item);
                State.Inventory.Items.Add(row.Item);
            }
        }
        // DoTransaction has already hidden the sold rows, so Rows holds what is left. An unbought
        // extension still counts as stock.
        if (!Rows.Any())
            AchievementsManager.UnlockAchievement(Achievements.BoughtOutShop);
        paid?.Invoke(rows.Any(row => !row.IsExtraInventory));
    }
}
