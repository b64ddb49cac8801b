/*
 * Keeps the cop's items, armour and weapon slots in step with each other and with what the figure
 * shows. Equip takes over the roster items, hands the list to both slots and calls SetupWeapons,
 * which fills the slots and picks ActiveWeapon. Bullets, range and reloading go through
 * ActiveWeapon, which is null for a cop with nothing to fire. When a helmet or armour is used up,
 * its item leaves Items too, so saving and re-equipping agree with the flags.
 */
namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    public const int InitialArmorPoints = 2;

    /// <summary>
    /// Set when the cop is equipped. A load reads it to tell whether a helmet that is no longer in
    /// Items has to come off the figure.
    /// </summary>
    bool startedWithHelmet;

    /// <summary>The cop's own copy of its inventory. The weapon slots hold on to this very list.</summary>
    public List<TacticsItem> Items { get; } = [];

    public bool HasHelmet { get; set; }

    /// <summary>Had body armour at some point; <see cref="BodyArmorPoints"/> tells what is left of it.</summary>
    public bool HasBodyArmor { get; set; }

    /// <summary>The hits that the armour can still absorb.</summary>
    public int BodyArmorPoints
    {
        get;
        set
        {
            field = value;
            // Each change of the points redraws the armour, so it vanishes from the figure at 0
            // without a separate call.
            CharacterAnimation.Items.ShowBodyArmor(value > 0);
        }
    }

    public int NumBulletsInGun
    {
        get => ActiveWeapon?.NumBulletsInGun ?? 0;
        // With no active weapon the assignment is skipped, and the getter goes on giving 0.
        set => ActiveWeapon?.NumBulletsInGun = value;
    }

    public int NumBulletsInSmallWeapon => SmallWeapon.NumBulletsInGun;
    public int NumBulletsInBigWeapon => BigWeapon.NumBulletsInGun;
    public bool CanReload => ActiveWeapon?.CanReload == true;

    /// <summary>
    /// Takes one small and one big gun; a taser does not count as either.
    /// </summary>
    public bool CanSwitchWeapon => (Items.Contains(TacticsItems.Revolver) || Items.Contains(TacticsItems.Glock))
        && (Items.Contains(TacticsItems.Rifle) || Items.Contains(TacticsItems.Shotgun));

    public override int MaxShotRange => ActiveWeapon?.MaxShotRange ?? UnitWeapon.UnarmedRange;

    /// <summary>
    /// A charged taser can only widen the range: the longer of gun and taser wins.
    /// </summary>
    public override int CurrentInteractionRange =>
        HasChargedTaser() ? Math.Max(CurrentShotRange, GameParametersDatabase.Instance.WeaponRangeTaser) : CurrentShotRange;

    /// <summary>Re-equips the cop after its items have changed.</summary>
    public void SetupWeapons()
    {
        HasHelmet = Items.Contains(TacticsItems.Helmet);
        if (HasHelmet)
            CharacterAnimation.Items.ShowHelmet();
        else
            CharacterAnimation.Items.ShowHat();

        Fill(SmallWeapon, TacticsItems.Revolver, TacticsItems.Glock);
        Fill(BigWeapon, TacticsItems.Rifle, TacticsItems.Shotgun);
        // The small gun is preferred, then the big one. The taser is drawn only when both slots
        // are empty, and with no taser either the cop is unarmed.
        ActiveWeapon = SmallWeapon.Item is not null ? SmallWeapon
            : BigWeapon.Item is not null ? BigWeapon
            : SpareSlot(Items.GetItem(TacticsItems.Taser));

        void Fill(UnitWeapon slot, TacticsItems first, TacticsItems second)
        {
            // A gun that is still carried keeps its slot: a cop holding a Glock who picks up a
            // Revolver stays with the Glock. Only an empty slot, or one whose gun is gone, is
            // filled anew.
            if (slot.Item is null || !Items.Contains(slot.Item))
                slot.Item = Items.GetItem(first) ?? Items.GetItem(second);
        }
    }

    public void Reload() => ActiveWeapon?.Reload();

    public void SwitchToEmptyHanded(Action? callback) => SwitchWeapon(ActiveWeaponType, WeaponTypes.EmptyHanded, callback);

    public void SwitchBackToActiveWeapon(Action? callback) => SwitchWeapon(WeaponTypes.EmptyHanded, ActiveWeaponType, callback);

    /// <summary>The helmet takes a head shot and is lost.</summary>
    public void SavedByHelmet(Action? callback)
    {
        HasHelmet = false;
        Items.Remove(TacticsItems.Helmet);
        if (IsConscious)
        {
            TacticsCallOuts.ArmorShot(this);
            // A cop with hurt legs sits down after dropping the helmet, and the callback then
            // waits for that too.
            CharacterAnimation.DropHelmet(LegsIsAlright ? callback : () => CharacterAnimation.SitDown(callback));
        }
        else
        {
            CharacterAnimation.Items.RemoveHelmet();
            callback?.Invoke();
        }
    }

    /// <summary>The armour takes a shot to the body, and is lost with its last point.</summary>
    public void SavedByBodyArmor()
    {
        TacticsCallOuts.ArmorShot(this);
        if (!IsCarrying && Injury != InjuryBodyParts.Torso)
            CharacterAnimation.BodyArmorDamage();
        // The decrement goes through the setter, which redraws the armour. From 2 points the first
        // hit leaves 1 and marks damage; the second leaves 0 and destroys it.
        var destroyed = --BodyArmorPoints == 0;
        UnitOverlayInfoManager.AddMarker(this, destroyed ? OverlayMarkers.ArmorDestroyed : OverlayMarkers.ArmorDamaged);
        if (destroyed)
            Items.Remove(TacticsItems.BodyArmor);
    }

    void Equip(List<TacticsItem> rosterItems)
    {
        Items.CopyFrom(rosterItems);
        startedWithHelmet = Items.Contains(TacticsItems.Helmet);
        HasBodyArmor = Items.Contains(TacticsItems.BodyArmor);
        BodyArmorPoints = HasBodyArmor ? InitialArmorPoints : 0;
        // The slots need the list before SetupWeapons puts guns in them, and reloading comes last
        // because it works on the weapon chosen there.
        SmallWeapon.SetUnitInventory(Items);
        BigWeapon.SetUnitInventory(Items);
        SetupWeapons();
        if (CanReload)
            Reload();
    }

    /// <summary>A slot for the taser of a cop who has no gun.</summary>
    UnitWeapon? SpareSlot(TacticsItem? item)
    {
        if (item is null)
            return null;
        // A slot of its own leaves SmallWeapon empty, so a gun found later can still fill that
        // one.
        var slot = new UnitWeapon(CharacterAnimation, isSmallWeapon: true) { Item = item };
        slot.SetUnitInventory(Items);
        return slot;
    }

    public TacticsItem? ReadyTaser => Items.Find(static item => item is { Item: TacticsItems.Taser, CoolDown: 0 });

    bool HasChargedTaser() => ReadyTaser is not null;

    void SwitchWeapon(WeaponTypes from, WeaponTypes to, Action? callback)
    {
        // A cop who is empty-handed anyway has nothing to put away or draw, so the callback runs
        // at once.
        if (from == to)
            callback?.Invoke();
        else
            CharacterAnimation.SwitchWeapon(from, to, callback);
    }
}
