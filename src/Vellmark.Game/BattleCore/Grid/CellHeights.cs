/*
 * Ranks floor levels upward, because GetGreatestHeight compares them by numeric order.
 */
namespace Vellmark.BattleCore;

public enum CellHeights : byte { Ground, Stairs, Raised, Balcony }
