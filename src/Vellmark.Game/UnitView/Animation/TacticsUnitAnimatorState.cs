/*
 * Copies an animator's enabled flag, parameters and layers into plain settable properties, and
 * writes them back to an animator later. CharacterAnimation calls GetAnimatorState in SaveState
 * and ApplyAnimatorState in LoadFromSavedState. Parameters are found again by hash and layers by
 * index, so the lists need not follow the animator's own order.
 */
namespace Vellmark.UnitView;

/// <summary>A snapshot of a figure's animator, as a saved battle stores it.</summary>
public sealed class TacticsUnitAnimatorState
{
    public bool IsEnabled { get; set; }
    public List<ParameterState> Parameters { get; set; } = [];
    public List<LayerState> Layers { get; set; } = [];

    /// <summary>
    /// Appends to both lists without clearing them, so it needs a fresh instance; a second call
    /// would store each entry twice.
    /// </summary>
    public void GetAnimatorState(Animator animator)
    {
        IsEnabled = animator.Enabled;
        Parameters.AddRange(animator.Parameters.Select(parameter => GetParamState(animator, parameter)));
        Layers.AddRange(Enumerable.Range(0, animator.LayerCount).Select(layer => GetLayerState(animator, layer)));
    }

    /// <summary>Entries that the animator does not know are passed over.</summary>
    public void ApplyAnimatorState(Animator animator)
    {
        animator.Enabled = IsEnabled;
        Parameters.ForEach(parameter => ApplyParamState(animator, parameter));
        Layers.ForEach(layer => ApplyLayerState(animator, layer));
        // Comes last, so that it works on the restored parameters, states and weights together.
        animator.Evaluate();
    }

    /// <summary>
    /// Fills just the field that matches the kind: a Float at 0.4 gives false, 0 and 0.4. A trigger
    /// is read as a bool.
    /// </summary>
    static ParameterState GetParamState(Animator animator, ParameterInfo parameter) => new()
    {
        NameHash = parameter.Id.Hash,
        Type = parameter.Kind,
        BoolValue = parameter.Kind is ParameterKind.Bool or ParameterKind.Trigger && animator.GetBool(parameter.Id),
        IntValue = parameter.Kind == ParameterKind.Int ? animator.GetInt(parameter.Id) : 0,
        FloatValue = parameter.Kind == ParameterKind.Float ? animator.GetFloat(parameter.Id) : 0,
    };

    static LayerState GetLayerState(Animator animator, int layer) => new()
    {
        LayerIndex = layer,
        StateName = animator.GetState(layer).Hash,
        Position = animator.GetState(layer).NormalizedTime,
        Weight = animator.GetLayerWeight(layer),
    };

    static void ApplyParamState(Animator animator, ParameterState state)
    {
        if (!animator.HasParameter(state.NameHash))
            return;
        if (state.Type is ParameterKind.Bool or ParameterKind.Trigger)
            animator.SetBool(state.NameHash, state.BoolValue);
        else if (state.Type is ParameterKind.Int or ParameterKind.Float)
            animator.SetFloat(state.NameHash, state.Type == ParameterKind.Int ? state.IntValue : state.FloatValue);
    }

    static void ApplyLayerState(Animator animator, LayerState state)
    {
        var layer = state.LayerIndex;
        if (layer < 0 || layer >= animator.LayerCount)
            return;
        // The "or" belongs to the pattern, so HasState guards both layers. Any other layer, or a
        // state that is no longer there, keeps its current clip and gets the saved weight alone.
        if (layer is AnimatorParameters.BaseLayer or AnimatorParameters.LootLayer && animator.HasState(state.StateName, layer))
            animator.Play(state.StateName, layer, state.Position);
        animator.SetLayerWeight(layer, state.Weight);
    }

    public sealed class ParameterState
    {
        public int NameHash { get; set; }
        public ParameterKind Type { get; set; }
        public bool BoolValue { get; set; }
        public int IntValue { get; set; }
        public float FloatValue { get; set; }
    }

    public sealed class LayerState
    {
        public int LayerIndex { get; set; }
        /// <summary>
        /// The state's hash, not its text; HasState and Play take it as it is.
        /// </summary>
        public int StateName { get; set; }
        public float Position { get; set; }
        public float Weight { get; set; }
    }
}
