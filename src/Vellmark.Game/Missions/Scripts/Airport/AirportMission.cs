/*
 * Runs a mission with two goals, sabotaging a plane and saving a hostage, and wins it once both
 * flags in State are set. Wire demands of the level the switches, the hostage and the turn limit
 * that the other methods rely on. OnSwitchUsed records the sabotage and OnCheckMissionState the
 * rescue, so whichever comes second ends the mission. The death of a hostage loses it.
 */
namespace Vellmark.Missions;

/// <summary>Ground the gang's plane before it leaves and free its passenger, in either order.</summary>
public sealed class AirportMission : BaseTacticsMissionWithState<AirportMissionState>, ILevelPart
{
    const string SabotageSwitchId = "SabotagePlane", FixPlaneSwitchId = "PlaneFixed";
    const int WarningTurns = 2;

    static readonly Color FogColor = new(0.75f, 0.75f, 0.75f, 0.25f);

    public override VellmarkMapLocations Location => VellmarkMapLocations.Airport;
    public override string TurnLimitTextId => "RemaingTurns";

    protected override bool HostagesMustKeptAlive => false;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.RequireSwitches(SabotageSwitchId, FixPlaneSwitchId);
        // OnCheckMissionState reads Hostages[0] without checking the count.
        scene.Require(battle.StartData.HostageList.Count > 0, "a hostage");
        scene.Require(battle.MaxTurns > 0, "a turn limit");
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        RollInFog(FogColor);
        NameTheKidnappedCop();
        MarkObjectiveAsTimeLimited(ObjectiveTypes.Main1);
        GiveContractItem(Contracts.Contract1, TacticsItems.RepairKit);
    }

    public override void OnSwitchUsed(string switchId, Action callback)
    {
        if (switchId == SabotageSwitchId && !State.SabotagePlane)
        {
            // Set before the message, so that using the switch again only runs the callback. The
            // turn limit goes too, as the plane can no longer leave.
            State.SabotagePlane = true;
            Phases.RemoveTurnLimits();
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
            if (!State.SaveHostage)
            {
                // Dispatch takes over the callback here, hence the return: falling through would
                // run it a second time.
                Dispatch("Airport_DispatchMessage2", callback);
                return;
            }
            EndTheGame(true);
        }
        else if (switchId == FixPlaneSwitchId)
        {
            State.PlaneFixed = true;
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
        }
        callback();
    }

    public override void OnKillHostage(Hostage hostage)
    {
        MarkObjectiveFailed(ObjectiveTypes.Main2);
        EndTheGame(false);
    }

    /// <remarks>What the squad achieves in the moment the base rules end the mission still counts.</remarks>
    protected override void OnCheckMissionState()
    {
        base.OnCheckMissionState();
        if (!State.SaveHostage && Battleground.Hostages[0].IsSaved)
        {
            State.SaveHostage = true;
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
            if (!State.SabotagePlane)
                Dispatch("Airport_DispatchMessage3");
        }
        if (State is { SabotagePlane: true, SaveHostage: true })
            EndTheGame(true);
        // With WarningTurns at 2 the warning comes at two turns left or fewer. The sabotage test
        // comes first because the limit is gone after it, and the saved flag keeps the message
        // from repeating.
        if (!State.SabotagePlane && Phases.TurnsLeft <= WarningTurns)
            DispatchOnce(ref State.AirplaneMessageShown, "Airport_DispatchMessage1");
    }
}
