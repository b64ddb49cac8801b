/*
 * Names four kinds of trade slot, numbered from zero in order.
 */
namespace Vellmark.Actions;

public enum TradeSlotKinds { SmallWeapon, BigWeapon, Item, SpecialItem }
