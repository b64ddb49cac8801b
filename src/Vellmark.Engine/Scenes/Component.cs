namespace Vellmark.Engine.Scenes;

/// <summary>A piece of behaviour or data on a <see cref="Scenes.Node"/>.</summary>
/// <remarks>
/// Nothing is called while a node is being composed outside the scene, so a template is fully wired by the time
/// <see cref="OnCreate"/> runs. An exception from any hook is logged and the frame goes on.
/// </remarks>
public abstract class Component
{
    bool created;
    bool started;

    /// <summary>Which of the frame's passes hold this component in their list.</summary>
    internal int ListedPasses;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsUpdating => IsRunning && started;

    /// <summary>Runs the task's first step now and the rest frame by frame, until it ends or the node is deactivated.</summary>
    public TaskHandle StartTask(IEnumerable<Wait> task) => World.Current.Tasks.Start(task, this);

    public void StopAllTasks() => World.Current.Tasks.StopAll(this);

    /// <summary>Takes this component off its node at once.</summary>
    public void Remove()
    {
        Node.Detach(this);
        Destroy();
    }

    /// <summary>Once, when the node first becomes active in the scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update and task of the frame; where animators advance.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only after <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Brings the life cycle in line with the node's state. Any hook may change that state again.</summary>
    internal void Refresh()
    {
        if (Node is null || IsDestroyed)
            return;
        if (!created && Node.IsActiveInScene)
        {
            created = true;
            Call(static self => self.OnCreate());
        }

        var run = Enabled && Node.IsActiveInScene && !IsDestroyed;
        if (run == IsRunning)
            return;
        IsRunning = run;
        if (run)
        {
            World.Current.Components.Add(this, needsStart: !started);
            Call(static self => self.OnEnable());
        }
        else
        {
            Call(static self => self.OnDisable());
        }
    }

    /// <summary>A shallow copy that is on no node and has not begun its life cycle.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.created = false;
        copy.started = false;
        copy.IsRunning = false;
        copy.ListedPasses = 0;
        return copy;
    }

    internal void Start()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Call(static self => self.OnStart());
    }

    internal void Run(ComponentLoop.Pass pass) => Call(pass switch
    {
        ComponentLoop.Pass.Update => static self => self.OnUpdate(),
        ComponentLoop.Pass.Animate => static self => self.OnAnimate(),
        _ => static self => self.OnLateUpdate(),
    });

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        IsDestroyed = true;
        if (created)
            Call(static self => self.OnDestroy());
    }

    void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
