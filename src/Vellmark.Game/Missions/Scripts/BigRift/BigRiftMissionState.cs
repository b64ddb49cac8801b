namespace Vellmark.Missions;

public sealed class BigRiftMissionState : BaseTacticsMissionState
{
    public bool CivilianKilled;
    public bool AnyVellmarkArrested;

    /// <summary>The gang's reinforcements have come, in the first two cutscenes.</summary>
    public bool Cutscene2Played;

    /// <summary>The squad's backup has come.</summary>
    public bool Cutscene3Played;
}
