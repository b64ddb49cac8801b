/*
 * Tells parameter kinds apart by explicit numbers; the default, 0, names none.
 */
namespace Vellmark.Engine.Animation;

public enum ParameterKind { Float = 1, Int = 3, Bool = 4, Trigger = 9 }
