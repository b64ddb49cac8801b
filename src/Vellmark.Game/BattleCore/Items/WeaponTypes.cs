/*
 * Lists what a weapon slot can hold; EmptyHanded is the default.
 */
namespace Vellmark.BattleCore;

public enum WeaponTypes { EmptyHanded, Revolver, Glock, Rifle, Shotgun, Taser }
