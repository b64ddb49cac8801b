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

    /// <remarks>
    /// A write behind the game takes the disk's time, of which frames stepped one after another give it little; before giving
    /// up, the wait lets every such write end, and gives the game as long again, once, if any has still to answer, as one that
    /// ended after its frame looked answers only in the next. A game that goes on writing while what it waits for never comes
    /// is stalled all the same, and is found out.
    /// </remarks>
    /// <exception cref="TimeoutException">The condition did not hold in time; the message carries the errors logged so far.</exception>
    public static void StepUntil(this World world, Func<bool> condition, float maxSeconds = 30)
    {
        var extended = false;
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > maxSeconds)
            {
                if (extended || !world.Jobs.SettleBehind())
                    throw new TimeoutException(
                        $"Still waiting after {(extended ? 2 * maxSeconds : maxSeconds)} s.\n{string.Join('\n', world.Log.Errors.Take(5))}");
                (extended, waited) = (true, 0);
            }
            world.Step(FrameSeconds);
        }
    }
}
