namespace Vellmark.Missions;

public sealed class TrailerParkMissionState : BaseTacticsMissionState
{
    public bool StoppedTheTruck { get; set; }
    public bool GotIntoThePark { get; set; }

    /// <summary>The turn from which the bells are counted.</summary>
    public int ParkTurnStart { get; set; }

    public bool PeopleGotOutOfChurch { get; set; }
}
