namespace Vellmark.Hud;

/// <summary>The root of the mission's HUD. Its turn banner starts every phase, and its end sequence leads to the debriefing.</summary>
public sealed partial class TacticsScreenUI : SceneSingleton<TacticsScreenUI>
{
    const float FadeSpeed = 2;
    // A fixed 10 pixels, not the event system's threshold grown with the screen's density: the camera takes a press as a
    // drag from 1.5% of the screen's height on (11 pixels on a 720-line screen), and a click threshold of 13 pixels at 96 dpi
    // or 27 at 192 would give an order at the end of a press that had already moved the view.
    const float ClickPixels = 10;
    const float TapPixels = 50;

    static readonly WorldLocal<bool> forceUIOff = new();

    public TacticsTopPanel TopPanel = null!;
    public TacticsBanner Banner = null!;
    public RadialMenu RadialMenu = null!;
    public TacticsBottomPanel BottomPanel = null!;
    public ObjectivesPanel Objectives = null!;
    public EndTurnButton EndTurn = null!;
    public SniperCrossHair CrossHair = null!;
    public TacticsObjectPinManager ObjectPinManager = null!;
    public UnitOverlayInfoManager UnitOverlayInfo = null!;
    public ObjectsOverlayInfoManager ObjectsOverlayInfo = null!;
    public TutorialTooltip TutorialTooltip = null!;

    /// <summary>Shows and hides the edges of the HUD by the game's course.</summary>
    public Animator Animator = null!;

    public Animator UnzoomButtonAnimator = null!;
    public Animator SpeedUpIconAnimator = null!;

    /// <summary>Fades with cutscenes.</summary>
    CanvasGroup canvasGroup = null!;

    /// <summary>The panels at the screen's edges, which the sniper's scope and the whole-map view do without.</summary>
    CanvasGroup safeAreaCanvasGroup = null!;

    /// <summary>The brief notices, which go with the panels when the mission ends rather than stand still over its result.</summary>
    CanvasGroup notes = null!;

    /// <summary>The column of brief notices at the screen's left.</summary>
    public Node Notes => notes.Node;

    /// <summary>Where the press that may become a click began; null while none is down.</summary>
    Vector2? mouseDownPos;

    bool? wasPlayerTurn;
    bool isSniperActive, gameEnded, pauseWasBlocked;

    /// <summary>Hides the HUD, for taking pictures.</summary>
    public static ref bool ForceUIOff => ref forceUIOff.Value;

    /// <summary>Also false in the frame after something let go of the screen, so that one press of cancel does not do two things.</summary>
    public static bool PauseMenuCanBeShown => InstanceOrNull is not { } hud || !hud.pauseWasBlocked && !hud.BlocksPause;

    /// <summary>Null until the battle has set the HUD up.</summary>
    public Battle Battle { get; private set; } = null!;

    public bool IsVisible { get; set; } = true;
    public bool IsPlayerPhase => Battle.PhaseController.PlayerPhase.IsActive;
    public bool ModalUIVisible => ModalUIExceptUnitListVisible || BottomPanel.IsVisible;
    public bool ModalUIExceptUnitListVisible => WindowManager.AnyWindowOpen || Banner.IsVisible || RadialMenu.IsVisible;
    public bool InteractingWithTopButtons => EndTurn.IsPressed;

    /// <summary>The pointer is over the map or a closed pin, not over a panel or a window.</summary>
    public bool CursorOnMap => !EventSystem.Current.IsOverUi(InputManager.MousePosition) || ObjectPinManager.MouseOverAnyClosedPin;

    TacticsInputManager Controller => Battle.InputManager;
    TacticsCamera Camera => Battle.CameraController;
    bool CanZoom => Battle.GameStarted && !gameEnded && !isSniperActive && !Controller.InputDisabled;

    bool BlocksPause => Battle is not { Initialized: true } || RadialMenu.IsVisible || Banner.IsVisible || BottomPanel.IsVisible
        || ObjectPinManager.AnyPinOpen || Controller.SniperControl.IsControlling || Controller.IsDoingAreaAction
        || Controller.InputDisabled || Controller.TookBackPreviewThisFrame;

    public void Initialize(Battle battle)
    {
        Battle = battle;
        UnitOverlayInfo.Initialize(battle);
        ObjectsOverlayInfo.Initialize(battle);
        BottomPanel.Initialize(battle);
        TopPanel.Initialize(battle);
        CrossHair.Initialize(battle);
        ObjectPinManager.Initialize(battle);
        Objectives.Initialize(battle);
        RadialMenu.Initialize(battle);
    }

