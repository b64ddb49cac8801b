namespace Vellmark.Engine.Scenes;

/// <summary>One running game: its scene tree, clocks, tasks, random streams, log and services.</summary>
/// <remarks>Static accessors throughout the game forward to <see cref="Current"/>, so worlds on different threads never meet.</remarks>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;

    readonly List<Action>[] subscribers = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    readonly GarbagePacer garbage = new();
    object?[] locals = [];

    /// <summary>Creates an empty world and makes it the calling thread's current one.</summary>
    public World(Host? host = null, int seed = 0)
    {
        Host = host ?? new Host();
        RuleRandom = new RandomStream(seed);
        LookRandom = new RandomStream(~seed);
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is current on this thread.");

    public Host Host { get; }
    public Clock Clock { get; } = new();
    public LogBook Log { get; } = new();
    public SceneTree Scene { get; } = new();
    public TaskRunner Tasks { get; } = new();
    public BackgroundJobs Jobs { get; } = new();
    public RandomStream RuleRandom { get; }
    public RandomStream LookRandom { get; }

    internal ComponentLoop Components { get; } = new();

    /// <summary>Raised once when the world is disposed, while its scene still stands.</summary>
    public event Action? Quitting;

    /// <summary>Points this thread's static accessors at this world.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Has <paramref name="step"/> called in that phase of every frame, after the engine's own work there.</summary>
    public void Subscribe(FramePhase phase, Action step) => subscribers[(int)phase].Add(step);

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        current = this;
        Clock.Advance(seconds);
        Notify(FramePhase.Input);

        Jobs.HandBack(Clock.Frame);
        Scene.ActivateLoadedScene();
        Notify(FramePhase.Queue);

        Components.Run(ComponentLoop.Pass.Update);
        Notify(FramePhase.Update);

        Tasks.Step();

        Components.Run(ComponentLoop.Pass.Animate);
        Notify(FramePhase.Animate);

        Components.Run(ComponentLoop.Pass.LateUpdate);
        Notify(FramePhase.Layout);

        Scene.DestroyPending();
        garbage.Step();
    }

    /// <summary>
    /// Sweeps away what loading left behind, for a loader to call while the screen is still dark, so that the first frames of
    /// play do not pay for it. It packs what is left, large objects too, and gives the room it frees back to the system:
    /// otherwise the holes stay in the heap as room that the collector keeps, as much as the scenes shown before left.
    /// </summary>
    public void CollectLoadingGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Ends the game: lets its services finish, waits for background work and destroys every node.</summary>
    public void Dispose()
    {
        current = this;
        var quitting = Quitting;
        Quitting = null;
        Log.Guard(quitting);
        Jobs.Drain();
        Scene.Clear(includingKept: true);
    }

    internal static World? Exchange(World? world)
    {
        (world, current) = (current, world);
        return world;
    }

    internal object? GetLocal(int slot)
    {
        var slots = locals;
        return slot < slots.Length ? slots[slot] : null;
    }

    // Locked because a background job may be the first to touch a value.
    internal object AddLocal(int slot, object value)
    {
        lock (subscribers)
        {
            if (slot >= locals.Length)
                Array.Resize(ref locals, slot + 64);
            return locals[slot] ??= value;
        }
    }

    void Notify(FramePhase phase)
    {
        var steps = subscribers[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Log.Guard(steps[i]);
    }
}
