using System.Diagnostics;
using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>Measures the game in a real window. Nothing here passes or fails: the figures are for people.</summary>
public static class Benchmark
{
    const int TurnsPlayed = 6;
    const int Reloads = 20;

    /// <summary>One record for each thing measured. Nothing is rehearsed: the first level pays what a player's first does.</summary>
    public static IEnumerable<object> Measure(IReadOnlyList<string> levels)
    {
        using var window = new GameWindow();
        using (var empty = new MeasuredGame(window, host => new World(host)))
            yield return new { window.RendererName, Cores = Environment.ProcessorCount, EmptyScene = empty.Draw() };
        Precompiler.Start();
        foreach (var record in MeasureScreens(window))
            yield return record;
        foreach (var level in levels)
            yield return MeasureLevel(window, level);
        yield return MeasureMemory(window, levels);
    }

    static IEnumerable<object> MeasureScreens(GameWindow window)
    {
        using var game = new MeasuredGame(window, host => GameBoot.Start(host, seed: 1));
        game.PlayByTheClock(() => game.Driver.Find("NewGame") is not null && !ScreenFade.IsFading);
        yield return new { Screen = MainMenu.SceneName, AtRest = game.Draw() };

        GameManager.NewGame(GameDifficulties.Easy);
        GameLevelManager.LoadLevel(GameLevelManager.MapScene);
        new MapHands(game.Driver, new WindowAnswers(game.Driver)).GetThroughTheMorning();
        yield return new { Screen = GameLevelManager.MapScene, AtRest = game.Draw() };
    }

    static object MeasureLevel(GameWindow window, string level)
    {
        using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
        var loadSeconds = game.Load(level);
        var firstFrames = game.FirstFrames();
        var player = new MissionPlayer(game.Driver, new WindowAnswers(game.Driver), Walkthrough.For(level));
        player.Hands.Settle();
        game.Driver.Wait(3);
        var atRest = game.Draw();
        var panning = game.DrawPanning();
        var saveMs = TacticsStateManager.CanSaveLoad ? game.LongestFrameOfSave() : (double?)null;

        game.StepTimes.Clear();
        for (var turn = 0; turn < TurnsPlayed && !player.Hands.IsOver; turn++)
            player.PlayTurn();
        var steps = game.StepTimes.Order().ToList();
        return new
        {
            Level = level,
            AtRest = atRest,
            Panning = panning,
            LoadSeconds = loadSeconds,
            FirstFrames = firstFrames,
            SaveFrameMs = saveMs,
            LogicMs = new { Median = Share(0.5), OneInAThousand = Share(0.999), Worst = Share(1) },
            TimesRealTime = (int)(steps.Count * WorldStepping.FrameSeconds * 1000 / steps.Sum()),
        };

        double Share(double share) => Math.Round(steps[(int)((steps.Count - 1) * share)], 2);
    }

    /// <summary>
    /// Loads each level once in one game, and then twenty times more in turn, ending with the first: what a level takes the
    /// first time it is shown (pictures made as its scenery first needs them) is in the first round, and growth after that
    /// is what loading leaves behind.
    /// </summary>
    static object MeasureMemory(GameWindow window, IReadOnlyList<string> levels)
    {
        using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
        game.Load(levels[0]);
        var afterOneLevel = MemoryInUse();
        foreach (var level in levels.Skip(1))
            game.Load(level);
        game.Load(levels[0]);
        var before = MemoryInUse();
        for (var i = 1; i <= Reloads; i++)
            game.Load(levels[i % Reloads % levels.Count]);
        using var process = Process.GetCurrentProcess();
        return new
        {
            AfterOneLevel = afterOneLevel, BeforeReloads = before, AfterReloads = MemoryInUse(),
            PeakResidentMb = process.PeakWorkingSet64 >> 20,
        };
    }

    static object MemoryInUse() =>
        new { ManagedMb = GC.GetTotalMemory(forceFullCollection: true) >> 20, ResidentMb = Environment.WorkingSet >> 20 };
}
