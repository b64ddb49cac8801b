/*
 * Names a trap's states; Armed is zero, so new traps start armed.
 */
namespace Vellmark.Missions;

public enum TrapState { Armed, Sprung, Disarmed }
