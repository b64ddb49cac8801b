/*
 * Checks that the photo studio script refuses a level lacking what it needs, and that its van and
 * three waves arrive on time after the alarm. Both tests use one small text level: the first
 * spoils it by replacing a piece of text, the second plays it turn by turn.
 */
namespace Vellmark.Tests.Missions;

public sealed class PhotoStudioMissionTests
{
    // The squad is walled in, so that nothing but the clock decides what happens.
    const string Street = """
        size: 30x14
        script: PhotoStudio
        rooms: cellar 1,1:2,2
        props: van 25,5s name=GangVan toggle=0 hidden
        objects: anchor VanFrom 25,25
        cops: 1,1
        criminals: Thug 20,12; Thug 27,2 wave=0; Thug 28,2 wave=1; Thug 29,2 wave=2
        """;

    [Theory]
    [InlineData("wave=2", "wave=2 hard", "criminals of wave 2")]
    [InlineData(" toggle=0", "", "an absent toggle group 0")]
    [InlineData("VanFrom", "Elsewhere", "'VanFrom'")]
    public void ALevelThatDoesNotServeTheScriptIsRefused(string written, string instead, string lack)
    {
        using var world = GameBoot.StartManagers();
        var level = LevelLoader.Parse(Street.Replace(written, instead));
        // The message has to name the missing piece, so each row pairs one spoiled text with its
        // own complaint.
        Assert.Contains(lack, Assert.Throws<ContentException>(() => LevelLoader.BuildBattle(level)).Message);
    }

    [Fact]
    public void TheVanComesThreeTurnsAfterTheAlarmWithAWaveATurn()
    {
        using var fight = new BattleFixture(Street);
        var mission = (PhotoStudioMission)fight.Battle.Mission;
        var van = LevelScene.Instance["GangVan"];
        // The van takes more than one cell, so its resting place is half a cell beyond the centre
        // of 25, 6.
        var parked = CellData.GetCellWorldPos3D(25, 6) + Vector3.UnitX * CellData.CellSizeHalf;
        fight.Await(done =>
        {
            mission.OnAlarmRaised(fight.Enemy, done);
            fight.World.StepSeconds(1);
            DispatchMessageWindow.Instance.Close();
        });

        List<(int Active, bool VanShown, bool RoadFree)> turns = [];
        for (var turn = 1; turn <= 6; turn++)
        {
            fight.EndTurn();
            turns.Add((fight.Enemies.Count(enemy => enemy.IsActive), van.Active, fight.Battle.Grid.IsCellPassable(25, 5)));
        }
        // For three turns only the Thug without a wave is active. The fourth brings the van,
        // blocks its cell and adds wave 0, and the next two add one man each.
        Assert.Equal([(1, false, true), (1, false, true), (1, false, true), (2, true, false), (3, true, false), (4, true, false)], turns);
        Assert.Equal(0, Vector3.Distance(parked, van.Position), 0.01f);
    }
}
