namespace Vellmark.Ui;

/// <summary>Opens the pause menu on its actions and when the program loses the focus. One lives as long as the game.</summary>
public sealed class PauseMenuActivator : SceneSingleton<PauseMenuActivator>
{
    static readonly string[] ScenesWithoutPause = ["", "Startup", "SplashScreen", MainMenu.SceneName];

    public static bool CanShowPauseMenu => Array.IndexOf(ScenesWithoutPause, World.Current.Scene.Name) < 0 && NothingForbidsPause;

    /// <summary>Not during a load, nor while a window closes, whose answer may start one: the menu would be left behind the fade.</summary>
    internal static bool NothingForbidsPause => !ScreenFade.IsFading && !PauseMenu.IsVisible && !GameSplashScreen.SplashVisible
        && !GameLevelManager.IsLoading && WindowManager.LastWindowClosing is null && TacticsScreenUI.PauseMenuCanBeShown;

    /// <summary>Creates the menu ahead of its first use.</summary>
    public static IEnumerable<Wait> InitializePauseMenu()
    {
        yield return GameAssetBundleManager.WaitWhileLoading();
        _ = PauseMenu.Instance;
    }

    public static void OnGameOverlayActivated() => InstanceOrNull?.OnFocusChanged(false);

    [PersistentManager]
    static Node Build() => new Node(nameof(PauseMenuActivator)).With(new PauseMenuActivator());

    protected override void OnCreate()
    {
        base.OnCreate();
        World.Current.Scene.Loaded += OnSceneLoaded;
        Host.Current.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        World.Current.Scene.Loaded -= OnSceneLoaded;
        Host.Current.FocusChanged -= OnFocusChanged;
    }

    // Late, so that a window which this same cancel closes is seen to be closing.
    protected override void OnLateUpdate()
    {
        var cancelled = InputManager.GetButtonDown(InputActions.Cancel);
        var asked = cancelled
            ? !InputManager.UsingGamepad && !CenteredTooltip.TakesKeys && WindowManager.TopMostWindow is not { StopsTime: true }
            : InputManager.GetButtonDown(InputActions.Menu);
        if (asked && CanShowPauseMenu)
            PauseMenu.Instance.Open();
    }

    void OnFocusChanged(bool hasFocus)
    {
        VibrationManager.StopVibration();
        if (!hasFocus && CanShowPauseMenu)
            PauseMenu.Instance.Open();
    }

    void OnSceneLoaded(string name)
    {
        VibrationManager.StopVibration();
        if (PauseMenu.IsVisible)
            PauseMenu.Instance.CloseAll();
    }
}
