namespace Vellmark.UnitView;

/// <summary>A slot for a callback that a clip event fires, with a time-out so that a lost event cannot stall a turn.</summary>
public sealed class AnimationEvent(string name, float timeOut)
{
    Action? callback;
    int numActions;
    float time;
    float? overrideTimeOut;

    public bool IsArmed => callback is not null;

    /// <summary>
    /// Arms the slot for a number of events. A callback still waiting is called first. An override can only shorten the wait.
    /// </summary>
    public void Set(Action? callback, int numActions = 1, float? overrideTimeOut = null)
    {
        if (this.callback is { } previous)
        {
            Log.Error("calling previous event callback, previous caller: ");
            // Emptied first, or a callback that arms this slot would be called again without end.
            Clear();
            previous();
        }
        this.callback = callback;
        this.numActions = numActions;
        this.overrideTimeOut = overrideTimeOut;
        time = 0;
    }

    public void Invoke()
    {
        if (callback is not { } due)
            return;
        if (--numActions <= 0)
            Clear();
        due();
    }

    public void Clear() => callback = null;

    public void CheckForTimeOut()
    {
        if (!IsArmed)
            return;
        time += Time.Delta;
        if (time > timeOut || time > overrideTimeOut)
        {
            Log.Error($"The callback timed out: {name} caller: ");
            Invoke();
        }
    }
}
