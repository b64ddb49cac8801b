/*
 * Holds the use count and key flag that TacticsSwitch saves.
 */
namespace Vellmark.Missions;

public sealed class SwitchState
{
    public int NumUsed { get; set; }
    public bool UsedItemOn { get; set; }
}
