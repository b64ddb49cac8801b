namespace Vellmark.Shell;

public static partial class ComponentExtensions
{
    /// <summary>Searches depth first; at each level a child with the exact name wins over any descent.</summary>
    public static Node? FindChildRecursive(this Node? parent, string name, bool caseSensitive = false)
    {
        if (parent is null)
            return null;
        if (parent.FindChild(name) is { } exact)
            return exact;
        foreach (var child in parent.Children)
        {
            if (!caseSensitive && child.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                return child;
            if (child.FindChildRecursive(name, caseSensitive) is { } found)
                return found;
        }
        return null;
    }
}
