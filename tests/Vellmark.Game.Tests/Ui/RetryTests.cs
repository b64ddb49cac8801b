/*
 * Retries a mission from the pause menu and checks that a new battle starts within the same
 * campaign, with the same cops on the same cells and time running again.
 */
using Vellmark.Tests.Hud;

namespace Vellmark.Tests.Ui;

public sealed class RetryTests
{
    [Fact]
    public void RetryFromThePauseMenuStartsTheMissionAgainWithTheSameSquad()
    {
        using var game = SavedCampaign.Begin(VellmarkMapLocations.PhotoStudio);
        var (first, campaign) = (game.Player.Battle, GameManager.State);
        var squad = Squad(first);

        game.Pause();
        game.Driver.Click("Retry");
        game.ConfirmIfAsked();
        // The old battle may still be there, so a started one counts only if it is another
        // instance.
        game.Driver.WaitUntil(() => Battle.InstanceOrNull is { GameStarted: true } battle && battle != first, "the second attempt");

        Assert.Same(campaign, GameManager.State);
        Assert.Equal(squad, Squad(Battle.InstanceOrNull!));
        Assert.Equal((false, 1), (PauseMenu.IsVisible, Time.Scale));

        static (string, int, int)[] Squad(Battle battle) =>
            [.. battle.Battleground.Cops.Select(cop => ($"{cop.EmployeeData.Id}", cop.GridX, cop.GridY))];
    }
}
