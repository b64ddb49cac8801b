/*
 * Builds and refreshes one cop's half of the trade: portrait and name, two weapon slots and two
 * containers of kit. Create makes the slots and hands them the window's callback; the window calls
 * ShowCop when it is shown, and ShowItems then and after an exchange. The slots only display the
 * carried list, and WeaponIn reads back what was last shown, so the display must be refreshed
 * whenever the list changes.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>One cop's half of the trade window.</summary>
public sealed class TradeSide : UiComponent
{
    const int ItemSlots = 6;

    TacticsTradeItem smallWeapon = null!, bigWeapon = null!;
    SlotsContainer items = null!, specialItems = null!;
    Image portrait = null!;
    Label firstName = null!, surname = null!;

    public static Node Create(out TradeSide side, Action<TacticsTradeItem, TacticsTradeItem?> used)
    {
        // Made before the layout, whose out arguments write the portrait, labels and containers
        // into its fields. With then puts it on the column, where a slot's Side finds it among its
        // parents.
        side = new TradeSide
        {
            smallWeapon = TacticsTradeItem.Create(InventorySlotAcceptedItems.SmallWeapons, used),
            bigWeapon = TacticsTradeItem.Create(InventorySlotAcceptedItems.BigWeapons, used),
        };
        return Column(Theme.Padding,
            Row(Theme.Padding, PortraitFrame.Create(out side.portrait, 128),
                Column(0, Label(out side.firstName, Theme.Caption), Label(out side.surname, Theme.Title)).Flex()),
            Row(Captioned("TradeWeapons", Row(Theme.Unit, side.smallWeapon.Node, side.bigWeapon.Node)), Spacer(),
                Slots("TradeSpecialItems", InventorySlotAcceptedItems.Specials, ItemTrade.SpecialSlots, out side.specialItems)),
            Slots("TradeItems", InventorySlotAcceptedItems.AllOther, ItemSlots, out side.items)).With(side);

        Node Slots(string captionId, InventorySlotAcceptedItems kind, int count, out SlotsContainer container) => Captioned(captionId,
            SlotsContainer.Create(out container, count, TacticsTradeItem.Size, Theme.Unit, deactivateEmptySlots: false,
                () => TacticsTradeItem.Create(kind, used).Cell));
    }

    /// <summary>
    /// Any kind but SmallWeapons gives the big weapon; null when that slot is empty.
    /// </summary>
    public TacticsItem? WeaponIn(InventorySlotAcceptedItems kind) =>
        (kind == InventorySlotAcceptedItems.SmallWeapons ? smallWeapon : bigWeapon).Item;

    public void ShowCop(Cop cop)
    {
        var employee = cop.EmployeeData;
        portrait.Sprite = employee.PortraitBig;
        firstName.Text = employee.FirstName;
        surname.Text = employee.Surname;
        SetPortraitInjuryOrDeath(portrait, cop);
    }

    /// <summary>A dead cop's portrait is drawn in grey; a bleeding one's takes the roster's injured colour.</summary>
    static void SetPortraitInjuryOrDeath(Image portrait, Cop cop)
    {
        // Both values are set on every call, so a portrait used again keeps nothing of the cop
        // shown before.
        portrait.Grayscale = cop.IsDead;
        portrait.Color = !cop.IsDead && cop.BloodlossTurnsTillDeath != 0 ? EmployeeDatabase.Instance.PortraitColorInjured : Color.White;
    }

    public void ShowItems(List<TacticsItem> carried)
    {
        // One gun per slot: a Glock wins over a Revolver, and a Rifle over a Shotgun. With
        // neither, the cell is given null.
        smallWeapon.Cell.Initialize(carried.GetItem(TacticsItems.Glock) ?? carried.GetItem(TacticsItems.Revolver));
        bigWeapon.Cell.Initialize(carried.GetItem(TacticsItems.Rifle) ?? carried.GetItem(TacticsItems.Shotgun));
        SlotsContainer.FillWithKit(carried, items, specialItems);
    }

    static Node Captioned(string captionId, Node slots) => Column(Theme.Unit, Label(captionId, Theme.Caption), slots);
}
