namespace Vellmark.Playtest;

/// <summary>
/// Lets a monkey loose in one level or screen until it has spent so many frames there, starting the game as often as that takes.
/// </summary>
public static class MonkeyRun
{
    /// <summary>How long it may roam outside, so that the ways out are tried as well.</summary>
    const int FramesOutside = 150;

    /// <param name="place">One of <see cref="MonkeyPen.AllNames"/>; the main menu if null.</param>
    public static RunReport Play(
        string? place, int seed, long frames, GameDifficulties difficulty = GameDifficulties.Easy, Album? album = null,
        string language = RunReport.English)
    {
        var (pen, tally, dice) = (MonkeyPen.Named(place ?? MainMenu.SceneName), new MonkeyTally(), new Random(seed));
        for (var allFrames = 0L; ;)
        {
            tally.Starts++;
            var report = RunReport.Of(pen.Name, seed, host => pen.Start(host, dice.Next(), difficulty), Visit, album, language);
            allFrames += report.Frames;
            if (!report.IsClean || tally.FramesInside >= frames)
                return report with { Frames = allFrames, Monkey = tally };
        }

        string Visit(Driver driver)
        {
            pen.LeadIn(driver, dice);
            var monkey = new Monkey(driver, dice.Next()) { Tally = tally };
            var lastInside = Time.Frame;
            driver.Stepped += () =>
            {
                if (!pen.IsShowing)
                    return;
                lastInside = Time.Frame;
                tally.FramesInside += monkey.IsPawing ? 1 : 0;
            };
            do
            {
                lastInside = Time.Frame;
                monkey.Play(until: () => tally.FramesInside >= frames || Time.Frame > lastInside + FramesOutside);
            }
            while (tally.FramesInside < frames && !Host.Current.QuitRequested && pen.TryLeadBack(driver, dice));

            // Wherever it has ended up, a player must be able to go on from there.
            if (!Host.Current.QuitRequested)
                monkey.TakeOver();
            return "ended";
        }
    }
}
