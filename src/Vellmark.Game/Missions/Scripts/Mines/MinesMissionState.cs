/*
 * Remembers the first alarm and the charges planted so far.
 */
namespace Vellmark.Missions;

public sealed class MinesMissionState : BaseTacticsMissionState
{
    public bool AlarmRaised;
    public int NumBombsPlanted;
}
