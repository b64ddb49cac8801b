/*
 * Times an empty scene, then each level, then the memory used over repeated reloads, and returns
 * the figures as one anonymous object. All worlds share one window, and each is disposed before
 * the next starts. MeasureLevel times single logic steps through the driver's step callback, while
 * FramesPerSecond times stepping and drawing together.
 */
using System.Diagnostics;
using Vellmark.Desktop;

namespace Vellmark.Playtest;

/// <summary>Measures the game in a real window. Nothing here passes or fails: the figures are for people.</summary>
public static class Benchmark
{
    const int DrawnFrames = 60;
    const int IdleFrames = 300;
    const int TurnsPlayed = 6;
    const int Reloads = 20;

    /// <summary>
    /// The list must not be empty, as its first level also serves for the warm-up and the reloads.
    /// </summary>
    public static object Measure(IReadOnlyList<string> levels)
    {
        using var window = new GameWindow();
        double emptyFps;
        using (var empty = new World(new DesktopHost(window)))
            emptyFps = FramesPerSecond(window, empty);

        // The first battle of a process also pays for compiling the game's code.
        MeasureLevel(window, levels[0]);
        var figures = levels.Select(level => MeasureLevel(window, level)).ToList();
        var (before, after) = MemoryOverReloads(window, levels[0]);
        return new
        {
            Renderer = window.RendererName,
            Cores = Environment.ProcessorCount,
            EmptySceneFps = emptyFps,
            Levels = figures,
            ResidentMb = new { Peak = Process.GetCurrentProcess().PeakWorkingSet64 >> 20, BeforeReloads = before, AfterReloads = after },
        };
    }

    static object MeasureLevel(GameWindow window, string level)
    {
        var clock = Stopwatch.StartNew();
        using var world = Start(window, level);
        var frames = new List<double>();
        // Only steps made through the driver land in frames; direct calls of world.Step do not.
        // Both frame lengths are set alike because TimesRealTime counts every frame as
        // WorldStepping.FrameSeconds long.
        var driver = new Driver(world, seconds => frames.Add(Milliseconds(() => world.Step(seconds))))
        {
            FrameSeconds = WorldStepping.FrameSeconds,
            WatchingFrameSeconds = WorldStepping.FrameSeconds,
        };
        var player = new MissionPlayer(driver, new WindowAnswers(driver), Walkthrough.For(level));
        window.Present();
        var loadSeconds = clock.Elapsed.TotalSeconds;

        player.Hands.Settle();
        driver.Wait(3);
        var fps = FramesPerSecond(window, world);
        // Counts this thread's allocations only, averaged over idle frames that are stepped but
        // not drawn.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
            world.Step(WorldStepping.FrameSeconds);
        var idleBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / IdleFrames;

        // Drops the steps recorded while settling and waiting, so that the logic figures cover
        // only the played turns.
        frames.Clear();
        for (var turn = 0; turn < TurnsPlayed && !player.Hands.IsOver; turn++)
            player.PlayTurn();
        frames.Sort();
        return new
        {
            Level = level,
            Fps = fps,
            LoadSeconds = Math.Round(loadSeconds, 2),
            LogicMs = new { Median = Share(0.5), OneInAThousand = Share(0.999), Worst = Share(1) },
            IdleBytesPerFrame = idleBytes,
            TimesRealTime = (int)(frames.Count * WorldStepping.FrameSeconds * 1000 / frames.Sum()),
        };

        // Needs frames sorted and not empty. With 501 frames, 0.999 gives index 499.5, cut to 499,
        // the second slowest; 1 gives 500, the slowest.
        double Share(double share) => Math.Round(frames[(int)((frames.Count - 1) * share)], 2);
    }

    static (long Before, long After) MemoryOverReloads(GameWindow window, string level)
    {
        using var world = Start(window, level);
        var sizes = new List<long>();
        // Runs 21 times, so the first size is taken before any reload and the last after 20.
        // Collecting first keeps garbage that awaits collection from passing for growth.
        for (var i = 0; i <= Reloads; i++)
        {
            world.StepUntil(() => !GameLevelManager.IsLoading && Battle.InstanceOrNull is { Initialized: true }, maxSeconds: 60);
            window.Present();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            sizes.Add(Environment.WorkingSet >> 20);
            GameLevelManager.LoadLevel(level);
        }
        return (sizes[0], sizes[^1]);
    }

    static World Start(GameWindow window, string level) => GameBoot.Start(new DesktopHost(window) { IsWindowSizeGiven = true }, seed: 1, level);

    static double FramesPerSecond(GameWindow window, World world)
    {
        // With vertical sync on, the display's refresh rate would cap the figure. 60 frames in 500
        // ms give 120.
        Host.Current.VSyncCount = 0;
        window.Present();
        return Math.Round(DrawnFrames * 1000 / Milliseconds(() =>
        {
            for (var i = 0; i < DrawnFrames; i++)
            {
                world.Step(WorldStepping.FrameSeconds);
                window.Present();
            }
        }), 1);
    }

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
