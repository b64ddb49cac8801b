using System.Reflection;

namespace Vellmark.Shell;

/// <summary>Delayed calls that end with their component, child search by name, and component copies.</summary>
public static class ComponentExtensions
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TaskHandle InvokeAction(this Component component, Action action, float time) =>
        component.StartTask(Wait.Seconds(time).Then(action));

    public static TaskHandle InvokeAction<T>(this Component component, Action<T> action, T argument, float time) =>
        component.InvokeAction(() => action(argument), time);

    /// <summary>Like <c>InvokeAction</c>, but the wait goes on while the game is paused.</summary>
    public static TaskHandle InvokeActionRealtime(this Component component, Action action, float time) =>
        component.StartTask(Wait.RealSeconds(time).Then(action));

    public static TaskHandle InvokeActionRealtime<T>(this Component component, Action<T> action, T argument, float time) =>
        component.InvokeActionRealtime(() => action(argument), time);

    /// <summary>The task that waits and then runs the action.</summary>
    public static IEnumerable<Wait> Then(this Wait wait, Action action)
    {
        yield return wait;
        action();
    }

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

    /// <summary>Copies what the class itself declares from <paramref name="other"/>; null when the classes differ.</summary>
    public static T? GetCopyOfComponent<T>(this Component comp, T other) where T : Component
    {
        if (comp.GetType() != other.GetType())
            return null;

        // A property's value lies in a field, so the fields are all there is to copy.
        foreach (var field in other.GetType().GetFields(Declared))
            field.SetValue(comp, field.GetValue(other));
        return (T)comp;
    }

    public static T? AddComponentCopy<T>(this Node node, T componentToCopy) where T : Component, new() =>
        node.Add<T>().GetCopyOfComponent(componentToCopy);
}
