namespace Vellmark.Shell;

public sealed partial class InputManager
{
    const float SteeringThreshold = 0.4f;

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

    static Gamepad? LastGamepad => InputMap.Current.GamepadsEnabled ? Raw.LastGamepad : null;

    public static Vector3 GetAcceleration() =>
        CurrentDevice == InputDevices.PlayStationController ? LastGamepad?.Acceleration ?? default : default;

    public static void EnableGamepadControls() => InputMap.Current.GamepadsEnabled = true;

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
        Raw.GamepadDisconnected += ReportDisconnected;
    }

    protected override void OnStart() => SwitchTo(CurrentDevice);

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
        Raw.GamepadDisconnected -= ReportDisconnected;
    }

    // Runs before anything reads the frame's input, so that the very press that changes the device is handled as that device's.
    void FollowDevice()
    {
        var device = DeviceOverride ?? DetectDevice();
        if (device != CurrentDevice)
            SwitchTo(device);
        if (Raw.Touches is [var first, ..])
            LastTouchIndexPosition = (first.FingerId, first.Position);
    }

    static InputDevices DetectDevice() => Raw.LastDevice switch
    {
        DeviceKind.Touch => InputDevices.TouchScreen,
        DeviceKind.Gamepad when LastGamepad is { } gamepad => gamepad.Kind switch
        {
            GamepadKind.PlayStation => InputDevices.PlayStationController,
            GamepadKind.Nintendo => InputDevices.NintendoController,
            _ => InputDevices.XboxController,
        },
        _ => InputDevices.MouseAndKeyboard,
    };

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

    void ReportDisconnected(Gamepad gamepad)
    {
        Log.Info($"OnControllerDisconnected id: {gamepad.Id} type: {gamepad.Kind}");
        OnGamepadDisconnected?.Invoke(gamepad.Id);
    }
}
