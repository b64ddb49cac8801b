/*
 * Keeps the switches used, the bus's arrival and the messages already shown for MallMission.
 */
namespace Vellmark.Missions;

public sealed class MallMissionState : BaseTacticsMissionState
{
    public bool GuardAlarmUsed;
    public bool FireAlarmUsed;
    public bool BombPlanted;
    public bool Group1MessageShown;
    public bool FireAlarmMessageShown;
    public bool ReinforcementsArrived;
    public bool DrugDoorMessageShown;
}
