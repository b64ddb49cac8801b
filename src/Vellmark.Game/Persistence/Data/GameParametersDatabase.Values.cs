/*
 * Holds the values that tune the game as public fields of one object per world, reached through
 * Instance. A field's name is its key in the asset file: ReadComplete goes over the public
 * instance fields and faults each one whose key is missing, then Read copies the result into this
 * object. So a field added or renamed here needs the same change in the file. The street cred
 * prices are also found by a name put together at run time, where the compiler cannot notice a
 * rename.
 */
namespace Vellmark.Persistence;

public sealed partial class GameParametersDatabase
{
    // The campaign's start
    public int InitialMoneyInBank;
    /// <summary>
    /// A mode's value has no fallback: a key left out of the file is a fault even where the mode
    /// should start with the same amount as InitialMoneyInBank, so the number is written out again.
    /// </summary>
    public int InitialMoneyInBankAssistedMode;
    public int InitialMoneyInBankHardMode;
    public int InitialStreetCred;
    public int InitialStreetCredAssistedMode;
    public int InitialStreetCredHardMode;

    // Cops
    public int EmployeeMaxLevel;
    public int EmployeeMaxCharacteristic;
    public int HealPrice;

    // Points for buffs
    public int InitialDovrinPoints;
    public int InitialDovrinPointsAssistedMode;
    public int InitialDovrinPointsHardMode;
    public int InitialDovrinPointsHordeMode;
    public int ArrestDovrinPoints;
    public int ArrestDovrinPointsHorde;
    public int DailyExtraDovrinPoints;

    // Silencers
    public int SilencerMaxUses;

    // Horde mode; the chances are weights
    public int HordeCops;
    public int HordeWarmUpTurns;
    public int HordeEnemySpawnTurns;
    public int HordeEnemyCount;
    public int HordeInitialWeaponLoot;
    public int HordeInitialAmmoLoot;
    public int HordeInitialEquipmentLoot;
    public int HordeInitialDovrinPointLoot;
    public int HordeWaveWeaponLoot;
    public int HordeWaveAmmoLoot;
    public int HordeWaveEquipmentLoot;
    public int HordeWaveDovrinPointLoot;
    public int HordeRevolverChance;
    public int HordeGlockChance;
    public int HordeRifleChance;
    public int HordeShotgunChance;
    public int HordeBodyArmorChance;
    public int HordeHelmetChance;
    public int HordeGrenadeChance;
    public int HordeTaserChance;
    public int HordeBigMedkitChance;
    public int HordeSmallMedkitChance;

    // Base prices
    public int ShopPriceLockPick;
    public int ShopPriceBodyArmor;
    public int ShopPriceHelmet;
    public int ShopPriceStunGrenade;
    public int ShopPriceRevolverClip;
    public int ShopPriceGlockClip;
    public int ShopPriceShotgunBullet;
    public int ShopPriceRifleBullet;
    public int ShopPriceSilencer;
    public int ShopPriceRifleScope;
    public int ShopPriceRevolver;
    public int ShopPriceGlock;
    public int ShopPriceShotgun;
    public int ShopPriceRifle;
    public int ShopPriceMedkitSmall;
    /// <summary>
    /// The key is looked up as the name is spelt, here with a capital K where ShopPriceMedkitSmall
    /// has a small one.
    /// </summary>
    public int ShopPriceMedKitBig;
    public int ShopPriceBaton;
    public int ShopPriceKnife;
    public int ShopPriceTaser;
    public int ShopPriceExtraInventory;

    // Experience; a level is 1000
    public int ExpGainMissionNoHarm;
    public int ExpGainSandboxNoHarm;
    public int ExpGainMissionWithInjury;
    public int ExpGainSandboxWithInjury;
    public int ExpGainContract;
    public int ExpGainSaveHostage;
    public int ExpGainHeadshot;
    public int ExpGainTorsoshot;
    public int ExpGainHandshot;
    public int ExpGainLegshot;
    public int ExpGainKnifeKill;
    public int ExpGainNormalArrest;
    public int ExpGainStrongArrest;
    public int ExpGainLeaderArrest;
    public int ExpGainNormalStun;
    public int ExpGainStrongStun;
    public int ExpGainFreeze;
    public int ExpGainEvacuation;
    public int ExpGainLootSafeZone;
    public int ExpGainLockPickDoorWindow;
    public int ExpGainOpenDoorWindowWithCode;
    public int ExpGainHealSmallMedKit;
    public int ExpGainHealBigMedKit;
    public int ExpGainGiveAmmo;
    public int ExpGainBuddy;

