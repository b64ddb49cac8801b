/*
 * Weapons that choose a plain criminal's outfit and the mesh in hand.
 */
namespace Vellmark.UnitView;

public enum FigureWeapon { None, Revolver, Glock, Rifle, Shotgun, MachineGun, Ax, Knife }
