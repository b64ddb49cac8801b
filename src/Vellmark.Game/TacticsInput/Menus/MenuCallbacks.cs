namespace Vellmark.TacticsInput;

/// <summary>What the opener of an action menu wants to hear. A choice calls all but <see cref="Cancelled"/>, in this order.</summary>
public sealed record MenuCallbacks
{
    /// <summary>The last level of the menu has gone, for whatever reason.</summary>
    public Action? Closed { get; init; }

    public Action? Cancelled { get; init; }
    public Action? ExecutionStarted { get; init; }
    public Action? Executed { get; init; }

    /// <summary>A tutorial step only wants the action chosen, not carried out.</summary>
    public bool FakeExecution { get; init; }

    internal void Cancel()
    {
        Closed?.Invoke();
        Cancelled?.Invoke();
    }

    internal void Execute(TacticsAction action)
    {
        Closed?.Invoke();
        ExecutionStarted?.Invoke();
        if (!FakeExecution)
        {
            action.Execute(Executed, doCallout: true);
            return;
        }

        // No action will finish and hand control back.
        action.Cop.Battle.InputManager.ResumeInputAndVisualization();
        Executed?.Invoke();
    }
}
