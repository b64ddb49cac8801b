namespace Vellmark.Ui;

/// <summary>Stops the game until it is closed. One outlives every scene, on a canvas of its own.</summary>
public sealed partial class PauseMenu : BaseWindowSingleton<PauseMenu>
{
    const string Left = "Left";

    static readonly WorldLocal<bool> visible = new();

    ConfirmationWindowNonSingleton confirmationWindow = null!;
    OptionsInPauseMenu optionsWindow = null!;
    Animator blurAnimator = null!;
    Animator sideStep = null!;
    ScreenBlurEffect blur = null!;
    Node retryTacticsButton = null!;
    Button saveLoadButton = null!;
    Button saveAndExitLoadButton = null!;
    Node saveLoadReasonLine = null!;
    Label saveLoadReason = null!;
    Node unlimitedSavePointsButton = null!;
    UITextLocalizer unlimitedSavePointsText = null!;
    InputMapCategories initialCategory;
    float gameSpeedBuffer = 1;
    bool mouseInputAllowed;
    bool showingOptions;
    bool asking;

    /// <summary>The game is paused by this menu, also while its options show instead of it.</summary>
    public static bool IsVisible => visible.Value;

    /// <summary>The menu, created on first use.</summary>
    public static new PauseMenu Instance
    {
        get
        {
            if (!IsLoaded)
                GameAssetBundleManager.Load<Template>(AssetCategory.UI, nameof(PauseMenu))!.Instantiate().Spawn().KeepAcrossScenes();
            return BaseWindowSingleton<PauseMenu>.Instance;
        }
    }

    public override UIElementPriority Priority => UIElementPriority.PauseMenu;

    public override void Open()
    {
        if (IsOpen || IsVisible)
            return;
        var mission = Battle.IsInTacticsMode && Battle.Playing ? GameManager.StateOrNull?.Tactics : null;
        retryTacticsButton.Active = mission is not null && mission.Location != VellmarkMapLocations.Bank;
        saveLoadButton.Node.Active = mission is { IsHordeMode: false };
        saveLoadButton.Interactable = saveAndExitLoadButton.Interactable = mission is not null && TacticsStateManager.CanSaveLoad;
        // A greyed entry says why, so that nobody takes it for broken.
        saveLoadReasonLine.Active = saveLoadButton.Node.Active && !saveLoadButton.Interactable;
        var inDrill = mission?.Location == VellmarkMapLocations.Bank;
        saveLoadReason.Text = TextDatabase.Localize(inDrill ? "PauseNoSaveInDrill" : "PauseNoSaveNow");
        // Saving is unlimited in every campaign, which leaves these two entries nothing to add.
        saveAndExitLoadButton.Node.Active = unlimitedSavePointsButton.Active = false;
        UpdateUnlimitedSaveText();
        blurAnimator.SetBool(UiAnimators.IsVisible, blur.IsBlurred = visible.Value = true);
        base.Open();

        // Whatever held the speed up has let go by the time the menu closes, or will set it again.
        var speed = GameSpeedManager.Instance;
        gameSpeedBuffer = MathF.Min(speed.CurrentSpeed, speed.BaseGameSpeed);
        SetSpeed(0);
        (initialCategory, mouseInputAllowed) = (InputManager.CurrentMapCategory, InputManager.MouseInputAllowed);
        InputManager.SetMapCategory(InputMapCategories.Default);
        InputManager.ReleaseExclusiveActionId();
        InputManager.MouseInputAllowed = true;
        if (BaseStoryScene.AnyStoryVisible)
            BaseStoryScene.PauseAll();
        VibrationManager.StopVibration();
        CameraBlurController.UpdateBlur();
    }

    /// <summary>Takes down the menu and whatever it has opened, because the scene it paused is gone. The campaign goes on.</summary>
    public void CloseAll()
    {
        showingOptions = false;
        optionsWindow.ForceClose();
        confirmationWindow.Close();
        Close();
        CleanUpToGoToMainMenu();
        OnPauseMenuClose();
    }

    /// <summary>Lets every animation under the menu run while the game stands still.</summary>
    public void SetUpdateModeToUnscaled()
    {
        foreach (var animator in Node.GetAllInChildren<Animator>())
            animator.UseRealTime = true;
    }

    protected override void OnOpen() => sideStep.SetBool(Left, false);

    protected override void OnClose()
    {
        if (!showingOptions && IsVisible)
            OnPauseMenuClose();
    }

    static void SetSpeed(float speed)
    {
        GameSpeedManager.Instance.UnlockSpeed();
        GameSpeedManager.Instance.SetGameSpeed(speed);
    }

    void OnPauseMenuClose()
    {
        blurAnimator.SetBool(UiAnimators.IsVisible, blur.IsBlurred = visible.Value = false);
        InputManager.SetMapCategory(initialCategory);
        InputManager.MouseInputAllowed = mouseInputAllowed;
        SetSpeed(gameSpeedBuffer);
        if (BaseStoryScene.AnyStoryVisible)
            BaseStoryScene.ResumeAll();
        CameraBlurController.UpdateBlur();
    }
}
