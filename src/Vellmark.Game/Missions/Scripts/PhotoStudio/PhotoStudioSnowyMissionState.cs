namespace Vellmark.Missions;

/// <summary>Saves store these names as they are spelt here.</summary>
public sealed class PhotoStudioSnowyMissionState : BaseTacticsMissionState
{
    public bool Reinforcemet1Arrived;
    public bool Reinforcemet2Arrived;
    public bool Reinforcemet3Arrived;
    public bool MassacarMessageShown;
}
