/*
 * Answers questions about a kind of item from two sources: the Rows table holds display order,
 * action and base price, while switches and patterns hold weapon type, ammunition and category.
 * Table lookups go through IndexOf; for a kind without a row, such as None, GetOrder, GetAction
 * and IsSpecialItem throw, while GetBasePrice gives 0. Text and image keys are built from the enum
 * member's name, so renaming a member changes them too.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.BattleCore;

/// <summary>What is decided per kind of item.</summary>
public static class TacticsItemsExtensions
{
    /// <summary>
    /// Price is a function, so the tuning is read at each call and not once when the static table
    /// is built. Null stands for an item without a price.
    /// </summary>
    readonly record struct Row(TacticsItems Item, TacticsActions Action, Func<GameParametersDatabase, int>? Price = null);

    /// <summary>In the order in which items are sorted for display.</summary>
    static readonly Row[] Rows =
    [
        new(Rifle, TacticsActions.Rifle, tuning => tuning.ShopPriceRifle),
        new(Shotgun, TacticsActions.Shotgun, tuning => tuning.ShopPriceShotgun),
        new(Glock, TacticsActions.Glock, tuning => tuning.ShopPriceGlock),
        new(Revolver, TacticsActions.Revolver, tuning => tuning.ShopPriceRevolver),
        new(Helmet, TacticsActions.Helmet, tuning => tuning.ShopPriceHelmet),
        new(BodyArmor, TacticsActions.Armor, tuning => tuning.ShopPriceBodyArmor),
        new(Silencer, TacticsActions.Silencer, tuning => tuning.ShopPriceSilencer),
        new(RifleScope, TacticsActions.RifleScope, tuning => tuning.ShopPriceRifleScope),
        new(Taser, TacticsActions.Taser, tuning => tuning.ShopPriceTaser),
        new(StunGrenade, TacticsActions.StunGrenade, tuning => tuning.ShopPriceStunGrenade),
        new(Baton, TacticsActions.Baton, tuning => tuning.ShopPriceBaton),
        new(Knife, TacticsActions.Knife, tuning => tuning.ShopPriceKnife),
        new(MedKitBig, TacticsActions.MedKitBig, tuning => tuning.ShopPriceMedKitBig),
        new(MedKitSmall, TacticsActions.MedKitSmall, tuning => tuning.ShopPriceMedkitSmall),
        new(LockPick, TacticsActions.LockPick, tuning => tuning.ShopPriceLockPick),
        new(RifleBullet, TacticsActions.RifleBullet, tuning => tuning.ShopPriceRifleBullet),
        new(ShotgunBullet, TacticsActions.ShotgunBullet, tuning => tuning.ShopPriceShotgunBullet),
        new(GlockClip, TacticsActions.GlockClip, tuning => tuning.ShopPriceGlockClip),
        new(RevolverClip, TacticsActions.RevolverClip, tuning => tuning.ShopPriceRevolverClip),
        new(Explosives, TacticsActions.Explosives),
        new(KeyCard, TacticsActions.KeyCard),
        new(Battery, TacticsActions.Battery),
        new(TacticsItems.Key, TacticsActions.Key),
        new(RepairKit, TacticsActions.RepairKit),
    ];

    /// <summary>
    /// The row's position is the sort key, so moving a row changes both the display order and this
    /// result: Rifle gives 0, Shotgun 1.
    /// </summary>
    public static int GetOrder(this TacticsItems item) => IndexOf(item) is >= 0 and var order ? order : throw Invalid(item);

    /// <summary>
    /// Negative when a is shown first: Rifle against Glock compares 0 with 2. Either argument
    /// throws if it has no row.
    /// </summary>
    public static int ItemOrderComparer(TacticsItems a, TacticsItems b) => a.GetOrder().CompareTo(b.GetOrder());

    /// <summary>The action that stands for the item, which is also the key of its icon.</summary>
    public static TacticsActions GetAction(this TacticsItems item) => Rows[item.GetOrder()].Action;

    /// <summary>
    /// The Taser has a weapon type although IsFirearm leaves it out, so passing here does not mean
    /// that GetAmmunitionItem will accept the item.
    /// </summary>
    public static WeaponTypes GetWeaponType(this TacticsItems item) => item switch
    {
        Taser => WeaponTypes.Taser,
        Revolver => WeaponTypes.Revolver,
        Rifle => WeaponTypes.Rifle,
        Shotgun => WeaponTypes.Shotgun,
        Glock => WeaponTypes.Glock,
        _ => throw new ArgumentException($"Invalid weapon item: {item}"),
    };

    /// <summary>
    /// Takes exactly the kinds that IsFirearm accepts and throws for the rest, so test that first
    /// when the kind is not known.
    /// </summary>
    public static TacticsItems GetAmmunitionItem(this TacticsItems item) => item switch
    {
        Revolver => RevolverClip,
        Rifle => RifleBullet,
        Shotgun => ShotgunBullet,
        Glock => GlockClip,
        _ => throw Invalid(item),
    };

    /// <summary>
    /// Covers only these three kinds and throws for guns, whose range comes from
    /// WeaponTypesExtensions.MaxShotRange.
    /// </summary>
    public static int GetMaxRange(this TacticsItems item) => item switch
    {
        Baton => 0,
        Taser => 7,
        StunGrenade => 5,
        _ => throw Invalid(item),
    };

    public static bool IsFirearm(this TacticsItems item) => item is Revolver or Rifle or Shotgun or Glock;

    public static bool IsArmor(this TacticsItems item) => item is Helmet or BodyArmor;

    /// <summary>A mission's own item, which never leaves the battle.</summary>
    public static bool IsSpecialItem(this TacticsItems item) =>
        IndexOf(item) < 0 ? throw Invalid(item) : item is Explosives or KeyCard or Battery or TacticsItems.Key or RepairKit;

    public static bool IsAmmunition(this TacticsItems item) => item is RevolverClip or RifleBullet or ShotgunBullet or GlockClip;

    public static bool IsStackable(this TacticsItems item) => item.IsAmmunition();

    public static bool IsAttachment(this TacticsItems item) => item is RifleScope or Silencer;

    public static bool OccupiesOneCell(this TacticsItems item) => item is not (Rifle or Shotgun);

    /// <summary>
    /// The gun comes first in the pair, so (RifleScope, Rifle) is false. TacticsItem.Action relies
    /// on these pairings: it takes a silencer to mean a Glock and a scope to mean a rifle.
    /// </summary>
    public static bool CanAcceptAttachment(this TacticsItems item, TacticsItems attachment) =>
        (item, attachment) is (Rifle, RifleScope) or (Glock, Silencer);

    /// <summary>
    /// Zero has two origins: a kind with no row, such as None, and a row with no price, such as
    /// Explosives.
    /// </summary>
    public static int GetBasePrice(this TacticsItems item) =>
        IndexOf(item) is >= 0 and var index ? Rows[index].Price?.Invoke(GameParametersDatabase.Instance) ?? 0 : 0;

    public static int GetBuyPriceForShopItem(this TacticsItems item) => GameManager.State.Shop.GetBuyPrice(item.GetBasePrice());

    public static int GetSellPriceForShopItem(this TacticsItems item) => GameManager.State.Shop.GetSellPrice(item.GetBasePrice());

    /// <summary>
    /// The text key is the member name plus a suffix: Baton looks up "Baton_ItemName".
    /// </summary>
    public static string GetName(this TacticsItems item) => TextDatabase.Localize($"{item}_ItemName");

    public static string GetDescription(this TacticsItems item) => TextDatabase.Localize($"{item}_ItemDescription");

    public static Sprite? GetBigImage(this TacticsItems item, bool toBuy) => LootDatabase.GetItemImage(item.ToString(), toBuy);

    /// <summary>
    /// Reports a missing row as -1 and does not throw, which lets GetBasePrice fall back to 0 where
    /// the other callers raise an error.
    /// </summary>
    static int IndexOf(TacticsItems item)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (Rows[i].Item == item)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so it fits into a switch arm or a conditional
    /// expression.
    /// </summary>
    static ArgumentException Invalid(TacticsItems item) => new($"Invalid item: {item}");
}
