/*
 * Checks which voice clip a speaker gets and what happens to a line spoken while another is still
 * playing. The first test needs only an employee record; the second needs a battle with a cop to
 * speak.
 */
namespace Vellmark.Tests.UnitView;

public sealed class TacticsCallOutsTests
{
    [Theory]
    [InlineData(GenderTypes.Male, AgeGroups.Young, "Freeze MaleYoung 2")]
    [InlineData(GenderTypes.Male, AgeGroups.MiddleAged, "Freeze Male 2")]
    [InlineData(GenderTypes.Female, AgeGroups.Young, "Freeze Female 2")]
    [InlineData(GenderTypes.Female, AgeGroups.Old, "Freeze FemaleOld 2")]
    public void ACopSpeaksWithOneOfFiveVoices(GenderTypes gender, AgeGroups age, string clip)
    {
        using var world = new World();
        EmployeeDatabase.Instance.Items = [new EmployeeData { Id = "Speaker", Gender = gender, Age = age }];
        // The clip name is built from line, voice and number, and a middle-aged man's voice has no
        // age suffix.
        Assert.Equal(clip, TacticsCallOuts.GetFileName(new Employee("Speaker"), "Freeze", 2));
    }

    [Fact]
    public void OnABusyChannelSmallTalkIsDroppedAndNewsWaitsItsTurn()
    {
        using var fight = new BattleFixture("size: 30x30\ncops: 1,1\ncriminals: Thug 25,25");
        Assert.Equal([false, true], [FollowsAnotherLine(TacticsCallOuts.Refuse), FollowsAnotherLine(TacticsCallOuts.AlarmState)]);

        bool FollowsAnotherLine(Action<Cop> say)
        {
            // Clears the timings of the previous run, so the two lines are judged independently.
            TacticsCallOuts.ResetSoundTimings();
            TacticsCallOuts.Confirmation(fight.Cop);
            // Taken before the second line is spoken, so a sound still playing after this moment
            // must be that line.
            var freeAt = Time.Now + TacticsCallOuts.TimeTillSoundStop;
            say(fight.Cop);
            fight.World.StepUntil(() => Time.Now > freeAt + 0.1f);
            return TacticsCallOuts.IsSoundPlaying;
        }
    }
}
