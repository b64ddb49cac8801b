/*
 * Distinguishes kinds of conduct; Normal, being zero, is a new record's default.
 */
namespace Vellmark.Ai;

public enum EnemyBehaviors { Normal, Fortifying, Panicking, Civilian, GoesToPost }
