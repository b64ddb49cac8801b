/*
 * Member names become part of the text keys that GetText looks up.
 */
namespace Vellmark.BattleCore;

public enum GenderTypes { Male, Female }
