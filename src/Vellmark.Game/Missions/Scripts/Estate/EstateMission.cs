namespace Vellmark.Missions;

/// <summary>Take both the accounts and the steward, on grounds that two gangs are fighting over.</summary>
public sealed partial class EstateMission : BaseTacticsMissionWithState<EstateMissionState>, ILevelPart
{
    const string DocumentIds = "DOCUMENTS1";
    const string ReporterId = "Contract4";
    const string ClueLootId = "Some loot";
    const int RivalGroup = 100;
    const string Contract1EvidenceLootId = "LOOT_EVIDENCE", HarmonicaLootId = "LOOT_HARMONICA";

    static readonly (int X, int Y) ForemanCell = (85, 75);

    static readonly Dictionary<string, ObjectiveTypes> ContractFinds = new()
    {
        [Contract1EvidenceLootId] = ObjectiveTypes.Contract1,
        [HarmonicaLootId] = ObjectiveTypes.Contract3,
        ["Estate_Contract5Loot"] = ObjectiveTypes.Contract5,
    };

    Civilian? constructionHostage;
    Hostage? contract4Hostage;

    public override VellmarkMapLocations Location => VellmarkMapLocations.Estate;

    protected override bool CaughtLeaderIsWin => false;

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        LoadCutscene<TacticsCutscene>(GangCutsceneName, loaded => reinforcementCutscene = loaded);
        LoadCutscene<TacticsCutscene>(RivalsCutsceneName, loaded => reinforcementCutscene2 = loaded);
        if (Tactics.HasAcceptedContract(Contracts.Contract2))
            constructionHostage = Battleground.Civilians.Find(civilian => (civilian.GridX, civilian.GridY) == ForemanCell);
        if (constructionHostage is not null)
            HostageCutscene.Initialize(battle, constructionHostage);
        contract4Hostage = Battleground.Hostages.Find(hostage => hostage.Id == ReporterId);
        for (var group = 0; group < RivalGroup; group++)
            EnemyPhase.MakeGroupsOpponets(RivalGroup, group);
        Boat.Initialize(battle);
        GiveContractItem(Contracts.Contract1, TacticsItems.Key);
    }

    public override void OnGameStart() => DoZoomOutTutorial();

    /// <summary>The lesson on zooming out, which this wide estate is the first to need.</summary>
    static Wait DoZoomOutTutorial() => Teach(Lessons.ZoomTutorial, seen => seen.ZoomTutorial = true, done =>
    {
        if (InputManager.UsingGamepad)
            TutorialWithPictureWindow.ShowSingle("Tutorial_ZoomOutController", "Tutorial_ZoomOutController", done);
        else
            TutorialWithIconWindow.ShowSingle(null, "Tutorial_ZoomOutMobile", "Zoomout", done);
    });

    public override bool OnLootCollected(TacticsLootable loot)
    {
        if (ContractFinds.TryGetValue(loot.Data.Id, out var contract))
        {
            MarkObjectiveSuccessful(contract);
            return false;
        }
        // Only the safe itself holds the documents back: the searches of plain valuables have no id at all, and an empty id
        // lies inside any other, so asking whether the documents' id contains it would hand out none of them.
        if (loot.Data.Id != DocumentIds)
            return true;
        State.GotDocuments = true;
        Achieve(ObjectiveTypes.Main1);
        return false;
    }

    public override void OnCivilianUncovered(Civilian civilian)
    {
        if (State.OpenedFirstClue)
            return;
        State.OpenedFirstClue = true;
        MarkObjectiveSuccessful(ObjectiveTypes.Contract1);
        // Looked up like every other note, so that it is not the one line left in English in another language.
        ShortNotesPanel.ScheduleNote(TextDatabase.Localize("Estate_FoundLoot"));
        Phases.PlayerPhase.CollectedLoot.Add(ClueLootId);
    }

    protected override void OnAlarm(Enemy enemy, Action callback) => DoAlarmMessage(callback);

    /// <summary>Dispatch hears of the first alarm; later ones go straight on.</summary>
    void DoAlarmMessage(Action callback) => DispatchOnce(ref State.AlarmMessageShown, GeneralAlarmMessage, callback);

    /// <remarks>What the squad achieves in the moment the base rules end the mission still counts.</remarks>
    protected override void OnCheckMissionState()
    {
        base.OnCheckMissionState();
        if (Phases.TurnNumber + WarningTurns == CutsceneTurn)
            DispatchOnce(ref State.ReinforcementWarningShown, "Estate_DispatchMessage1");

        if (!State.GotEstateLeader && EnemyPhase.Leader is { } leader)
        {
            if (leader.IsDead)
            {
                EndTheGame(false);
                return;
            }
            var mustBeCarriedOut = GameManager.State.Difficulty == GameDifficulties.Hard;
            if (mustBeCarriedOut ? leader.IsInSafeZone : leader.IsArrested)
            {
                State.GotEstateLeader = true;
                Achieve(ObjectiveTypes.Main2);
            }
        }
        CheckTheContracts();
    }

    void CheckTheContracts()
    {
        State.PickedUpHostage |= constructionHostage is { IsBeingCarried: true };
        JudgeRescue(constructionHostage, ObjectiveTypes.Contract2);
        if (contract4Hostage is { IsSaved: true })
            MarkObjectiveSuccessful(ObjectiveTypes.Contract4);
    }

    void Achieve(ObjectiveTypes objective)
    {
        MarkObjectiveSuccessful(objective);
        UpdateMissionSuccess();
    }

    void UpdateMissionSuccess()
    {
        if (State is { GotDocuments: true, GotEstateLeader: true })
            EndTheGame(true);
    }
}
