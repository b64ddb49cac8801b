/*
 * Sets up a campaign in the city and brings a monkey to the map or to one page over it. Start
 * creates the managers and a new game; LeadIn then marks a random number of missions as won,
 * reloading the map after each, and TryLeadBack goes on to the page wanted. TryClearTheMap is the
 * first step of the way back: it closes windows until the bare map has the focus, and pages are
 * opened from there. MenuPen clears the map with it too, before quitting to the main menu.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Playtest;

/// <summary>The city map or one of its pages, on some day of a campaign whose earlier missions count as won.</summary>
public sealed class MapPen(string name) : MonkeyPen(name)
{
    const string Briefing = "Briefing", Equipment = "Equipment", Shop = "Shop";
    const int MaxGift = 5000;
    const float Patience = 180;

    static readonly VellmarkMapLocations[][] Trails =
    [
        [Bank, Railways, Estate, BigRift, Airport, Mines, Mall, TrailerPark, Casino],
        [Bank, Railways, PhotoStudio, Estate, BookStore, ConstructionSite, Mines, PhotoStudioSnowy, Mall],
    ];

    public static IReadOnlyList<string> Names { get; } = [GameLevelManager.MapScene, Briefing, Equipment, Shop];

    /// <summary>
    /// The shop is asked about first, so a shop opened over a briefing counts as Shop and not as
    /// Briefing. With none of the three pages open, the map's own name is the one that matches.
    /// </summary>
    public override bool IsShowing => VellmarkMap.InstanceOrNull is not null && Name == (ShopWindow.AnyIsOpen ? Shop
        : CopDetailedInfoWindow.AnyIsOpen ? Equipment : BriefingScreen.AnyIsOpen ? Briefing : GameLevelManager.MapScene);

    public override World Start(Host host, int seed, GameDifficulties difficulty)
    {
        var world = GameBoot.StartManagers(host, seed);
        GameManager.NewGame(difficulty);
        return world;
    }

    public override void LeadIn(Driver driver, Random dice)
    {
        var (campaign, trail) = (GameManager.State, Trails[dice.Next(Trails.Length)]);
        campaign.EarnMoney(dice.Next(MaxGift));
        // Next(9) gives 0 to 8, so anything from one mission to the whole trail of nine is won.
        foreach (var mission in trail.Take(1 + dice.Next(trail.Length)))
        {
            if (VellmarkMap.InstanceOrNull is not null)
                new MapHands(driver, new WindowAnswers(driver)).GetThroughTheMorning();
            campaign.Tactics.InitializeMission(mission);
            campaign.Tactics.IsFinished = campaign.Tactics.MissionSuccessful = true;
            // Waiting for any map would be met at once if yesterday's were still there, so the
            // wait below asks for a different instance.
            var yesterday = VellmarkMap.InstanceOrNull;
            GameLevelManager.LoadLevel(GameLevelManager.MapScene);
            driver.WaitUntil(() => VellmarkMap.InstanceOrNull is { } map && map != yesterday, "the city map");
        }
        campaign.Employees.Employees[dice.Next(campaign.Employees.Employees.Count)].Injured = true;
        if (!IsShowing)
            TryLeadBack(driver, dice);
    }

    public override bool TryLeadBack(Driver driver, Random dice)
    {
        var answers = new WindowAnswers(driver);
        if (!TryClearTheMap(driver, answers))
            return false;
        var (map, briefing) = (new MapHands(driver, answers), new BriefingHands(driver, answers));
        // The shop is reached by way of a briefing half of the time, and straight from the map
        // otherwise.
        if (Name is Briefing or Equipment || Name == Shop && dice.Next(2) == 0)
            map.OpenBriefing(dice.GetItems(MapHands.OpenPlaces().ToArray(), 1)[0]);
        if (Name != Briefing && BriefingScreen.AnyIsOpen)
            briefing.Settle();
        if (Name == Equipment)
            briefing.OpenEquipment(BriefingScreen.Instance.CardList.Cards.First(card => card.Employee is not null));
        if (Name == Shop)
            map.OpenShop();
        return true;
    }

    /// <summary>Closes whatever lies over the map, which shows that it can be closed. False when the game has left the map.</summary>
    public static bool TryClearTheMap(Driver driver, WindowAnswers answers)
    {
        var deadline = new Deadline(driver.World, Patience);
        // The step is in the loop's header, so a continue still lets a frame pass.
        for (; VellmarkMap.InstanceOrNull is { } map && !Host.Current.QuitRequested; driver.Step())
        {
            if (deadline.IsPast)
                throw new StalledException($"The city map never comes back from '{WindowManager.TopMostWindow?.Node}'.");
            if (GameLevelManager.IsLoading || ScreenFade.IsFading)
                continue;
            // Having no window open is not enough: the map must also have told its news and hold
            // the focus.
            if (map is { HasToldTheNews: true, HasFocus: true } && !WindowManager.AnyWindowOpen && !PauseMenu.IsVisible)
                return true;
            // A briefing that gives way to the shop in the middle of its introduction is not waited for.
            if (BriefingScreen.AnyIsOpen && BriefingScreen.Instance is { IsIntroducing: true, Closing: false } && !PauseMenu.IsVisible)
                new BriefingHands(driver, answers).Settle();
            else if (WindowManager.TopMostWindow is not BriefingScreen { HasFocus: true } page)
                answers.AnswerOne();
            else
                driver.Click(page.CheckForOverlay() ? driver.Find("UiClose", page.Node) ?? map.HomeButton.Node : map.HomeButton.Node);
        }
        return false;
    }
}
