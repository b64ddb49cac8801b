namespace Vellmark.Shell;

public sealed partial class InputManager
{
    const float SteeringThreshold = 0.4f;

    /// <summary>Real seconds between two looks at which device is in use.</summary>
    const float DeviceCheckSeconds = 0.1f;

    /// <summary>A stick must lean further than this to take the game for its gamepad.</summary>
    const float StickActivity = 0.5f;

    /// <summary>The screen density at which the interface's drag threshold stands as it is.</summary>
    const float BaseDPI = 72;

    Node? selectedObject;

    /// <summary>For development: forces a device in place of the one detected.</summary>
    public InputDevices? DeviceOverride { get; set; }

    public static InputDevices CurrentDevice => State.Device;
    public static bool UsingGamepad => CurrentDevice is not (InputDevices.MouseAndKeyboard or InputDevices.TouchScreen);
    public static bool HasTouchScreen => CurrentDevice is InputDevices.TouchScreen or InputDevices.NintendoController;
    public static int NumAssignedGamepads => InputMap.Current.GamepadsEnabled ? Raw.Gamepads.Count : 0;
    public static int GamepadId => State.GamepadId;
    public static ref bool VibrationEnabled => ref State.VibrationEnabled;

    /// <summary>Whether the mouse may reach the interface.</summary>
    public static ref bool MouseInputAllowed => ref State.MouseAllowed;

    /// <summary>Raised with the gamepad's id, unless gamepads are switched off.</summary>
    public event Action<int>? OnGamepadConnected;

    public event Action<int>? OnGamepadDisconnected;

    static Gamepad? LastGamepad => Raw.LastGamepad is { } gamepad && InputMap.Current.HasGamepad(gamepad) ? gamepad : null;

    public static Vector3 GetAcceleration() =>
        CurrentDevice == InputDevices.PlayStationController ? LastGamepad?.Acceleration ?? default : default;

    /// <summary>Switches gamepads back on, and takes back those that were turned away.</summary>
    public static void EnableGamepadControls()
    {
        if (InputMap.Current.GamepadsEnabled)
            return;
        InputMap.Current.GamepadsEnabled = true;
        InputMap.Current.AssignGamepadsAfresh();
    }

    public static void DisabledGamepadControl()
    {
        InputMap.Current.GamepadsEnabled = false;
        if (UsingGamepad)
            SwitchTo(InputDevices.MouseAndKeyboard);
    }

    public static void Vibrate(float leftMotorValue, float rightMotorValue) =>
        Raw.LastGamepad?.Rumble = UsingGamepad && VibrationEnabled ? (leftMotorValue, rightMotorValue) : default;

    public static void StopVibration()
    {
        var gamepads = Raw.Gamepads;
        for (var i = 0; i < gamepads.Count; i++)
            gamepads[i].Rumble = default;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = State;
        World.Current.Scene.Loaded += OnSceneLoaded;
        InputMap.Current.Updating += FollowDevice;
        Raw.GamepadConnected += ReportConnected;
        Raw.GamepadDisconnecting += ReportDisconnecting;
        Raw.GamepadDisconnected += ReportDisconnected;
    }

    protected override void OnStart()
    {
        ScaleDragThreshold();
        SwitchTo(CurrentDevice);
    }

    // A drag should take the same stretch of finger or hand on every screen, so the threshold grows with the density.
    static void ScaleDragThreshold()
    {
        var dpi = Host.Current.ScreenDpi;
        if (dpi == 0)
            return;
        var events = EventSystem.Current;
        Log.Info($"Current Disply DPI: {dpi}");
        events.PixelDragThreshold = (int)MathF.Round(dpi * events.PixelDragThreshold / BaseDPI);
        Log.Info($"Setting drag threshold to: {events.PixelDragThreshold}");
    }

    // Steering away from a control ends its hover, so that a mouse left lying on it keeps no second highlight or tooltip up.
    protected override void OnUpdate()
    {
        var steering = MathF.Max(MathF.Abs(GetAxisRaw(InputActions.Horizontal)), MathF.Abs(GetAxisRaw(InputActions.Vertical)));
        var selected = EventSystem.Current.Selected;
        if (CurrentMapCategory != InputMapCategories.Tactics && steering > SteeringThreshold && selectedObject != selected)
            UiEvents.Send<IPointerExitHandler>(selectedObject, static handler => handler.OnPointerExit(EventSystem.Current.Pointer));
        selectedObject = selected;
    }

    protected override void OnDestroy()
    {
        World.Current.Scene.Loaded -= OnSceneLoaded;
        InputMap.Current.Updating -= FollowDevice;
        Raw.GamepadConnected -= ReportConnected;
        Raw.GamepadDisconnecting -= ReportDisconnecting;
        Raw.GamepadDisconnected -= ReportDisconnected;
    }

