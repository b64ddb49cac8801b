/*
 * Checks which music is audible as a battle goes from preparation through the alarm to a lost
 * mission, and how a piece forced by its number outlasts that ending. Both tests read the result
 * through Heard, which moves the world on before it looks.
 */
namespace Vellmark.Tests.Shell;

public sealed class TacticsMusicTests
{
    const string Level = "size: 30x6\ncops: 1,1w\ncriminals: Thug 28,1e";

    [Fact]
    public void TheMusicFollowsTheAlarmAndEndsWithTheMission()
    {
        using var fight = new BattleFixture(Level);
        Assert.Equal(["Preparation"], Heard(fight));

        fight.Phases.RaiseAlarmForAll();
        Assert.Equal(["Alert"], Heard(fight));
        Assert.Equal(TacticsMusicStates.Alert, fight.Save().MusicState);

        fight.Battle.Mission.LoseTheGame();
        Assert.Empty(Heard(fight));
    }

    [Fact]
    public void TheScriptsOwnPieceTakesOverFromThePreparationAndPlaysOnPastTheMissionsEnd()
    {
        const int FirstHordeWave = 4;
        using var fight = new BattleFixture(Level);
        TacticsMusicManager.Instance.OverrideMusicTrack(FirstHordeWave);
        Assert.Equal(["Horde1"], Heard(fight));

        fight.Battle.Mission.LoseTheGame();
        Assert.Equal(["Horde1"], Heard(fight));
    }

    /// <summary>
    /// Steps four seconds first, so that a change of track has time to finish; a track that failed
    /// to stop would show up as a second name.
    /// </summary>
    static string[] Heard(BattleFixture fight)
    {
        fight.World.StepSeconds(4);
        var sources = TacticsMusicManager.Instance.Node.Components.OfType<MusicTrack>().Select(track => track.Source!);
        return [.. sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];
    }
}
