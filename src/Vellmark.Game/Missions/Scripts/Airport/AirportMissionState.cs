namespace Vellmark.Missions;

public sealed class AirportMissionState : BaseTacticsMissionState
{
    public bool SabotagePlane;
    public bool SaveHostage;
    public bool PlaneFixed;

    /// <summary>The squad has been warned that the plane is about to leave.</summary>
    public bool AirplaneMessageShown;
}
