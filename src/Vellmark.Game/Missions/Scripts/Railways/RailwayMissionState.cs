/*
 * Holds the mission's progress as flags that start false and tell RailwayMission which scenes and
 * messages are behind it.
 */
namespace Vellmark.Missions;

public sealed class RailwayMissionState : BaseTacticsMissionState
{
    public bool LeverUsed;
    public bool WarningMessageShown;
    public bool TrainStopped;
    public bool EnemyEscapeShown;
    public bool LeaderMessageShown;
    public bool AlarmMessageShown;
}
