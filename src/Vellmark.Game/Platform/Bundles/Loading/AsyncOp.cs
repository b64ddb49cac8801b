using System.Collections;
using System.Runtime.ExceptionServices;

namespace Orv.ContentManagement.AssetBundles;

/// <summary>
/// An operation that wraps the task doing its work, and an enumerator over that task's steps. A task waits for it by yielding
/// it, and the work then runs nested in the waiting task; a bundle load that nobody waits on, or steps, never ends.
/// </summary>
public class AsyncOp : IEnumerator<Wait>
{
    ExceptionDispatchInfo? failure;
    IEnumerator<Wait>? steps;
    bool isDriven;

    /// <summary>The task that does the work or waits for it; set by whoever creates the operation.</summary>
    public IEnumerable<Wait>? Coroutine { get; set; }

    /// <summary>The result, a value type boxed.</summary>
    public object? Result { get; set; }

    public bool IsDone { get; set; }
    public string DebugInfo { get; set; } = "";

    /// <summary>Why the operation failed, once it has.</summary>
    public Exception? Error => failure?.SourceException;

    /// <summary>What the wrapped task waits for at its current step.</summary>
    public Wait Current => steps?.Current ?? default;

    object IEnumerator.Current => Current;

    /// <summary>Waits for the end and then takes on the operation's failure, if it had one.</summary>
    public static implicit operator Wait(AsyncOp operation) => Wait.For(operation.Await(rethrow: true));

    /// <summary>Advances the wrapped task one step. What that step waits for is not awaited: a caller stepping it once a frame
    /// lets each wait pass as one step.</summary>
    public bool MoveNext() => (steps ??= Coroutine?.GetEnumerator())?.MoveNext() == true;

    public void Reset()
    {
        steps?.Dispose();
        steps = null;
    }

    public void Dispose() => Reset();

    /// <summary>Waits for the end without taking on a failure, which <see cref="Error"/> then tells.</summary>
    public Wait Settled() => Wait.For(Await(rethrow: false));

    public void Fail(Exception error) => (failure, IsDone) = (ExceptionDispatchInfo.Capture(error), true);

    IEnumerable<Wait> Await(bool rethrow)
    {
        // The first waiter runs the work; any other waits for it to end.
        while (!IsDone && isDriven)
            yield return Wait.NextFrame;
        if (!IsDone)
        {
            isDriven = true;
            try
            {
                while (MoveNext())
                    yield return Current;
            }
            finally
            {
                isDriven = false;
                // A waiter stopped halfway leaves the work to nobody, and it would count as under way for good.
                if (!IsDone)
                    Finish();
            }
        }
        if (rethrow)
            failure?.Throw();
    }

    /// <summary>Does the rest of the work at once, the waits in it passing as single steps.</summary>
    void Finish()
    {
        try
        {
            while (!IsDone && MoveNext())
                Wait.RunToEnd([Current]);
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }
}

/// <summary>An operation with a result, to be read once it is done.</summary>
public class AsyncOp<T> : AsyncOp
{
    /// <summary>A stored object of another type, or no value for a value type, is an invalid cast.</summary>
    public new T? Result
    {
        get => (T?)base.Result;
        set => base.Result = value;
    }

    public void Complete(T? result) => (base.Result, IsDone) = (result, true);

    /// <summary>Ends the operation with what <paramref name="work"/> returns or throws.</summary>
    public void CompleteWith(Func<T?> work)
    {
        try
        {
            Complete(work());
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }
}
