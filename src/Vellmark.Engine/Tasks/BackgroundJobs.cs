namespace Vellmark.Engine.Tasks;

/// <summary>
/// Work off the main thread. A computation's result comes back in a frame fixed beforehand, so that thread timing never changes a
/// game; a write to the disk, whose time no frame should wait for, comes back once it has ended.
/// </summary>
public sealed class BackgroundJobs
{
    /// <param name="Behind">No frame waits for it: the first frame from its due one that finds it ended hands it back.</param>
    sealed record Job(SharedWork<bool> Work, Action? Done, long DueFrame, bool Behind);

    readonly List<Job> jobs = [];

    public bool IsBusy => jobs.Count > 0;

    /// <summary>
    /// Starts <paramref name="work"/> on a pool thread that sees this world. At the start of the frame
    /// <paramref name="frames"/> from now the main thread waits for it if need be, or does it itself if no pool thread has
    /// begun it, logs its failure if any, and calls <paramref name="done"/> either way. If a pool thread has begun it, the
    /// main thread first does <paramref name="help"/>, a share of the work that the work leaves to whoever comes to it.
    /// </summary>
    public Task Run(Action work, Action? done = null, int frames = 1, Action? help = null) =>
        Add(work, done, frames, help, behind: false);

    /// <summary>
    /// Starts <paramref name="work"/>, such as a write to the disk, on a thread of its own that sees this world, and leaves it
    /// there: no frame waits for it, nor takes it up. The first frame from the one <paramref name="frames"/> from now that finds
    /// it ended logs its failure if any and calls <paramref name="done"/>. Only <see cref="Settle"/> and <see cref="Drain"/>
    /// wait for it.
    /// </summary>
    public Task RunBehind(Action work, Action? done = null, int frames = 1) => Add(work, done, frames, help: null, behind: true);

    Task Add(Action work, Action? done, int frames, Action? help, bool behind)
    {
        var world = World.Current;
        var shared = new SharedWork<bool>(world, () =>
        {
            work();
            return true;
        }, help, ownThread: behind);
        jobs.Add(new Job(shared, done, world.Clock.Frame + Math.Max(1, frames), behind));
        return shared.Task;
    }

    /// <summary>
    /// Waits now for a job that <see cref="Run"/> or <see cref="RunBehind"/> started, doing it on this thread if no pool thread
    /// has begun it. Its failure is logged, and its callback called, in its own frame still.
    /// </summary>
    public void Settle(Task task)
    {
        if (jobs.Find(job => job.Work.Task == task) is { } job)
            job.Work.Settle();
        else
            Task.WaitAny(task);
    }

    /// <summary>Waits for the work behind the game that has not ended yet.</summary>
    /// <remarks>Its callbacks still come in their frames.</remarks>
    internal void SettleBehind()
    {
        foreach (var job in jobs.FindAll(job => job.Behind && !job.Work.Task.IsCompleted))
            job.Work.Settle();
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

    /// <summary>Finishes every job now, those behind the game too, and those that their callbacks start.</summary>
    public void Drain() => HandBack(long.MaxValue, draining: true);

    internal void HandBack(long frame) => HandBack(frame, draining: false);

    void HandBack(long frame, bool draining)
    {
        for (var i = 0; i < jobs.Count;)
        {
            var job = jobs[i];
            if (job.DueFrame > frame || (job.Behind && !draining && !job.Work.Task.IsCompleted))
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
