/*
 * Holds the alarm flag and the number of charges planted.
 */
namespace Vellmark.Missions;

public sealed class MinesMissionState : BaseTacticsMissionState
{
    public bool AlarmRaised { get; set; }
    public int NumBombsPlanted { get; set; }
}
