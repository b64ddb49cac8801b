/*
 * Lists the kinds of item; None is zero, so a new entry starts blank.
 */
namespace Vellmark.BattleCore;

public enum TacticsItems
{
    None, Baton, Taser, StunGrenade, MedKitSmall, MedKitBig, Helmet, BodyArmor, Revolver, Rifle, Shotgun, RevolverClip, RifleBullet,
    ShotgunBullet, RifleScope, Glock, GlockClip, Explosives, LockPick, KeyCard, Battery, Knife, Silencer, Key, RepairKit,
}
