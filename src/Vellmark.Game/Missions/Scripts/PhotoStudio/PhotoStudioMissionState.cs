namespace Vellmark.Missions;

public sealed class PhotoStudioMissionState : BaseTacticsMissionState
{
    /// <summary>The turn in which the van arrives; -1 until the first alarm.</summary>
    public int ReinforcementTurn = -1;

    public bool CutscenePlayed;
    public bool AlarmMessageShown;
}
