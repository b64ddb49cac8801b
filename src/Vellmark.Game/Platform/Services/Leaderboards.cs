/*
 * Names the boards that a score request can be addressed to.
 */
namespace Vellmark.Platform;

public enum Leaderboards { HordeTurnsSurvived }
