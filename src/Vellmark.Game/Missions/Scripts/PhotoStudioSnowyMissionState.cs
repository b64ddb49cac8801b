namespace Vellmark.Missions;

/// <summary>Saves store these names as they are spelt here.</summary>
public sealed class PhotoStudioSnowyMissionState : BaseTacticsMissionState
{
    public bool Reinforcemet1Arrived { get; set; }
    public bool Reinforcemet2Arrived { get; set; }
    public bool Reinforcemet3Arrived { get; set; }
    public bool MassacarMessageShown { get; set; }
}
