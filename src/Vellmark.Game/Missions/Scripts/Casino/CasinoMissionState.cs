namespace Vellmark.Missions;

public sealed class CasinoMissionState : BaseTacticsMissionState
{
    public bool ReinforcemetArrived { get; set; }

    /// <summary>The safe is open.</summary>
    public bool GetDocuments { get; set; }

    public bool IsAlarmRised { get; set; }

    /// <summary>The criminals' turns that have begun with the lookout held or put out of action.</summary>
    public int FreezeRollCallsTurns { get; set; }

    public int FreezeRollCalls { get; set; }
}
