namespace Vellmark.Engine.Tasks;

/// <summary>Work on pool threads whose result comes back in a frame fixed beforehand, so that thread timing never changes a game.</summary>
public sealed class BackgroundJobs
{
    sealed record Job(SharedWork<bool> Work, Action? Done, long DueFrame);

    readonly List<Job> jobs = [];

    public bool IsBusy => jobs.Count > 0;

    /// <summary>
    /// Starts <paramref name="work"/> on a pool thread that sees this world. At the start of the frame
    /// <paramref name="frames"/> from now the main thread waits for it if need be, or does it itself if no pool thread has
    /// begun it, logs its failure if any, and calls <paramref name="done"/> either way. If a pool thread has begun it, the
    /// main thread first does <paramref name="help"/>, a share of the work that the work leaves to whoever comes to it.
    /// </summary>
    public Task Run(Action work, Action? done = null, int frames = 1, Action? help = null)
    {
        var world = World.Current;
        var shared = new SharedWork<bool>(world, () =>
        {
            work();
            return true;
        }, help);
        jobs.Add(new Job(shared, done, world.Clock.Frame + Math.Max(1, frames)));
        return shared.Task;
    }

    /// <summary>
    /// Waits now for a job that <see cref="Run"/> started, doing it on this thread if no pool thread has begun it. Its failure
    /// is logged, and its callback called, in its own frame still.
    /// </summary>
    public void Settle(Task task)
    {
        if (jobs.Find(job => job.Work.Task == task) is { } job)
            job.Work.Settle();
        else
            Task.WaitAny(task);
    }

    /// <summary>Runs <paramref name="work"/> on a pool thread that sees this world, and waits for it to end.</summary>
    /// <remarks>For work that must keep off the calling thread; its exception, if any, comes out of the wait.</remarks>
    public static void RunAndWait(Action work) => StartOnPool(World.Current, work).Wait();

    /// <summary>Offers <paramref name="work"/> to a pool thread that sees this world, for a caller that finishes it itself.</summary>
    /// <remarks>For work to do side by side with the caller's own, on what nothing changes until both are done.</remarks>
    public static SharedWork<T> StartAlongside<T>(Func<T> work) => new(World.Current, work);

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
            log.Guard(() => job.Work.Finish());
            log.Guard(job.Done);
        }
    }
}
