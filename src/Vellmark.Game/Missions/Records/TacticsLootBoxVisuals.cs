/*
 * Names the looks of a TacticsLootData box; an unset Visual is Cardboard.
 */
namespace Vellmark.Missions;

public enum TacticsLootBoxVisuals { Cardboard, Caviar, Green, Glassware, Wooden, Present, TV, PC, Arcade }
