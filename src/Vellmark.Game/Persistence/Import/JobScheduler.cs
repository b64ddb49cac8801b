namespace Vellmark.Persistence;

/// <summary>A queue that has two jobs under way at most, and takes their results strictly in order, one a frame.</summary>
public static class JobScheduler
{
    const int MaxRunningJobs = 2;

    sealed class JobData(Action job, Func<bool> condition, Action process)
    {
        float timestamp;

        public bool IsStarted { get; private set; }
        public bool IsCompleted { get; private set; }

        /// <summary>The real seconds since the job was started; 0 before.</summary>
        public float ElapsedTime => IsStarted ? Time.RealNow - timestamp : 0;

        /// <summary>Starts the job, once.</summary>
        public void Run()
        {
            if (IsStarted)
                return;
            (timestamp, IsStarted) = (Time.RealNow, true);
            job();
        }

        public void CheckFroCompletion()
        {
            if (IsStarted && !IsCompleted)
                IsCompleted = condition();
        }

        public void Process() => process();
    }

    static readonly WorldLocal<List<JobData>> jobs = new(() =>
    {
        World.Current.Subscribe(FramePhase.Update, UpdateJobs);
        return [];
    });

    public static void Add(Action job, Func<bool> condition, Action process) => jobs.Value.Add(new JobData(job, condition, process));

    /// <summary>Work already started is not stopped; its result is never taken.</summary>
    public static void CancelAll() => jobs.Value.Clear();

    static void UpdateJobs()
    {
        var queue = jobs.Value;
        for (var i = 0; i < Math.Min(queue.Count, MaxRunningJobs); i++)
        {
            queue[i].Run();
            queue[i].CheckFroCompletion();
        }
        if (queue is [{ IsCompleted: true }, ..])
            queue.PopItemAt(0).Process();
    }
}
