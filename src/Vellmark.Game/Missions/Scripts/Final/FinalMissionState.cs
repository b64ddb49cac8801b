namespace Vellmark.Missions;

public sealed class FinalMissionState : BaseTacticsMissionState
{
    /// <summary>The enemy phases since the escape began.</summary>
    public int TurnsSinceCopsClose;

    /// <summary>0 fighting, 1 escaping, 2 the helicopter has arrived, 3 boarding.</summary>
    public int EscapePhase;

    public bool ActivatedNewEnemies;
    public bool HelicopterArrived;
}
