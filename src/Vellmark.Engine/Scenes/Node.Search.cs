namespace Vellmark.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>The node's first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(node => node.components.OfType<T>());

    /// <summary>Adds the same components, in the same order, to a list, without making anything else on the way.</summary>
    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.GetAllInChildren(into, includeInactive);
        }
    }

    /// <summary>The direct child with exactly this name, or null.</summary>
    public Node? FindChild(string childName)
    {
        foreach (var child in children)
        {
            if (child.Name == childName)
                return child;
        }
        return null;
    }

    /// <summary>The first node at or below this one with exactly this name, active or not.</summary>
    public Node? Find(string nodeName) => SelfAndDescendants().FirstOrDefault(node => node.Name == nodeName);

    /// <summary>This node and those below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].Active)
                    open.Push(node.children[i]);
            }
        }
    }

    public bool IsSelfOrBelow(Node ancestor) => this == ancestor || Parent?.IsSelfOrBelow(ancestor) == true;
}
