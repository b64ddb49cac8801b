namespace Vellmark.Playtest;

/// <summary>Works the city map as a player does.</summary>
public sealed class MapHands(Driver driver, WindowAnswers answers)
{
    const int MaxPans = 8;
    const float MorningPatience = 30;

    static VellmarkMap Map => VellmarkMap.Instance;

    /// <summary>The places whose pins can be pressed, the main line's first.</summary>
    public static List<VellmarkMapLocations> OpenPlaces() =>
        [.. Map.Pins.Where(pin => pin.Node.Active && pin.IsOpen).Select(pin => pin.Location)
            .OrderBy(place => (place.IsSideMission(), place))];

    /// <summary>Waits for the map, then answers every message until the map itself has the focus.</summary>
    public void GetThroughTheMorning()
    {
        do
            driver.WaitUntil(() => IsAtRest() || IsAsking(), "the city map", MorningPatience);
        while (answers.AnswerOne() || !IsAtRest());

        static bool IsAsking() => VellmarkMap.InstanceOrNull is not null && WindowManager.AnyWindowOpen;

        static bool IsAtRest() => VellmarkMap.InstanceOrNull is { HasToldTheNews: true, HasFocus: true } && !ScreenFade.IsFading;
    }

    /// <summary>From the map to the open briefing, whose own messages are left to the caller.</summary>
    public void OpenBriefing(VellmarkMapLocations place)
    {
        var pin = Map.Pins.Single(pin => pin.Location == place).Node;
        PanTo(pin);
        driver.Click(pin);
        driver.WaitUntil(() => MapLocationWindow.Instance.HasFocus, $"the window of {place}");
        driver.Photograph($"{GameLevelManager.MapScene}-{place}");
        driver.Click("MapToBriefing");
        driver.WaitUntil(() => BriefingScreen.Instance.CompletelyOpen, $"the briefing of {place}");
    }

    /// <summary>From the map, the briefing or a cop's window.</summary>
    public void OpenShop()
    {
        driver.WaitUntil(() => Map.ShopButton.IsInteractable, "the shop button");
        driver.Click(Map.ShopButton.Node);
        driver.WaitUntil(() => ShopWindow.Instance.CompletelyOpen, "the shop");
    }

    /// <summary>Leaves the shop or the briefing.</summary>
    public void GoBack()
    {
        driver.WaitUntil(() => Map.HomeButton.IsInteractable, "the back button");
        var page = WindowManager.TopMostWindow!;
        driver.Click(Map.HomeButton.Node);
        driver.WaitUntil(() => page.CompletelyClosed, $"'{page.Node.Name}' to close");
    }

    public void QuitToMainMenu()
    {
        driver.Press(Key.F10);
        driver.ChooseAndConfirm("MainMenu");
        driver.WaitUntil(() => driver.Find("NewGame") is not null && !ScreenFade.IsFading, "the main menu");
    }

    /// <summary>From the map by the main menu to the same morning, read from the save file.</summary>
    public void QuitAndContinue()
    {
        QuitToMainMenu();
        driver.Click("Continue");
        GetThroughTheMorning();
    }

    void PanTo(Node pin)
    {
        var middle = Host.Current.ScreenSize / 2;
        for (var pans = 0; pans < MaxPans && !Driver.IsReachable(pin); pans++)
            driver.Drag(middle, middle + Vector2.Normalize(middle - Driver.CentreOf(pin)) * middle.Y * 0.7f);
    }
}
