using System.Collections.Concurrent;

namespace Vellmark.Shell;

/// <summary>Delayed work that outlives scenes, and the queue by which other threads reach the main one.</summary>
public sealed class CoroutineScheduler : Component
{
    static readonly WorldLocal<CoroutineScheduler> instance = new(Create);

    readonly ConcurrentQueue<Action?> actionsToRun = new();

    public static CoroutineScheduler Instance => instance.Value;

    /// <summary>Creates the scheduler. Call it on the main thread before a worker may post.</summary>
    public static void Initialize() => _ = Instance;

    /// <summary>Runs the action after a delay in game time; never inside the call.</summary>
    public static TaskHandle Invoke(Action action, float delay) => Instance.InvokeAction(action, delay);

    public static TaskHandle Invoke<T>(Action<T> action, T argument, float delay) => Instance.InvokeAction(action, argument, delay);

    /// <summary>Runs the action as soon as the condition holds, inside the call if it does already.</summary>
    public static void InvokeWhen(Func<bool> condition, Action action) => WaitOnCoroutine([Wait.Until(condition)], action);

    public static void InvokeNextFrame(Action action, int frames = 1) =>
        WaitOnCoroutine(Enumerable.Repeat(Wait.NextFrame, Math.Max(0, frames)), action);

    /// <summary>Calls back once the background task has ended, however it ended.</summary>
    public static void WaitForTask(Task task, Action? callback) => InvokeWhen(() => task.IsCompleted, () => callback?.Invoke());

    public static void WaitOnCoroutine(IEnumerable<Wait> task, Action callback) => RunCoroutine(Wait.For(task).Then(callback));

    public static TaskHandle RunCoroutine(IEnumerable<Wait> routine) => Instance.StartTask(routine);

    public static void KillCoroutine(TaskHandle? task) => task?.Stop();

    /// <summary>From any thread: runs the action on the main thread in the next frame, in posting order.</summary>
    public static void RunOnMainThread(Action? action) => Instance.actionsToRun.Enqueue(action);

    protected override void OnUpdate()
    {
        for (var due = actionsToRun.Count; due > 0 && actionsToRun.TryDequeue(out var action); due--)
            World.Current.Log.Guard(action);
    }

    static CoroutineScheduler Create()
    {
        var node = new Node(nameof(CoroutineScheduler)).Spawn();
        node.KeepAcrossScenes();
        return node.Add<CoroutineScheduler>();
    }
}
