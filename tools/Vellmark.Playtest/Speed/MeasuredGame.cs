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
    public sealed record FrameRate(double Fps, double ProcessorMs, long Bytes, TriangleCounts Triangles)
    {
        /// <summary>Every frame of the windows together, each counting the same: no window is preferred to another.</summary>
        public static FrameRate Of(IReadOnlyCollection<FrameWindow> windows)
        {
            var all = windows.Aggregate((a, b) => a + b);
            return new(
                Math.Round(all.Frames * 1000 / all.Milliseconds, 1), Math.Round(all.ProcessorMs / all.Frames, 1), all.Bytes / all.Frames,
                all.Triangles / all.Frames);
        }
    }

    /// <summary>The sums over some frames drawn one after another.</summary>
    public readonly record struct FrameWindow(int Frames, double Milliseconds, double ProcessorMs, long Bytes, TriangleCounts Triangles)
    {
        public double Fps => Math.Round(Frames * 1000 / Milliseconds, 1);

        public static FrameWindow operator +(FrameWindow a, FrameWindow b) => new(a.Frames + b.Frames,
            a.Milliseconds + b.Milliseconds, a.ProcessorMs + b.ProcessorMs, a.Bytes + b.Bytes, a.Triangles + b.Triangles);
    }

    const int DrawnFrames = 60;
    const int SettlingFrames = 5;

    /// <summary>As in the window's own loop, a long frame moves the game on by no more than this.</summary>
    const float LongestFrame = 0.1f;

    readonly GameWindow window;
    readonly World world;

    public MeasuredGame(GameWindow window, Func<Host, World> start)
    {
        (this.window, world) = (window, start(new DesktopHost(window) { IsWindowSizeGiven = true }));
        Logic = new LogicFrames(world.Log);
        Driver = new Driver(world, seconds => Logic.Time(() => world.Step(seconds), Doing))
        {
            FrameSeconds = WorldStepping.FrameSeconds,
            WatchingFrameSeconds = WorldStepping.FrameSeconds,
        };
    }

    public Driver Driver { get; }

    /// <summary>The driver's frames.</summary>
    public LogicFrames Logic { get; }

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

    /// <summary>Draws as fast as it can, for at least <paramref name="frames"/> frames and <paramref name="seconds"/> seconds.</summary>
    public FrameWindow Draw(int frames = DrawnFrames, double seconds = 0, Action<int>? beforeFrame = null)
    {
        world.Host.VSyncCount = 0;
        for (var i = 0; i < SettlingFrames; i++)
            Frame();
        var (processor, bytes) = (Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread());
        var triangles = default(TriangleCounts);
        var start = Stopwatch.GetTimestamp();
        var drawn = 0;
        for (; drawn < frames || Stopwatch.GetElapsedTime(start).TotalSeconds < seconds; drawn++)
        {
            beforeFrame?.Invoke(drawn);
            Frame();
            triangles += window.TrianglesDrawn;
        }
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new FrameWindow(drawn, elapsed, (Environment.CpuUsage.TotalTime - processor).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes, triangles);
    }

    /// <summary>Moves the view up and back, which brings in new scenery and redraws its shadows: the same way each time.</summary>
    public FrameWindow DrawPanning()
    {
        var rate = Draw(beforeFrame: frame =>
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

    /// <summary>Whose turn it is and who is acting in it.</summary>
    static string Doing()
    {
        if (Battle.InstanceOrNull is not { PhaseController: { } phases })
            return "no battle";
        if (phases.CurrentSide == TeamSide.Player)
            return $"squad's turn {phases.TurnNumber}, {phases.PlayerPhase.SelectedUnit?.Node.Name ?? "nobody"} selected";
        var enemies = phases.EnemyPhase.Enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].DoingTurn)
                return $"criminals' turn {phases.TurnNumber}, {enemies[i].Node.Name} (number {i + 1}) acting";
        }
        return $"criminals' turn {phases.TurnNumber}, between men";
    }

    void Frame(float seconds = WorldStepping.FrameSeconds)
    {
        world.Step(seconds);
        window.Present();
    }
}
