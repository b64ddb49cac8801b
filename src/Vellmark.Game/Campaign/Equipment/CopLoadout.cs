using static Vellmark.Hud.InventorySlotAcceptedItems;

namespace Vellmark.Campaign;

/// <summary>The rules of equipping one cop between missions: what goes where, what is refused, and what comes off first.</summary>
public sealed class CopLoadout(Employee cop)
{
    /// <summary>No guns go down the mine.</summary>
    public static bool GunsAreLocked => GameManager.State.Tactics.Location == VellmarkMapLocations.Mines;

    public Employee Cop => cop;

    /// <summary>The contents of the item cells in order, each kind of ammunition in one. There may be more of them than cells.</summary>
    public IEnumerable<IGrouping<object, TacticsItem>> Stacks => cop.Items
        .Where(item => item.Item.GetSlot() is AllOther or Specials)
        .GroupBy(item => item.Item.IsStackable() ? (object)item.Item : item);

    /// <summary>The gun or armour in a slot.</summary>
    public TacticsItem? ItemIn(InventorySlotAcceptedItems slot) =>
        IsLocked(slot) ? null : cop.Items.Find(item => item.Item.GetSlot() == slot);

    public static bool IsLocked(InventorySlotAcceptedItems slot) => slot is BigWeapons or SmallWeapons && GunsAreLocked;

    /// <summary>The cop's gun that the part would load or fit.</summary>
    public TacticsItem? GunFor(TacticsItems part) =>
        new[] { ItemIn(SmallWeapons), ItemIn(BigWeapons) }.FirstOrDefault(gun => gun?.Takes(part) == true);

    public bool CanAdd(TacticsItems kind) => kind.IsFirearm() || kind.IsArmor()
        ? !IsLocked(kind.GetSlot()) && ItemIn(kind.GetSlot()) is null
        : GunFor(kind) is not null || kind.IsStackable() && cop.Items.Contains(kind)
            || Stacks.Count() < GameManager.State.Inventory.MaxCopItemSlots;

    /// <summary>Gives the cop an item for which <see cref="CanAdd"/> holds. A gun comes empty.</summary>
    public void Add(TacticsItems kind)
    {
        if (GunFor(kind) is not { } gun)
            cop.Items.Add(kind);
        else if (kind.IsAmmunition())
            gun.LoadAmmunition();
        else
            gun.Attachment = kind;
    }

    /// <summary>Takes off a gun's attachment, else its clip, else the item itself, and tells which it was.</summary>
    public TacticsItems TakeOff(TacticsItem item)
    {
        var part = item.GetFirstBasicItemToRemove();
        if (part == item.Item)
            cop.Items.RemoveAt(cop.Items.FindLastIndex(other => other == item || part.IsStackable() && other.Item == part));
        else
            item.RemoveBasicItem(part);
        return part;
    }
}
