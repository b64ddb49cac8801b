namespace Vellmark.Playtest;

public static class MonkeyRun
{
    /// <param name="level">Where to let it loose; the main menu if null.</param>
    public static RunReport Play(
        string? level, int seed, long frames, GameDifficulties difficulty = GameDifficulties.Easy, Album? album = null,
        string language = RunReport.English) =>
        RunReport.Of(level ?? GameBoot.MainMenuScene, seed, host => GameBoot.Start(host, seed, level, difficulty), driver =>
        {
            new Monkey(driver, seed).Play(frames);
            return "ended";
        }, album, language);
}
