using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Campaign;

/// <summary>The briefing among its neighbours, for a player who has seen none of their lessons.</summary>
public sealed class BriefingOnTheMapTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();
    readonly Driver driver;
    readonly WindowAnswers answers;
    readonly MapHands map;
    readonly BriefingHands briefing;

    public BriefingOnTheMapTests()
    {
        GameManager.NewGame(GameDifficulties.Normal);
        GameManager.State.CompleteAMission(Bank);
        GameManager.State.CompleteAMission(Railways);
        GameManager.State.Messasge.ShopMessageShown = GameManager.State.Messasge.SniperLeaveMessage = true;
        GameManager.State.Employees[0].Injured = true;
        GameManager.State.Money = 5000;
        GameLevelManager.LoadLevel(GameLevelManager.MapScene);
        driver = new Driver(world);
        answers = new WindowAnswers(driver);
        (map, briefing) = (new MapHands(driver, answers), new BriefingHands(driver, answers));
        map.GetThroughTheMorning();
    }

    static TacticsState Mission => GameManager.State.Tactics;

    public void Dispose() => world.DisposeAndCheckLog();

    [Fact]
    public void TheSquadComesBackFromTheShopAndIsGivenUpOnGoingBack()
    {
        map.OpenBriefing(Estate);
        briefing.Prepare([1, 4]);
        var squad = Mission.Cops.ToList();
        Assert.True(GameSettings.Current.Tutorial is { TiredCopTutorial: true, InjuryTutorial: true });
        Assert.True(GameManager.State.Messasge.NewSniperMessage);

        map.OpenShop();
        map.GoBack();
        briefing.Settle();
        Assert.Equal(squad, Mission.Cops);
        Assert.True(Mission.HasAcceptedContract(Contracts.Contract4) && BriefingScreen.Instance.Map.CanProceed);

        map.GoBack();
        Assert.Empty(Mission.Cops);
    }

    [Fact]
    public void ThePhotographersOfferIsMadeInTheBriefingAndGoesIntoTheLevel()
    {
        map.OpenBriefing(PhotoStudio);
        var wasOffered = false;
        driver.Stepped += () => wasOffered |= PhotoStudioChoiceWindow.AnyIsOpen;
        briefing.Play();
        Assert.True(wasOffered);
        Assert.NotEqual((0, 0), (Mission.MoneyReward, Mission.StreetCred));
    }
}