    public void StartGame()
    {
        safeAreaCanvasGroup.Node.Active = true;
        Animator.SetTrigger(GameStartedTrigger);
    }

    /// <summary>A restored battle goes on in the player's phase, without a banner.</summary>
    public void UpdateAfterLoad()
    {
        (gameEnded, wasPlayerTurn) = (false, true);
        StartGame();
        Camera.HighlightEffect.HighlightColor = Camera.HighlightEffect.DefaultColor;
        TopPanel.UpdateAfterLoad();
        BottomPanel.SmallPanel.ForceUpdate();
        RadialMenu.BodyPartMenu.Hide();
        Banner.CancelCallbacks();
        Objectives.UpdateItems();
    }

    /// <summary>True when a press that hardly moved ends. It must be asked once in every frame in which a click can matter.</summary>
    public bool CheckMouseClick()
    {
        var input = RawInput.Current;
        if (input.Mouse.WasPressed(MouseButton.Left))
            mouseDownPos = CursorOnMap && !ModalUIVisible ? input.MousePosition : null;
        if (input.Mouse.IsHeld(MouseButton.Left) || mouseDownPos is not { } from)
            return false;

        mouseDownPos = null;
        var tolerance = InputManager.CurrentDevice == InputDevices.TouchScreen ? TapPixels : ClickPixels;
        return input.Mouse.WasReleased(MouseButton.Left) && Vector2.Distance(from, input.MousePosition) < tolerance;
    }

    public void SniperEnabledCallback(bool sniperState)
    {
        isSniperActive = sniperState;
        Animator.SetBool(IsSniperActiveParameter, sniperState);
    }

    public void CloseSniper() => StartTask(Controller.SniperControl.FinishSniper());

    public void SetSpeedUpIconVisibility(bool visibility) => SpeedUpIconAnimator.SetBool(VisibilityParameter, visibility);

    /// <summary>Switches between the play view and the wide view, over wherever the player has moved the view.</summary>
    public void ToggleZoom()
    {
        if (!CanZoom || RadialMenu.IsVisible)
            return;
        Controller.ToggleZoom();
        if (Camera.IsZoomedOut)
            Controller.InteractiveObjects.Clear();
        else
            Controller.InteractiveObjects.UpdateForCop(Battle.PhaseController.PlayerPhase.SelectedUnit, forced: true);
    }

    public static void FadeToWhite(Action? callback)
    {
        ScreenFade.SetFadeColor(Color.White);
        ScreenFade.FadeOut(callback);
    }

    protected override void OnUpdate()
    {
        if (Battle is null)
            return;
        UpdateVisibility();
        if (!Battle.GameStarted || gameEnded)
            return;

        if (Battle.Mission.GameEnded)
        {
            gameEnded = !Controller.SniperControl.IsControlling;
            if (gameEnded)
            {
                Animator.SetTrigger(GameEndedTrigger);
                StartTask(ShowEndMessage());
            }
        }
        else if (!Camera.IsZoomedOut)
        {
            ShowBanner();
        }
    }

    protected override void OnLateUpdate() => pauseWasBlocked = BlocksPause;

    static void Fade(CanvasGroup group, bool visible, float speed)
    {
        group.Alpha = Mathf.MoveTowards(group.Alpha, visible ? 1 : 0, speed * Time.Delta);
        group.BlocksRaycasts = group.Interactable = visible;
    }

    void UpdateVisibility()
    {
        Fade(canvasGroup, IsVisible && !BaseTacticsCutscene.Playing && !ForceUIOff, FadeSpeed);
        Animator.SetBool(IsZoomedOutParameter, Camera.IsZoomedOut);
        Animator.SetBool(IsPlayerPhaseParameter, IsPlayerPhase);
        UnzoomButtonAnimator.SetBool(IsUnzoomedParameter, Camera.IsZoomedOut && CanZoom);
        Fade(notes, !gameEnded, 2 * FadeSpeed);
    }

    void ShowBanner()
    {
        var isPlayerTurn = Battle.PhaseController.CurrentSide == TeamSide.Player;
        if (wasPlayerTurn == isPlayerTurn)
            return;
        wasPlayerTurn = isPlayerTurn;
        if (isPlayerTurn)
            StartPlayerPhase();
        else
            Banner.ShowEnemyTurn(Battle.PhaseController.StartNextPhase);
    }

    void StartPlayerPhase() => Banner.ShowTurns(Battle, () =>
    {
        TopPanel.IsVisible = true;
        Battle.PhaseController.StartNextPhase();
    });
}
