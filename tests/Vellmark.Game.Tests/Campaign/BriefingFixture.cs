namespace Vellmark.Tests.Campaign;

/// <summary>A new campaign with a briefing open in an otherwise empty scene. Any logged error fails the test.</summary>
sealed class BriefingFixture : IDisposable
{
    /// <param name="isNewcomer">Leaves all lessons and messages still to be shown.</param>
    public BriefingFixture(VellmarkMapLocations location, bool isNewcomer = false, Action<GameState>? prepare = null,
        Vector2? screen = null)
    {
        World = Staging.StartCampaign(screen: screen);
        Campaign.Day = location.GetCalendarDay();
        if (!isNewcomer)
            Staging.SkipLessonsAndMessages();
        prepare?.Invoke(Campaign);
        MapWindowManager.Create().Spawn();
        Driver = new Driver(World);
        Hands = new BriefingHands(Driver, new WindowAnswers(Driver));
        Screen.Show(location, null, comesFromShop: false);
        if (!isNewcomer)
            Hands.Settle();
    }

    public static BriefingScreen Screen => BriefingScreen.Instance;
    public static GameState Campaign => GameManager.State;

    public World World { get; }
    public Driver Driver { get; }
    public BriefingHands Hands { get; }

    /// <summary>Closes the briefing as the shop button does, and shows it again.</summary>
    public void Reopen(VellmarkMapLocations location, bool comesFromShop)
    {
        Screen.Close();
        Driver.WaitUntil(() => Screen.CompletelyClosed, "the briefing to close");
        Screen.Show(location, null, comesFromShop);
        Hands.Settle();
    }

    public void Dispose() => World.DisposeAndCheckLog();
}
