namespace Vellmark.Missions;

public sealed class AirportMissionState : BaseTacticsMissionState
{
    public bool SabotagePlane { get; set; }
    public bool SaveHostage { get; set; }
    public bool PlaneFixed { get; set; }

    /// <summary>The squad has been warned that the plane is about to leave.</summary>
    public bool AirplaneMessageShown { get; set; }
}
