namespace Vellmark.Engine.Tasks;

/// <summary>A started resumable task. Yield it to wait for its end.</summary>
public sealed class TaskHandle
{
    readonly Stack<IEnumerator<Wait>> frames = new();
    readonly int ownerDeactivations;
    Wait wait;
    long waitFrame;
    double deadline;
    bool stopped;

    internal TaskHandle(IEnumerable<Wait> task, Component? owner)
    {
        frames.Push(task.GetEnumerator());
        Owner = owner;
        ownerDeactivations = owner?.Node.Deactivations ?? 0;
    }

    /// <summary>The task has ended, failed, been stopped or lost its owner.</summary>
    public bool IsDone => stopped || Owner is not null && (Owner.IsDestroyed || Owner.Node.Deactivations != ownerDeactivations);

    internal Component? Owner { get; }

    public static implicit operator Wait(TaskHandle task) => Wait.Until(() => task.IsDone);

    /// <summary>No further step of the task runs.</summary>
    public void Stop() => stopped = true;

    /// <summary>
    /// Disposes the steps left over, innermost first, so that the clean-up of a task that was stopped or lost its owner
    /// still runs.
    /// </summary>
    internal void Release()
    {
        while (frames.TryPop(out var frame))
        {
            try
            {
                frame.Dispose();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    internal void Resume(Clock clock, bool first = false)
    {
        try
        {
            if (!IsDone && (first || IsWaitOver(clock)))
                Advance(clock);
        }
        catch (Exception error)
        {
            stopped = true;
            Log.Exception(error);
        }
    }

    bool IsWaitOver(Clock clock) => clock.Frame > waitFrame && wait.Kind switch
    {
        Wait.Kinds.Seconds => clock.Now >= deadline,
        Wait.Kinds.RealSeconds => clock.RealNow >= deadline,
        Wait.Kinds.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    void Advance(Clock clock)
    {
        while (!IsDone)
        {
            var frame = frames.Peek();
            if (!frame.MoveNext())
            {
                frames.Pop().Dispose();
                stopped |= frames.Count == 0;
                continue;
            }

            wait = frame.Current;
            if (wait.Subject is IEnumerable<Wait> nested)
            {
                frames.Push(nested.GetEnumerator());
            }
            else if (wait.Subject is not Func<bool> condition || !condition())
            {
                waitFrame = clock.Frame;
                deadline = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? clock.RealNow : clock.Now);
                return;
            }
        }
    }
}
