namespace Vellmark.Missions;

/// <summary>A level script whose <see cref="State"/> is saved with the battle.</summary>
public abstract class BaseTacticsMissionWithState<T> : BaseTacticsMission where T : BaseTacticsMissionState, new()
{
    public T State { get; private set; } = new();

    public override void SaveState(TacticsSaveState state)
    {
        base.SaveState(state);
        state.Mission = Copy(State);
    }

    /// <summary>An override calls this first, then makes the scene agree with the restored state.</summary>
    public override void LoadFromState(TacticsSaveState state)
    {
        StopAllTasks();
        var restored = Copy(state.Mission);
        base.LoadFromState(state);
        State = restored;
    }

    static T Copy(BaseTacticsMissionState? source)
    {
        var copy = new T();
        ReflectionUtils.ShallowCopy(source, copy);
        return copy;
    }
}
