namespace Vellmark.Engine.Animation;

/// <summary>A state of a controller's layer. Of its transitions, the first whose conditions all hold is taken.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion motion, string? tag, float speed) =>
        (Name, Id, Motion, Tag, Speed) = (name, name, motion, tag is null ? default(AnimatorId?) : tag, speed);

    public string Name { get; }
    public AnimatorId Id { get; }

    /// <summary>A tagged state lasts to the end of the frame that enters it, so that polling for its tag works at any game speed.</summary>
    public AnimatorId? Tag { get; }

    internal Motion Motion { get; }
    internal float Speed { get; }
    internal List<Transition> Transitions { get; } = [];
    internal Dictionary<int, Motion> Overlays { get; } = [];

    /// <summary>Leaves for a state as soon as the conditions hold, cross-fading over <paramref name="fade"/> seconds.</summary>
    public AnimatorState To(string state, float fade, params When[] conditions) => Add(new(state, fade, AtEnd: false, conditions));

    /// <summary>Leaves for a state once the motion has played through and the conditions, if any, hold.</summary>
    public AnimatorState Then(string state, float fade = 0, params When[] conditions) => Add(new(state, fade, AtEnd: true, conditions));

    /// <summary>Has another layer play a motion in step with this state, at that layer's weight. Its events are not raised.</summary>
    public AnimatorState Overlay(int layer, Motion motion)
    {
        Overlays[layer] = motion;
        return this;
    }

    AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
