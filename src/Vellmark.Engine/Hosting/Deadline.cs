namespace Vellmark.Engine.Hosting;

/// <summary>
/// The end of a host's wait for the game, in the world's real time, for hosts that step frames faster than a display would.
/// </summary>
/// <remarks>
/// A write behind the game takes the disk's time, of which frames stepped one after another give it none: a wait would spend its
/// frames while a save flushes and time out on a game that was only waiting for it. So before each frame of the wait the
/// deadline lets every such write end, and the frames of the wait never run ahead of the disk. A game that goes on writing while
/// what it waits for never comes is stalled all the same, and is found out.
/// </remarks>
public sealed class Deadline(World world, float seconds)
{
    readonly double end = world.Clock.RealNow + seconds;

    public float Seconds => seconds;

    /// <summary>Whether the time is up; asked before each frame of the wait, while what it waits for has not come.</summary>
    public bool IsPast
    {
        get
        {
            world.Jobs.SettleBehind();
            return world.Clock.RealNow > end;
        }
    }
}
