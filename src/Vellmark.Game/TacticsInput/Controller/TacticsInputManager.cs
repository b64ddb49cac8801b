namespace Vellmark.TacticsInput;

/// <summary>The player's controller in a mission: turns pointer, touch, stick and keys into a selected cop, a cell and orders.</summary>
public sealed partial class TacticsInputManager : Component
{
    const int SecretSaveTurn = 10;
    const float FocusSmoothTime = 0.3f;
    const float TutorialObjectWeight = 0.9f;

    public GridCursor CellCursor = null!;
    public SelectedCopCell SelectedCopCell = null!;
    public GridWalkableVisualizer WalkableVisualizer = null!;
    public PathVisualizer PathVisualizer = null!;
    public InteractiveObjectManager InteractiveObjects = null!;
    public TacticsSniperControl SniperControl = null!;
    public TacticsTouchInputManager TouchInputManager = null!;
    public SafeZoneVisulizer SafeZoneVisualizer = null!;

    Battle battle = null!;
    Cop? previousUnit;
    TutorialAction? previousTutorial;
    bool firstTime = true;

    /// <summary>The frame in which a cancel took back the cursor's pick; it is not to pause the game as well.</summary>
    long previewTakenBackAt = -1;

    public bool InputDisabled { get; set; }

    public bool TookBackPreviewThisFrame => previewTakenBackAt == Time.Frame;
    public bool CanPlayerAct => SelectedCop is { IsMoving: false, IsExecutingAction: false };

    public bool CanShowCursor =>
        !Hud.ModalUIVisible && (InputManager.UsingGamepad || Hud.CursorOnMap) && !Camera.IsDoingZoom && !Pins.AnyPinOpen;

    public bool SniperCanBeSelected =>
        GameManager.State.Tactics.HasSniper && battle.PhaseController.SniperCooldownTurns == 0 && ExecutingTutorialAction is null
        && !SniperControl.IsControlling;

    public static bool NextCopKey => KeyPressed(Key.E) || InputManager.GetButtonDown(InputActions.NextCop);

    public static bool PreviousCopKey =>
        KeyPressed(GameSettings.Current.AzertyKeyboard ? Key.A : Key.Q) || InputManager.GetButtonDown(InputActions.PreviousCop);

    PlayerBattlePhase PlayerPhase => battle.PhaseController.PlayerPhase;
    Cop? SelectedCop => PlayerPhase.SelectedUnit;
    Battleground Battleground => battle.Battleground;
    TacticsCamera Camera => battle.CameraController;
    TacticsScreenUI Hud => battle.TacticsUI;
    TacticsObjectPinManager Pins => Hud.ObjectPinManager;

    /// <summary>The camera offset that puts a followed unit in the middle of the radial menu.</summary>
    static Vector2 MenuOffset => -RadialMenu.CenterOffset;

    bool IsBattleRunning =>
        battle is { Initialized: true, GameStarted: true } && GameManager.GameInitialized && !GameLevelManager.IsLoading;

    public void Initailize(Battle owner)
    {
        battle = owner;
        WalkableVisualizer.Initialize(battle);
        PathVisualizer.Initialize(battle);
        SafeZoneVisualizer.Initialize(battle);
        ThrowVisualizer.Initialize(battle);
        ThrowEffectVisualizer.Initialize(battle);
        InteractiveObjects.Initialize(battle);
        SniperControl.Initialize(battle);
        PlayerPhase.OnPhaseEndedEvent += ClearGuardianOutlines;
        PlayerPhase.OnPhaseEndedEvent += () => clickedDuringAction = null;
        TacticsWallFade.InstanceOrNull?.Cursor = CellCursor.Node;
        ListenToTouches();
    }

    /// <summary>Takes control away from the player until <see cref="ResumeInputAndVisualization"/>.</summary>
    public void DisableInputAndVisualization()
    {
        InputDisabled = true;
        PlayerPhase.IsControlDisabled = true;
        HideOrderDisplay();
        WalkableVisualizer.CanShow = false;
        InteractiveObjects.IsVisible = false;
        InteractiveObjects.Clear();
        StartTask(SniperControl.FinishSniper());
    }

    public void ResumeInputAndVisualization() => ResetForCurrentCop(SelectedCell);

