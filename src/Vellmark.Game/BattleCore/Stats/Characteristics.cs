/*
 * Member names form text and icon keys, so renaming one changes its lookups.
 */
namespace Vellmark.BattleCore;

public enum Characteristics { None, Strength, Speed, Shooting }
