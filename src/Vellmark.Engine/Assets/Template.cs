namespace Vellmark.Engine.Assets;

/// <summary>A named recipe for a node tree.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>Builds a fresh, dormant copy. It wakes when it is spawned or given a parent in the scene.</summary>
    public Node Instantiate()
    {
        var node = build();
        if (node.Name.Length == 0)
            node.Name = name;
        return node;
    }

    /// <summary>Builds a fresh, dormant copy and returns the component on its root.</summary>
    public T Instantiate<T>() where T : class => Instantiate().Require<T>();

    public override string ToString() => name;
}
