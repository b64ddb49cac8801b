namespace Vellmark.Engine.Scenes;

/// <summary>An object of the scene tree: a name, a transform, children and components.</summary>
/// <remarks>A new node is dormant. It wakes when it joins the scene, through <see cref="Spawn"/> or a parent that is in it.</remarks>
public sealed partial class Node(string name = "")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isSceneRoot;

    public string Name { get; set; } = name;

    /// <summary>The parent; for a top-level node of the scene, the scene's root.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. It runs and shows only while its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            // Also inside a branch that is switched off, whose layout would otherwise wake up stale.
            if (field != value)
                MarkStructureChanged();
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children; later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.MarkStructureChanged();
        }
    }

    /// <summary>Rises whenever a node or component at or below this one is added, removed, reordered or switched.</summary>
    public int StructureVersion { get; private set; }

    public string Path => Parent is null or { isSceneRoot: true } ? Name : $"{Parent.Path}/{Name}";

    public bool SurvivesSceneLoads { get; private set; }

    /// <summary>Counts the times the node left the running scene; a task ends when its owner's count moves.</summary>
    internal int Deactivations { get; private set; }

    internal static Node CreateSceneRoot() => new("Scene") { isSceneRoot = true, IsActiveInScene = true };

    /// <summary>Adds a component and returns it. On a node that is already awake it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} is already on '{component.Node.Path}'.");
        component.Node = this;
        components.Add(component);
        MarkStructureChanged();
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds components and returns this node, for composing templates.</summary>
    public Node With(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts)
            Add(part);
        return this;
    }

    /// <summary>Adds children and returns this node, for composing templates.</summary>
    public Node With(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    /// <summary>Adds a child and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string childName) => AddChild(new Node(childName));

    /// <summary>Puts the node at the top level of the current scene, which wakes it.</summary>
    public Node Spawn() => World.Current.Scene.Root.AddChild(this);

    /// <summary>Makes the node the last child of <paramref name="parent"/>, or a top-level node of the scene when that is null.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        parent ??= World.Current.Scene.Root;
        if (parent.IsSelfOrBelow(this))
            throw new InvalidOperationException($"'{Path}' cannot be put below itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        parent.MarkStructureChanged();
        MarkMoved();
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, scale / parent.Scale);
        RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Lets this node outlive scene loads for as long as it is a top-level node.</summary>
    public void KeepAcrossScenes() => SurvivesSceneLoads = true;

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => World.Current.Scene.QueueDestruction(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Destroy();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        LeaveParent();
    }

    public override string ToString() => Path;

    internal void Detach(Component component)
    {
        components.Remove(component);
        MarkStructureChanged();
    }

    void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.MarkStructureChanged();
        Parent = null;
    }

    void MarkStructureChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.StructureVersion++;
    }

    // Every flag settles before the first hook runs, so a hook sees the whole subtree in its new state.
    void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        MarkStructureChanged();

        // A hook may change activity below in turn, and so take a list of its own.
        var spares = spareLists ??= new();
        var affected = spares.TryPop(out var spare) ? spare : [];
        try
        {
            Settle(affected);
            foreach (var component in affected)
                component.Refresh();
        }
        finally
        {
            affected.Clear();
            spares.Push(affected);
        }
    }

    /// <summary>The lists that settling has used, kept for the next so that showing and hiding makes no garbage.</summary>
    [ThreadStatic]
    static Stack<List<Component>>? spareLists;

    bool ShouldBeActive => Active && !IsDestroyed && (isSceneRoot || Parent is { IsActiveInScene: true });

    void Settle(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.Settle(affected);
    }
}
