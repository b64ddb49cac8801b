namespace Vellmark.Engine.Animation;

public sealed partial class Animator
{
    float[] values = [];

    public IReadOnlyList<ParameterInfo> Parameters => Controller.Parameters;

    public bool HasParameter(AnimatorId parameter) => Controller.ParameterIndices.ContainsKey(parameter);

    public float GetFloat(AnimatorId parameter) => IndexOf(parameter) is { } index ? values[index] : 0;
    public int GetInt(AnimatorId parameter) => (int)GetFloat(parameter);

    /// <summary>A bool's value, or whether a trigger is set and not yet used up.</summary>
    public bool GetBool(AnimatorId parameter) => GetFloat(parameter) != 0;

    public void SetFloat(AnimatorId parameter, float value)
    {
        if (IndexOf(parameter) is { } index)
            values[index] = value;
    }

    public void SetInt(AnimatorId parameter, int value) => SetFloat(parameter, value);
    public void SetBool(AnimatorId parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it up.</summary>
    public void SetTrigger(AnimatorId parameter) => SetFloat(parameter, 1);

    public void ResetTrigger(AnimatorId parameter) => SetFloat(parameter, 0);

    internal bool AllHold(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(values[Controller.ParameterIndices[condition.Parameter]]))
                return false;
        }
        return true;
    }

    internal bool HasTrigger(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (IsTrigger(condition.Parameter))
                return true;
        }
        return false;
    }

    internal void ConsumeTriggers(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (IsTrigger(condition.Parameter))
                ResetTrigger(condition.Parameter);
        }
    }

    bool IsTrigger(AnimatorId parameter) => Parameters[Controller.ParameterIndices[parameter]].Kind == ParameterKind.Trigger;

    int? IndexOf(AnimatorId parameter)
    {
        if (Controller.ParameterIndices.TryGetValue(parameter, out var index))
            return index;
        Log.Error($"The animator of '{Node?.Path}' has no parameter '{parameter}'.");
        return null;
    }
}
