/*
 * Extends the saved unit fields with what belongs to one cop in a battle: ammunition, armour,
 * tokens, carried items, buffs and one-off flags. PhaseTacticsState holds these records in a list,
 * and Id names the cop.
 */
namespace Vellmark.BattleCore;

/// <summary>A saved cop. The characteristics and skills are reserved: a cop reads those from the roster.</summary>
public sealed class CopTacticsState : TacticsUnitState
{
    public string Id { get; set; } = "";
    public bool IsSelected { get; set; }
    public int NumBulletsInGun { get; set; }
    public int ArmorPoints { get; set; }
    public int XP { get; set; }
    public int ViolentTokens { get; set; }
    public int StealthTokens { get; set; }
    /// <summary>
    /// The reserved members from here to Skills still hold their places, since member names and
    /// order make up the file format.
    /// </summary>
    public int Strength { get; set; }
    public int Shooting { get; set; }
    public int Speed { get; set; }
    public List<TacticsSkills> Skills { get; set; } = [];
    public List<TacticsItem> Items { get; set; } = [];
    public int SmallWeaponIndex { get; set; }
    public int BigWeaponIndex { get; set; }
    public int ActiveWeaponIndex { get; set; }
    public bool UsedPatience { get; set; }
    public bool IsLookingAfterLookoutGuy { get; set; }
    public bool HasOverwatchBuff { get; set; }
    public bool HasAccuracyBuff { get; set; }
    /// <summary>
    /// Starts at 0, not 1, in a new record, where HasAccuracyBuff is false.
    /// </summary>
    public int AccuracyBuffMultiplier { get; set; }
    public bool HasInvisibilityBuff { get; set; }
    public bool CanWatchOtherCops { get; set; }
    public bool WantsToLeave { get; set; }
}
