namespace Vellmark.Tests.Playthroughs;

public sealed class WholeCampaignTests
{
    /// <summary>
    /// The player retries a lost mission and Easy leaves it a wide margin, so no particular roll of this seed is relied on. Every
    /// contract of the trail is met on the way.
    /// </summary>
    [Fact]
    public void EasyIsWonFromNewGameToTheCredits()
    {
        var story = new List<string>();

        var report = CampaignRun.Play(seed: 1, GameDifficulties.Easy, CampaignRun.Branch.Rift, story.Add);

        Assert.True(report is { IsClean: true, Result: "won" },
            string.Join('\n', [report.Result, .. report.Problems, .. story.TakeLast(30)]));
        Assert.Contains(nameof(Achievements.AllContracts), report.Achievements!);
    }
}
