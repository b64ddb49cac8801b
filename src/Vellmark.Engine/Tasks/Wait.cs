namespace Vellmark.Engine.Tasks;

/// <summary>What a resumable task, an <c>IEnumerable&lt;Wait&gt;</c> iterator, waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, Seconds, RealSeconds, Condition, Nested }

    Wait(Kinds kind, float duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    internal Kinds Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait NextFrame => default;

    /// <summary>No wait at all: the task goes straight on.</summary>
    public static Wait None => Until(static () => true);

    /// <summary>Game time, which stands still at speed 0. Always at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    /// <summary>Time that ignores the game speed. Always at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Tests now and then once a frame; costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs another task to its end as part of this one, with no frame lost at either end.</summary>
    public static Wait For(IEnumerable<Wait> task) => new(Kinds.Nested, subject: task);

    /// <summary>Calls <paramref name="start"/> now with a callback, and waits until that callback has been called.</summary>
    public static Wait ForCallback(Action<Action> start)
    {
        var called = false;
        start(() => called = true);
        return Until(() => called);
    }

    /// <summary>Runs a task's steps at once, the tasks it waits for included; a timed or conditional wait passes as one step.</summary>
    public static void RunToEnd(IEnumerable<Wait> task)
    {
        using var steps = task.GetEnumerator();
        while (steps.MoveNext())
        {
            if (steps.Current.Subject is IEnumerable<Wait> nested)
                RunToEnd(nested);
        }
    }
}
