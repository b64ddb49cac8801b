using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Vellmark.Playtest;

/// <summary>
/// Times frames of play, and keeps for the slowest what else went on in them: how much of the processor the thread was given
/// and how often it was put aside, collections and their pauses, compiling, reads from the disk, and what the game was doing.
/// A slow frame is then explained by the record, not guessed at.
/// </summary>
sealed partial class LogicFrames
{
    const int Kept = 3;

    /// <summary>Enough to say what a slow frame was busy with, not a copy of the log.</summary>
    const int LoggedPerFrame = 3;

    /// <param name="Ms">From the frame's start to its end, by the clock.</param>
    /// <param name="ProcessorMs">What the frame's thread ran for; the rest of <see cref="Ms"/> it waited.</param>
    /// <param name="OthersMs">What the process's other threads ran for meanwhile, on all cores together.</param>
    /// <param name="Allocated">The bytes that the frame's thread allocated.</param>
    /// <param name="PutAside">How often the system gave the thread's core to another while the thread could still run.</param>
    /// <param name="Slept">How often the thread gave up its core to wait, for a lock or the disk.</param>
    /// <param name="Collections">Collections of the youngest, the middle and the oldest generation that the frame saw begin.</param>
    /// <param name="PausedMs">What the collector stopped every thread for.</param>
    /// <param name="CompiledMs">What the thread spent compiling methods, and how many.</param>
    /// <param name="CompiledElsewhere">
    /// The methods that other threads compiled meanwhile, the runtime's recompiling of hot code among them.
    /// </param>
    /// <param name="PagesFromDisk">Pages of memory that had to be read back, code or files mapped.</param>
    /// <param name="Doing">The side whose turn it was, who was acting, and what the game logged in the frame.</param>
    public sealed record SlowFrame(
        double Ms, double ProcessorMs, double OthersMs, long Allocated, long PutAside, long Slept, string Collections, double PausedMs,
        double CompiledMs, int Compiled, int CompiledElsewhere, long PagesFromDisk, string Doing);

    readonly List<SlowFrame> slowest = [];
    readonly List<string> logged = [];
    readonly LogBook log;
    bool isTiming;

    public LogicFrames(LogBook log)
    {
        this.log = log;
        log.Written += entry =>
        {
            if (isTiming && logged.Count < LoggedPerFrame)
                logged.Add(entry.Message.Length > 80 ? entry.Message[..80] : entry.Message);
        };
    }

    /// <summary>The milliseconds of each frame timed since the last <see cref="Clear"/>.</summary>
    public List<double> Times { get; } = [];

    public IReadOnlyList<SlowFrame> Slowest => slowest;

    /// <summary>The bytes that the frames timed since the last <see cref="Clear"/> allocated, all together.</summary>
    public long Allocated { get; private set; }

    /// <summary>
    /// The most processor time that one of those frames took. Unlike the clock, it leaves out the time that the thread waited
    /// while other programs had its core: what the game itself asked of the machine.
    /// </summary>
    public double MostProcessorMs { get; private set; }

    public void Clear()
    {
        (Allocated, MostProcessorMs) = (0, 0);
        Times.Clear();
        slowest.Clear();
    }

    /// <summary>Runs one frame. Nothing is made unless the frame is among the slowest, so that timing does not add collections.</summary>
    public void Time(Action frame, Func<string> doing)
    {
        logged.Clear();

        // The clock starts after the other counters are read and stops before, so that reading them is not timed.
        var before = Counters.Now() with { Timestamp = Stopwatch.GetTimestamp() };
        isTiming = true;
        try
        {
            frame();
        }
        finally
        {
            isTiming = false;
        }
        var after = Counters.Now();
        var ms = Stopwatch.GetElapsedTime(before.Timestamp, after.Timestamp).TotalMilliseconds;
        Times.Add(ms);
        Allocated += after.Allocated - before.Allocated;
        MostProcessorMs = Math.Max(MostProcessorMs, after.Processor - before.Processor);
        if (slowest.Count == Kept && ms <= slowest[^1].Ms)
            return;

        var usage = after.Usage - before.Usage;
        var described = logged.Count == 0 ? doing() : $"{doing()}; logged: {string.Join(" | ", logged)}";
        slowest.Add(new SlowFrame(
            Math.Round(ms, 2), Math.Round(after.Processor - before.Processor, 2),
            Math.Round((after.Process - before.Process).TotalMilliseconds - (after.Processor - before.Processor), 2),
            after.Allocated - before.Allocated, usage.PutAside, usage.Slept,
            $"{after.Gen0 - before.Gen0}/{after.Gen1 - before.Gen1}/{after.Gen2 - before.Gen2}",
            Math.Round((after.Paused - before.Paused).TotalMilliseconds, 2),
            Math.Round((after.Compiling - before.Compiling).TotalMilliseconds, 2), (int)(after.Methods - before.Methods),
            (int)(after.AllMethods - after.Methods - (before.AllMethods - before.Methods)),
            usage.PagesFromDisk, described));
        slowest.Sort((a, b) => b.Ms.CompareTo(a.Ms));
        if (slowest.Count > Kept)
            slowest.RemoveAt(Kept);
    }

    readonly record struct Counters(
        long Timestamp, double Processor, TimeSpan Process, long Allocated, ThreadUsage Usage, int Gen0, int Gen1, int Gen2,
        TimeSpan Paused, TimeSpan Compiling, long Methods, long AllMethods)
    {
        public static Counters Now() => new(
            Stopwatch.GetTimestamp(), ThreadProcessorMs(), Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread(),
            ThreadUsage.Now(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration(), JitInfo.GetCompilationTime(currentThread: true),
            JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompiledMethodCount());
    }

    /// <summary>The system's account of the calling thread; zero where it keeps none.</summary>
    readonly record struct ThreadUsage(long PutAside, long Slept, long PagesFromDisk)
    {
        const int ThisThread = 1;

        public static ThreadUsage Now() =>
            OperatingSystem.IsLinux() && GetUsage(ThisThread, out var usage) == 0
                ? new(usage.InvoluntarySwitches, usage.VoluntarySwitches, usage.MajorFaults)
                : default;

        public static ThreadUsage operator -(ThreadUsage a, ThreadUsage b) =>
            new(a.PutAside - b.PutAside, a.Slept - b.Slept, a.PagesFromDisk - b.PagesFromDisk);
    }

    /// <summary>To the nanosecond, where the usage above counts in ticks of the system's clock.</summary>
    static double ThreadProcessorMs()
    {
        const int ThreadClock = 3;
        return OperatingSystem.IsLinux() && GetClock(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out ResourceUsage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClock(int clock, out TimeValue time);

    [StructLayout(LayoutKind.Sequential)]
    struct TimeValue
    {
        public long Seconds, Nanoseconds;
    }

    /// <summary>The system's struct rusage on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps;
        public long BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }
}
