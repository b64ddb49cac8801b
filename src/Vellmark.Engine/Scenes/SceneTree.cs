namespace Vellmark.Engine.Scenes;

/// <summary>A world's nodes, and the switch from one scene to the next.</summary>
public sealed class SceneTree
{
    readonly Queue<Node> doomed = new();
    readonly List<SceneLoad> loads = [];

    public Node Root { get; } = Node.CreateSceneRoot();

    /// <summary>The name of the scene that last replaced another.</summary>
    public string Name { get; private set; } = "";

    /// <summary>Rises whenever a scene replaces another, even one of the same name.</summary>
    public int Generation { get; private set; }

    public bool IsLoading => loads.Count > 0;

    /// <summary>Raised with a scene's name once its nodes are awake.</summary>
    public event Action<string>? Loaded;

    /// <summary>The first active component of a type anywhere in the scene. It walks the tree: not for every frame.</summary>
    public T? Find<T>() where T : class => Root.GetInChildren<T>();

    /// <summary>Asks for a scene; it comes in at the start of the first later frame in which its activation is allowed.</summary>
    /// <param name="build">Composes the scene's top-level nodes, still dormant. They wake together, in order.</param>
    public SceneLoad LoadAsync(string name, Func<IEnumerable<Node>> build, bool additive = false)
    {
        var load = new SceneLoad(name, build, additive);
        loads.Add(load);
        return load;
    }

    /// <summary>Brings a scene in at once. Not from code that belongs to the scene it replaces.</summary>
    public void Load(string name, Func<IEnumerable<Node>> build, bool additive = false)
    {
        if (!additive)
        {
            Clear(includingKept: false);
            Name = name;
        }

        // All are in the tree before the first wakes, so that they can find each other.
        var nodes = build().Select(node => (node, node.Active)).ToList();
        foreach (var (node, _) in nodes)
        {
            node.Active = false;
            node.SetParent(Root);
        }
        foreach (var (node, active) in nodes)
            node.Active |= active;
        Loaded?.Invoke(name);
    }

    internal void ActivateLoadedScene()
    {
        if (loads is [{ AllowActivation: true }, ..])
            Activate(loads[0]);
    }

    internal void QueueDestruction(Node node) => doomed.Enqueue(node);

    internal void DestroyPending()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    internal void Clear(bool includingKept)
    {
        Generation++;

        // Everything stops before anything goes, so that a component being disabled still finds the others.
        var leaving = Root.Children.Where(node => includingKept || !node.SurvivesSceneLoads).Reverse().ToList();
        leaving.ForEach(node => node.Active = false);
        leaving.ForEach(node => node.DestroyNow());
    }

    void Activate(SceneLoad load)
    {
        loads.Remove(load);
        var log = World.Current.Log;
        log.Guard(() => Load(load.Name, load.Build, load.Additive));
        log.Guard(load.Finish);
    }
}
