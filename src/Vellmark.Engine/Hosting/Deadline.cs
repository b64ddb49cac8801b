namespace Vellmark.Engine.Hosting;

/// <summary>
/// The end of a host's wait for the game, in the world's real time, for hosts that step frames faster than a display would.
/// </summary>
/// <remarks>
/// A write behind the game takes the disk's time, of which frames stepped one after another give it little; when the time is
/// up, the deadline lets every such write end and gives the game as long again, once, to take up its answer. A game that goes
/// on writing while what it waits for never comes is stalled all the same, and is found out.
/// </remarks>
public sealed class Deadline(World world, float seconds)
{
    double end = world.Clock.RealNow + seconds;
    bool extended;

    /// <summary>How long the wait has been given so far, for the message that it has stalled.</summary>
    public float Seconds => extended ? 2 * seconds : seconds;

    /// <summary>Whether the time is up; asked once a frame, while what is waited for has not come.</summary>
    public bool IsPast
    {
        get
        {
            if (world.Clock.RealNow <= end)
                return false;
            if (extended || !world.Jobs.SettleBehind())
                return true;
            (extended, end) = (true, world.Clock.RealNow + seconds);
            return false;
        }
    }
}
