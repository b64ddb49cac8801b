/*
 * Tells a resting touch from a moving one; unset values read None.
 */
namespace Vellmark.TacticsInput;

public enum ETouchState { None, Stationnary, Move }
