namespace Vellmark.Engine.Tasks;

/// <summary>Work on pool threads whose result comes back in a frame fixed beforehand, so that thread timing never changes a game.</summary>
public sealed class BackgroundJobs
{
    sealed record Job(Task Work, Action? Done, long DueFrame);

    readonly List<Job> jobs = [];

    public bool IsBusy => jobs.Count > 0;

    /// <summary>
    /// Starts <paramref name="work"/> on a pool thread that sees this world. At the start of the frame
    /// <paramref name="frames"/> from now the main thread waits for it if need be, logs its failure if any, and calls
    /// <paramref name="done"/> either way.
    /// </summary>
    public Task Run(Action work, Action? done = null, int frames = 1)
    {
        var world = World.Current;
        var task = StartOnPool(world, work);
        jobs.Add(new Job(task, done, world.Clock.Frame + Math.Max(1, frames)));
        return task;
    }

    /// <summary>Runs <paramref name="work"/> on a pool thread that sees this world, and waits for it to end.</summary>
    /// <remarks>For work that must keep off the calling thread; its exception, if any, comes out of the wait.</remarks>
    public static void RunAndWait(Action work) => StartOnPool(World.Current, work).Wait();

    /// <summary>Starts <paramref name="work"/> on a pool thread that sees this world, for a caller that waits for it itself.</summary>
    /// <remarks>For work to do side by side with the caller's own, on what nothing changes until both are done.</remarks>
    public static Task<T> StartAlongside<T>(Func<T> work) => StartOnPool(World.Current, work);

    static Task StartOnPool(World world, Action work) => StartOnPool(world, () =>
    {
        work();
        return true;
    });

    static Task<T> StartOnPool<T>(World world, Func<T> work) => Task.Run(() =>
    {
        // A wait may run the work on the waiting thread, whose own world must come back afterwards.
        var previous = World.Exchange(world);
        try
        {
            return work();
        }
        finally
        {
            World.Exchange(previous);
        }
    });

    /// <summary>Finishes every job now, and those that their callbacks start.</summary>
    public void Drain() => HandBack(long.MaxValue);

    internal void HandBack(long frame)
    {
        for (var i = 0; i < jobs.Count;)
        {
            var job = jobs[i];
            if (job.DueFrame > frame)
            {
                i++;
                continue;
            }
            jobs.RemoveAt(i);
            var log = World.Current.Log;
            log.Guard(job.Work.GetAwaiter().GetResult);
            log.Guard(job.Done);
        }
    }
}
