/*
 * Checks the data tables in three steps: that the expected ones exist, that every file reads, and
 * that the records have what they refer to. RecordChecks pairs each record check with the tables
 * it depends on, and Check skips those for which Unreadable reports a table. The record checks
 * yield gaps by table and id, which Check turns into faults by searching the table's text for the
 * line. Unchecked works out the same skipped set again, so that the report can say what was left
 * out.
 */
namespace Vellmark.Content;

/// <summary>The data tables read without faults, and every record has the texts, pictures and other records it needs.</summary>
sealed class TablesCheck : IContentCheck
{
    public string Subject => "content/data/GameParametersDatabase.yaml";

    /// <summary>What a record lacks, by its table and its id; a tuning value is found by its key instead.</summary>
    sealed record Gap(string Table, string Id, string Message, bool IsKey = false);

    /// <summary>
    /// These names serve as file names under content/data too. A table that a record check reads
    /// must be listed here, as Unreadable looks at no others and the check would run without it.
    /// </summary>
    static readonly string[] Tables =
    [
        nameof(GameParametersDatabase), nameof(EmployeeDatabase), nameof(InfluencerDatabase), nameof(MissionDatabase),
        nameof(ContractRewardDatabase), nameof(ShopDatabase), nameof(LootDatabase),
    ];

