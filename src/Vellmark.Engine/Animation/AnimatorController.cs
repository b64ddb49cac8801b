namespace Vellmark.Engine.Animation;

/// <summary>
/// Parameters and layered state machines. Once an animator uses it, it must not change, and any number of worlds may share it.
/// </summary>
/// <example><code>
/// var alpha = Animated.Float(value => group.Alpha = value);
/// var controller = new AnimatorController().Bools("IsVisible");
/// controller.State("Hidden", new Clip(0).Hold(alpha, 0)).To("Shown", 0.2f, "IsVisible");
/// controller.State("Shown", new Clip(0).Hold(alpha, 1)).To("Hidden", 0.2f, When.Off("IsVisible"));
/// node.Add(new Animator(controller) { UseRealTime = true });
/// </code></example>
public sealed class AnimatorController
{
    readonly List<ParameterInfo> parameters = [];
    readonly List<AnimatorLayer> layers = [new(weight: 1, mask: null)];
    readonly Lazy<ChannelMap> channels;

    public AnimatorController() => channels = new(Compile);

    public IReadOnlyList<ParameterInfo> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    internal Dictionary<AnimatorId, int> ParameterIndices { get; } = [];
    internal ChannelMap Channels => channels.Value;

    public AnimatorController Triggers(params string[] names) => Declare(ParameterKind.Trigger, names);
    public AnimatorController Bools(params string[] names) => Declare(ParameterKind.Bool, names);
    public AnimatorController Ints(params string[] names) => Declare(ParameterKind.Int, names);
    public AnimatorController Floats(params string[] names) => Declare(ParameterKind.Float, names);

    public AnimatorController Parameter(AnimatorId id, ParameterKind kind, float initial = 0)
    {
        ParameterIndices.Add(id, parameters.Count);
        parameters.Add(new ParameterInfo(id, kind, initial));
        return this;
    }

    /// <summary>Adds a state to the first layer.</summary>
    public AnimatorState State(string name, Motion? motion = null, string? tag = null, float speed = 1) =>
        layers[0].State(name, motion, tag, speed);

    /// <inheritdoc cref="AnimatorLayer.Any"/>
    public AnimatorLayer Any(string state, float fade, params When[] conditions) => layers[0].Any(state, fade, conditions);

    /// <summary>Adds a layer. A trigger is used up by the first layer that takes it.</summary>
    /// <param name="mask">Tells from its path whether the layer may move a property.</param>
    public AnimatorLayer AddLayer(float weight = 1, Predicate<string>? mask = null)
    {
        layers.Add(new AnimatorLayer(weight, mask));
        return layers[^1];
    }

    AnimatorController Declare(ParameterKind kind, string[] names)
    {
        foreach (var name in names)
            Parameter(name, kind);
        return this;
    }

    ChannelMap Compile()
    {
        foreach (var layer in layers)
        {
            foreach (var transition in layer.States.SelectMany(state => state.Transitions).Concat(layer.FromAnyState))
            {
                if (!layer.ById.ContainsKey(transition.Target))
                    throw new InvalidOperationException($"A transition leads to the unknown state '{transition.Target}'.");
                foreach (var condition in transition.Conditions.Where(condition => !ParameterIndices.ContainsKey(condition.Parameter)))
                    throw new InvalidOperationException($"A transition tests the unknown parameter '{condition.Parameter}'.");
                transition.Slots = [.. transition.Conditions.Select(condition => ParameterIndices[condition.Parameter])];
                transition.UsesTrigger = transition.Slots.Any(slot => parameters[slot].Kind == ParameterKind.Trigger);
            }
        }
        return new ChannelMap(layers);
    }
}
