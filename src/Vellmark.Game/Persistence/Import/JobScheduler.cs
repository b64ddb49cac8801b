namespace Vellmark.Persistence;

/// <summary>A queue that has two jobs under way at most, and takes their results strictly in order, one a frame.</summary>
public static class JobScheduler
{
    const int MaxRunningJobs = 2;

    sealed record JobData(Action Start, Func<bool> IsComplete, Action Process)
    {
        public bool IsStarted { get; set; }
    }

    static readonly WorldLocal<List<JobData>> jobs = new(() =>
    {
        World.Current.Subscribe(FramePhase.Update, Update);
        return [];
    });

    public static void Add(Action job, Func<bool> condition, Action process) => jobs.Value.Add(new JobData(job, condition, process));

    /// <summary>Work already started is not stopped; its result is never taken.</summary>
    public static void CancelAll() => jobs.Value.Clear();

    static void Update()
    {
        var queue = jobs.Value;
        for (var i = 0; i < Math.Min(queue.Count, MaxRunningJobs); i++)
        {
            if (queue[i].IsStarted)
                continue;
            queue[i].IsStarted = true;
            queue[i].Start();
        }
        if (queue is [var first, ..] && first.IsComplete())
            queue.PopItemAt(0).Process();
    }
}
