namespace Vellmark.Missions;

public sealed class TrailerParkMissionState : BaseTacticsMissionState
{
    public bool StoppedTheTruck;
    public bool GotIntoThePark;

    /// <summary>The turn from which the bells are counted.</summary>
    public int ParkTurnStart;

    public bool PeopleGotOutOfChurch;
}
