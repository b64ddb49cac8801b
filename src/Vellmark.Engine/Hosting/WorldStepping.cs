namespace Vellmark.Engine.Hosting;

/// <summary>Runs a world at a fixed frame rate, for hosts that have no display to pace them.</summary>
public static class WorldStepping
{
    public const float FrameSeconds = 1 / 60f;

    public static void StepFrames(this World world, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            world.Step(FrameSeconds);
    }

    public static void StepSeconds(this World world, float seconds) => world.StepFrames(Mathf.CeilToInt(seconds / FrameSeconds));

    /// <remarks>The wait gives writes behind the game the disk's time, as a <see cref="Deadline"/> does.</remarks>
    /// <exception cref="TimeoutException">The condition did not hold in time; the message carries the errors logged so far.</exception>
    public static void StepUntil(this World world, Func<bool> condition, float maxSeconds = 30)
    {
        for (var deadline = new Deadline(world, maxSeconds); !condition(); world.Step(FrameSeconds))
        {
            if (deadline.IsPast)
                throw new TimeoutException(
                    $"Still waiting after {deadline.Seconds} s.\n{string.Join('\n', world.Log.Errors.Take(5))}");
        }
    }
}
