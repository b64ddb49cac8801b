/*
 * Lists a window's states; Closed comes first, so it is the default.
 */
namespace Vellmark.BattleCore;

public enum WindowStates { Closed, Open, Broken }
