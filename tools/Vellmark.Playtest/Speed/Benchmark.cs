using System.Diagnostics;
using Vellmark.Desktop;
using static Vellmark.Playtest.MeasuredGame;

namespace Vellmark.Playtest;

/// <summary>Measures the game in a real window. Nothing here passes or fails: the figures are for people.</summary>
public static class Benchmark
{
    const int TurnsPlayed = 6;
    const int Reloads = 20;

    /// <summary>
    /// What resident memory moves by from one load of the same level to the next, as the allocators take and give back room.
    /// </summary>
    const int LoadToLoadMb = 2;

    /// <summary>
    /// Each level's rates are measured this many times, in passes over all the levels, so that a spell of other work on the
    /// machine falls on one measurement of many levels rather than on all the measurements of one.
    /// </summary>
    const int Rounds = 3;

    /// <summary>A still picture is drawn for at least this long each time, so that a few quick or slow frames weigh little.</summary>
    const double StillSeconds = 2;

    /// <summary>One record for each thing measured. Nothing is rehearsed: the first level pays what a player's first does.</summary>
    public static IEnumerable<object> Measure(IReadOnlyList<string> levels)
    {
        using var window = new GameWindow();
        using (var empty = new MeasuredGame(window, host => new World(host)))
        {
            var emptyScene = FrameRate.Of([empty.Draw(seconds: StillSeconds)]);
            yield return new { window.RendererName, Cores = Environment.ProcessorCount, EmptyScene = emptyScene };
        }
        Precompiler.Start();
        foreach (var record in MeasureScreens(window))
            yield return record;

        var measured = levels.Select(level => MeasureLevel(window, level)).ToList();
        for (var round = 1; round < Rounds; round++)
        {
            // Every other pass goes back the other way, so that no level is always measured early in a pass.
            foreach (var level in round % 2 == 1 ? measured.AsEnumerable().Reverse() : measured)
                level.MeasureRates(window);
        }
        foreach (var level in measured)
            yield return level.Figures();
        yield return Compare(measured);
        yield return MeasureMemory(window, levels);
    }

    static IEnumerable<object> MeasureScreens(GameWindow window)
    {
        using var game = new MeasuredGame(window, host => GameBoot.Start(host, seed: 1));
        game.PlayByTheClock(() => game.Driver.Find("NewGame") is not null && !ScreenFade.IsFading);
        yield return new { Screen = MainMenu.SceneName, AtRest = FrameRate.Of([game.Draw(seconds: StillSeconds)]) };

        GameManager.NewGame(GameDifficulties.Easy);
        GameLevelManager.LoadLevel(GameLevelManager.MapScene);
        new MapHands(game.Driver, new WindowAnswers(game.Driver)).GetThroughTheMorning();
        yield return new { Screen = GameLevelManager.MapScene, AtRest = FrameRate.Of([game.Draw(seconds: StillSeconds)]) };
    }

    static LevelFigures MeasureLevel(GameWindow window, string level)
    {
        using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
        var loadSeconds = game.Load(level);
        var firstFrames = game.FirstFrames();
        var player = Settle(game, level);
        var figures = new LevelFigures(level);
        figures.MeasureRates(game);
        var saveMs = TacticsStateManager.CanSaveLoad ? game.LongestFrameOfSave() : (double?)null;

        game.Logic.Clear();
        var (collections, paused) = (Collections(), GC.GetTotalPauseDuration());
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var turn = 0; turn < TurnsPlayed && !player.Hands.IsOver; turn++)
            player.PlayTurn();
        var steps = game.Logic.Times.Order().ToList();
        (figures.LoadSeconds, figures.FirstFrames, figures.SaveFrameMs) = (loadSeconds, firstFrames, saveMs);
        figures.LogicMs = new
        {
            Median = Share(0.5), OneInAThousand = Share(0.999), Worst = Share(1),
            WorstOnProcessor = Math.Round(game.Logic.MostProcessorMs, 2),
            Collections = string.Join('/', Collections().Zip(collections, (after, before) => after - before)),
            PausedMs = Math.Round((GC.GetTotalPauseDuration() - paused).TotalMilliseconds, 1),
            FramesAllocatedKb = game.Logic.Allocated >> 10,
            AllAllocatedKb = (GC.GetAllocatedBytesForCurrentThread() - allocated) >> 10,
            game.Logic.Slowest,
        };
        figures.TimesRealTime = (int)(steps.Count * WorldStepping.FrameSeconds * 1000 / steps.Sum());
        return figures;

