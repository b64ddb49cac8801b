/*
 * Lists what the squad can sell and carries out the sale. OnShow fills one grid with loot and one
 * with equipment from the storage and from each cop. OnDoTransaction adds the money and takes each
 * sold thing from where it was held. A large sale also opens the money share window, which can
 * lead on to a change in street cred and then to onStreetCredChanged.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>All seized loot, and every part of the squad's equipment, carried or stored.</summary>
public sealed class ShopSellPanel(Action onStreetCredChanged) : ShopPanel<ShopSellItem>
{
    readonly TradeAnimatedGrid itemGrid = new(), lootGrid = new();

    public Node Build() => Build("ShopSellButton", "ShopNothingToSell", Section("ShopLoot", lootGrid), Section("ShopEquipment", itemGrid));

    protected override void OnShow()
    {
        ClearItems();
        State.Loot.ForEach(id => AddLoot(id, lootGrid));
        State.Inventory.Items.ForEach(kind => AddRow(itemGrid).Initialize(kind, null, OnSelectionChanged));
        foreach (var cop in State.Employees.Employees)
        {
            // One carried item can yield several basic ones, and each gets a row and a price of
            // its own.
            foreach (var kind in cop.Items.SelectMany(item => item.GetBasicItems()))
                AddRow(itemGrid).Initialize(kind, cop, OnSelectionChanged);
        }
        // Sorting mixes stored and carried things into one order; loot keeps the campaign's order.
        itemGrid.SortItems();
    }

    void AddLoot(string lootId, TradeAnimatedGrid grid)
    {
        // An unknown id is logged and gets no row, so it cannot be sold and stays in the
        // campaign's loot.
        if (LootDatabase.Instance[lootId] is null)
            Log.Error("There is no loot with this ID in DB: " + lootId);
        else
            AddRow(grid).Initialize(lootId, OnSelectionChanged);
    }

    protected override void OnDoTransaction(List<ShopSellItem> rows, int total)
    {
        State.Money += total;
        foreach (var row in rows)
        {
            // Loot has to be tested first: it has no owner either, and would otherwise be looked
            // for in the storage.
            if (row.LootId is { } id)
                State.Loot.Remove(id);
            else if (row.Owner is { } owner)
                owner.Items.Remove(row.Item);
            else
                State.Inventory.Items.Remove(row.Item);
        }
        // A total equal to the threshold is already shared.
        if (total < GameParametersDatabase.Instance.MoneyShareThreshold)
            return;
        MoneyShareWindow.Instance.Show(total, _ =>
        {
            if (State.MoneyShareStreetCredChange != 0)
                TacticsStreetCredWindow.ShowSpecificChange(onStreetCredChanged);
        });
    }

    protected override void OnUpdate()
    {
        // The grid's parent is switched, not the grid, so that an empty section's caption goes
        // too.
        lootGrid.Node.Parent!.Active = lootGrid.Count > 0;
        itemGrid.Node.Parent!.Active = itemGrid.Count > 0;
    }

    static Node Section(string titleId, TradeAnimatedGrid grid) => TradeAnimatedGrid.Build(grid, titleId, Label(titleId, Theme.Caption));
}
