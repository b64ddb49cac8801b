namespace Vellmark.Actions;

/// <summary>Everything a unit can do, and every perk and item that menus show with an icon. The names are also stems of text ids.</summary>
public enum TacticsActions
{
    Move = -1,
    Tools, Baton, Knife, Taser, StunGrenade, Arrest,
    Gun, ShootHand, ShootLeg, ShootTorso, ShootHead,
    Reload, KillOff, Carry, FreezeOrder, LockPick, MultipleGunshots, Perks,

    // The perks, in the order of TacticsSkills.
    AimedShot, OrderToSurrender, SeeFar, Fortification, ReturnFire, AdrenalineRush, Bide, SmoothOps, Resilience,

    PutDown, Interact, OpenBackDoor, LightSwitch, CameraFeed, DiffuseBomb, CollectLoot, MedKitSmall, MedKitBig,
    Helmet, Armor, OpenDoorWindow, BreakDoorWindow, Trade, Rifle, Shotgun, RevolverClip, RifleBullet, ShotgunBullet, RifleScope,
    Healing, CarryPutDown, SwitchWeapon, Explosives, KeyCard, Battery, Revolver, Glock, SaveHostage, Silencer, HealCivilian,
    Key, GlockClip, GlockWithSilencer, RifleWithScope, RepairKit, ThrowClip, HordeLoot,
}
