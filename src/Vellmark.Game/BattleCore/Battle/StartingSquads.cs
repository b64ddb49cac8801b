using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.BattleCore;

/// <summary>The squads of battles that no briefing led to: the first mission, a level opened directly, and horde mode.</summary>
public static class StartingSquads
{
    public const string BackupId = "COP0027";
    public const int HordeCandidates = 26;

    const int HordeLevel = 6;
    const int BackupLevel = 10;
    const int BackupCharacteristics = 3;

    public static IReadOnlyList<string> FirstMissionIds { get; } = ["COP0001", "COP0002", "COP0003"];
    public static IReadOnlyList<string> DemoIds { get; } = ["COP0021", "COP0022", "COP0023", "COP0017", "COP0018", "COP0019"];

    static TacticsState Mission => GameManager.State.Tactics;

    /// <summary>Starts a new campaign, at the difficulty chosen in the menu, with its first mission.</summary>
    public static void BeginCampaign()
    {
        GameSettings.Current.Tutorial.ResetTutorials();
        var difficulty = GameLevelManager.NextGameDifficulty;
        GameLevelManager.NextGameDifficulty = GameDifficulties.Easy;
        GameManager.GameOver();
        GameManager.NewGame(difficulty);
        GameManager.State.IsPractice = GameLevelManager.IsTestStart;
        Mission.InitializeMission(VellmarkMapLocations.Bank, false);
        foreach (var id in FirstMissionIds.Select(InfluencerDatabase.GetReplacementId))
            Mission.AddCop(GameManager.State.Employees.Employees.First(cop => cop.Id == id), Contracts.Default);
        Mission.StartMission();
    }

    /// <summary>Takes every contract, with six heavily and randomly equipped cops.</summary>
    /// <param name="isLocationsScene">False for a level that only borrows the location's rules: it gets none of its objectives.</param>
    public static void BeginTest(VellmarkMapLocations location, bool isLocationsScene = true)
    {
        // Easy unless the command line chose otherwise: a new game hands its choice to the first mission, which puts Easy back.
        if (!GameManager.GameInitialized)
            GameManager.NewGame(GameLevelManager.NextGameDifficulty);
        InitializeTestCops(location, isLocationsScene);
    }

    static void InitializeTestCops(VellmarkMapLocations location, bool isLocationsScene)
    {
        GameManager.State.IsPractice = true;
        Mission.InitializeWithAllContracts(location);
        if (!isLocationsScene)
            Mission.Objectives.Clear();
        foreach (var cop in DemoIds.Select(id => new Employee(id)))
        {
            AddTestEquipment(cop.Items);
            Mission.AddCop(cop, Contracts.Default);
        }
        Mission.StartMission();
    }

    /// <summary>Draws seasoned cops with only a knife, no two of the same age and gender.</summary>
    public static void BeginHorde(VellmarkMapLocations location)
    {
        GameManager.NewGame(GameDifficulties.Hard);
        (Mission.Location, Mission.IsHordeMode) = (location, true);
        InitializeHordeCops();
    }

    static void InitializeHordeCops()
    {
        List<string> candidates = [.. EmployeeDatabase.Instance.Items.Take(HordeCandidates).Select(data => data.Id)];
        while (Mission.Cops.Count < GameParametersDatabase.Instance.HordeCops && candidates.PopRandomItem() is { } id)
        {
            var cop = new Employee(id);
            if (AlreadyHaveThisTypeOfCop(cop))
                continue;
            Train(cop.Stats);
            cop.Items = [new(Knife)];
            Mission.AddCop(cop, Contracts.Default);
        }
    }

    /// <summary>The squad already has a cop of that age and gender.</summary>
    static bool AlreadyHaveThisTypeOfCop(Employee cop) =>
        Mission.Cops.Exists(other => (other.Age, other.Gender) == (cop.Age, cop.Gender));

    /// <summary>The veteran who comes to the aid of a squad that has held out against the horde for long.</summary>
    public static Employee CreateBackup()
    {
        var cop = new Employee(BackupId) { Items = [] };
        cop.Stats.Skills = TacticsSkillsExtensions.SkillsList();
        cop.Stats.XP = UnitStats.GetXPForLevel(BackupLevel);
        cop.Stats.Strength = cop.Stats.Shooting = cop.Stats.Speed = BackupCharacteristics;
        cop.Items.AddRange([Rifle, .. Enumerable.Repeat(RifleBullet, 5), Glock, GlockClip, GlockClip]);
        cop.Items.AddRange([Helmet, BodyArmor, Taser, Baton, StunGrenade, MedKitBig]);
        return cop;
    }

    static void AddTestEquipment(List<TacticsItem> items)
    {
        items.AddRange([Knife, Taser, .. new[] { StunGrenade, BodyArmor, Helmet }.Where(_ => Toss()), MedKitSmall, MedKitBig]);
        AddGun(Toss() ? new(Revolver) : new(Glock) { Attachment = Silencer }, ammunition: 2);
        AddGun(Toss() ? new(Rifle) { Attachment = RifleScope } : new(Shotgun), ammunition: 3);

        static bool Toss() => Rng.Rules.Value < 0.5f;

        void AddGun(TacticsItem gun, int ammunition)
        {
            items.Add(gun);
            items.AddRange(Enumerable.Repeat(gun.Item.GetAmmunitionItem(), ammunition));
        }
    }

    /// <summary>One random characteristic point and one random perk for each level gained.</summary>
    static void Train(UnitStats stats)
    {
        var perks = TacticsSkillsExtensions.SkillsList();
        stats.Skills.Clear();
        for (var level = 1; level < HordeLevel; level++)
        {
            var draw = Rng.Rules.Value;
            stats[draw < 0.3333f ? Characteristics.Shooting : draw < 0.66666f ? Characteristics.Speed : Characteristics.Strength]++;
            stats.Skills.Add(perks.PopRandomItem());
        }
        stats.XP = UnitStats.GetXPForLevel(HordeLevel);
    }
}
