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

    /// <summary>Without the choice the odds alone decide, and they favour the legs only now and then.</summary>
    [Fact]
    public void ASquadThatAimsAtTheLegsWoundsMoreCriminalsThere()
    {
        var (aimed, usual) = (LegWounds("Airport", legs: true), LegWounds("Airport", legs: false));

        Assert.True(aimed > usual, $"{aimed} leg wounds aiming at the legs, {usual} without");
    }

    /// <summary>
    /// On this seed the alarm sends the workers running early, so the second charge ends the day at once: the client's body
    /// must be in a cop's arms by then.
    /// </summary>
    [Fact]
    public void TheMinesBodyIsInACopsArmsWhenTheLastChargeEndsTheDay()
    {
        var kept = false;
        var report = RunReport.Of("Mines", 6, host => GameBoot.Start(host, 6, "Mines", GameDifficulties.Normal), driver =>
        {
            var player = new MissionPlayer(driver, new WindowAnswers(driver), Walkthrough.For("Mines"));
            player.Play();
            kept = player.Battle.Mission.Objectives.Single(objective => objective.IsContract).IsSuccessful;
            return player.Battle.Mission.IsSuccessfull ? "won" : "lost";
        });

        Assert.Empty(report.Problems);
        Assert.True(report.Result == "won" && kept, $"{report.Result}, contract kept: {kept}");
    }

    static int LegWounds(string level, bool legs)
    {
        var wounds = 0;
        var report = RunReport.Of(level, 1, host => GameBoot.Start(host, 1, level), driver =>
        {
            var player = new MissionPlayer(driver, new WindowAnswers(driver), Walkthrough.For(level)) { AimsAtLegs = legs };
            player.Play();
            wounds = GameManager.State.Stats.WoundedInLeg;
            return "ended";
        });
        Assert.Empty(report.Problems);
        return wounds;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("PhotoStudio")]
    [InlineData("Briefing")]
    public void RandomInputBreaksNothing(string? level) => Assert.Empty(MonkeyRun.Play(level, seed: 1, frames: 6000).Problems);
}
