using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>Two cops' equipment side by side. What has changed hands reaches the cops when the window closes.</summary>
public sealed class TacticsTradeWindow : BaseWindowSingleton<TacticsTradeWindow>
{
    TradeSide left = null!, right = null!;
    ItemTrade trade = null!;

    /// <param name="callback">Told whether anything changed hands.</param>
    public void Show(Cop leftCop, Cop rightCop, Action<bool> callback)
    {
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        trade = new ItemTrade(leftCop.Items, rightCop.Items, GameManager.State.Inventory.MaxCopItemSlots);
        OpenWithCallback(() =>
        {
            Equip(leftCop, trade.Left);
            Equip(rightCop, trade.Right);
            callback(trade.Changed);
        });
        left.ShowCop(leftCop);
        right.ShowCop(rightCop);
        ShowItems();
    }

    public static bool HasFreeSlots(IEnumerable<TacticsTradeItem> slots) => slots.Any(slot => slot is { Item: null, Cell.IsLocked: false });

    static void Equip(Cop cop, List<TacticsItem> items)
    {
        cop.Items.ReplaceItems(items.Where(item => item.Item != TacticsItems.None));
        cop.SetupWeapons();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsTradeWindow>("TradeTitle", window => Column(Theme.WideGap,
        Row(Theme.WideGap,
            TradeSide.Create(out window.left, window.OnSlotUsed).Named("Left"),
            Column(0, Icon("ArrowRight", 48, Theme.Muted), Icon("ArrowLeft", 48, Theme.Muted)),
            TradeSide.Create(out window.right, window.OnSlotUsed).Named("Right")),
        Row(Label("TradeHint", Theme.Small).Flex(), PrimaryButton("TradeDone", window.Close).Shortcut(InputActions.Cancel)),
        DragDropIcon.Create()), width: 0);

    /// <param name="otherSlot">The slot the item was dropped on; null for a click.</param>
    void OnSlotUsed(TacticsTradeItem slot, TacticsTradeItem? otherSlot)
    {
        if (!CompletelyOpen)
            return;
        if (slot.Kind is InventorySlotAcceptedItems.SmallWeapons or InventorySlotAcceptedItems.BigWeapons)
            SwitchItems(left.WeaponIn(slot.Kind), right.WeaponIn(slot.Kind));
        else
            OnItemClicked(slot, otherSlot);
        ShowItems();
    }

    /// <summary>A click passes the item to the other cop; a drop onto another slot swaps the two items.</summary>
    void OnItemClicked(TacticsTradeItem slot, TacticsTradeItem? otherSlot)
    {
        if (otherSlot is null)
            GiveItemToOtherCop(slot);
        else
            SwitchItems(slot.Item, otherSlot.Item);
    }

    void SwitchItems(TacticsItem? first, TacticsItem? second) => trade.Exchange(first, second);

    /// <summary>Passes the slot's item to the cop who does not have it, if he has room for it.</summary>
    void GiveItemToOtherCop(TacticsTradeItem slot) => trade.Exchange(slot.Item);

    void ShowItems()
    {
        left.ShowItems(trade.Left);
        right.ShowItems(trade.Right);
    }
}
