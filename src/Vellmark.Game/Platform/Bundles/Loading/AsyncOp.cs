using System.Runtime.ExceptionServices;

namespace Orv.ContentManagement.AssetBundles;

/// <summary>
/// An operation that a task waits for by yielding it. It runs whether or not anyone waits, and its failure reaches those who do.
/// </summary>
public class AsyncOp
{
    ExceptionDispatchInfo? failure;

    public bool IsDone { get; set; }
    public string DebugInfo { get; set; } = "";

    /// <summary>Why the operation failed, once it has.</summary>
    public Exception? Error => failure?.SourceException;

    public static implicit operator Wait(AsyncOp operation) => Wait.Until(() =>
    {
        operation.failure?.Throw();
        return operation.IsDone;
    });

    public void Fail(Exception error) => (failure, IsDone) = (ExceptionDispatchInfo.Capture(error), true);
}

/// <summary>An operation with a result, to be read once it is done.</summary>
public class AsyncOp<T> : AsyncOp
{
    public T? Result { get; set; }

    public void Complete(T? result) => (Result, IsDone) = (result, true);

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
