using System.Xml.Serialization;

namespace Vellmark.Persistence;

/// <summary>The current mission, from its briefing to its results. Its members, by name and in this order, are saved.</summary>
public sealed class TacticsState
{
    public const int MaxSaveSlots = GameProgressFileHeader.MaxTacticsSlots;

    const int BaseSavePoints = 3;

    public VellmarkMapLocations Location { get; set; }
    public bool IsHordeMode { get; set; }

    /// <summary>The location's name, which is also that of its scene and its mission record.</summary>
    public string Id { get; set; } = null!;

    /// <summary>The mission clock, in seconds.</summary>
    public float Time { get; set; }

    public List<Employee> Cops { get; set; } = [];

    /// <summary>For each cop, the contract it was sent for.</summary>
    public List<Contracts> CopGroups { get; set; } = [];

    /// <summary>For each cop, its place among those of its group.</summary>
    public List<int> CopSlots { get; set; } = [];

    public List<ObjectiveState> Objectives { get; set; } = [];
    public int CiviliansKilled { get; set; }

    /// <summary>The battle's results have been written back.</summary>
    public bool IsFinished { get; set; }

    public bool MissionSuccessful { get; set; }
    public List<string> CollectedLoot { get; set; } = [];
    public List<TacticsItems> CollectedItems { get; set; } = [];
    public int SavePoints { get; set; }

    /// <summary>A snapshot of the first mission to try again from.</summary>
    [XmlIgnore]
    public TacticsSaveState? SecretSave { get; set; }

    /// <summary>The money and street cred that were promised before the mission.</summary>
    public int MoneyReward { get; set; }

    public int StreetCred { get; set; }
    public bool KilledTheLookoutGuyWithoutReason { get; set; }

    public bool HasSniper =>
        Location is not (VellmarkMapLocations.FinalMission or VellmarkMapLocations.Railways or VellmarkMapLocations.Mines);

    /// <param name="comesFromShop">Keeps the squad, the contracts and what was promised.</param>
    public void Clear(bool comesFromShop = false)
    {
        (IsHordeMode, Location, Time, Id) = (false, VellmarkMapLocations.None, 0, "");
        if (comesFromShop)
            return;
        RemoveAllCops();
        Objectives.Clear();
        CollectedLoot.Clear();
        CollectedItems.Clear();
        IsFinished = MissionSuccessful = KilledTheLookoutGuyWithoutReason = false;
        CiviliansKilled = SavePoints = MoneyReward = StreetCred = 0;
        SecretSave = null;
    }

    public void InitializeMission(VellmarkMapLocations location, bool comesFromShop = false)
    {
        Clear(comesFromShop);
        (Location, Id) = (location, location.ToString());
        var mission = MissionDatabase.Instance[location];
        AddObjective(ObjectiveTypes.Main1);
        if (mission.MainObjectiveCount == 2)
            AddObjective(ObjectiveTypes.Main2);
        if (mission.HasOptionalObjective)
            AddObjective(ObjectiveTypes.Optional);
    }

    public void InitializeWithAllContracts(VellmarkMapLocations location)
    {
        InitializeMission(location);
        foreach (var contract in MissionDatabase.Instance[location].Contracts)
            AddContract((Contracts)contract.Index);
    }

    public void AddContract(Contracts contract) => AddObjective(contract.GetObjective());

    public void RemoveContract(Contracts contract) => Objectives.PopItem(objective => objective.Contract == contract);

    public bool HasAcceptedContract(Contracts contract) =>
        contract == Contracts.Default || Objectives.Exists(objective => objective.Contract == contract);

    public void AddCop(Employee cop, Contracts group = Contracts.Default)
    {
        RemoveCops(cop);
        Cops.Add(cop);
        CopGroups.Add(group);
        NumberSlots();
    }

    public void RemoveCops(Employee cop)
    {
        var index = Cops.IndexOf(cop);
        if (index < 0)
            return;
        Cops.RemoveAt(index);
        CopGroups.RemoveAt(index);
        NumberSlots();
    }

    public void RemoveAllCops()
    {
        Cops.Clear();
        CopGroups.Clear();
        CopSlots.Clear();
    }

    public void StartMission()
    {
        Time = 0;
        GameSaveManager.GameSave.ClearTacticsSlots();
        var contracts = Objectives.Count(objective => objective.IsContract);
        var granted = GameManager.State.SavePoints + BaseSavePoints;
        SavePoints = GameManager.State.ByDifficulty(easy: -1, normal: granted + 2 * contracts, hard: granted + contracts);
    }

    public void RestartMission()
    {
        IsFinished = MissionSuccessful = false;
        StartMission();
    }

    public TacticsSaveState AddNewSaveSlot()
    {
        if (!GameManager.State.HasUnlimitedSavePoints)
            SavePoints--;
        return new TacticsSaveState { TimeTicks = DateTime.UtcNow.ToFileTimeUtc() };
    }

    /// <summary>Carries the results into the campaign and clears the mission.</summary>
    public void FinishTheMission()
    {
        var campaign = GameManager.State;
        var isTutorial = Location == VellmarkMapLocations.Bank;
        foreach (var cop in isTutorial ? Cops : [])
        {
            cop.Items.Clear();
            cop.Injured = false;
        }
        campaign.Employees.BringInTacticsCops(Cops);
        campaign.CompleteAMission(Location);
        campaign.Inventory.Items.AddRange(CollectedItems);
        if (campaign.Difficulty != GameDifficulties.Easy && !isTutorial)
            campaign.SavePoints = SavePoints;
        campaign.Stats.OnMissionFinished();
        Clear();
    }

    public void OnDeserialization() => Cops.ForEach(cop => cop.OnDeserialization());

    // Once each: the briefing that reopens after the shop sets the mission up again over the objectives it kept.
    void AddObjective(ObjectiveTypes kind)
    {
        if (!Objectives.Exists(objective => objective.Objective == kind))
            Objectives.Add(new ObjectiveState { Id = Id, Objective = kind });
    }

    void NumberSlots() => CopSlots = [.. CopGroups.Select((group, index) => CopGroups.Take(index).GetItemCount(group))];
}
