namespace Vellmark.Campaign;

/// <summary>The squad: who is hired, who is held by kidnappers, and who is gone for good.</summary>
public sealed partial class EmployeeCollection
{
    public const int MinCops = 1;
    public const int MaxCops = 10;

    const int MinCopsAfterEstate = 3;

    static readonly (VellmarkMapLocations Mission, EmployeePresets Preset)[] Reinforcements =
    [
        (VellmarkMapLocations.Estate, EmployeePresets.AfterEstate),
        (VellmarkMapLocations.Mines, EmployeePresets.AfterMines),
        (VellmarkMapLocations.Mall, EmployeePresets.AfterMall),
    ];

    /// <summary>The hired cops, in hiring order.</summary>
    public List<Employee> Employees { get; set; } = [];

    public List<string> DeadEmployeesIds { get; set; } = [];
    public List<string> LeftEmployeesIds { get; set; } = [];
    public List<Employee> KidnappedEmployees { get; set; } = [];

    public int Count => Employees.Count;
    public Employee? BestCop => Employees.MaxBy(cop => cop.Stats.XP);

    IEnumerable<Employee> Living => Employees.Concat(KidnappedEmployees);

    public Employee this[int index] => Employees[index];

    /// <summary>A hired or kidnapped cop.</summary>
    public Employee? this[string id] => Living.LastOrDefault(cop => cop.Id == id);

    /// <summary>Whether the cop is or ever was in the squad.</summary>
    public bool Contains(string id) => this[id] is not null || DeadEmployeesIds.Contains(id) || LeftEmployeesIds.Contains(id);

    public Employee? GetFirstInjured() => Employees.Find(cop => cop.Injured);

    public void OnDeserialization()
    {
        foreach (var cop in Living)
            cop.OnDeserialization();
    }

    public void InitializeNewGame()
    {
        var founders = EmployeeDatabase.Instance.Items.Where(cop => cop.Preset is EmployeePresets.Tutorial or EmployeePresets.Initial);
        foreach (var template in founders.Take(MaxCops))
            HireCop(template.Id);
    }

    /// <returns>The new cop; nothing, and nobody hired, for an id that names no cop.</returns>
    public Employee? HireCop(string? id)
    {
        if (!EmployeeDatabase.Instance.ContainsId(id))
            return null;
        Employees.Add(new Employee(id!));
        return Employees[^1];
    }

    /// <summary>Folds a mission's cops back into the squad: those who stayed home have rested, those who went are tired.</summary>
    public void BringInTacticsCops(IReadOnlyList<Employee> tacticsCops)
    {
        foreach (var rested in Employees.Where(cop => !tacticsCops.Any(cop.Equals)))
            rested.Stats.IsTired = rested.Injured = false;

        foreach (var cop in tacticsCops)
        {
            if (cop.IsInSafeZone)
                cop.Items.MoveAllBasicItemsToAnother(GameManager.State.Inventory.Items);
            if (GameManager.State.Day >= 1)
                cop.Tire();
            cop.IsInSafeZone = false;
            if (Employees.IndexOf(cop) is >= 0 and var place)
                Employees[place] = cop;
        }
        Dismiss(cop => cop.IsDead, DeadEmployeesIds);
    }

    public Employee MakeRandomCopLeave()
    {
        var cop = Employees.PopRandomItem()!;
        LeftEmployeesIds.Add(cop.Id);
        return cop;
    }

    public void LetTheCopsLeave() => Dismiss(cop => cop.WantsToLeave, LeftEmployeesIds);

    /// <summary>Who could be hired now.</summary>
    /// <remarks>A template is left out when the cop who would serve in its place is or was in the squad, so that a
    /// guest cop is never hired a second time under another template.</remarks>
    public List<EmployeeData> GetNewCops() =>
    [
        .. Reinforcements.Where(wave => GameManager.State.CompletedMissions.Contains(wave.Mission)).Select(wave => wave.Preset)
            .Prepend(EmployeePresets.Replacement)
            .SelectMany(EmployeeDatabase.Instance.GetCopsForPreset)
            .Where(template => !Contains(InfluencerDatabase.GetReplacementId(template.Id))),
    ];

    /// <summary>The day's comings and goings: good street cred fills the squad, very bad street cred thins it.</summary>
    public void DoCopManagement(List<Employee> copsToLeave, List<Employee> copsToJoin)
    {
        var campaign = GameManager.State;
        var tuning = GameParametersDatabase.Instance;
        var pool = GetNewCops();
        if (campaign.StreetCred > 0)
        {
            HireUpTo(KidnappedEmployees.Count > 0 ? MaxCops - 1 : MaxCops);
        }
        else if (campaign.StreetCred <= -tuning.StreetCredQuitThreshold02)
        {
            for (var i = 0; i < tuning.StreetCredQuitNumberOfCops01 && Count > MinCops; i++)
                copsToLeave.Add(MakeRandomCopLeave());
        }
        if (campaign.CompletedMissions is [.., VellmarkMapLocations.Estate])
            HireUpTo(MinCopsAfterEstate);

        void HireUpTo(int target)
        {
            while (Count < target && pool.Count > 0)
                copsToJoin.AddIfNotNull(HireCop(pool.PopRandomItem()?.Id));
        }
    }

    /// <summary>Logs every hired cop who is also somewhere else; it repairs nothing.</summary>
    public void CheckForDuplicateCops()
    {
        foreach (var cop in Employees)
        {
            if (Employees.Count(cop.Equals) > 1)
                Log.Error("Duplicate cop found: " + cop.FullName);
            if (KidnappedEmployees.Contains(cop))
                Log.Error("Duplicate cop found in the kidnapped list: " + cop.FullName);
            if (DeadEmployeesIds.Contains(cop.Id))
                Log.Error("Duplicate cop found in the dead list: " + cop.FullName);
            if (LeftEmployeesIds.Contains(cop.Id))
                Log.Error("Duplicate cop found in the leave list: " + cop.FullName);
        }
    }

    void Dismiss(Predicate<Employee> goes, List<string> record)
    {
        record.AddRange(Employees.FindAll(goes).Select(cop => cop.Id));
        Employees.RemoveAll(goes);
    }
}
