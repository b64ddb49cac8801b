/*
 * Vibration patterns by number; TestIndex is cast to them, so order matters.
 */
namespace Vellmark.Shell;

public enum VibrationTypes
{
    BigHit, MediumHit, SmallHit, LowFrequency, HighFrequency, HeartBeat, CarEngine, Stress, SmallHit2, LightNotice, HardNotice, PerkUsed,
}
