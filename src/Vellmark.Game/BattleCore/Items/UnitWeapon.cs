/*
 * Treats a weapon slot as a reference to one entry of the unit's inventory list. Weapon type,
 * range, sound and round count are worked out from that entry at each read, so changes to it show
 * at once. SetUnitInventory has to run before an index can be resolved or loose rounds counted.
 * Handguns hold their rounds in the gun, while long guns draw on the list as well.
 */
namespace Vellmark.BattleCore;

/// <summary>One of a unit's weapon slots, over the unit's inventory.</summary>
public sealed class UnitWeapon(CharacterAnimation? animationLibrary, bool isSmallWeapon)
{
    public const int UnarmedRange = 2;
    public const int ScopedRange = 22;

    /// <summary>
    /// The caller's own list, not a copy, so reloading and setting rounds change the unit's
    /// inventory.
    /// </summary>
    List<TacticsItem>? inventory;

    public TacticsItem? Item
    {
        get;
        set
        {
            // Compares references, so an entry that was blanked in place does not update the
            // animation until another value is assigned.
            if (field == value)
                return;
            // Must come before the lines below, since WeaponType reads the new item.
            field = value;
            if (animationLibrary?.Items is not { } shown)
                return;
            if (isSmallWeapon)
                shown.SmallWeapon = WeaponType;
            else
                shown.BigWeapon = WeaponType;
        }
    }

    /// <summary>An entry taken out of the inventory is blanked, and then counts as no weapon until the slot is refilled.</summary>
    public WeaponTypes WeaponType => Item is null or { Item: TacticsItems.None } ? WeaponTypes.EmptyHanded : Item.Item.GetWeaponType();

    /// <summary>The item's place in the inventory, or -1 for an empty slot.</summary>
    public int ItemIndex
    {
        get
        {
            // A blanked entry has left the list, so searching for it would log a false error.
            if (Item is null or { Item: TacticsItems.None })
                return -1;
            var index = inventory?.IndexOf(Item) ?? -1;
            if (index < 0)
                Log.Error(inventory is null ? "No inventory is set for this weapon." : "Couldn't find the item in the inventory.");
            return index;
        }
        set
        {
            // Accepts the getter's -1 for an empty slot. Any other index without an entry is
            // logged and leaves the slot unchanged.
            if (value == -1)
                Item = null;
            else if (inventory?.ElementAtOrDefault(value) is { } entry)
                Item = entry;
            else
                Log.Error("Invalid item index");
        }
    }

    /// <summary>A long gun also counts the loose rounds in the inventory.</summary>
    public int NumBulletsInGun
    {
        // A rifle with 1 round loaded and 4 loose ones gives 5.
        get => Item is { } gun && gun.Item.IsFirearm() ? gun.Bullets + LooseRounds(gun) : 0;
        set
        {
            if (Item is not { } gun || !gun.Item.IsFirearm())
            {
                if (value != 0)
                    Log.Error("Trying to set the number of bullets to anything other than zero for empty handed unit.");
            }
            else if (WeaponType.IsBigWeapon() && inventory is not null)
            {
                SetRounds(gun, inventory, value);
            }
            else
            {
                gun.Bullets = value;
            }
        }
    }

    /// <summary>
    /// CanBeReloaded is true only for a Revolver or Glock, so Item cannot be null in the later
    /// tests.
    /// </summary>
    public bool CanReload =>
        WeaponType.CanBeReloaded() && inventory?.Contains(Item!.Item.GetAmmunitionItem()) == true && NumBulletsInGun < Item.ClipSize;

    public int MaxShotRange => Item switch
    {
        null => UnarmedRange,
        { Attachment: TacticsItems.RifleScope } => ScopedRange,
        _ => WeaponType.MaxShotRange(),
    };

    public GunshotSounds Sound => Item?.Attachment == TacticsItems.Silencer ? GunshotSounds.Silenced : WeaponType switch
    {
        WeaponTypes.Revolver => GunshotSounds.Revolver,
        WeaponTypes.Glock => GunshotSounds.Glock,
        WeaponTypes.Rifle => GunshotSounds.Rifle,
        WeaponTypes.Shotgun => GunshotSounds.Shotgun,
        var other => throw new InvalidOperationException($"Invalid weapon type: {other}"),
    };

    public void SetUnitInventory(List<TacticsItem> items) => inventory = items;

    public void Reload()
    {
        if (Item is not { } gun)
            return;
        // Comes before loading because Remove falls back to full clips inside guns, and this gun
        // would then be one of them.
        inventory?.Remove(gun.Item.GetAmmunitionItem());
        gun.LoadAmmunition();
    }

    int LooseRounds(TacticsItem gun) => WeaponType.IsBigWeapon() ? inventory?.GetItemCount(gun.Item.GetAmmunitionItem()) ?? 0 : 0;

    // Loose rounds go first, so the gun stays loaded until the very last shot.
    void SetRounds(TacticsItem gun, List<TacticsItem> items, int count)
    {
        var round = gun.Item.GetAmmunitionItem();
        while (NumBulletsInGun > count && items.Contains(round))
            items.Remove(round);
        // The loop above removes loose rounds only, so the loaded ones are cleared here.
        if (count == 0)
            gun.Bullets = 0;
        // Added rounds go into the inventory: from 3 to 5 adds two loose entries.
        while (NumBulletsInGun < count)
            items.Add(round);
    }
}
