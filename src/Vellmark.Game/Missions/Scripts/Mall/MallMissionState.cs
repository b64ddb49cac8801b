namespace Vellmark.Missions;

public sealed class MallMissionState : BaseTacticsMissionState
{
    public bool GuardAlarmUsed { get; set; }
    public bool FireAlarmUsed { get; set; }
    public bool BombPlanted { get; set; }
    public bool Group1MessageShown { get; set; }
    public bool FireAlarmMessageShown { get; set; }
    public bool ReinforcementsArrived { get; set; }
    public bool DrugDoorMessageShown { get; set; }
}
