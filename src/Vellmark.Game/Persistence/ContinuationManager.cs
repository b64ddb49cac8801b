namespace Vellmark.Persistence;

/// <summary>Runs actions once their condition holds or their time is up: strictly in order, and at most one a frame.</summary>
public static class ContinuationManager
{
    sealed record Job(Func<bool> Completed, Action ContinueWith, float TimeOut);

    static readonly WorldLocal<Queue<Job>> jobs = new(() => new());
    static readonly WorldLocal<TaskHandle?> updater = new();

    /// <param name="timeOut">Game time, counted from when the jobs before it have finished.</param>
    public static void Add(Func<bool> completed, Action continueWith, float timeOut = float.MaxValue)
    {
        jobs.Value.Enqueue(new Job(completed, continueWith, timeOut));
        if (updater.Value is not { IsDone: false })
            updater.Value = CoroutineScheduler.RunCoroutine(Serve(jobs.Value));
    }

    /// <summary>Runs every waiting action now.</summary>
    public static void CancelAllJobs()
    {
        updater.Value?.Stop();
        var cancelled = jobs.Value.ToList();
        jobs.Value.Clear();
        cancelled.ForEach(job => job.ContinueWith());
    }

    static IEnumerable<Wait> Serve(Queue<Job> queue)
    {
        while (queue.TryPeek(out var job))
        {
            var waited = 0f;
            do
            {
                yield return Wait.NextFrame;
                waited += Time.Delta;
            }
            while (!job.Completed() && waited < job.TimeOut);
            World.Current.Log.Guard(queue.Dequeue().ContinueWith);
        }
    }
}
