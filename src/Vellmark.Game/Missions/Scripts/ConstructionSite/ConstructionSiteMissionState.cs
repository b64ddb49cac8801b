namespace Vellmark.Missions;

public sealed class ConstructionSiteMissionState : BaseTacticsMissionState
{
    /// <summary>The squad has been warned that time is running out.</summary>
    public bool BombMessage;

    /// <summary>The squad has been told that one bomb is left.</summary>
    public bool BombMessage2;
}
