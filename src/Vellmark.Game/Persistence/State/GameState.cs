using System.Xml.Serialization;

namespace Vellmark.Persistence;

/// <summary>The whole campaign. Its members, by name and in this order, are the save file's elements.</summary>
public sealed class GameState
{
    public int ProgressPointIndex { get; set; }
    public int Money { get; set; }
    public int StreetCred { get; set; }

    /// <summary>What the last money share will add to the next street-cred tally.</summary>
    public int MoneyShareStreetCredChange { get; set; }

    public int DovrinPoints { get; set; }
    public int SavePoints { get; set; }
    public bool UnlimitedSavePointsEnabled { get; set; }
    public Inventory Inventory { get; set; } = new();

    /// <summary>The ids of the seized loot that has not been sold.</summary>
    public List<string> Loot { get; set; } = [];

    public EmployeeCollection Employees { get; set; } = new();
    public Sniper Sniper { get; set; } = new();
    public TacticsState Tactics { get; set; } = new();
    public List<VellmarkMapLocations> CompletedMissions { get; set; } = [];
    public int Day { get; set; }
    public GameDifficulties Difficulty { get; set; }
    public GameMessages Messasge { get; set; } = new();
    public Shop Shop { get; set; } = new();
    public GameplayStats Stats { get; set; } = new();
    public string? InfluencerId { get; set; }

    public bool HasUnlimitedSavePoints => true;

    /// <summary>A test start or horde mode. Its saves stay in memory, so that it never writes over the player's campaign.</summary>
    [XmlIgnore]
    public bool IsPractice { get => field || Tactics.IsHordeMode; set; }

    /// <summary>
    /// The elements that every saved campaign holds, as paths from its root such as "Tactics/Location": each stored member but a
    /// text, which is left out while it is null, and the same of each record among them. A list's items are not among them.
    /// </summary>
    public static IReadOnlyCollection<string> SavedElements { get; } = [.. SavedMembers(typeof(GameState), "")];

    static IEnumerable<string> SavedMembers(Type record, string path) =>
        from member in record.GetProperties()
        where member.SetMethod is { IsPublic: true } && member.PropertyType != typeof(string)
            && !member.IsDefined(typeof(XmlIgnoreAttribute), inherit: true)
        let element = path + member.Name
        from saved in IsRecord(member.PropertyType) ? SavedMembers(member.PropertyType, element + "/").Prepend(element) : [element]
        select saved;

    // The game's own classes; a list, however made, holds items that are looked at one by one once read.
    static bool IsRecord(Type type) =>
        type.IsClass && type.Assembly == typeof(GameState).Assembly && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public void InitilizeNewGame(GameDifficulties difficulty)
    {
        InfluencerId = InfluencerDatabase.InfluencerId;
        Difficulty = difficulty;
        DovrinPoints = ByDifficulty(Tuning.InitialDovrinPointsAssistedMode, Tuning.InitialDovrinPoints, Tuning.InitialDovrinPointsHardMode);
        StreetCred = ByDifficulty(Tuning.InitialStreetCredAssistedMode, Tuning.InitialStreetCred, Tuning.InitialStreetCredHardMode);
        Employees.InitializeNewGame();
    }

    public void GiveInitialMoeny() =>
        Money = ByDifficulty(Tuning.InitialMoneyInBankAssistedMode, Tuning.InitialMoneyInBank, Tuning.InitialMoneyInBankHardMode);

    public T ByDifficulty<T>(T easy, T normal, T hard) => Difficulty switch
    {
        GameDifficulties.Easy => easy,
        GameDifficulties.Normal => normal,
        GameDifficulties.Hard => hard,
        _ => throw new ArgumentException("Invalid difficulty: " + Difficulty),
    };

    /// <summary>Records a finished mission, and moves the calendar and the shop on.</summary>
    public void CompleteAMission(VellmarkMapLocations location)
    {
        CompletedMissions.Add(location);
        if (VellmarkMapLocationsExtensions.GetAvailableLocations(CompletedMissions) is [var next, ..])
            Day = next.GetCalendarDay();
        if (Day == 1)
            Inventory.InitializeDayOne(Difficulty);
        Shop.InitializeForDay(Day, Difficulty);
    }

    public void EarnMoney(int amount) => Money += amount;

    public void SpendMoney(int amount) => Money -= amount;

    public void AddDovrinPoints(int amount) => DovrinPoints += amount;

    /// <summary>Completes a state that was just read from the save file.</summary>
    public void OnDeserialization()
    {
        InfluencerDatabase.InfluencerId = InfluencerId;
        Employees.OnDeserialization();
        Tactics.OnDeserialization();
    }

    /// <summary>The file has no checksum, so damage can leave a readable document that names things the game does not have.</summary>
    public bool IsPlayable() =>
        Employees is not null && Tactics is not null && Inventory is not null && Shop is not null
        && Sniper is not null && Messasge is not null && Stats is not null
        && Day is >= 0 and <= VellmarkMapLocationsExtensions.LastDay
        && (string.IsNullOrEmpty(Tactics.Id) || Tactics.Id == Tactics.Location.ToString())
        && Tactics.CopGroups.Count == Tactics.Cops.Count && Tactics.CopSlots.Count == Tactics.Cops.Count
        && Tactics.Objectives.All(objective =>
            objective is not null && (string.IsNullOrEmpty(objective.Id) || MissionDatabase.Instance.ContainsId(objective.Id)))
        && Employees.Employees.Concat(Employees.KidnappedEmployees).Concat(Tactics.Cops)
            .All(cop => cop?.Stats is not null && EmployeeDatabase.Instance.ContainsId(cop.Id));
}
