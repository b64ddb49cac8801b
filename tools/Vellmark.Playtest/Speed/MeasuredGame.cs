using System.Diagnostics;
using Vellmark.Desktop;
using Vellmark.Desktop.Rendering;

namespace Vellmark.Playtest;

/// <summary>A game in a window with a stopwatch on it. Its driver's frames are timed but not drawn.</summary>
sealed class MeasuredGame : IDisposable
{
    /// <param name="ProcessorMs">A frame's cost on all cores together, which other programs disturb less than they do the rate.</param>
    /// <param name="Bytes">What a frame allocates, logic and drawing together.</param>
    /// <param name="Triangles">What a frame hands the graphics card on average, by pass: unlike the rate, the same on any machine.</param>
    public sealed record FrameRate(double Fps, double ProcessorMs, long Bytes, TriangleCounts Triangles);

    const int DrawnFrames = 60;
    const int SettlingFrames = 5;

    /// <summary>As in the window's own loop, a long frame moves the game on by no more than this.</summary>
    const float LongestFrame = 0.1f;

    readonly GameWindow window;
    readonly World world;

    public MeasuredGame(GameWindow window, Func<Host, World> start)
    {
        (this.window, world) = (window, start(new DesktopHost(window) { IsWindowSizeGiven = true }));
        Driver = new Driver(world, seconds => StepTimes.Add(Milliseconds(() => world.Step(seconds))))
        {
            FrameSeconds = WorldStepping.FrameSeconds,
            WatchingFrameSeconds = WorldStepping.FrameSeconds,
        };
    }

    public Driver Driver { get; }

    /// <summary>The milliseconds of each of the driver's frames.</summary>
    public List<double> StepTimes { get; } = [];

    /// <summary>Draws every frame and lets the game's pauses take their time, as they do for a player.</summary>
    public void PlayByTheClock(Func<bool> until)
    {
        for (var seconds = WorldStepping.FrameSeconds; !until();)
            seconds = (float)Milliseconds(() => Frame(seconds)) / 1000;
    }

    /// <summary>What the last <see cref="Load"/>'s first picture took, making the level's shaders included.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>The seconds from the request to the level's first picture. Fixed waits are stepped through, and so cost nothing.</summary>
    public double Load(string level) => Math.Round(Milliseconds(() =>
    {
        var old = Battle.InstanceOrNull;
        GameLevelManager.LoadTestStart(level);
        world.StepUntil(() => Battle.InstanceOrNull is { Initialized: true } battle && battle != old);
        FirstFrameMs = Math.Round(Milliseconds(window.Present), 1);
    }) / 1000, 2);

    /// <summary>
    /// The first picture after a load and the frames that follow it by the clock, while the level comes into view: where
    /// shaders made at their first use would stall.
    /// </summary>
    public object FirstFrames(int frames = DrawnFrames)
    {
        var times = new List<double>();
        for (var seconds = WorldStepping.FrameSeconds; times.Count < frames;)
        {
            times.Add(Milliseconds(() => Frame(seconds)));
            seconds = MathF.Min((float)times[^1] / 1000, LongestFrame);
        }
        return new
        {
            FirstMs = FirstFrameMs,
            NextWorstMs = Math.Round(times.Max(), 1),
            NextMedianMs = Math.Round(times.Order().ElementAt(times.Count / 2), 1),
            NextOver50Ms = times.Count(time => time > 50),
        };
    }

    public FrameRate Draw(Action<int>? beforeFrame = null)
    {
        world.Host.VSyncCount = 0;
        for (var i = 0; i < SettlingFrames; i++)
            Frame();
        var (processor, bytes) = (Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread());
        var triangles = default(TriangleCounts);
        var elapsed = Milliseconds(() =>
        {
            for (var i = 0; i < DrawnFrames; i++)
            {
                beforeFrame?.Invoke(i);
                Frame();
                triangles += window.TrianglesDrawn;
            }
        });
        return new FrameRate(
            Math.Round(DrawnFrames * 1000 / elapsed, 1),
            Math.Round((Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / DrawnFrames, 1),
            (GC.GetAllocatedBytesForCurrentThread() - bytes) / DrawnFrames, triangles / DrawnFrames);
    }

    /// <summary>Moves the view up and back, which brings in new scenery and redraws its shadows.</summary>
    public FrameRate DrawPanning()
    {
        var rate = Draw(frame =>
        {
            RawInput.Current.SetKey(Key.W, frame < DrawnFrames / 2);
            RawInput.Current.SetKey(Key.S, frame >= DrawnFrames / 2);
        });
        RawInput.Current.SetKey(Key.S, false);
        return rate;
    }

    /// <summary>The most milliseconds that saving into a slot, with its picture, adds to one frame.</summary>
    public double LongestFrameOfSave()
    {
        var saves = Battle.Instance.StateManager!;
        var longest = Milliseconds(saves.TakeSlotPicture);

        // The save window opens meanwhile.
        for (var i = 0; i < SettlingFrames; i++)
            Frame();
        longest = Math.Max(longest, Milliseconds(() => saves.Save()));
        while (GameSaveManager.IsBusy)
        {
            window.Present();
            longest = Math.Max(longest, Milliseconds(() => world.StepFrames()));
        }
        return Math.Round(longest, 1);
    }

    public void Dispose()
    {
        world.Dispose();
        if (Directory.Exists(world.Host.DataDirectory))
            Directory.Delete(world.Host.DataDirectory, recursive: true);
    }

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void Frame(float seconds = WorldStepping.FrameSeconds)
    {
        world.Step(seconds);
        window.Present();
    }
}
