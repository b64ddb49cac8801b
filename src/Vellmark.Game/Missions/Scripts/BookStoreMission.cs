/*
 * Leads the squad from an arrest in the shop to a biker hidden behind a shut gate, and ends with
 * his death or his arrival in the safe zone. Initialize sets the gangs against each other, limits
 * the camera and finds the biker. OnCheckMissionState starts RevealBiker when a member of group 3
 * is arrested; this sets InterrogatedGangMember, opens the gate and shows him. With that flag set,
 * PreEnemyCoroutine may send in the van. LoadFromState puts gate and van back to match the saved
 * flags.
 */
namespace Vellmark.Missions;

/// <summary>Two gangs fight over a book shop. A prisoner gives away the biker's hideout, and the biker has to be carried out.</summary>
public sealed class BookStoreMission : BaseTacticsMissionWithState<BookStoreMissionState>, ILevelPart
{
    const string CutsceneName = "BookStoreCutscene";
    const string DocumentId = "Contract1Loot";
    const string Van = "GangVan", VanStart = "VanFrom", Gate = "YardGate";
    /// <summary>
    /// Numbers of two cell groups: the first goes with the van cutscene, the second is switched by
    /// SetGatesShut.
    /// </summary>
    const int VanCells = 0, GateEdges = 1;
    const int HideoutGang = 1, Rivals = 2, ShopGang = 3;
    const int BikerX = 48, BikerY = 60;

    /// <summary>A cop who is at least this far east and north brings the van.</summary>
    const int AmbushX = 26, AmbushY = 32;

    /// <summary>What the camera may show while the hideout is still a secret.</summary>
    const int KnownMaxX = 61, KnownMaxY = 45;

    const float SecondsOnBiker = 3, SecondsOnCop = 1;

    /// <summary>
    /// Stays null until the load calls back, so its users test for that.
    /// </summary>
    BaseTacticsCutscene? cutscene;
    Enemy biker = null!;

    public override VellmarkMapLocations Location => VellmarkMapLocations.BookStore;

    protected override bool CaughtLeaderIsWin => false;

    TacticsCamera View => Battle.CameraController;

    public void Wire(LevelScene scene, Battle battle)
    {
        var start = battle.StartData;
        scene.Require(Van, VanStart, Gate);
        // The biker is later fetched by position alone, so the start data must put a criminal on
        // exactly this cell.
        scene.Require(start.EnemyDataList.Exists(enemy => enemy.EnemySource is (BikerX, BikerY)), $"the biker at {BikerX},{BikerY}");
        // An empty shop gang would count as a gang wiped out, which loses the mission.
        scene.Require(start.EnemyDataList.Exists(enemy => enemy.GroupId == ShopGang), $"criminals of group {ShopGang}");
        scene.Require(start.LootableObjectDataList.Exists(spot => spot.Id == DocumentId), $"something to search with the id {DocumentId}");
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        MarkObjectiveAsHidden(ObjectiveTypes.Main2);
        EnemyPhase.MakeGroupsOpponets(HideoutGang, Rivals);
        // Group 2 fights both others. The hideout's group 1 gets no alarm below, unlike the two
        // groups at the shop.
        EnemyPhase.MakeGroupsOpponets(ShopGang, Rivals);
        Phases.RaiseAlarmForGroup(Rivals);
        Phases.RaiseAlarmForGroup(ShopGang);
        // Keeps y 60, where the biker is, outside a view that ends at y 45.
        View.OverrideLimits(0, 0, KnownMaxX, KnownMaxY);
        LoadCutscene<BaseTacticsCutscene>(CutsceneName, loaded => cutscene = loaded);
        // Read once, from his starting cell; the reference follows him when he moves or is
        // carried.
        biker = (Enemy)Battleground.GetObjectInCell(BikerX, BikerY)!;
        (biker.IsMissionUnit, biker.NameTextId) = (true, "BookStore_BikerName");
    }

    public override bool OnLootCollected(TacticsLootable loot)
    {
        if (loot.Data.Id == DocumentId)
            MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
        return true;
    }

