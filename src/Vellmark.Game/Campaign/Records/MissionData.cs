namespace Vellmark.Campaign;

/// <summary>What a mission asks of the squad. Its texts go by its id and a suffix.</summary>
public sealed class MissionData : BaseData
{
    public const int MaxContracts = 5;

    const string BoldFont = "<font=\"BodyBold\">";
    const string ShadowedBoldFont = "<font=\"BodyBold\" material=\"BodyBold Shadow\">";

    public VellmarkMapLocations Location;

    /// <summary>The most cops it takes, contracts included.</summary>
    public int MaxCops;

    public List<MissionContractData> Contracts = [];
    public int MainObjectiveCount;
    public bool HasOptionalObjective;

    public string Title => Text("_TITLE");
    public string LocationText => Text("_LOCATION");
    public string LocationDescriptionText => WithKidnappedCop(Text("_LOCATIONDESC"), BoldFont);
    public string ShortDescription => Text("_DESCSHORT");
    public string LongDescription => WithKidnappedCop(Text("_DESCLONG"), BoldFont);
    public string Objective1 => Text("_OBJECTIVE1");
    public string Objective2 => WithKidnappedCop(Text(HasHarderObjective ? "_OBJECTIVE2_HARD" : "_OBJECTIVE2"), ShadowedBoldFont);
    public string Optional => Text("_OPTIONAL");

    /// <summary>The cop this mission goes after, if any.</summary>
    public Employee? KidnappedCop => GameManager.StateOrNull?.Employees.KidnappedFor(Location);

    public Sprite? Map => GameAssetBundleManager.Load<Sprite>(AssetCategory.Tactics, Id + "_MAP");

    bool HasHarderObjective =>
        GameManager.StateOrNull?.Difficulty == GameDifficulties.Hard && TextDatabase.HasLocalization(Id + "_OBJECTIVE2_HARD");

    protected override void LoadFromJson(SheetRow row)
    {
        Location = Enum.Parse<VellmarkMapLocations>(Id);
        MaxCops = row.Int("max_cops");
        MainObjectiveCount = row.Text("objective2").Length > 0 ? 2 : 1;
        HasOptionalObjective = row.Text("optional").Length > 0;
        Contracts = [.. Enumerable.Range(1, MaxContracts).Select(index => new MissionContractData(Id, index, row))
            .TakeWhile(each => each.IsActive)];
    }

    string Text(string suffix) => TextDatabase.Localize(Id + suffix);

    // Without a kidnapped cop, as in a test start, the player still must not read a bare placeholder.
    string WithKidnappedCop(string text, string font) =>
        text.Replace("{0}", KidnappedCop is { } cop ? $"{font}{cop.FullName}</font>" : TextDatabase.Localize("UnnamedKidnappedCop"));
}
