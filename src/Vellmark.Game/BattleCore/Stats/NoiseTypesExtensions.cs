/*
 * Classifies actions by sound and gives the distance their noise carries. The two answers come
 * from separate switches, so a new action may need an entry in both.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.BattleCore;

/// <summary>How each action sounds to the criminals.</summary>
public static class NoiseTypesExtensions
{
    /// <summary>
    /// Named actions are settled first; only the rest are tested for gunfire, and what remains is
    /// Generic, which counts as noisy.
    /// </summary>
    public static NoiseTypes GetNoiseType(this TacticsActions action) => action switch
    {
        Baton or Knife or Taser or Arrest or Reload or Carry or FreezeOrder or LockPick or OrderToSurrender or Interact or OpenBackDoor
            or MedKitSmall or MedKitBig or OpenDoorWindow or Trade or Healing or CarryPutDown or SwitchWeapon or SaveHostage
            or ThrowClip => NoiseTypes.Quiet,
        StunGrenade or BreakDoorWindow => NoiseTypes.Loud,
        _ => action.IsGunshot() ? NoiseTypes.Gunshot : NoiseTypes.Generic,
    };

    public static bool IsNoisy(this TacticsActions action) => action.GetNoiseType() != NoiseTypes.Quiet;

    /// <summary>In cells.</summary>
    public static int GetNoiseRange(this TacticsActions action)
    {
        // Baton, Knife and Taser are Quiet yet have a tuned range, so a quiet action need not have
        // range 0. Unlisted actions that are not gunshots get 0.
        var tuning = GameParametersDatabase.Instance;
        return action switch
        {
            Baton => tuning.NoiseRangeBaton,
            Knife => tuning.NoiseRangeKnife,
            Taser => tuning.NoiseRangeTaser,
            StunGrenade => tuning.NoiseRangeStunGrenade,
            BreakDoorWindow => tuning.NoiseRangeBreakDoorWindow,
            _ => action.IsGunshot() ? tuning.NoiseRangeFireArm : 0,
        };
    }
}
