namespace Vellmark.Engine.Tasks;

/// <summary>
/// Work offered to a pool thread, which the thread that needs its end does itself if no pool thread has begun it yet. On a
/// busy machine a pool thread may wait long for a core, and the waiting thread, which has one, would wait with it.
/// </summary>
public sealed class SharedWork<T>
{
    readonly World world;
    readonly Func<T> work;
    readonly Action? help;
    readonly TaskCompletionSource<T> ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int taken;

    /// <param name="help">
    /// What a thread that must wait for the work's end, and finds it begun elsewhere, can do towards it before it waits.
    /// </param>
    /// <param name="ownThread">
    /// The work gets a thread of its own instead of waiting for a pool thread, for work that nobody would otherwise take up:
    /// the pool's threads may all be busy for long, and it adds more only slowly.
    /// </param>
    internal SharedWork(World world, Func<T> work, Action? help = null, bool ownThread = false)
    {
        (this.world, this.work, this.help) = (world, work, help);
        if (ownThread)
            new Thread(static shared => ((SharedWork<T>)shared!).TryRun()) { IsBackground = true, Name = "Behind the game" }
                .Start(this);
        else
            ThreadPool.UnsafeQueueUserWorkItem(static shared => shared.TryRun(), this, preferLocal: false);
    }

    /// <summary>Ends when the work does, whichever thread did it; faulted with its exception.</summary>
    public Task<T> Task => ended.Task;

    /// <summary>The work's result once it has ended, done here if no pool thread has begun it; its exception comes out here.</summary>
    public T Finish()
    {
        RunOrHelp();
        return ended.Task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the work's end like <see cref="Finish"/>, but leaves its exception in <see cref="Task"/>.</summary>
    public void Settle()
    {
        RunOrHelp();
        ((IAsyncResult)ended.Task).AsyncWaitHandle.WaitOne();
    }

    // The help's failure is logged, so that the wait for the work's end still comes after it.
    void RunOrHelp()
    {
        if (!TryRun() && help is not null && !ended.Task.IsCompleted)
            world.Log.Guard(help);
    }

    bool TryRun()
    {
        if (Interlocked.Exchange(ref taken, 1) != 0)
            return false;

        // The thread that does it sees the work's world, and gets its own back afterwards.
        var previous = World.Exchange(world);
        try
        {
            ended.SetResult(work());
        }
        catch (Exception error)
        {
            ended.SetException(error);
        }
        finally
        {
            World.Exchange(previous);
        }
        return true;
    }
}
