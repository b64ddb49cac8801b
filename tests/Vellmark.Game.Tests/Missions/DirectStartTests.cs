/*
 * Loads levels straight from the test start and checks, in the mission's list and in the briefing
 * window, that objectives appear only where the level is the location's own.
 */
namespace Vellmark.Tests.Missions;

public sealed class DirectStartTests
{
    // A level that only borrows a location's rules must not show that location's goals as its own.
    [Theory]
    [InlineData("TestScene", false)]
    [InlineData("Airport", true)]
    public void ALevelOpenedDirectlyHasOnlyItsOwnLocationsObjectives(string level, bool hasObjectives)
    {
        var world = GameBoot.StartManagers(seed: 1);
        GameLevelManager.LoadTestStart(level);
        // Loading goes on over several frames, so the mission may be read only after the battle
        // reports itself initialized; the limit keeps a stuck load from hanging the test.
        world.StepUntil(() => Battle.InstanceOrNull is { Initialized: true }, maxSeconds: 120);

        var objectives = Battle.Instance.Mission.Objectives;
        Assert.Equal(hasObjectives, objectives.Exists(goal => goal.Objective == ObjectiveTypes.Main1));
        Assert.Equal(hasObjectives, objectives.Exists(goal => goal.IsContract));

        TacticsInfoWindow.Instance.Show(Battle.Instance);
        world.StepSeconds(1);
        Assert.Equal(hasObjectives, TacticsInfoWindow.Instance.Node.Find("InfoBriefing")!.IsActiveInScene);
        world.DisposeAndCheckLog();
    }
}
