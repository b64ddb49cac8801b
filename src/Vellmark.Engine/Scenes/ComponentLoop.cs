using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmark.Engine.Scenes;

/// <summary>
/// Calls the running components each frame, in the order they were enabled. A pass visits only those that override its hook.
/// </summary>
sealed class ComponentLoop
{
    public enum Pass { Update, Animate, LateUpdate }

    static readonly string[] HookNames = ["OnUpdate", "OnAnimate", "OnLateUpdate"];
    static readonly ConcurrentDictionary<Type, int> PassesByType = new();

    readonly List<Component>[] lists = [[], [], []];
    readonly Queue<Component> unstarted = new();

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Enqueue(component);
        var missing = PassesByType.GetOrAdd(component.GetType(), FindPasses) & ~component.ListedPasses;
        component.ListedPasses |= missing;
        for (var pass = 0; pass < lists.Length; pass++)
        {
            if ((missing & (1 << pass)) != 0)
                lists[pass].Add(component);
        }
    }

    public void Run(Pass pass)
    {
        while (unstarted.TryDequeue(out var component))
            component.Start();

        // Stopped components drop out as the walk goes; ones added during it are kept but have not started yet.
        var list = lists[(int)pass];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsUpdating)
                component.Run(pass);
            if (component.IsRunning)
                list[kept++] = component;
            else
                component.ListedPasses &= ~(1 << (int)pass);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    static int FindPasses(Type type)
    {
        var passes = 0;
        for (var pass = 0; pass < HookNames.Length; pass++)
        {
            var hook = type.GetMethod(HookNames[pass], BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (hook?.DeclaringType != typeof(Component))
                passes |= 1 << pass;
        }
        return passes;
    }
}
