/*
 * Runs a mission in which an arrest in the shop reveals a biker, who must then reach the safe
 * zone. Until then the camera is limited and the yard gate shut. OnCheckMissionState looks for an
 * arrested member of group 3, starts RevealBiker, and afterwards judges the biker's fate.
 * PreEnemyCoroutine brings a van of enemies once the secret is out and a cop has gone far enough.
 * InterrogatedGangMember links these steps, and LoadFromState sets the gate by it.
 */
namespace Vellmark.Missions;

/// <summary>Two gangs fight over a book shop. A prisoner gives away the biker's hideout, and the biker has to be carried out.</summary>
public sealed class BookStoreMission : BaseTacticsMissionWithState<BookStoreMissionState>, ILevelPart
{
    const string CutsceneName = "BookStoreCutscene";
    const string DocumentId = "Contract1Loot";
    const string Gate = "YardGate";
    /// <summary>
    /// VanCells and GateEdges are groups of map cells, so they must differ. VanWave counts enemy
    /// waves, and its 0 has nothing to do with that of VanCells.
    /// </summary>
    const int VanCells = 0, VanWave = 0, GateEdges = 1;
    const int HideoutGang = 1, Rivals = 2, ShopGang = 3;
    const int BikerX = 48, BikerY = 60;

    /// <summary>A cop who is at least this far east and north brings the van.</summary>
    const int AmbushX = 26, AmbushY = 32;

    /// <summary>What the camera may show while the hideout is still a secret.</summary>
    const int KnownMaxX = 61, KnownMaxY = 45;

    const float SecondsOnBiker = 3, SecondsOnCop = 1;

    static readonly Drive Van = new("GangVan", "VanFrom");

    BaseTacticsCutscene? cutscene;
    Enemy biker = null!;

    public override VellmarkMapLocations Location => VellmarkMapLocations.BookStore;

    /// <summary>
    /// Catching the biker is not enough here: OnCheckMissionState wins only when he is in the safe
    /// zone.
    /// </summary>
    protected override bool CaughtLeaderIsWin => false;

    public void Wire(LevelScene scene, Battle battle)
    {
        scene.Require(Gate);
        scene.RequireDrives(Van);
        scene.RequireToggles(present: false, VanCells);
        scene.RequireToggles(present: true, GateEdges);
        // Initialize takes the biker from this cell and uses him without a null check.
        scene.RequireCriminalsAt((BikerX, BikerY));
        // Without anyone in the shop gang the first mission check would find no witness and lose
        // the mission.
        scene.RequireGroups(HideoutGang, ShopGang);
        scene.RequireWaves(VanWave);
        scene.RequireFinds(DocumentId);
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        MarkObjectiveAsHidden(ObjectiveTypes.Main2);
        EnemyPhase.MakeGroupsOpponets(HideoutGang, Rivals);
        EnemyPhase.MakeGroupsOpponets(ShopGang, Rivals);
        Phases.RaiseAlarmForGroup(Rivals);
        Phases.RaiseAlarmForGroup(ShopGang);
        // The biker stands at y 60 and the view ends at y 45, so the player cannot scroll to him
        // before RevealBiker clears the limits.
        Camera.OverrideLimits(0, 0, KnownMaxX, KnownMaxY);
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => cutscene = loaded);
        biker = (Enemy)Battleground.GetObjectInCell(BikerX, BikerY)!;
        (biker.IsMissionUnit, biker.NameTextId) = (true, "BookStore_BikerName");
    }

    public override bool OnLootCollected(TacticsLootable loot)
    {
        if (loot.Data.Id == DocumentId)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
        // The result is the same for all loot; only the document also completes the contract.
        return true;
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // One cop must pass both bounds: (26, 32) brings the van, (40, 31) does not. Two cops who
        // each pass one bound do not bring it either.
        if (State is not { InterrogatedGangMember: true, ReinforcementsArrived: false }
            || !Phases.PlayerPhase.Cops.Any(cop => cop is { GridX: >= AmbushX, GridY: >= AmbushY }))
            yield break;
        Camera.ClearLimits();
        yield return Play(cutscene, VanCells);
        // Set once the cutscene is over, this keeps the van from coming again and tells
        // LoadFromState to show it as arrived.
        State.ReinforcementsArrived = true;
        EnemyPhase.ActivateInactiveEnemies(VanWave);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        // The lines below read State and the objectives, so the base has to restore them first.
        base.LoadFromState(state);
        cutscene?.LoadState(Battle, VanCells, State.ReinforcementsArrived);

        // A battle saved before the prisoner had finished hears him again, or the yard would stay shut for good.
        State.InterrogatedGangMember &= GetObjectiveStatus(ObjectiveTypes.Main1) == ObjectiveStates.Successful;
        SetGatesShut(!State.InterrogatedGangMember);
    }

    protected override void OnCheckMissionState()
    {
        if (!State.InterrogatedGangMember)
        {
            // The arrested stay in this list and the dead do not. With three members, two dead and
            // one arrested, the secret still comes out; with all three dead nobody can tell it,
            // and the mission is lost.
            var witnesses = EnemyPhase.Enemies.Where(enemy => enemy is { GroupId: ShopGang, IsDead: false }).ToList();
            if (witnesses.Count == 0)
            {
                EndTheGame(false);
                return;
            }
            // The flag is set before the interlude starts, so the next check does not start it
            // again.
            State.InterrogatedGangMember = witnesses.Exists(enemy => enemy.IsArrested);
            if (State.InterrogatedGangMember)
                Interlude(RevealBiker());
        }

        // The biker's fate is settled before the base rules, which are asked only while he is
        // alive and outside the safe zone.
        if (biker.IsDead)
        {
            EndTheGame(false);
        }
        else if (biker.IsInSafeZone)
        {
            MarkObjectiveSuccessful(ObjectiveTypes.Main2);
            EndTheGame(true);
        }
        else
        {
            base.OnCheckMissionState();
        }
    }

    IEnumerable<Wait> RevealBiker()
    {
        var squad = Phases.PlayerPhase;
        Camera.ClearLimits();
        SetGatesShut(false);
        MessageWithPortraitWindow.ShowVarkovPunk(TextDatabase.Localize("BookstoreFirstArrest_Message"), null);
        yield return Wait.While(() => MessageWithPortraitWindow.AnyIsOpen);

        // Marked only after the message has closed. LoadFromState takes this success as proof that
        // the prisoner was heard out.
        MarkObjectiveSuccessful(ObjectiveTypes.Main1);
        MarkObjectiveAsVisible(ObjectiveTypes.Main2);
        Camera.SetTarget(biker.Node);
        biker.OverrideVisibility(true);
        yield return Wait.Seconds(SecondsOnBiker);

        // The player may have no cop selected, in which case the camera goes back to the first of
        // the squad.
        Camera.SetTarget((squad.SelectedUnit ?? squad.Cops[0]).Node, autoReset: true);
        yield return Wait.Seconds(SecondsOnCop);
    }

    void SetGatesShut(bool shut)
    {
        // The cell group and the visible gates change together, or the map would disagree with
        // what the player sees.
        BaseTacticsCutscene.ToggleCells(Battle, GateEdges, shut);
        foreach (var gate in LevelScene.Instance.FindAll(Gate))
            gate.Active = shut;
    }

    /// <summary>
    /// Registered under the name that Initialize loads.
    /// </summary>
    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() => DriveCutscene.Build(Van);
}
