/*
 * Opens and closes the panel and switches the game's speed. OnUpdate reads the input each frame
 * and calls Show or Hide, and both end in SetShown, which alone changes isShown, runs the
 * animation and tells WindowManager. A loaded scene and a mouse leaving the panel close it by the
 * same way.
 */
namespace Vellmark.Shell;

/// <summary>The developer's panel of cheats and switches. It exists only in a game started with --developer.</summary>
public sealed partial class DebugOverlay : PriorityFocusGroup
{
    const float EdgeWidth = 5;
    const float LeastVisibleSeconds = 0.5f;
    const float SlowSpeed = 0.1f;
    const float FastSpeed = 30;

    static readonly WorldLocal<DebugOverlay?> instance = new();

    Animator animator = null!;
    bool isShown;
    /// <summary>
    /// False from opening until the buttons are released, so the press that opened the panel cannot
    /// also close it.
    /// </summary>
    bool letGoOfActivationKeys;
    float visibleTime;

    public static DebugOverlay? Instance => instance.Value;
    public static bool IsVisible => Instance is { isShown: true };

    public override UIElementPriority Priority => UIElementPriority.DebugOverlay;

    static GameSpeedManager Speed => GameSpeedManager.Instance;

    public static void Hide() => Instance?.SetShown(false);

    public static void ToggleSlowMo() => ToggleSpeed(SlowSpeed);

    public static void ToggleFastForwrd() => ToggleSpeed(FastSpeed);

    /// <summary>Normal, fast, slow and normal again; the game cannot change the two in between.</summary>
    public static void ToggleGameSpeed()
    {
        // From 1 it goes to 30, from 30 to 0.1, and from 0.1 back to the base speed.
        var next = Speed.CurrentSpeed switch { 1 => FastSpeed, > 1 => SlowSpeed, _ => Speed.BaseGameSpeed };
        // Lifts the lock of the press before, so that the new speed can be set; only fast and slow
        // are locked again.
        Speed.UnlockSpeed();
        Speed.SetGameSpeed(next);
        if (next != Speed.BaseGameSpeed)
            Speed.LockSpeed();
    }

    public void Show()
    {
        InputManager.SetMapCategory(InputMapCategories.Default);
        (letGoOfActivationKeys, visibleTime) = (false, 0);
        SetShown(true);
    }

    protected override void OnCreate()
    {
        instance.Value = this;
        World.Current.Scene.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.Current.Scene.Loaded -= OnSceneLoaded;

    protected override void OnUpdate()
    {
        var (host, isPressing) = (Host.Current, IsPressingTheButton());
        // Comparisons with NaN are false, so with a gamepad neither mouse test below can open or
        // close the panel.
        var mouseX = InputManager.UsingGamepad ? float.NaN : InputManager.MousePosition.X;
        if (isShown)
        {
            // Real time: the panel itself slows the game down or stops it, and must still close.
            visibleTime += Time.RealDelta;
            // On a screen 1920 wide, the mouse closes the panel at 480 or less.
            if (!host.HasFocus || mouseX <= host.ScreenSize.X / 4
                || letGoOfActivationKeys && isPressing && !animator.IsInTransition() && visibleTime > LeastVisibleSeconds)
                Hide();
            // Set after the test above, so closing takes a release and then a new press.
            letGoOfActivationKeys |= !isPressing;
        }
        else if (RawInput.Current.Touches.Count > 2
            || host.HasFocus && (mouseX >= host.ScreenSize.X - EdgeWidth || isPressing && !animator.IsInTransition()))
        {
            Show();
        }

        if (RawInput.Current.Keys.WasPressed(Key.F6))
            ToggleSlowMo();
        if (RawInput.Current.Keys.WasPressed(Key.F7))
            ToggleFastForwrd();
    }

    static bool IsPressingTheButton() => InputManager.GetButton(InputActions.Next) && InputManager.GetButton(InputActions.Previous)
        || InputManager.GetButton(InputActions.NextCop) && InputManager.GetButton(InputActions.PreviousCop);

    static void OnMouseExit()
    {
        // Only a real mouse closes by leaving; a pointer exit under another device is ignored.
        if (InputManager.CurrentDevice == InputDevices.MouseAndKeyboard)
            Hide();
    }

    /// <summary>
    /// Any speed other than 1 returns to the base speed, so F7 during slow motion ends it rather
    /// than speeding up.
    /// </summary>
    static void ToggleSpeed(float speed) => Speed.SetGameSpeed(Speed.CurrentSpeed == 1 ? speed : Speed.BaseGameSpeed);

    void OnSceneLoaded(string name) => Hide();

    void SetShown(bool shown)
    {
        // Keeps the calls to WindowManager paired, as Hide also comes when the panel is already
        // closed.
        if (isShown == shown)
            return;
        animator.SetBool(UiAnimators.IsVisible, isShown = shown);
        if (shown)
        {
            // Enabled afresh, the light sliders read the light of the scene that is open now.
            lightTools.Active = false;
            lightTools.Active = true;
        }
        if (shown)
            WindowManager.OnFocusGroupOpened(this);
        else
            WindowManager.OnFocusGroupClosed(this);
    }
}
