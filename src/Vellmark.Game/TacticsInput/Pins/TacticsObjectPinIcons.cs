/*
 * Tells two kinds of pin icon apart: interacting and picking up.
 */
namespace Vellmark.TacticsInput;

public enum TacticsObjectPinIcons { Interact, Pickup }