    public override IEnumerable<Wait> PreEnemyCoroutine()
    {
        // Until the cutscene has loaded nothing happens, neither van nor enemies, and the next
        // enemy turn tries again. The position test wants a single cop with x of 26 or more and y
        // of 32 or more.
        if (State is not { InterrogatedGangMember: true, ReinforcementsArrived: false } || cutscene is null
            || !Phases.PlayerPhase.Cops.Any(cop => cop is { GridX: >= AmbushX, GridY: >= AmbushY }))
            yield break;
        View.ClearLimits();
        // The flag is set through the cutscene's own callback, and the inactive enemies wake only
        // after the wait is over.
        yield return Wait.For(cutscene.Play(Battle, VanCells, () => State.ReinforcementsArrived = true));
        EnemyPhase.ActivateInactiveEnemies(0);
    }

    public override void LoadFromState(TacticsSaveState state)
    {
        base.LoadFromState(state);
        cutscene?.LoadState(Battle, VanCells, State.ReinforcementsArrived);

        // A battle saved before the prisoner had finished hears him again, or the yard would stay shut for good.
        State.InterrogatedGangMember &= GetObjectiveStatus(ObjectiveTypes.Main1) == ObjectiveStates.Successful;
        // Uses the flag as corrected above: if the first objective was not yet successful, the
        // gate is shut again and the arrest is noticed anew.
        SetGatesShut(!State.InterrogatedGangMember);
    }

    protected override void OnCheckMissionState()
    {
        if (!State.InterrogatedGangMember)
        {
            // Only death removes a witness. An arrested member still counts, so the mission is not
            // lost when he is the last one alive.
            var witnesses = EnemyPhase.Enemies.Where(enemy => enemy is { GroupId: ShopGang, IsDead: false }).ToList();
            if (witnesses.Count == 0)
            {
                EndTheGame(false);
                return;
            }
            if (witnesses.Exists(enemy => enemy.IsArrested))
                StartTask(RevealBiker());
        }

        // Tested on every check, also before the arrest, so his death loses the mission at any
        // stage.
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
            // The base rules have their say only while the biker's fate is open.
            base.OnCheckMissionState();
        }
    }

    IEnumerable<Wait> RevealBiker()
    {
        var squad = Phases.PlayerPhase;
        // Comes before the first wait, because OnCheckMissionState starts this sequence whenever
        // it finds the flag false and a witness arrested.
        State.InterrogatedGangMember = true;

        // The arrest may bring up a lesson, which has to be over first.
        yield return Wait.While(() => squad.AnyUnitExecutingAction || WindowManager.AnyWindowOpen);

        View.ClearLimits();
        SetGatesShut(false);
        // Input stays off until the last line of this method. An early exit added in between would
        // have to resume it as well.
        Battle.InputManager.DisableInputAndVisualization();
        MessageWithPortraitWindow.ShowVarkovPunk(TextDatabase.Localize("BookstoreFirstArrest_Message"), null);
        yield return Wait.While(() => MessageWithPortraitWindow.AnyIsOpen);

        // This success, not the flag, shows that the message was read to the end; LoadFromState
        // relies on the difference.
        MarkObjectiveSuccessful(ObjectiveTypes.Main1);
        MarkObjectiveAsVisible(ObjectiveTypes.Main2);
        View.SetTarget(biker.Node);
        biker.OverrideVisibility(true);
        yield return Wait.Seconds(SecondsOnBiker);

        // Falls back to the first cop when none is selected, so the camera has somewhere to return
        // to.
        View.SetTarget((squad.SelectedUnit ?? squad.Cops[0]).Node, autoReset: true);
        yield return Wait.Seconds(SecondsOnCop);
        Battle.InputManager.ResumeInputAndVisualization();
    }

    void SetGatesShut(bool shut)
    {
        // The same value goes to the cell group and to each gate node, which keeps movement and
        // picture in step.
        BaseTacticsCutscene.ToggleCells(Battle, GateEdges, shut);
        foreach (var gate in LevelScene.Instance.FindAll(Gate))
            gate.Active = shut;
    }

    /// <summary>
    /// Builds the cutscene under the name that Initialize asks for, from the van and starting point
    /// that Wire requires.
    /// </summary>
    [Template(AssetCategory.Tactics, CutsceneName)]
    static Node BuildCutscene() => DriveCutscene.Build(new Drive(Van, VanStart));
}
