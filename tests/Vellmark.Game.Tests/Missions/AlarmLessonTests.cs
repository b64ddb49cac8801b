/*
 * Raises two alarms in one battle to check that the first opens the picture tutorial at a teaching
 * location and that the second does not. The mission is a bare one that supplies only its
 * location, and a callback counter shows that play goes on after each alarm.
 */
namespace Vellmark.Tests.Missions;

public class AlarmLessonTests
{
    [Theory]
    [InlineData(VellmarkMapLocations.Airport, true)]
    [InlineData(VellmarkMapLocations.Bank, false)]
    [InlineData(VellmarkMapLocations.Railways, false)]
    public void TheFirstAlarmOutsideTheDrillsExplainsItselfOnceAndPlayGoesOn(VellmarkMapLocations location, bool teaches)
    {
        using var fight = new BattleFixture("size: 14x8\ncops: 1,1e\ncriminals: Thug 12,1e deaf group=1; Thug 12,5e deaf group=2",
            _ => { }, mission: new Placed(location));
        var (driver, _) = fight.ByHand();
        var answers = new WindowAnswers(driver);
        GameSettings.Current.Tutorial.AlarmTutorial = false;
        var goneOn = 0;

        fight.Phases.RaiseAlarm(fight.Enemies[0], 5, 5, () => goneOn++);
        Assert.Equal((teaches, teaches), (IsTeaching, GameSettings.Current.Tutorial.AlarmTutorial));
        // AnswerOne runs on every check, so the wait ends only once it reports nothing answered
        // and the first callback has run exactly once.
        driver.WaitUntil(() => !answers.AnswerOne() && goneOn == 1, "the alarm to go on");
        fight.Phases.RaiseAlarm(fight.Enemies[1], 5, 5, () => goneOn++);

        // No frame is stepped after the second alarm, so its callback must already have run inside
        // RaiseAlarm for the count to be 2.
        Assert.Equal((false, 2), (IsTeaching, goneOn));
    }

    static bool IsTeaching => TutorialWithPictureWindow.InstanceOrNull is { IsOpen: true };

    sealed class Placed(VellmarkMapLocations location) : BaseTacticsMission
    {
        public override VellmarkMapLocations Location => location;
    }
}