    /// <summary>Gives control back, leaves any targeting mode but a trade, and redraws everything for the selected cop.</summary>
    /// <remarks>
    /// A grenade or clip mode ends with its cancel rather than quietly: its action waits for that answer, and without it
    /// would never finish, nor tell a lesson that its step is over. A trade goes on where the player left it.
    /// </remarks>
    public void ResetForCurrentCop(CellData? selectedCell)
    {
        InputDisabled = false;
        SelectedCell = selectedCell;
        SelectedCellPosition = selectedCell?.PositionWorldSpace3D ?? SelectedCellPosition;
        if (!IsChoosingTradingArea)
            CancelAreaMode();
        StartTask(SniperControl.FinishSniper());

        WalkableVisualizer.CanShow = InteractiveObjects.IsVisible = true;
        if (SelectedCop is { } cop)
        {
            MarkSelected(cop);
            InteractiveObjects.UpdateForCop(cop, forced: true);
        }
        PathVisualizer.HidePath();
        PathVisualizer.ShowPathTo(selectedCell);
        FocusNewUnit();
        WalkableVisualizer.ForceUpdate();
        PlayerPhase.IsControlDisabled = false;
        UpdateInputCategory();
    }

    public void MoveCursorToCop(Cop? cop)
    {
        if (cop is null)
            return;
        SelectedCell = battle.Grid[cop.GridX, cop.GridY];
        SelectedCellPosition = cop.GridWorldPosition3D;
        CellCursor.Show(SelectedCellPosition, SelectedCellPosition);
    }

    /// <summary>Brings the camera and the cursor to the selected cop if he is not the one they were last brought to.</summary>
    /// <remarks>
    /// While the criminals act, the camera is theirs: a criminal who waits for it to reach him would never hear of its
    /// arrival if it were sent to a cop picked because the selected one went down. The squad's turn brings it to him.
    /// </remarks>
    public void FocusNewUnit()
    {
        if (battle.PhaseController.CurrentSide == TeamSide.Enemy)
            return;
        var cop = SelectedCop;
        var isNewCop = cop != previousUnit;
        var isNewStep = ExecutingTutorialAction != previousTutorial && cop is { CanExecuteActions: true, IsExecutingAction: false };
        if (startingSniperTutorial || !(isNewCop || isNewStep))
            return;
        previousUnit?.ActionPointToSpend = 0;
        (previousUnit, previousTutorial) = (cop, ExecutingTutorialAction);

        if (cop is null)
        {
            SelectedCell = null;
            CellCursor.Hide();
            InteractiveObjects.Clear();
            Hud.UnitOverlayInfo.Hide();
        }
        else
        {
            if (!firstTime)
                Camera.SetTarget(cop.Node, tutorialObject, TutorialObjectWeight, MenuOffset, true, null, FocusSmoothTime);
            MoveCursorToCop(cop);
            if (isNewCop)
                InteractiveObjects.UpdateForCop(cop, forced: true);
            TakeSecretSaveIfDue();
            ClearGuardianOutlineForVisibleEnemies();
        }
        firstTime = false;
    }

    public void UpdateInputCategory()
    {
        var inMenus = ScreenFade.FullscreenMessageVisible || DebugOverlay.IsVisible
            || !TutorialMessageWindow.AnyIsOpen && (Hud.ModalUIVisible || Pins.AnyPinOpen);
        InputManager.CurrentMapCategory = inMenus ? InputMapCategories.Default : InputMapCategories.Tactics;
    }

    public void SelectNextUnit() => SelectNeighbour(+1);

    public void SelectPreviousUnit() => SelectNeighbour(-1);

    protected override void OnUpdate()
    {
        UpdateSpeed();
        if (InputDisabled && IsBattleRunning)
            KeepClickDuringAction();
        if (InputDisabled || !IsBattleRunning)
            return;
        UpdateInputCategory();
        if (WindowManager.AnyWindowOpen)
            return;

        if (battle.Mission.GameEnded)
        {
            Camera.InputEnabled = WalkableVisualizer.CanShow = false;
            OutlineEffectManager.ClearAllAutoOutlines();
            HideOrderDisplay();
            return;
        }

        // The detector sees the press and the release in different frames, so it is asked exactly once in each.
        ActionButtonPressed = Hud.CheckMouseClick() && Hud.CursorOnMap || IsGamepadPress;
        if (Camera.IsDoingZoom)
        {
            CancelAreaMode();
            PathVisualizer.HidePath();
            CellCursor.Hide();
            WalkableVisualizer.CanShow = false;
            Camera.ResetKeepInViewTarget();
            return;
        }

        Camera.InputEnabled = PlayerPhase.IsActive && !Hud.ModalUIVisible;
        if (!UpdateAreaActions())
            UpdateOrders();
    }

