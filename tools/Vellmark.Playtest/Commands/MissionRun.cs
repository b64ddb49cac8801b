namespace Vellmark.Playtest;

/// <summary>One level from its test start to its end.</summary>
public static class MissionRun
{
    /// <param name="walkthrough">The goals to pursue, when not those of the level's own file.</param>
    /// <param name="trace">Gets a line at the start of each turn.</param>
    public static RunReport Play(
        string level, int seed, GameDifficulties difficulty = GameDifficulties.Easy,
        List<Goal>? walkthrough = null, Action<string>? trace = null, Album? album = null) =>
        RunReport.Of(level, seed, host => GameBoot.Start(host, seed, level, difficulty), driver =>
        {
            var player = new MissionPlayer(driver, new WindowAnswers(driver), walkthrough ?? Walkthrough.For(level));
            player.TurnStarted += () => trace?.Invoke(player.Describe());
            player.Play();
            trace?.Invoke(player.Describe());
            return player.Battle.Mission switch { { IsSuccessfull: true } => "won", { IsFailed: true } => "lost", _ => "ended" };
        }, album);
}
