namespace Vellmark.Hud;

/// <summary>The kinds of slot in a cop's inventory.</summary>
public enum InventorySlotAcceptedItems { None, BigWeapons, SmallWeapons, Helmet, BodyArmor, AllOther, Specials }