    /// <summary>The records that each check weighs, and the tables that it reads them from or against.</summary>
    static readonly (string What, string[] Reads, Func<IEnumerable<Gap>> Gaps)[] RecordChecks =
    [
        ("the cops", [nameof(GameParametersDatabase), nameof(EmployeeDatabase), nameof(InfluencerDatabase)], Cops),
        ("the missions", [nameof(MissionDatabase), nameof(ContractRewardDatabase)], Missions),
        ("the loot and the shop", [nameof(LootDatabase), nameof(ShopDatabase)], Stock),
        ("the horde's chances", [nameof(GameParametersDatabase)], Chances),
    ];

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        // Keyed by name without the folder, so no two files under data may share a name.
        var files = content.Files("data", "*.yaml").ToDictionary(file => file.Name);
        var broken = Unreadable(files);
        // The records of a table that reads are checked even when another does not, unless they are checked against it.
        return
        [
            .. Tables.Where(table => !files.ContainsKey(table)).Select(table => new ContentFault(PathOf(table), 1, "The table is missing.")),
            .. files.Values.SelectMany(file => ContentChecks.FaultsOf(() => Read(file))),
            .. from check in RecordChecks
               where !check.Reads.Any(broken.Contains)
               from gap in check.Gaps()
               select new ContentFault(PathOf(gap.Table),
                   ContentChecks.LineOf(files[gap.Table], gap.IsKey ? $@"(?m)^{gap.Id}:" : $@"\bid: {gap.Id}\b"), $"{gap.Id}: {gap.Message}"),
        ];
    }

    public string? Unchecked(ContentFolder content)
    {
        var broken = Unreadable(content.Files("data", "*.yaml").ToDictionary(file => file.Name));
        var skipped = RecordChecks.Where(check => check.Reads.Any(broken.Contains)).Select(check => check.What).ToList();
        // With only GameParametersDatabase broken this gives "the cops and the horde's chances,
        // for GameParametersDatabase cannot be read".
        return skipped.Count == 0 ? null : $"{string.Join(" and ", skipped)}, for {string.Join(" and ", broken.Order())} cannot be read";
    }

    /// <summary>The tables that are missing or no YAML at all, whose records are not there to check or to check against.</summary>
    static HashSet<string> Unreadable(Dictionary<string, AssetFile> files) =>
    [
        .. Tables.Where(table => !files.TryGetValue(table, out var file) || IsNoYaml(file)),
    ];

    /// <summary>
    /// The identity function asks for nothing beyond parsing. A ContentException that is not marked
    /// unreadable still counts as readable, so the record checks for that table go ahead.
    /// </summary>
    static bool IsNoYaml(AssetFile file)
    {
        try
        {
            Yaml.Read(file, root => root);
            return false;
        }
        catch (ContentException error)
        {
            return error.IsUnreadable;
        }
    }

    static string PathOf(string table) => $"content/data/{table}.yaml";

    /// <summary>Reads a file as the class it is named after does.</summary>
    static void Read(AssetFile file)
    {
        // The type is known only by its name at run time, hence the generic Read is built by
        // reflection. A file that matches no sheet loader is passed over. What is read is dropped;
        // the call is made for its faults, which FaultsOf collects in Check.
        var type = typeof(DataAssetManager).Assembly.GetTypes().FirstOrDefault(candidate => candidate.Name == file.Name);
        if (type is not null && type.IsAssignableTo(typeof(ISheetDataLoader)))
            typeof(DataAssetManager).GetMethod(nameof(DataAssetManager.Read))!.MakeGenericMethod(type).Call(file);
    }

    /// <summary>
    /// Levels run from 1 to EmployeeMaxLevel, both included. The highest of the three
    /// characteristics stands for all of them, so a cop gets one message even when several are
    /// above the cap.
    /// </summary>
    static IEnumerable<Gap> Cops()
    {
        var tuning = GameParametersDatabase.Instance;
        foreach (var cop in EmployeeDatabase.Instance.Items)
        {
            var gaps = Texts(cop.Id, "_NAME", "_SURNAME").Concat(Picture(AssetCategory.Portraits, cop.Id))
                .Concat(Unless(cop.Level >= 1 && cop.Level <= tuning.EmployeeMaxLevel, "The level is out of range."))
                .Concat(Unless(Math.Max(cop.Strength, Math.Max(cop.Speed, cop.Shooting)) <= tuning.EmployeeMaxCharacteristic,
                    "A characteristic is above the cap."));
            foreach (var message in gaps)
                yield return new(nameof(EmployeeDatabase), cop.Id, message);
        }
        foreach (var set in InfluencerDatabase.Instance.Items)
        {
            // An empty id is taken as no replacement and is not looked up.
            foreach (var id in set.ReplacementIds.Where(id => id.Length > 0 && !EmployeeDatabase.Instance.ContainsId(id)))
                yield return new(nameof(InfluencerDatabase), set.Id, $"There is no cop '{id}'.");
        }
    }

    /// <summary>
    /// Goes through the locations and not the table, so that a location without a record is
    /// noticed. The enum member's name is the record's id.
    /// </summary>
    static IEnumerable<Gap> Missions() =>
        from location in Enum.GetValues<VellmarkMapLocations>()
        where location != VellmarkMapLocations.None
        from message in MissionDatabase.Instance.TryGetValue($"{location}", out var mission) ? GapsOf(mission) : ["The record is missing."]
        select new Gap(nameof(MissionDatabase), $"{location}", message);

    /// <summary>
    /// The second objective and the optional one need texts only when the mission has them: with a
    /// MainObjectiveCount of 1, _OBJECTIVE1 is enough.
    /// </summary>
    static IEnumerable<string> GapsOf(MissionData mission) =>
    [
        .. Texts(mission.Id, "_TITLE", "_LOCATION", "_LOCATIONDESC", "_DESCSHORT", "_DESCLONG", "_OBJECTIVE1"),
        .. mission.MainObjectiveCount == 2 ? Texts(mission.Id, "_OBJECTIVE2") : [],
        .. mission.HasOptionalObjective ? Texts(mission.Id, "_OPTIONAL") : [],
        .. mission.Contracts.SelectMany(GapsOf),
    ];

    /// <summary>
    /// The index is part of every name: for 1 the texts end in _NAME1, _JOB1 and so on, the picture
    /// in Contract1, and the reward's id is the mission's id followed by 1.
    /// </summary>
    static IEnumerable<string> GapsOf(MissionContractData contract)
    {
        var (id, n) = (contract.MissionId, contract.Index);
        return Texts(id, $"_NAME{n}", $"_JOB{n}", $"_DESCSHORT{n}", $"_DESCLONG{n}", $"_GOAL{n}")
            .Concat(Picture(AssetCategory.Tactics, $"{id}Contract{n}"))
            .Concat(Unless(ContractRewardDatabase.Instance.ContainsId(id + n), $"Contract {n} has no reward."))
            .Concat(Unless(contract.Item == TacticsItems.None || contract.MaxCops > 0,
                $"Contract {n} has an item but no cop to carry it."));
    }

    /// <summary>
    /// The shop rule concerns the table's length: if LastDay were 10, 12 records would be the
    /// fewest to pass. A gap needs an id to find its line, so this one is given to the first shop's
    /// record.
    /// </summary>
    static IEnumerable<Gap> Stock() => LootDatabase.Instance.Items
        .SelectMany(loot => Texts(loot.Id, "_NAME").Concat(Picture(AssetCategory.Loots, loot.Id))
            .Select(message => new Gap(nameof(LootDatabase), loot.Id, message)))
        .Concat(Unless(ShopDatabase.Instance.Items.Length >= VellmarkMapLocationsExtensions.LastDay + 2, "Not every day has a delivery.")
            .Select(message => new Gap(nameof(ShopDatabase), ShopDatabase.IntialShopId, message)));

    /// <summary>The horde's pickups are drawn by these weights, kind by kind: none below 0, and not all 0.</summary>
    static IEnumerable<Gap> Chances()
    {
        // Each inner array is one kind, judged by itself, so a new weight has to be added to the
        // right one. The property's name doubles as the key that must start a line in the table's
        // file.
        var tuning = GameParametersDatabase.Instance;
        (string Key, int Weight)[][] kinds =
        [
            [
                (nameof(tuning.HordeGlockChance), tuning.HordeGlockChance), (nameof(tuning.HordeRevolverChance), tuning.HordeRevolverChance),
                (nameof(tuning.HordeRifleChance), tuning.HordeRifleChance), (nameof(tuning.HordeShotgunChance), tuning.HordeShotgunChance),
            ],
            [
                (nameof(tuning.HordeBodyArmorChance), tuning.HordeBodyArmorChance), (nameof(tuning.HordeHelmetChance), tuning.HordeHelmetChance),
                (nameof(tuning.HordeGrenadeChance), tuning.HordeGrenadeChance), (nameof(tuning.HordeTaserChance), tuning.HordeTaserChance),
                (nameof(tuning.HordeBigMedkitChance), tuning.HordeBigMedkitChance),
                (nameof(tuning.HordeSmallMedkitChance), tuning.HordeSmallMedkitChance),
            ],
        ];
        foreach (var kind in kinds)
        {
            foreach (var (key, _) in kind.Where(chance => chance.Weight < 0))
                yield return new(nameof(GameParametersDatabase), key, "A chance must not be below 0.", IsKey: true);
            // Weights of -1, 0, 0, 0 give two faults, one for the negative value and one for the
            // lack of a positive; -1, 5, 0, 0 give only the first. The second fault is placed at
            // the first key of the kind.
            if (kind.All(chance => chance.Weight <= 0))
                yield return new(nameof(GameParametersDatabase), kind[0].Key, "The horde needs a chance above 0 among " +
                    string.Join(", ", kind.Select(chance => chance.Key)) + ".", IsKey: true);
        }
    }

    /// <summary>
    /// Each suffix is tested separately, so every missing text gets its own message.
    /// </summary>
    static IEnumerable<string> Texts(string id, params string[] suffixes) =>
        suffixes.SelectMany(suffix => Unless(TextDatabase.HasLocalization(id + suffix), $"There is no text '{id}{suffix}'."));

    static IEnumerable<string> Picture(AssetCategory category, string name) =>
        Unless(GameAssetBundleManager.Load<Sprite>(category, name) is not null, $"There is no {category} picture '{name}'.");

    /// <summary>
    /// Returns no message or one, which lets the rules be chained with Concat. The message is put
    /// together even when the rule holds, so it must not rely on the rule being broken.
    /// </summary>
    static IEnumerable<string> Unless(bool sound, string message) => sound ? [] : [message];
}
