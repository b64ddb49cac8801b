/*
 * Maps a weapon type to its animation, clip size, range, item and hand model. Clip sizes and
 * ranges come from the tuning database, and the other answers are fixed in the switches. The
 * fallback arms throw, so a new weapon type needs its own arm wherever it is to be accepted.
 */
using static Vellmark.BattleCore.WeaponTypes;

namespace Vellmark.BattleCore;

/// <summary>What is decided per kind of weapon.</summary>
public static class WeaponTypesExtensions
{
    /// <summary>
    /// A property, so the database instance is fetched at each use and not when the class is
    /// initialised.
    /// </summary>
    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public static bool IsBigWeapon(this WeaponTypes weapon) => weapon is Rifle or Shotgun;

    public static int GetAnimationIndex(this WeaponTypes weapon) => weapon switch
    {
        EmptyHanded => 0,
        Revolver or Glock or Taser => 1,
        Rifle or Shotgun => 2,
        _ => throw new ArgumentException($"Invalid weapon type: {weapon}"),
    };

    public static int GetAnimationLayerIndex(this WeaponTypes weapon, InjuryBodyParts injury)
    {
        // Checked up front because IsBigWeapon answers false for an undefined value, which would
        // otherwise quietly select a small-weapon layer.
        if (!Enum.IsDefined(weapon) || !Enum.IsDefined(injury))
            throw new ArgumentException($"Invalid weapon type: {weapon} or injury: {injury}");
        // Only a hand injury changes the layer: a Rifle with Hand gives RifleHandInjuryLayer, and
        // with any other defined injury RifleLayer.
        return (weapon.IsBigWeapon(), injury == InjuryBodyParts.Hand) switch
        {
            (false, false) => AnimatorParameters.BaseLayer,
            (false, true) => AnimatorParameters.HandInjuryLayer,
            (true, false) => AnimatorParameters.RifleLayer,
            (true, true) => AnimatorParameters.RifleHandInjuryLayer,
        };
    }

    /// <summary>
    /// Throws for Taser and EmptyHanded, which is why TacticsItem.ClipSize tests IsFirearm first.
    /// </summary>
    public static int NumBulletsInClip(this WeaponTypes weapon) => weapon switch
    {
        Revolver => Tuning.WeaponClipSizeRevolver,
        Glock => Tuning.WeaponClipSizeGlock,
        Rifle => Tuning.WeaponClipSizeRifle,
        Shotgun => Tuning.WeaponClipSizeShotgun,
        _ => throw Invalid(weapon),
    };

    /// <summary>
    /// Has an arm for each defined type, so only an undefined value throws.
    /// </summary>
    public static int MaxShotRange(this WeaponTypes weapon) => weapon switch
    {
        EmptyHanded => Tuning.WeaponRangeEmptyHanded,
        Revolver => Tuning.WeaponRangeRevolver,
        Glock => Tuning.WeaponRangeGlock,
        Rifle => Tuning.WeaponRangeRifle,
        Shotgun => Tuning.WeaponRangeShotgun,
        Taser => Tuning.WeaponRangeTaser,
        _ => throw Invalid(weapon),
    };

    /// <summary>Only handguns take clips; long guns feed on loose rounds.</summary>
    public static bool CanBeReloaded(this WeaponTypes weapon) =>
        Enum.IsDefined(weapon) ? weapon is Revolver or Glock : throw Invalid(weapon);

    /// <summary>
    /// The reverse of TacticsItemsExtensions.GetWeaponType; keep the two in step. EmptyHanded
    /// throws, as no item stands for it.
    /// </summary>
    public static TacticsItems GetItem(this WeaponTypes weapon) => weapon switch
    {
        Revolver => TacticsItems.Revolver,
        Glock => TacticsItems.Glock,
        Rifle => TacticsItems.Rifle,
        Shotgun => TacticsItems.Shotgun,
        Taser => TacticsItems.Taser,
        _ => throw Invalid(weapon),
    };

    /// <summary>
    /// Unlike GetItem, this accepts EmptyHanded.
    /// </summary>
    public static ItemsInHand GetItemInHand(this WeaponTypes weapon) => weapon switch
    {
        EmptyHanded => ItemsInHand.None,
        Revolver => ItemsInHand.Revolver,
        Glock => ItemsInHand.Glock,
        Rifle => ItemsInHand.Rifle,
        Shotgun => ItemsInHand.Shotgun,
        Taser => ItemsInHand.Taser,
        _ => throw Invalid(weapon),
    };

    static ArgumentException Invalid(WeaponTypes weapon) => new($"Invalid weapon type{weapon}");
}