    // The sale that the squad wants a share of
    public int MoneyShareThreshold;

    // Durations, in turns
    public int SniperCooldown;
    public int XRayDuration;
    public int StunDurationBaton;
    public int StunDurationTaser;
    public int StunDurationGrenade;
    public int TaserCooldown;

    // Bodies and strong men
    public int CarryWeightSpeedDeduction;
    public int StrongEnemyShield;

    // Ranges, in cells
    public int StunGrenadeThrowRangeMin;
    public int StunGrenadeThrowRangeMax;
    public int StunGrenadeAoERange;
    public int NoiseRangeBaton;
    public int NoiseRangeKnife;
    public int NoiseRangeTaser;
    public int NoiseRangeStunGrenade;
    public int NoiseRangeFireArm;
    public int NoiseRangeBreakDoorWindow;
    public int WeaponRangeEmptyHanded;
    public int WeaponRangeRevolver;
    public int WeaponRangeGlock;
    public int WeaponRangeRifle;
    public int WeaponRangeShotgun;
    public int WeaponRangeTaser;
    public int WeaponClipThrowRangeMax;

    // Clip sizes
    public int WeaponClipSizeRevolver;
    public int WeaponClipSizeGlock;
    public int WeaponClipSizeRifle;
    public int WeaponClipSizeShotgun;

    // What buffs cost, in points
    public int SpellBookActionCostOverwatch;
    public int SpellBookActionCostAccuracy;
    public int SpellBookActionCostInvisibility;
    public int SpellBookActionCostHaste;
    public int SpellBookActionCostHordeModeHaste;
    public int SpellBookActionCostPinPoint;
    public int SpellBookActionCostShockAndAwe;
    public int SpellBookActionCostHordeModeShockAndAwe;
    public int SpellBookActionCostXRay;

    // Street cred; prices are percentages of the base price
    public int StreetCredGainKillingCivilians;
    /// <summary>
    /// Paid at street cred -10. PricePercentage builds the name from the sign and two digits, so -7
    /// gives Malus07. These must stay public int fields under these names: GetField finds neither a
    /// renamed field nor a property, and unboxing to int throws for another number type.
    /// </summary>
    public int StreetCredShopPriceMalus10;
    public int StreetCredShopPriceMalus09;
    public int StreetCredShopPriceMalus08;
    public int StreetCredShopPriceMalus07;
    public int StreetCredShopPriceMalus06;
    public int StreetCredShopPriceMalus05;
    public int StreetCredShopPriceMalus04;
    public int StreetCredShopPriceMalus03;
    public int StreetCredShopPriceMalus02;
    public int StreetCredShopPriceMalus01;
    /// <summary>
    /// The percentage is the whole price, not a surcharge: at 120, a base price of 200 becomes 240.
    /// Street cred 0 has a case of its own in PricePercentage, since the built name would be
    /// Bonus00, which does not exist.
    /// </summary>
    public int StreetCredShopPriceNeutral;
    public int StreetCredShopPriceBonus01;
    public int StreetCredShopPriceBonus02;
    public int StreetCredShopPriceBonus03;
    public int StreetCredShopPriceBonus04;
    public int StreetCredShopPriceBonus05;
    public int StreetCredShopPriceBonus06;
    public int StreetCredShopPriceBonus07;
    public int StreetCredShopPriceBonus08;
    public int StreetCredShopPriceBonus09;
    /// <summary>
    /// The last step: from street cred 11 on, PricePercentage answers a fixed 100 instead of this
    /// value, so a Bonus11 would do nothing until the range there is widened too.
    /// </summary>
    public int StreetCredShopPriceBonus10;
    public int StreetCredQuitThreshold01;
    public int StreetCredQuitThreshold02;
    public int StreetCredQuitNumberOfCops01;
    public int StreetCredQuitNumberOfCops02;

    // Difficulty, in percent
    public float EasyModeBonusFactorExpGain;
    public float HardModeMalusFactorGetShot;

    /// <summary>
    /// The empty default keeps a new object free of null, but ReadComplete still wants the key in
    /// the file. Replace the array whole rather than changing its elements: Read goes through
    /// ShallowCopy, and a shallow copy passes an array on by reference.
    /// </summary>
    public LoopMusicData[] MusicTracks = [];
}
