namespace Vellmark.TacticsInput;

// Zoom, and the two ways of hurrying the game: the speed key and a finger held still.
public sealed partial class TacticsInputManager
{
    const float HighGameSpeed = 3;
    const float SpeedHoldSeconds = 0.6f;
    const float PinchSpeed = 0.0005f;
    const float ZoomPerWheelNotch = 0.1f;
    const float MaxZomeIn = 0.4f;

    float gameSpeedBuffer = 1;
    bool gameSpedUp;
    bool spedUp;
    bool wasPinchZooming;

    /// <summary>The camera's zoom factor while the whole-map view is off; higher shows more.</summary>
    public float PinchZoomValue { get; set; } = 1;

    public float MaxZomeOut { get; set; } = 1.2f;

    /// <summary>A drag or a speed hold is under way, so the pointer selects nothing.</summary>
    public bool CancelSelection { get; private set; }

    static GameSpeedManager Speed => GameSpeedManager.Instance;
    static bool IsPaused => Speed.CurrentSpeed == 0;

    public void ToggleZoom() => Camera.IsZoomedOut = !Camera.IsZoomedOut;

    void ListenToTouches()
    {
        TouchInputManager.OnMoveStartCallback += () => CancelSelection = true;
        TouchInputManager.OnStationnaryStayCallback += HoldForSpeed;
        TouchInputManager.OnStationnaryEndCallback += EndSpeedHold;
        TouchInputManager.OnReleaseCallback += () => CancelSelection = false;
    }

    void UpdateSpeed()
    {
        if (IsPaused)
            return;

        // The finger may have lifted under the pause menu.
        if (spedUp && TouchInputManager.TouchState != ETouchState.Stationnary)
            EndSpeedHold();

        // The banners and the criminals' turn put the mission's controls aside, but the speed key still hurries them; only a
        // window takes the key for itself.
        var held = WindowManager.AnyWindowOpen
            ? InputManager.GetButton(InputActions.SpeedUp)
            : InputManager.GetButtonIn(InputMapCategories.Tactics, InputActions.SpeedUp);
        if (held == gameSpedUp)
            return;
        gameSpedUp = !gameSpedUp;
        if (gameSpedUp)
            gameSpeedBuffer = Speed.CurrentSpeed;
        Speed.SetGameSpeed(gameSpedUp ? HighGameSpeed : gameSpeedBuffer);
    }

    // A finger held on the end of the turn is filling that button, which the hurried clock would fill three times as fast.
    void HoldForSpeed(float landedAt)
    {
        if (spedUp || IsPaused || Time.Now - landedAt <= SpeedHoldSeconds || SniperControl.SniperActive || Hud.BottomPanel.IsVisible
            || battle.Mission.GameEnded || WindowManager.AnyWindowOpen || Hud.InteractingWithTopButtons)
            return;
        Speed.SetGameSpeed(HighGameSpeed);
        Speed.LockSpeed();
        CancelSelection = spedUp = true;
        Hud.SetSpeedUpIconVisibility(true);
    }

    // Every still touch ends here, a short tap too: it hands the speed back to its base, whoever set or locked it. The pause
    // menu's stop is left alone, and a mouse click is no touch.
    void EndSpeedHold()
    {
        if (IsPaused || SniperControl.SniperActive || !spedUp && !TouchInputManager.IsFinger)
            return;
        Speed.UnlockSpeed();
        Speed.ResetGameSpeed();
        spedUp = false;
        Hud.SetSpeedUpIconVisibility(false);
    }

    void UpdateZoom()
    {
        var input = RawInput.Current;
        var change = Hud.CursorOnMap && !Hud.ModalUIVisible ? -input.Wheel.Y * ZoomPerWheelNotch : 0;
        if (input.Touches is [var a, var b])
        {
            wasPinchZooming = true;
            change += (Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position))
                * PinchSpeed;
        }
        wasPinchZooming &= input.Touches.Count > 0;
        PinchZoomValue = Math.Clamp(PinchZoomValue + change, MaxZomeIn, MaxZomeOut);
    }
}