    static bool KeyPressed(Key key) => InputManager.CurrentDevice == InputDevices.MouseAndKeyboard && RawInput.Current.Keys.WasPressed(key);

    void UpdateOrders()
    {
        WalkableVisualizer.CanShow = !Hud.Banner.IsVisible;
        FocusNewUnit();
        if (SelectedCop is not { IsInSafeZone: false } cop || PlayerPhase.IsPrepairing
            || battle.PhaseController.CurrentSide == TeamSide.Enemy)
        {
            HideOrderDisplay();
            return;
        }

        MarkSelected(cop);
        if (cop.IsMoving)
            PathVisualizer.UpdatePath(cop.Node.Position);
        if (CanPlayerAct)
        {
            TakeBackPreview(cop);
            UpdateSelectedCell();
            PreviewOrder(cop);
            SelectTutorialCop();
            if (!wasPinchZooming && !CancelSelection)
                DoCellInteraction();
        }
        // Keys act on the map only, so the cop does not change under a pointer resting on a panel.
        if (CanPlayerAct && CanShowCursor && ExecutingTutorialAction is null)
            DoInputHandling();
        UpdateZoom();
    }

    /// <summary>
    /// Esc or a right click takes back what the cursor has picked, as a step back before the pause that Esc also opens,
    /// and B brings the stick's cursor home to the cop. The pause keys proper always pause.
    /// </summary>
    void TakeBackPreview(Cop cop)
    {
        var asked = InputManager.UsingGamepad ? InputManager.GetButtonDown(InputActions.Cancel) : InputManager.CancelOrRightClick;
        if (!asked || SelectedCell is not { } cell || (cell.PositionX, cell.PositionY) == (cop.GridX, cop.GridY))
            return;
        if (InputManager.UsingGamepad)
            MoveCursorToCop(cop);
        else
            (SelectedCell, previousSelectedCell, isHighlightStale) = (null, null, true);
        previewTakenBackAt = Time.Frame;
    }

    void PreviewOrder(Cop cop)
    {
        var cell = CanShowCursor ? SelectedCell : null;
        if (cell is null)
            CellCursor.Hide();
        else
            CellCursor.Show(cell.PositionWorldSpace3D,
                (battle.Grid.GetCellByWorldCoords(SelectedCellPosition) ?? cell).PositionWorldSpace3D);
        PathVisualizer.ShowPathTo(cop.CanMove ? cell : null);
    }

    void DoInputHandling()
    {
        if (SniperCanBeSelected && InputManager.GetButtonDown(InputActions.Sniper))
            SniperControl.StartSniperControl();
        if (NextCopKey)
            SelectNextUnit();
        if (PreviousCopKey)
            SelectPreviousUnit();
    }

    void SelectNeighbour(int step)
    {
        var cops = PlayerPhase.Cops.ToList();
        if (SelectedCop is null || cops.IndexOf(SelectedCop) is not (>= 0 and var from))
            return;
        var inTurn = Enumerable.Range(1, cops.Count).Select(i => cops[(from + step * i + cops.Count) % cops.Count]);
        if (inTurn.FirstOrDefault(cop => cop.CanExecuteActions) is { } next)
            PlayerPhase.SelectUnit(next);
    }

    void MarkSelected(Cop cop) =>
        SelectedCopCell.Show(cop.IsMoving ? cop.Node.Position : cop.GridWorldPosition3D, cop.CopWatchingThisUnit is not null);

    void HideOrderDisplay()
    {
        PathVisualizer.HidePath();
        CellCursor.Hide();
        SelectedCopCell.Hide();
    }

    /// <summary>A newcomer who loses the Bank without ever having saved goes on from this snapshot.</summary>
    void TakeSecretSaveIfDue()
    {
        if (TutorialHints.IsFirstMission && ExecutingTutorialAction is null && battle.PhaseController.TurnNumber >= SecretSaveTurn
            && GameManager.State.Tactics.SecretSave is null && GameSaveManager.GameSave.TacticsSlots.Count == 0)
            TacticsStateManager.MakeASecretSave();
    }
}
