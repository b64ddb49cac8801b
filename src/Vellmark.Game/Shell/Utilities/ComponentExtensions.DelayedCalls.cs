namespace Vellmark.Shell;

/// <summary>Delayed calls, search by name and copies, for components and their nodes.</summary>
public static partial class ComponentExtensions
{
    // Calls made after a wait end with the component that started them.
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
}
