/*
 * Judges a mission with two separate threads: the bombs, which only govern the turn limit, and the
 * first hostage, whose rescue wins. Wire guarantees the hostage, the bombs and the limit that the
 * later checks rely on. OnCheckMissionState then repeats the whole judgement at each call, so its
 * steps must bear being run again, and the one-time messages are guarded by flags in the state.
 */
namespace Vellmark.Missions;

/// <summary>Bombs are ticking on a building site. Defusing them stops the clock; only freeing the hostage wins.</summary>
public sealed class ConstructionSiteMission : BaseTacticsMissionWithState<ConstructionSiteMissionState>, ILevelPart
{
    const string ExplosivesLootId = "LOOT_EXPLOSIVES";
    const int WarningTurns = 2;

    TacticsLootBox? explosivesLootBox;

    public override VellmarkMapLocations Location => VellmarkMapLocations.ConstructionSite;
    public override string TurnLimitTextId => "RemaingTurns";

    /// <summary>
    /// OnCheckMissionState below decides for itself what a killed hostage or the last defused bomb
    /// means.
    /// </summary>
    protected override bool HostagesMustKeptAlive => false;
    protected override bool DeactivatedBombsIsWin => false;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.Require(battle.StartData is { HostageList.Count: > 0, BombList.Count: > 0 }, "a hostage and bombs");
        scene.RequireLoot(ExplosivesLootId);
        scene.Require(battle.MaxTurns > 0, "a turn limit");
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        NameTheKidnappedCop();
        MarkObjectiveAsTimeLimited(ObjectiveTypes.Main1);
        explosivesLootBox = Battleground.LootBoxes.Find(box => box.Data.LootId == ExplosivesLootId);
    }

    /// <remarks>What the squad achieves in the moment the base rules end the mission still counts.</remarks>
    protected override void OnCheckMissionState()
    {
        base.OnCheckMissionState();
        if (Battleground.ActiveBombs == 0)
        {
            MarkObjectiveSuccessful(ObjectiveTypes.Main1);
            Phases.RemoveTurnLimits();
        }
        ReportOnBombs();
        if (explosivesLootBox is { IsDamaged: true })
            MarkObjectiveFailed(ObjectiveTypes.Contract1);

        // Hostages[0] relies on the list that Wire requires to be filled. The rescue is tested
        // first, so it wins even if HostagesKilled is above zero.
        if (Battleground.Hostages[0].IsSaved)
        {
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
            EndTheGame(true);
        }
        else if (Battleground.HostagesKilled > 0)
        {
            MarkObjectiveFailed(ObjectiveTypes.Main2);
            EndTheGame(false);
        }
        else
            HandOverExplosives();
    }

    /// <summary>
    /// The winning and losing branches above skip the handover, so it is made here when the mission
    /// ends.
    /// </summary>
    protected override void OnMissionEnded() => HandOverExplosives();

    void HandOverExplosives() => HandOverLoot(ExplosivesLootId, ObjectiveTypes.Contract1);

    void ReportOnBombs()
    {
        // With 3 turns left nothing is sent, with 2 the warning goes out. One bomb and two turns
        // left send both messages in the same check.
        if (Battleground.ActiveBombs > 0 && Phases.TurnsLeft <= WarningTurns)
            DispatchOnce(ref State.BombMessage, "ConstructionSite_DispatchMessage1");
        if (Battleground.ActiveBombs == 1)
            DispatchOnce(ref State.BombMessage2, "ConstructionSite_DispatchMessage2");
    }
}
