/*
 * Keeps the estate mission's progress as flags, which the turn hooks test and LoadFromState passes
 * to the cutscenes.
 */
namespace Vellmark.Missions;

public sealed class EstateMissionState : BaseTacticsMissionState
{
    public bool BoatLeft;
    public bool GotEstateLeader;
    public bool GotDocuments;
    public bool OpenedFirstClue;

    /// <summary>Part of the saved record; nothing sets it.</summary>
    public bool TrunkKeyCollected;

    public bool CutscenePlayed;
    public bool Cutscene2Played;
    /// <summary>
    /// Only ever switched on by the mission, so it stays true after the foreman is put down.
    /// </summary>
    public bool PickedUpHostage;
    public bool HostageCutscenePlayed;
    public bool ReinforcementWarningShown;
    public bool AlarmMessageShown;
}
