/*
 * Keeps parameters of every kind as floats in one array, in the order of the controller's
 * parameter list. Access by id goes through one lookup that logs an unknown id; a read then gives
 * 0 and a write does nothing. Transitions skip that lookup and index the array by slots resolved
 * beforehand.
 */
namespace Vellmark.Engine.Animation;

public sealed partial class Animator
{
    float[] values = [];

    public IReadOnlyList<ParameterInfo> Parameters => Controller.Parameters;

    public bool HasParameter(AnimatorId parameter) => Controller.ParameterIndices.ContainsKey(parameter);

    public float GetFloat(AnimatorId parameter) => IndexOf(parameter) is { } index ? values[index] : 0;
    /// <summary>
    /// The cast drops any fraction, and a float is exact for whole numbers only up to 16,777,216.
    /// </summary>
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

    internal bool AllHold(Transition transition)
    {
        // Slots match the conditions one for one; Restart has them filled by reading the
        // controller's channels before it builds the players.
        var (conditions, slots) = (transition.Conditions, transition.Slots);
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(values[slots[i]]))
                return false;
        }
        return true;
    }

    internal void ConsumeTriggers(Transition transition)
    {
        foreach (var slot in transition.Slots)
        {
            // A bool or number tested beside the trigger keeps its value.
            if (Parameters[slot].Kind == ParameterKind.Trigger)
                values[slot] = 0;
        }
    }

    int? IndexOf(AnimatorId parameter)
    {
        if (Controller.ParameterIndices.TryGetValue(parameter, out var index))
            return index;
        Log.Error($"The animator of '{Node?.Path}' has no parameter '{parameter}'.");
        return null;
    }
}
