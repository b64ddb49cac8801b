/*
 * Runs the map's morning as one task, started by OnStart. StartTheDay settles and saves a finished
 * mission, sets out the places, date and street cred, preloads what the day may open, and only
 * then fades in and tells the news. ShowDate is also called on a change of language, so it must
 * work at any time of the day.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Campaign;

public sealed partial class VellmarkMap
{
    const float SecondsBeforeSaving = 2;
    const float SecondsBeforeFadeIn = 0.5f;
    const float SecondsAfterTheNews = 1;
    const int FirstDayOfSnow = 6;

    /// <summary>The day's last message has been opened; no further one comes by itself.</summary>
    public bool HasToldTheNews { get; private set; }

    // The save comes before the news, so a continued campaign lives through the morning again.
    IEnumerable<Wait> StartTheDay()
    {
        // Keeps the screen dark until the map is ready; OnDestroy turns this back on should the
        // scene end sooner.
        ScreenFade.FadeInEnabled = false;
        yield return Wait.Until(() => !GameManager.Initializing && GameManager.GameInitialized);
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        var campaign = GameManager.State;
        if (campaign.Tactics.IsFinished)
        {
            yield return Wait.Seconds(SecondsBeforeSaving);
            // Must come before the save and before the completed missions are read, so that both
            // the file and the map show its outcome.
            campaign.Tactics.FinishTheMission();
            // Waits for the save to call back but ignores the result it reports, so the day goes
            // on either way.
            yield return Wait.ForCallback(done => GameSaveManager.SaveGame(callback: _ => done()));
        }

        var available = campaign.CompletedMissions.GetAvailableLocations();
        ShowPlaces(campaign.CompletedMissions, available);
        ShowDate(campaign.Day);
        SetStreetCred(campaign.StreetCred);
        yield return Wait.For(Preload(available));
        yield return Wait.Seconds(SecondsBeforeFadeIn);

        ScreenFade.FadeInEnabled = true;
        ScreenFade.FadeIn();
        WindowManager.OnFocusGroupOpened(this);
        (AmbientSound.Output, topBar.Active) = (MusicManager.Instance.MusicChannel, true);
        AmbientSound.Play();

        // With no mission completed this passes None, which tells nothing.
        DayMessages.TellWhatFollowed(campaign.CompletedMissions.LastOrDefault(None));
        // Holds back the squad's news until the map has the focus, so that it does not open over
        // an earlier message.
        yield return Wait.Until(() => HasFocus);
        yield return Wait.For(SquadNews.CopManagement());
        if (campaign.Day == 1)
            DoDay1Messages();
        yield return Wait.Seconds(SecondsAfterTheNews);
        HasToldTheNews = true;
    }

    static IEnumerable<Wait> Preload(List<VellmarkMapLocations> locations)
    {
        yield return GameAssetBundleManager.WaitWhileLoading();
        foreach (var location in locations)
            yield return GameAssetBundleManager.LoadAsync<Template>(AssetCategory.Tactics, $"{location}_Briefing");
        BriefingScreen.PreloadWindow();
        CopDetailedInfoWindow.PreloadWindow();
        ShopWindow.PreloadWindow();
        MessageWithPortraitWindow.PreloadWindow();
        DispatchMessageWindow.PreloadWindow();
        MapLocationWindow.PreloadWindow();
        // The preloads above are not awaited one by one; this waits for their shared queue to
        // empty.
        yield return Wait.While(() => UIAssetBundleAsyncLoadQueue.IsLoading);
    }

    void ShowPlaces(List<VellmarkMapLocations> completed, List<VellmarkMapLocations> available)
    {
        // Finished places stay on the map beside the available ones, but only the latter are
        // marked open below.
        HashSet<VellmarkMapLocations> known = [.. completed, .. available];
        foreach (var pin in Pins)
        {
            // The studio's two jobs share one spot, and its winter job takes it over while it is on offer.
            pin.Node.Active = known.Contains(pin.Location) && !(pin.Location == PhotoStudio && available.Contains(PhotoStudioSnowy));
            if (pin.Node.Active)
                pin.Initialize(pin.Location, OnPinClick);
            pin.IsOpen = available.Contains(pin.Location);
        }
        foreach (var road in Paths)
            road.Path.Active = known.Contains(road.Location1) && known.Contains(road.Location2);
        // Centres on the average of the open pins: two at 0.2 and 0.4 across give 0.3. With none
        // open the map stays put, as Aggregate would throw on an empty list.
        if (available.Count > 0)
            movement.CentreOn(available.Select(TownPlan.PinOf).Aggregate(Vector2.Add) / available.Count);
    }

    void ShowDate(int today)
    {
        day.Text = TextDatabase.Format("MapDay", today, VellmarkMapLocationsExtensions.LastDay);
        date.Text = TextDatabase.Localize($"MapDay{today}");
        // Days up to 5 show the plain town, day 6 and later the snowy one.
        townPicture.Sprite = GameAssetBundleManager.Load<Sprite>(AssetCategory.Locations, today < FirstDayOfSnow ? "Town" : "TownInSnow");
    }
}
