/*
 * Puts a picked-up item into a cop's kit and brings his weapons and armour up to date. HandOver
 * calls MakeRoomForGun or MakeRoomForCopy before it adds the item, since both remove held items of
 * the same sort and could take the new one too.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Missions;

// The rules that keep a cop's kit sensible however much he picks up.
public sealed partial class TacticsHordeLoot
{
    const int LooseRoundsFromASpareGun = 3, ExtraLooseRounds = 2, FreshArmorPoints = 2;

    static void HandOver(TacticsItem item, Cop cop)
    {
        var (kind, items) = (item.Item, cop.Items);
        if (kind.IsFirearm())
            MakeRoomForGun(kind, items);
        else if (!kind.IsAmmunition() && !kind.IsSpecialItem() && !kind.IsStackable() && items.Contains(kind))
            MakeRoomForCopy(kind, items);
        items.Add(item);

        var round = kind.IsFirearm() ? kind.GetAmmunitionItem() : kind;
        // Counts for guns and for ammunition alike: a single RifleBullet picked up comes to three.
        if (round is RifleBullet or ShotgunBullet)
            items.AddRange(Enumerable.Repeat(round, ExtraLooseRounds));
        if (kind == BodyArmor)
            (cop.HasBodyArmor, cop.BodyArmorPoints) = (true, FreshArmorPoints);
        if (kind.IsFirearm() || kind is Taser or Helmet)
            cop.SetupWeapons();
        // Comes after the item is in the kit, so that new rounds can go into an empty gun.
        if (round.IsAmmunition() && cop is { CanReload: true, NumBulletsInGun: 0 })
            cop.Reload();
    }

    /// <summary>A cop carries one long gun and one handgun. The twin of the new one is kept as ammunition.</summary>
    static void MakeRoomForGun(TacticsItems gun, List<TacticsItem> items)
    {
        if (items.Contains(gun))
            items.AddRange(Enumerable.Repeat(gun.GetAmmunitionItem(), IsLong(gun) ? LooseRoundsFromASpareGun : 1));
        items.RemoveAll(held => held.Item.IsFirearm() && IsLong(held.Item) == IsLong(gun));

        static bool IsLong(TacticsItems gun) => gun is Rifle or Shotgun;
    }

    static void MakeRoomForCopy(TacticsItems kind, List<TacticsItem> items)
    {
        if (kind is Baton or BodyArmor or Helmet)
            items.Remove(kind);
        // With a slot to spare a second copy is kept; in a full kit it replaces the old one.
        if (items.GetItemSlotCount() >= ItemSlots)
            items.Remove(kind);
    }
}
