/*
 * Names the gunshot sounds that UnitWeapon.Sound chooses between by weapon and silencer.
 */
namespace Vellmark.BattleCore;

public enum GunshotSounds { Revolver, Silenced, Rifle, Sniper, MachineGun, Shotgun, Glock }
