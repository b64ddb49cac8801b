/*
 * Grades the cover that GetCover assigns to each edge type.
 */
namespace Vellmark.BattleCore;

public enum CoverTypes { None, Half, Full }
