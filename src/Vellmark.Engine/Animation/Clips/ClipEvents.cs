/*
 * Delivers a named clip event by reflection: Send asks each component's type for a method through
 * Find and invokes it. Results, misses included, stay in a static dictionary shared by all
 * animators.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmark.Engine.Animation;

/// <summary>Delivers the clip events that name a method.</summary>
static class ClipEvents
{
    const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<(Type Type, string Name, int Arguments), MethodInfo?> Methods = new();

    public static void Send(Node node, string name, object[] arguments)
    {
        var received = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (Methods.GetOrAdd((component.GetType(), name, arguments.Length), Find) is not { } method)
                continue;
            received = true;
            // A handler's exception arrives as thrown, not inside a TargetInvocationException, and
            // ends the delivery to later components.
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        if (!received)
            Log.Error($"Nothing on '{node.Path}' receives the animation event '{name}'.");
    }

    /// <summary>
    /// Only name and parameter count are compared, so same-length overloads are ambiguous, and a
    /// base class's private methods are not found.
    /// </summary>
    static MethodInfo? Find((Type Type, string Name, int Arguments) key) =>
        Array.Find(key.Type.GetMethods(AnyInstanceMethod), method =>
            method.Name == key.Name && method.GetParameters().Length == key.Arguments);
}
