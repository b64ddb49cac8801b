namespace Vellmark.Tests.Playthroughs;

public sealed class MissionTests
{
    [Fact]
    public void AMissionIsPlayedToItsEndAndItsSeedDecidesEverything()
    {
        var report = MissionRun.Play("PhotoStudio", seed: 1);

        Assert.Empty(report.Problems);
        Assert.Contains(report.Result, (string[])["won", "lost"]);
        Assert.Equal(report.ToJson(), MissionRun.Play("PhotoStudio", seed: 1).ToJson());
    }

    /// <summary>An idle squad spends nothing, so whatever the tally counts as spent was spent.</summary>
    [Fact]
    public void ASquadThatOnlyEndsItsTurnsLosesAndSpendsNothing()
    {
        var report = MissionRun.Play("Airport", seed: 1, idle: true);

        Assert.Equal("lost", report.Result);
        Assert.Equal((0, 0), (report.Squad!.Rounds, report.Squad.Medkits));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PhotoStudio")]
    [InlineData("Briefing")]
    public void RandomInputBreaksNothing(string? level) => Assert.Empty(MonkeyRun.Play(level, seed: 1, frames: 6000).Problems);
}
