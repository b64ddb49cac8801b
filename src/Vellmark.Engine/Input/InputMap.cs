namespace Vellmark.Engine.Input;

/// <summary>Turns the raw devices into numbered actions, through bindings that are switched on and off by category.</summary>
/// <remarks>A control that is already held when its category comes on is no new press.</remarks>
public sealed class InputMap
{
    const float StickDeadZone = 0.2f;
    const int CustomElements = 8;

    static readonly WorldLocal<InputMap> local = new(() => new InputMap());
    static readonly ActionState Unbound = new();

    readonly Clock clock = World.Current.Clock;
    readonly List<(Binding Binding, float Value)> bindings = [];
    readonly Dictionary<int, ActionState> actions = [];
    readonly HashSet<int> enabledCategories = [];
    readonly float[] custom = new float[CustomElements];
    readonly HashSet<int> removedGamepads = [];
    long frame;

    InputMap()
    {
        frame = clock.Frame;
        World.Current.Subscribe(FramePhase.Input, CatchUp);
    }

    public static InputMap Current
    {
        get
        {
            var map = local.Value;
            map.CatchUp();
            return map;
        }
    }

    public bool GamepadsEnabled { get; set; } = true;

    /// <summary>Whether the gamepad's input reaches the actions: gamepads are on and it has not been taken away.</summary>
    public bool HasGamepad(Gamepad gamepad) => GamepadsEnabled && !removedGamepads.Contains(gamepad.Id);

    /// <summary>Stops listening to one gamepad until <see cref="AssignGamepadsAfresh"/>.</summary>
    public void RemoveGamepad(int id) => removedGamepads.Add(id);

    public void AssignGamepadsAfresh() => removedGamepads.Clear();

    /// <summary>Raised before the actions of a frame are worked out: the time to feed the custom elements.</summary>
    public event Action? Updating;

    public ActionState this[int action] => actions.GetValueOrDefault(action, Unbound);

    /// <summary>Whether a control bound to the action in the category is held, whether that category is on or not.</summary>
    public bool IsHeldIn(int category, int action)
    {
        // Asked every frame, so without a closure.
        foreach (var (binding, value) in bindings)
        {
            if (binding.Category == category && binding.Action == action && value > 0.5f)
                return true;
        }
        return false;
    }

    public void Bind(Binding binding)
    {
        bindings.Add((binding, 0));
        actions.TryAdd(binding.Action, new ActionState());
    }

    /// <summary>Gives the bindings that match another control.</summary>
    public void Rebind(Func<Binding, bool> matches, InputControl control)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            if (matches(bindings[i].Binding))
                bindings[i] = (bindings[i].Binding with { Control = control }, 0);
        }
    }

    /// <summary>Takes effect with the next frame.</summary>
    public void SetCategoryEnabled(int category, bool enabled) =>
        _ = enabled ? enabledCategories.Add(category) : enabledCategories.Remove(category);

    public void SetCustom(int element, float value) => custom[element] = value;

    void CatchUp()
    {
        if (frame == clock.Frame)
            return;
        frame = clock.Frame;
        var input = RawInput.Current;
        Updating?.Invoke();
        for (var i = 0; i < bindings.Count; i++)
        {
            var (binding, before) = bindings[i];
            var value = Read(input, binding.Control) * binding.Sign;
            bindings[i] = (binding, value);
            if (!enabledCategories.Contains(binding.Category))
                continue;
            var action = actions[binding.Action];
            action.Before += before;
            if (binding.Control.Kind is InputControl.Kinds.Key or InputControl.Kinds.GamepadButton)
                action.Digital += value;
            else
                action.Analogue += value;
        }
        foreach (var action in actions.Values)
            action.Commit(clock.RealDelta);
    }

    float Read(RawInput input, InputControl control) => control.Kind switch
    {
        InputControl.Kinds.Key => input.Keys.IsHeld((Key)control.Code) ? 1 : 0,
        InputControl.Kinds.MouseButton => input.Mouse.IsHeld((MouseButton)control.Code) ? 1 : 0,
        InputControl.Kinds.Wheel => input.Wheel.Y,
        InputControl.Kinds.Custom => custom[control.Code],
        _ => GamepadsEnabled ? ReadGamepads(input.Gamepads, control) : 0,
    };

    float ReadGamepads(IReadOnlyList<Gamepad> gamepads, InputControl control)
    {
        var strongest = 0f;
        for (var i = 0; i < gamepads.Count; i++)
        {
            if (removedGamepads.Count > 0 && removedGamepads.Contains(gamepads[i].Id))
                continue;
            var value = control.Kind == InputControl.Kinds.GamepadAxis
                ? gamepads[i][(GamepadAxis)control.Code]
                : gamepads[i].Buttons.IsHeld((GamepadButton)control.Code) ? 1 : 0;
            strongest = MathF.MaxMagnitude(strongest, value);
        }
        return MathF.CopySign(Mathf.InverseLerp(StickDeadZone, 1, MathF.Abs(strongest)), strongest);
    }
}
