using System.Diagnostics;

namespace Orv;

/// <summary>A window of wall-clock time, for work that must not stretch a frame.</summary>
public sealed class TimeLimiter(float limitMilliseconds)
{
    readonly Stopwatch watch = new();

    public float LimitMilliseconds { get; private set; } = limitMilliseconds;

    public bool IsRunning => watch.IsRunning && watch.Elapsed.TotalMilliseconds < LimitMilliseconds;

    /// <summary>Also true while no window has been started.</summary>
    public bool LimitReached => !IsRunning;

    public void StartTimer(float? limit = null)
    {
        LimitMilliseconds = limit ?? LimitMilliseconds;
        watch.Restart();
    }

    public void Reset() => watch.Reset();
}
