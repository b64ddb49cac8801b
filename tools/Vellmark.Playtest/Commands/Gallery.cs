/*
 * Runs the menu, one campaign and some single levels in turn, all photographing into the same
 * album, which keeps only the first picture of each name.
 */
namespace Vellmark.Playtest;

/// <summary>Photographs the whole game: the menu's windows, a campaign with all that it opens, and the levels off its path.</summary>
public static class Gallery
{
    static readonly string[] MenuEntries = ["Options", "Achievements", "CloudSave", "HordeMode"];
    /// <summary>
    /// The campaign below takes the Rift branch, so BookStore needs a run of its own.
    /// </summary>
    static readonly string[] LevelsOffThePath = ["BookStore", "ConstructionSite", "HordeMode"];

    /// <summary>
    /// The runs are lazy: each starts only when the caller asks for its report.
    /// </summary>
    public static IEnumerable<RunReport> Fill(Album album, int seed, string language)
    {
        yield return RunReport.Of(MainMenu.SceneName, seed, host => GameBoot.Start(host, seed), driver =>
        {
            foreach (var entry in MenuEntries)
            {
                driver.WaitUntil(() => driver.Find(entry) is not null && !ScreenFade.IsFading, "the main menu");
                driver.Click(entry);
                driver.WaitUntil(() => WindowManager.TopMostWindow is { HasFocus: true }, $"the window of {entry}");
                driver.Photograph($"{MainMenu.SceneName}-{entry}");
                driver.Press(Key.Escape);
                // The next entry is clicked in the menu, so this window has to be gone first.
                driver.WaitUntil(() => !WindowManager.AnyWindowOpen, $"the window of {entry} to close");
            }
            return "ended";
        }, album, language);
        yield return CampaignRun.Play(seed, GameDifficulties.Easy, CampaignRun.Branch.Rift, album: album, language: language);
        foreach (var level in LevelsOffThePath)
            yield return MissionRun.Play(level, seed, album: album, language: language);
    }
}
