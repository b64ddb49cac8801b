namespace Vellmark.Engine.Animation;

/// <summary>One state machine of a controller. Its first state is the one it starts in; later layers are laid over earlier ones.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(float weight, Predicate<string>? mask) => (Weight, Mask) = (weight, mask);

    public IEnumerable<AnimatorState> States => ById.Values;

    internal float Weight { get; }
    internal Predicate<string>? Mask { get; }
    internal OrderedDictionary<AnimatorId, AnimatorState> ById { get; } = [];
    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>Adds a state. One without a motion leaves every property as it is.</summary>
    public AnimatorState State(string name, Motion? motion = null, string? tag = null, float speed = 1)
    {
        var state = new AnimatorState(name, motion ?? new Clip(0), tag, speed);
        ById.Add(state.Id, state);
        return state;
    }

    /// <summary>A transition out of every state, tried before the state's own. Only a trigger restarts the state that is playing.</summary>
    public AnimatorLayer Any(string state, float fade, params When[] conditions)
    {
        FromAnyState.Add(new Transition(state, fade, AtEnd: false, conditions));
        return this;
    }
}
