using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmark.Playtest;

/// <summary>How one run went.</summary>
/// <param name="Result">"won", "lost", "ended", "stalled" or "crashed".</param>
/// <param name="Hash">Of the final state: the same seed must give the same one.</param>
public sealed record RunReport(string Level, int Seed, string Result, int Turns, long Frames, int Errors, string Hash)
{
    public const string English = "en";

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public MonkeyTally? Monkey { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SquadTally? Squad { get; init; }

    /// <summary>The achievements that the run earned, by name; none if it earned none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<string>? Achievements { get; init; }

    /// <summary>What went wrong, for a person to read.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> Problems { get; private init; } = [];

    [JsonIgnore]
    public bool IsClean => Problems.Count == 0;

    /// <summary>
    /// Starts a game in a data folder of its own, lets <paramref name="play"/> have it, and reports on it however that ends.
    /// </summary>
    /// <param name="play">Answers the result.</param>
    /// <param name="language">The code of the language that the player's system is set to.</param>
    /// <param name="campaign">Answers the campaign to hash, if the game will no longer have it by the end.</param>
    public static RunReport Of(
        string level, int seed, Func<Host, World> start, Func<Driver, string> play, Album? album = null, string language = English,
        Func<GameState?>? campaign = null)
    {
        var host = album?.CreateHost(language) ?? new Host { SystemLanguage = language };
        var problems = new List<string>();
        RunReport report;
        using (var world = start(host))
        {
            string result;
            try
            {
                result = play(new Driver(world) { Album = album });
            }
            catch (Exception error)
            {
                result = error is StalledException ? "stalled" : "crashed";
                problems.Add(error is StalledException ? $"{error.Message} {DescribeScreen()}" : error.ToString());
                album?.Take($"{level}-{seed}-{result}");
            }
            problems.InsertRange(0, World.Current.Log.Errors.Select(entry => entry.ToString()).Distinct().Take(3));
            problems.AddRange(MissingContent());
            var turns = Battle.InstanceOrNull is { Initialized: true } battle ? battle.PhaseController.TurnNumber : 0;
            var hash = HashState(campaign?.Invoke() ?? GameManager.StateOrNull);
            report = new RunReport(level, seed, result, turns, Time.Frame, World.Current.Log.ErrorCount, hash)
            {
                Problems = problems,
                Achievements = Earned() is [_, ..] earned ? earned : null,
            };
        }
        if (Directory.Exists(host.DataDirectory))
            Directory.Delete(host.DataDirectory, recursive: true);
        return report;
    }

    static List<string> Earned() =>
        [.. Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement).Select(achievement => achievement.ToString())];

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    static string DescribeScreen() =>
        $"Top window '{WindowManager.TopMostWindow?.Node.Name}', paused {PauseMenu.IsVisible}, fading {ScreenFade.IsFading}.";

    /// <summary>The game passes over a missing text, picture or sound with a warning; a playtest must not.</summary>
    static IEnumerable<string> MissingContent() => World.Current.Log.Entries
        .Select(entry => entry.Message).Where(message => message.StartsWith("There is no", StringComparison.Ordinal))
        .Concat(TextDatabase.Instance.MissingIds.Select(id => $"There is no text '{id}'.")).Distinct();

    static string HashState(GameState? campaign)
    {
        var text = new StringBuilder(World.Current.Scene.Name);
        if (campaign is not null)
        {
            text.Append((campaign.Day, campaign.Money, campaign.StreetCred, campaign.DovrinPoints))
                .AppendJoin(' ', campaign.Inventory.Items);
            text.AppendJoin(' ', campaign.Employees.Employees.Select(cop => (cop.Id, cop.Stats.XP, cop.Injured, cop.Items.Count)));
        }
        if (Battle.InstanceOrNull is { Initialized: true } battle)
        {
            foreach (var unit in battle.Battleground.Units)
                text.Append((unit.GridX, unit.GridY, unit.IsDead, unit.Injury, unit.ActionPoints,
                    (unit as Enemy)?.IsArrested, (unit as Cop)?.XP));
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }
}
