/*
 * Places the scripted states after the alarm-driven ones, because TacticsMusicManager compares
 * against TrailerIntro.
 */
namespace Vellmark.Shell;

public enum TacticsMusicStates { None, Prep, Alert, TrailerIntro, TrailerChurch }
