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
            player.TurnStarted += () => trace?.Invoke(Describe(player));
            player.Play();
            trace?.Invoke(Describe(player));
            return player.Battle.Mission switch { { IsSuccessfull: true } => "won", { IsFailed: true } => "lost", _ => "ended" };
        }, album);

    static string Describe(MissionPlayer player)
    {
        var (phases, ground) = (player.Battle.PhaseController, player.Battle.Battleground);
        var cops = ground.Cops.Select(cop =>
            $"{cop.GridX},{cop.GridY}{(cop.IsDead ? " dead" : cop.IsInSafeZone ? " out" : cop.Injury != InjuryBodyParts.None ? $" {cop.Injury}" : "")}");
        return $"turn {phases.TurnNumber}{(phases.AlarmIsRaised ? " alarm" : "")}: {player.Tactician.AtLarge.Count()} at large, "
            + $"{phases.EnemyPhase.EnemiesArrested} arrested; cops {string.Join(" | ", cops)}; {player.CurrentGoal?.GetType().Name}";
    }
}
