/*
 * Times the stretches of a frame and writes averages to standard error once 60 frames have been
 * gathered. Start takes the baselines of both clocks, each Mark charges the time since the one
 * before it to a name, and EndFrame and WallFrame print their sums and clear them. Gl has to be
 * set before Start or Mark runs with On set, since both then wait for the graphics card.
 */
using System.Diagnostics;
namespace Vellmark.Desktop.Rendering;
public static class Prof
{
    public static readonly bool On = Environment.GetEnvironmentVariable("VM_PROF") == "1";
    static readonly Dictionary<string, double> sums = [];
    static readonly Dictionary<string, long> counts = [];
    static long last = Stopwatch.GetTimestamp();
    static int frames;
    public static bool Off(string n) => Environment.GetEnvironmentVariable("VM_OFF")?.Split(',').Contains(n) == true;
    public static float Scale = float.TryParse(Environment.GetEnvironmentVariable("VM_SCALE"), out var f) ? f : 0;
    public static Silk.NET.OpenGL.GL? Gl;
    public static long Tris;
    public static int FlushTris = int.TryParse(Environment.GetEnvironmentVariable("VM_FLUSH"), out var ft) ? ft : 5000;
    public static readonly bool On2 = Environment.GetEnvironmentVariable("VM_PROF2") == "1";
    static readonly Dictionary<string, double> wall = [];
    static int wframes;
    public static double Now() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    public static void Wall(string name, double since) { if (On2) wall[name] = wall.GetValueOrDefault(name) + Now() - since; }
    public static void WallFrame()
    {
        // The sums are divided by the frames gathered, so 120 ms charged to a name over 60 frames
        // gives 2.
        if (!On2 || ++wframes < 60) return;
        Console.Error.WriteLine("WALL " + string.Join(" ", wall.Select(p => $"{p.Key}={p.Value / wframes:F1}")));
        wall.Clear(); wframes = 0;
    }
    public static void Mark(string name)
    {
        if (Off("mflush")) Gl!.Flush();
        if (On2) { var n2 = Now(); wall["m." + name] = wall.GetValueOrDefault("m." + name) + n2 - lastWall; lastWall = n2; }
        if (!On) return;
        counts["T:" + name] = counts.GetValueOrDefault("T:" + name) + Tris; Tris = 0;
        // Finish returns only when the commands issued so far are done, so the time charged
        // includes the drawing itself and not just the handing over.
        Gl!.Finish();
        var now = Stopwatch.GetTimestamp();
        sums[name] = sums.GetValueOrDefault(name) + Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        // The clock is read afresh, so that the bookkeeping above is not charged to the next name.
        last = Stopwatch.GetTimestamp();
    }
    public static void Count(string name, long n) { if (On) counts[name] = counts.GetValueOrDefault(name) + n; }
    static double lastWall;
    public static void Start() { lastWall = Now(); if (!On) return; Gl!.Finish(); last = Stopwatch.GetTimestamp(); }
    public static void EndFrame()
    {
        if (!On || ++frames < 60) return;
        Console.Error.WriteLine("PROF " + string.Join(" ", sums.Select(p => $"{p.Key}={p.Value / frames:F1}")) + " | "
            + string.Join(" ", counts.Select(p => $"{p.Key}={p.Value / frames}")));
        sums.Clear(); counts.Clear(); frames = 0;
    }
}
