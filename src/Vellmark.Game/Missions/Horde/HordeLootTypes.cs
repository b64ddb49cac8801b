/*
 * None marks a free spot; the other names, lowercased, pick crate props.
 */
namespace Vellmark.Missions;

public enum HordeLootTypes { None, Weapon, Ammo, DovrinPoints, Equipment }
