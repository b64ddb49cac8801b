/*
 * Answers questions about actions from the input map, with the state behind the static members
 * kept per world in Shared. Reading State puts the bindings in place, so code that goes straight
 * to InputMap.Current must touch State first. Button queries by action pass through IsAllowed,
 * which an exclusive action narrows to one; axes, steps and the raw mouse and any-button queries
 * bypass it. The component half keeps the device and touch fields of the same state up to date.
 */
namespace Vellmark.Shell;

/// <summary>The front through which the game reads input: actions, the device in use, the active bindings and exclusive focus.</summary>
/// <remarks>The static side works in any world; the component follows the device in use.</remarks>
public sealed partial class InputManager : SceneSingleton<InputManager>
{
    sealed class Shared
    {
        public Node? FocusHolder;
        /// <summary>
        /// Null lets every action through. InputActions.None is a value like the others, so setting
        /// it would silence the buttons of all real actions.
        /// </summary>
        public InputActions? ExclusiveActionId;
        /// <summary>
        /// Starts as Default, the zero value, which agrees with the category that the factory below
        /// switches on.
        /// </summary>
        public InputMapCategories Category;
        public InputDevices Device;
        public bool MouseAllowed = true;
        public bool VibrationEnabled;
        public int GamepadId;
        public (int FingerId, Vector2 Position) LastTouch;
        /// <summary>
        /// This and the two fields below carry DetectDevice from frame to frame: real seconds add
        /// up until they reach DeviceCheckSeconds, then the device is looked at and the count
        /// restarts from zero.
        /// </summary>
        public float TimeSinceDeviceCheck;
        public Vector2 PreviousMousePosition;
        public bool GamepadPressedSinceCheck;
    }

    /// <summary>
    /// Works on InputMap.Current directly, because a member that reads State would ask for the very
    /// value still being made here.
    /// </summary>
    static readonly WorldLocal<Shared> shared = new(() =>
    {
        foreach (var binding in InputBindings.All)
            InputMap.Current.Bind(binding);
        InputMap.Current.SetCategoryEnabled((int)InputMapCategories.Default, true);
        return new Shared();
    });

    /// <summary>
    /// With no gamepad assigned, LastGamepad is null and the comparison with true makes its part
    /// false. The same holds for the two properties below.
    /// </summary>
    public static bool AnyButton => Raw.Keys.AnyHeld || Raw.Mouse.AnyHeld || LastGamepad?.Buttons.AnyHeld == true;
    public static bool AnyButtonDown => Raw.Keys.AnyPressed || Raw.Mouse.AnyPressed || LastGamepad?.Buttons.AnyPressed == true;
    public static bool AnyButtonUp => Raw.Keys.AnyReleased || Raw.Mouse.AnyReleased || LastGamepad?.Buttons.AnyReleased == true;
    /// <summary>
    /// An exclusive action can silence the Cancel half, but not the right mouse button.
    /// </summary>
    public static bool CancelOrRightClick => GetButtonDown(InputActions.Cancel) || Raw.Mouse.WasPressed(MouseButton.Right);
    public static Vector2 MousePosition => Raw.MousePosition;

    /// <summary>The first finger of the latest frame that had any.</summary>
    public static ref (int FingerId, Vector2 Position) LastTouchIndexPosition => ref State.LastTouch;

    public static InputMapCategories CurrentMapCategory
    {
        get => State.Category;
        set
        {
            if (value != State.Category)
                SetMapCategory(value);
        }
    }

    /// <summary>The interface object that alone may react, if any.</summary>
    public static Node? ExclusiveFocusHolder
    {
        // A holder destroyed before it released the focus reads as null, so it cannot block the
        // interface for good.
        get => State.FocusHolder.IsAlive() ? State.FocusHolder : null;
        set => State.FocusHolder = value;
    }

    static Shared State => shared.Value;
    static RawInput Raw => RawInput.Current;

    public static bool GetButton(InputActions action) => IsAllowed(action) && Read(action).IsHeld;

    /// <summary>Whether the action is held by the controls of a category that may not be the one on now.</summary>
    public static bool GetButtonIn(InputMapCategories category, InputActions action) =>
        IsAllowed(action) && InputMap.Current.IsHeldIn((int)category, (int)action);

    public static bool GetButtonDown(InputActions action) => IsAllowed(action) && Read(action).WasPressed;

