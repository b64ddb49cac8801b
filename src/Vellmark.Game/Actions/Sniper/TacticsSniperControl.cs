namespace Vellmark.Actions;

/// <summary>Sniper mode: the player pans the camera under a crosshair, then shoots a criminal or scouts a room.</summary>
public sealed partial class TacticsSniperControl : Component
{
    /// <summary>The scope aims at chest height, not at the feet.</summary>
    const float GroundOffset = 0.75f;

    const float FollowSmoothTime = 0.5f;
    const float ShortPause = 0.5f;
    const float LongPause = 1;

    public GridCursor CellCursor = null!;

    Battle battle = null!;
    Node? cameraTarget;
    bool sniperIsBusy;
    bool finishing;
    bool cursorLocked;

    /// <summary>From the start of sniper mode until it has completely wound down.</summary>
    public bool IsControlling { get; private set; }

    public bool SniperActive
    {
        get;
        private set => battle.TacticsUI.SniperEnabledCallback(field = value);
    }

    TacticsCamera Camera => battle.CameraController;
    TacticsFogOfWar Fog => battle.Battleground.FogOfWar;
    SniperCrossHair CrossHair => battle.TacticsUI.CrossHair;
    TutorialAction? TutorialStep => battle.InputManager.ExecutingTutorialAction;

    public void Initialize(Battle owner)
    {
        battle = owner;
        ListenToTouches(owner.InputManager.TouchInputManager);
    }

    public void StartSniperControl()
    {
        IsControlling = true;
        battle.TacticsUI.TopPanel.IsVisible = false;
        CustomCursor.FadeOut();
        // The name plate under the cursor goes with it, or it would show through under the scope's buttons.
        CellCursor.Hide();
        battle.TacticsUI.UnitOverlayInfo.Hide();
        battle.InputManager.PathVisualizer.HidePath();
        battle.InputManager.InteractiveObjects.Clear();
        cameraTarget ??= new Node("Sniper Camera Target").Spawn();
        lastCameraPosition = null;
        SniperActive = true;
        Aim();
    }

    /// <summary>Shoots the criminal under the crosshair, if there is one.</summary>
    public void Shoot()
    {
        if (!sniperIsBusy && IsControlling && target is { } enemy)
            StartTask(ShootAt(enemy));
    }

    /// <summary>Lights up the room under the crosshair for the rest of the phase, if it is a hidden one.</summary>
    public void Scout()
    {
        if (!sniperIsBusy && IsControlling && sniperRoomId != 0)
            StartTask(ScoutRoom(sniperRoomId));
    }

    /// <summary>Leaves sniper mode; ends at once when it is off or already winding down.</summary>
    public IEnumerable<Wait> FinishSniper()
    {
        if (!IsControlling || finishing)
            yield break;
        finishing = true;
        LookUnder(null);
        Highlight(0);
        battle.TacticsUI.TopPanel.IsVisible = true;
        Camera.ResetTarget();
        Camera.ResetKeepInViewTarget();
        CrossHair.Hide();

        while (Camera.SniperZoomLevel > 0)
        {
            Camera.SniperZoomLevel = Mathf.Clamp01(Camera.SniperZoomLevel - Time.Delta);
            yield return Wait.NextFrame;
        }
        if (!battle.Mission.GameEnded)
            yield return Wait.Seconds(ShortPause);

        CustomCursor.FadeIn();
        IsControlling = finishing = false;
        battle.InputManager.SniperActionFinished();
        SniperActive = false;
    }

    protected override void OnUpdate()
    {
        if (IsControlling && !finishing)
            UpdateSniper();
    }

    void UpdateSniper()
    {
        if (sniperIsBusy)
            return;
        // A back press that closes a window over the scope is the window's: it does not put the scope away as well.
        var cancelled = InputManager.CancelOrRightClick && !WindowManager.AnyWindowOpen;
        var wantsOut = cancelled || Camera.IsDoingZoom || battle.TacticsUI.InteractingWithTopButtons;
        if (wantsOut && TutorialStep is null)
        {
            StartTask(FinishSniper());
            return;
        }
        Aim();

        // The mouse cursor keeps out of the scope, but is needed for the buttons.
        CustomCursor.IsVisible = CrossHair.CanShoot || CrossHair.CanScout || !battle.TacticsUI.CursorOnMap;
    }

    IEnumerable<Wait> ShootAt(Enemy enemy)
    {
        HoldStill();
        // The camera follows the shot, and a mouse moved meanwhile must not pull the view away.
        LockCursor(true);
        VibrationManager.PlayVibration(VibrationTypes.MediumHit);
        SoundEffectManager.PlaySound("TacticsSniperShot", isUI: false, randomizeVolume: true);
        yield return Wait.ForCallback(done => battle.PhaseController.SniperKill(enemy, done));
        CrossHair.Hide();
        yield return Wait.Seconds(ShortPause);
        LockCursor(false);
        yield return Wait.For(WindDown());
    }

    IEnumerable<Wait> ScoutRoom(int roomId)
    {
        HoldStill();
        CrossHair.Hide();
        battle.PhaseController.OnPhaseEnded += OnPhaseEnded;
        battle.PhaseController.OnSniperPinPointedRoom();
        TacticsCallOuts.SniperPinPoint();
        Highlight(0);
        Fog.SetSniperVisibleRoom(roomId);

        // The roof stays off: neither the path display nor the scope may put it back.
        battle.InputManager.PathVisualizer.OnSniperScout(sniperRoof);
        sniperRoof = null;
        return WindDown();
    }

    void HoldStill()
    {
        sniperIsBusy = true;
        CustomCursor.FadeOut();
        Camera.SetTarget(cameraTarget!, Vector2.Zero, false, null, FollowSmoothTime);
    }

    IEnumerable<Wait> WindDown()
    {
        StartTask(FinishSniper());
        SniperActive = false;
        yield return Wait.Seconds(LongPause);
        sniperIsBusy = false;
    }

    /// <summary>A pointer left locked would be lost to the player, so leaving the battle lets it go too.</summary>
    protected override void OnDisable() => LockCursor(false);

    void LockCursor(bool locked)
    {
        if (cursorLocked != locked)
            Host.Current.CursorLocked = cursorLocked = locked;
    }

    void OnPhaseEnded()
    {
        battle.PhaseController.OnPhaseEnded -= OnPhaseEnded;
        Fog.ClearSniperVisibleRoom();
    }
}