    // Runs before anything reads the frame's input, so that a device taken on at a check is that of the whole frame.
    void FollowDevice()
    {
        if (DeviceOverride is { } forced)
        {
            if (forced != CurrentDevice)
                SwitchTo(forced);
        }
        else if (Raw.LastDevice == DeviceKind.Touch)
        {
            // A finger is no controller to be checked for: the screen it touches is the device from its first frame.
            SwitchIfOther(InputDevices.TouchScreen);
        }
        else
        {
            DetectDevice();
        }
        if (Raw.Touches is [var first, ..])
            LastTouchIndexPosition = (first.FingerId, first.Position);
    }

    // Looks at the device last used only every tenth of a second; in between it keeps the mouse's place, so that a mouse
    // that has moved by a pixel or less since the frame before a check does not take the game from a gamepad.
    static void DetectDevice()
    {
        var state = State;
        // A tap shorter than the check's interval still counts as a button held at the check, or the pad's first press
        // after the mouse would be acted on as the mouse's.
        state.GamepadPressedSinceCheck |= LastGamepad?.Buttons.AnyPressed == true;
        state.TimeSinceDeviceCheck += Time.RealDelta;
        if (state.TimeSinceDeviceCheck < DeviceCheckSeconds)
        {
            state.PreviousMousePosition = Raw.MousePosition;
            return;
        }
        state.TimeSinceDeviceCheck = 0;
        var gamepadPressed = state.GamepadPressedSinceCheck;
        state.GamepadPressedSinceCheck = false;
        switch (Raw.LastDevice)
        {
            case DeviceKind.Keyboard:
                SwitchIfOther(InputDevices.MouseAndKeyboard);
                break;
            case DeviceKind.Mouse:
                if (!Raw.Mouse.IsHeld(MouseButton.Left) && !Raw.Mouse.IsHeld(MouseButton.Right)
                    && Vector2.DistanceSquared(Raw.MousePosition, state.PreviousMousePosition) <= 1)
                    return;
                state.PreviousMousePosition = Raw.MousePosition;
                SwitchIfOther(InputDevices.MouseAndKeyboard);
                break;
            case DeviceKind.Gamepad when LastGamepad is { } gamepad:
                if (gamepad.Buttons.AnyHeld || gamepadPressed || gamepad.LeftStick.Length() > StickActivity)
                    Classify(gamepad);
                break;
        }
    }

    // The bindings and button pictures are made for these families; any other gamepad is turned away.
    static void Classify(Gamepad gamepad)
    {
        State.GamepadId = gamepad.Id;
        var name = gamepad.Name.ToLowerInvariant();
        InputDevices? family = name.Contains("dualshock") ? InputDevices.PlayStationController
            : name.Contains("xinput") || name.Contains("xbox") ? InputDevices.XboxController
            : null;
        if (family is { } device)
        {
            SwitchIfOther(device);
            return;
        }
        Log.Warning($"Unknown gamepad: {gamepad.Name}");
        InputMap.Current.RemoveGamepad(gamepad.Id);
        SwitchIfOther(InputDevices.MouseAndKeyboard);
    }

    static void SwitchIfOther(InputDevices device)
    {
        if (device != CurrentDevice)
            SwitchTo(device);
    }

    static void SwitchTo(InputDevices device)
    {
        State.Device = device;
        State.GamepadId = LastGamepad?.Id ?? GamepadId;
        StopVibration();
        if (device == InputDevices.MouseAndKeyboard)
            CustomCursor.MouseInputEnabled();
        else
            CustomCursor.MouseInputDisabled();
    }

    static void OnSceneLoaded(string scene)
    {
        ReleaseExclusiveFocus();
        ReleaseExclusiveActionId();
    }

    void ReportConnected(Gamepad gamepad)
    {
        Log.Info($"OnControllerConnected id: {gamepad.Id} type: {gamepad.Kind}");
        if (InputMap.Current.GamepadsEnabled)
            OnGamepadConnected?.Invoke(gamepad.Id);
    }

    static void ReportDisconnecting(Gamepad gamepad) => Log.Info($"OnControllerPreDisconnect id: {gamepad.Id} type: {gamepad.Kind}");

    // A pulled cable is worth noticing but is no fault of the game, and an error in the log always means one. The device in
    // use stays until the keyboard or the mouse takes it back at a check.
    void ReportDisconnected(Gamepad gamepad)
    {
        Log.Warning($"OnControllerDisconnected id: {gamepad.Id} type: {gamepad.Kind}");
        OnGamepadDisconnected?.Invoke(gamepad.Id);
    }
}
