namespace Vellmark.Playtest;

/// <summary>One level from its test start to its end.</summary>
public static class MissionRun
{
    /// <param name="idle">The squad only ends its turns.</param>
    /// <param name="trace">Gets a line at the start of each turn.</param>
    /// <param name="legs">The squad's shots at the unhurt go for the legs.</param>
    public static RunReport Play(
        string level, int seed, GameDifficulties difficulty = GameDifficulties.Easy,
        bool idle = false, Action<string>? trace = null, Album? album = null, string language = RunReport.English, bool legs = false)
    {
        SquadTally? tally = null;
        var report = RunReport.Of(level, seed, host => GameBoot.Start(host, seed, level, difficulty), driver =>
        {
            var player = new MissionPlayer(driver, new WindowAnswers(driver), Walkthrough.For(level)) { IsIdle = idle, AimsAtLegs = legs };
            tally = new SquadTally(player.Battle);
            using var clock = trace is null ? null : new EnemyTurnClock(driver, player.Battle);
            clock?.TurnEnded += trace;
            player.TurnStarted += () =>
            {
                tally.Look();
                trace?.Invoke(player.Describe());
            };
            player.Play();
            tally.Look();
            var contracts = player.Battle.Mission.Objectives.Where(objective => objective.IsContract).ToList();
            trace?.Invoke(player.Describe()
                + (contracts.Count > 0
                    ? $"; contracts kept {contracts.Count(objective => objective.IsSuccessful)} of {contracts.Count}"
                    : ""));
            return player.Battle.Mission switch { { IsSuccessfull: true } => "won", { IsFailed: true } => "lost", _ => "ended" };
        }, album, language);
        return report with { Squad = tally };
    }
}
