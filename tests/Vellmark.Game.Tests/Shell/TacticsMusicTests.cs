namespace Vellmark.Tests.Shell;

public sealed class TacticsMusicTests
{
    [Fact]
    public void TheMusicFollowsTheAlarmAndEndsWithTheMission()
    {
        using var fight = new BattleFixture("size: 30x6\ncops: 1,1w\ncriminals: Thug 28,1e");
        Assert.Equal(["Preparation"], Heard());

        fight.Phases.RaiseAlarmForAll();
        Assert.Equal(["Alert"], Heard());
        Assert.Equal(TacticsMusicStates.Alert, fight.Save().MusicState);

        fight.Battle.Mission.LoseTheGame();
        Assert.Empty(Heard());

        string[] Heard()
        {
            fight.World.StepSeconds(4);
            var sources = TacticsMusicManager.Instance.Node.Components.OfType<MusicTrack>().Select(track => track.Source!);
            return [.. sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];
        }
    }
}
