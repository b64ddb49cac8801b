namespace Vellmark.Missions;

public sealed class CasinoMissionState : BaseTacticsMissionState
{
    public bool ReinforcemetArrived;

    /// <summary>The safe is open.</summary>
    public bool GetDocuments;

    public bool IsAlarmRised;

    /// <summary>The criminals' turns that have begun with the lookout held or put out of action.</summary>
    public int FreezeRollCallsTurns;

    public int FreezeRollCalls;
}
