namespace Vellmark.Missions;

public sealed class BigRiftMissionState : BaseTacticsMissionState
{
    public bool CivilianKilled { get; set; }
    public bool AnyVellmarkArrested { get; set; }

    /// <summary>The gang's reinforcements have come, in the first two cutscenes.</summary>
    public bool Cutscene2Played { get; set; }

    /// <summary>The squad's backup has come.</summary>
    public bool Cutscene3Played { get; set; }
}
