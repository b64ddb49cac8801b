namespace Vellmark.Engine.Tasks;

/// <summary>Resumes a world's tasks once a frame, oldest first.</summary>
public sealed class TaskRunner
{
    readonly List<TaskHandle> tasks = [];

    /// <summary>Runs the task's first step now. Without an owner it lives until it ends or is stopped.</summary>
    public TaskHandle Start(IEnumerable<Wait> task, Component? owner = null)
    {
        var handle = new TaskHandle(task, owner);
        if (owner is { Node.IsActiveInScene: false })
        {
            Log.Warning($"A task cannot start on the inactive node '{owner.Node.Path}'.");
            handle.Stop();
            return handle;
        }
        tasks.Add(handle);
        handle.Resume(World.Current.Clock, first: true);
        return handle;
    }

    public void StopAll(Component owner)
    {
        foreach (var task in tasks)
        {
            if (task.Owner == owner)
                task.Stop();
        }
    }

    internal void Step()
    {
        var clock = World.Current.Clock;
        for (var i = 0; i < tasks.Count; i++)
            tasks[i].Resume(clock);
        if (!tasks.Exists(static task => task.IsDone))
            return;
        var ended = tasks.FindAll(static task => task.IsDone);
        tasks.RemoveAll(static task => task.IsDone);
        // Only now, since a clean-up may start tasks of its own.
        ended.ForEach(static task => task.Release());
    }
}
