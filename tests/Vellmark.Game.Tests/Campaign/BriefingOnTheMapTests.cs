/*
 * Plays the briefing from the real map scene, together with the shop, the cop's window and the
 * photographer's offer. The constructor sets up a campaign with two missions done, loads the map
 * and gets through the morning's messages, so the tests start on the bare map. They act through
 * MapHands, BriefingHands and raw key presses, which share one driver and one set of window
 * answers. Results are read from the global game state and the windows' static instances.
 */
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

    /// <summary>
    /// The campaign is shaped before the map scene loads, so that the scene comes up with it. The
    /// injured first employee gives the injury lesson its occasion.
    /// </summary>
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

    /// <summary>
    /// A trip to the shop keeps the squad and the accepted contract. The second GoBack leaves the
    /// briefing itself for the map, and that empties the mission.
    /// </summary>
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
    public void TheShopAndHomeKeysServeTheBriefingAndACopsWindowAndNotTheBareMap()
    {
        driver.Press(Key.B);
        // The pause gives a wrongly accepted key time to open the shop; checking at once could
        // pass too early.
        driver.Wait(0.5f);
        Assert.False(ShopWindow.AnyIsOpen);

        map.OpenBriefing(Estate);
        briefing.Settle();
        var cops = CopDetailedInfoWindow.Instance;
        cops.Show(GameManager.State.Employees[1], null);
        new EquipmentHands(driver, answers).Settle();
        Assert.False(VellmarkMap.Instance.HomeButton.IsInteractable);

        driver.Press(Key.B);
        driver.WaitUntil(() => ShopWindow.Instance.CompletelyOpen, "the shop");
        Assert.False(BriefingScreen.AnyIsOpen || CopDetailedInfoWindow.AnyIsOpen);

        // Back leaves the shop for the pages it made way for, then one page at a time.
        driver.WaitUntil(() => ShopWindow.Instance.HasFocus, "the shop to take the keys");
        driver.Press(Key.Escape);
        driver.WaitUntil(() => cops.HasFocus && BriefingScreen.Instance.IsOpen, "the pages again");
        driver.Press(Key.Escape);
        driver.WaitUntil(() => cops.CompletelyClosed, "the cop's window to close");
        driver.Wait(0.5f);
        Assert.True(BriefingScreen.Instance.CompletelyOpen);
        driver.Press(Key.Escape);
        driver.WaitUntil(() => BriefingScreen.Instance.CompletelyClosed, "the briefing to close");
    }

    [Fact]
    public void ThePhotographersOfferIsMadeInTheBriefingAndGoesIntoTheLevel()
    {
        map.OpenBriefing(PhotoStudio);
        var wasOffered = false;
        // The offer opens and is answered somewhere inside Play, so it is watched for on each step
        // and remembered.
        driver.Stepped += () => wasOffered |= PhotoStudioChoiceWindow.AnyIsOpen;
        briefing.Play();
        Assert.True(wasOffered);
        // The tuples differ as soon as one of the two rewards is not zero, so either choice at the
        // photographer's passes.
        Assert.NotEqual((0, 0), (Mission.MoneyReward, Mission.StreetCred));
    }
}
