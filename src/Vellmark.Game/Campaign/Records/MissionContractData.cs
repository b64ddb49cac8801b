namespace Vellmark.Campaign;

/// <summary>A side job that a client offers along with a mission.</summary>
public sealed class MissionContractData
{
    const int CredFailOnEasy = -2;
    const int BackgroundsPerSeason = 3;

    /// <summary>Reads the columns of a mission's row that end in <paramref name="index"/>.</summary>
    public MissionContractData(string missionId, int index, SheetRow row)
    {
        (MissionId, Index, IsActive) = (missionId, index, row.Text($"name{index}").Length > 0);
        MaxCops = row.Int($"cops{index}");
        Cred = row.Int($"cred{index}");
        CredFail = row.Int($"credfail{index}");
        Item = row.TryGetEnum($"item{index}", out TacticsItems item) ? item : default;
        Reward = row.TryGetEnum($"reward{index}", out MissionRewards reward) ? reward : default;
    }

    public string MissionId { get; }

    /// <summary>From 1, as in <see cref="Contracts"/>.</summary>
    public int Index { get; }

    public int MaxCops { get; }

    /// <summary>An item that the job depends on; while there is one, a cop must be assigned to the job.</summary>
    public TacticsItems Item { get; }

    public MissionRewards Reward { get; }
    public int Cred { get; }
    public int CredFail { get; }
    public bool IsActive { get; }

    public string Name => Text("_NAME");
    public string Job => Text("_JOB");
    public string ShortDescription => Text("_DESCSHORT");
    public string LongDescription => Text("_DESCLONG");
    public string Goal => Text("_GOAL");
    public string GoalShort => Text("_GOALSHORT");
    public string RewardDescription => Text("_REWARD");

    public int StreetCredToSucceed => Cred;
    public int StreetCredToFail => GameManager.State.ByDifficulty(easy: CredFailOnEasy, normal: CredFail, hard: CredFail - 1);

    public Sprite? Portrait => GameAssetBundleManager.Load<Sprite>(AssetCategory.Tactics, $"{MissionId}Contract{Index}");
    public Sprite? Background => GetContractBackground(MissionId);

    public Sprite? GetContractBackground(string missionId) => SeasonOf(missionId) is { } season
        ? GameAssetBundleManager.Load<Sprite>(AssetCategory.TacticsShared, season + ((Index - 1) % BackgroundsPerSeason + 1))
        : null;

    static string? SeasonOf(string missionId) => missionId switch
    {
        "Railways" or "Estate" or "BigRift" or "BookStore" or "Airport" => "Autumn",
        "ConstructionSite" or "Mines" or "Mall" => "AutumnWithSnow",
        "TrailerPark" => "Winter",
        _ => null,
    };

    string Text(string suffix) => TextDatabase.Localize(MissionId + suffix + Index);
}