        double Share(double share) => Math.Round(steps[(int)((steps.Count - 1) * share)], 2);
        static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    }

    /// <summary>Brings a freshly loaded level to where its rates are measured: the squad placed, the view at rest.</summary>
    static MissionPlayer Settle(MeasuredGame game, string level)
    {
        var player = new MissionPlayer(game.Driver, new WindowAnswers(game.Driver), Walkthrough.For(level));
        player.Hands.Settle();
        game.Driver.Wait(3);
        return player;
    }

    /// <summary>The dearest level's time for a frame against the cheapest's.</summary>
    static object Compare(IReadOnlyCollection<LevelFigures> levels)
    {
        return new { DearestToCheapest = new { AtRest = Ratio(level => level.AtRest), Panning = Ratio(level => level.Panning) } };

        double? Ratio(Func<LevelFigures, FrameRate> rate) =>
            levels.Count == 0 ? null : Math.Round(levels.Max(level => rate(level).Fps) / levels.Min(level => rate(level).Fps), 2);
    }

    /// <summary>
    /// Loads each level once in one game, and then twenty times more in turn, ending with the first, twice: what a level takes
    /// the first time it is shown (pictures made as its scenery first needs them) is in the first round. Growth over the first
    /// twenty loads that the next twenty do not repeat is a store filled once, such as code compiled anew for what loading
    /// runs often; growth that each twenty repeat is what loading leaves behind.
    /// </summary>
    static object MeasureMemory(GameWindow window, IReadOnlyList<string> levels)
    {
        using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
        game.Load(levels[0]);
        var afterOneLevel = MemoryUse.Now();
        foreach (var level in levels.Skip(1))
            game.Load(level);
        game.Load(levels[0]);
        var before = MemoryUse.Now();
        var afterTwenty = Reload();
        var afterForty = Reload();
        using var process = Process.GetCurrentProcess();
        var (first, second) = (afterTwenty - before, afterForty - afterTwenty);
        return new
        {
            AfterOneLevel = afterOneLevel, BeforeReloads = before, AfterReloads = afterTwenty, AfterTwentyMore = afterForty,
            PeakResidentMb = process.PeakWorkingSet64 >> 20,
            Reading = $"The first twenty loads added {Growth(first)} and the next twenty {Growth(second)}: "
                + (Math.Max(first.ResidentMb, second.ResidentMb) <= LoadToLoadMb ? "no more than memory moves by from load to load."
                    : second.ResidentMb <= first.ResidentMb / 2 ? "filled once, not lost on each load."
                    : "loading leaves memory behind."),
        };

        static string Growth(MemoryUse added) =>
            $"{added.ResidentMb} MB resident ({added.CollectorMb} MB of the collector's, {added.NativeMb} MB native)";

        MemoryUse Reload()
        {
            for (var i = 1; i <= Reloads; i++)
                game.Load(levels[i % Reloads % levels.Count]);
            return MemoryUse.Now();
        }
    }

    /// <summary>A level's rates over all its rounds, and what was measured of it once.</summary>
    sealed class LevelFigures(string level)
    {
        readonly List<FrameWindow> atRest = [], panning = [];

        public double LoadSeconds { get; set; }
        public object? FirstFrames { get; set; }
        public double? SaveFrameMs { get; set; }
        public object? LogicMs { get; set; }
        public int TimesRealTime { get; set; }

        public FrameRate AtRest => FrameRate.Of(atRest);
        public FrameRate Panning => FrameRate.Of(panning);

        /// <summary>Measures another round in a game of its own, brought to the same place as the first.</summary>
        public void MeasureRates(GameWindow window)
        {
            using var game = new MeasuredGame(window, host => GameBoot.StartManagers(host, seed: 1));
            game.Load(level);
            Settle(game, level);
            MeasureRates(game);
        }

        public void MeasureRates(MeasuredGame game)
        {
            atRest.Add(game.Draw(seconds: StillSeconds));
            panning.Add(game.DrawPanning());
        }

        public object Figures() => new
        {
            Level = level,
            AtRest,
            Panning,
            LoadSeconds,
            FirstFrames,
            SaveFrameMs,
            LogicMs,
            TimesRealTime,
            AtRestRounds = atRest.Select(round => round.Fps),
            PanningRounds = panning.Select(round => round.Fps),
        };
    }
}
