namespace Vellmark.Hud;

public static class InventorySlotExtensions
{
    /// <summary>The kind of slot that the item belongs in.</summary>
    public static InventorySlotAcceptedItems GetSlot(this TacticsItems item) => item switch
    {
        TacticsItems.None => InventorySlotAcceptedItems.None,
        TacticsItems.Helmet => InventorySlotAcceptedItems.Helmet,
        TacticsItems.BodyArmor => InventorySlotAcceptedItems.BodyArmor,
        _ when item.IsFirearm() => item.OccupiesOneCell() ? InventorySlotAcceptedItems.SmallWeapons : InventorySlotAcceptedItems.BigWeapons,
        _ => item.IsSpecialItem() ? InventorySlotAcceptedItems.Specials : InventorySlotAcceptedItems.AllOther,
    };

    /// <summary>The part would load this empty gun, or fit it as its only attachment.</summary>
    public static bool Takes(this TacticsItem gun, TacticsItems part) => gun.Item.IsFirearm()
        && (gun.Bullets == 0 && part == gun.Item.GetAmmunitionItem()
            || gun.Attachment == TacticsItems.None && gun.Item.CanAcceptAttachment(part));
}