    public static bool GetButtonUp(InputActions action) => IsAllowed(action) && Read(action).WasReleased;

    public static bool GetNegativeButtonDown(InputActions action) => IsAllowed(action) && Read(action).WasNegativePressed;

    public static float GetAxis(InputActions action) => Read(action).Smoothed;

    public static float GetAxisRaw(InputActions action) => Read(action).Raw;

    public static Vector2 GetAxis2D() => new(GetAxis(InputActions.Horizontal), GetAxis(InputActions.Vertical));

    public static Vector2 GetAxis2DRaw() => new(GetAxisRaw(InputActions.Horizontal), GetAxisRaw(InputActions.Vertical));

    /// <summary>The step, -1, 0 or 1 on each axis, that began in this frame.</summary>
    public static Vector2 GetAxis2DDown() => new(StepOf(InputActions.Horizontal), StepOf(InputActions.Vertical));

    public static bool GetMouseButton(int button) => Raw.Mouse.IsHeld((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => Raw.Mouse.WasReleased((MouseButton)button);

    /// <summary>A tap with two fingers counts as a press of any button but the left.</summary>
    public static bool GetMouseButtonDown(int button) => Raw.Mouse.WasPressed((MouseButton)button) || button != 0 && LiftedFingers() > 1;

    /// <summary>
    /// Applies the category even when it is already the current one, unlike the property's setter.
    /// Actions common to all modes keep working because their bindings are repeated in each
    /// category.
    /// </summary>
    public static void SetMapCategory(InputMapCategories category)
    {
        State.Category = category;
        foreach (var other in InputMapCategoriesExtensions.GetValues())
            InputMap.Current.SetCategoryEnabled((int)other, other == category);
    }

    /// <summary>
    /// The new holder takes the focus even if a living one has it; the error only reports the
    /// clash. Asking twice without a release logs it too.
    /// </summary>
    public static void GetExclusiveFocus(Node holder)
    {
        if (ExclusiveFocusHolder is { } previous)
            Log.Error($"ExclusiveFocusHolder: {previous.Name}");
        ExclusiveFocusHolder = holder;
    }

    public static void ReleaseExclusiveFocus() => ExclusiveFocusHolder = null;

    /// <summary>From now on only this action reports buttons. Axes are not filtered.</summary>
    public static void SetExclusiveActionId(InputActions action) => State.ExclusiveActionId = action;

    public static void ReleaseExclusiveActionId() => State.ExclusiveActionId = null;

    /// <summary>
    /// Q and Z lie on an AZERTY keyboard where A and W lie on a QWERTY one.
    /// </summary>
    public static void SetToAzerty() => SetCameraKeys(left: Key.Q, up: Key.Z);

    public static void SetToStandard() => SetCameraKeys(left: Key.A, up: Key.W);

    static void SetCameraKeys(Key left, Key up)
    {
        _ = State;
        Rebind(InputActions.CameraHorizontal, -1, left);
        Rebind(InputActions.CameraVertical, 1, up);

        // Replaces a key only if its code is no higher than that of Z. This is what spares the
        // arrows: A and Left both drive CameraHorizontal with sign -1, and only A may change. The
        // new key is a letter too, so a later call can find it and switch back.
        static void Rebind(InputActions action, int sign, Key key) => InputMap.Current.Rebind(
            binding => binding.Action == (int)action && binding.Sign == sign
                && binding.Control is { Kind: InputControl.Kinds.Key, Code: <= (int)Key.Z },
            key);
    }

    static bool IsAllowed(InputActions action) => State.ExclusiveActionId is not { } only || only == action;

    static ActionState Read(InputActions action)
    {
        _ = State;
        return InputMap.Current[(int)action];
    }

    /// <summary>
    /// If both directions are pressed in the same frame, the negative one wins.
    /// </summary>
    static int StepOf(InputActions action) => Read(action).WasNegativePressed ? -1 : Read(action).WasPressed ? 1 : 0;

    /// <summary>
    /// Counts only touches that end in this very frame: two fingers lifted together give 2, but
    /// lifted a frame apart they give 1 each time and make no press.
    /// </summary>
    static int LiftedFingers()
    {
        var (touches, lifted) = (Raw.Touches, 0);
        for (var i = 0; i < touches.Count; i++)
            lifted += touches[i].IsOver ? 1 : 0;
        return lifted;
    }
}
