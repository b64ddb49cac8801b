namespace Vellmark.Ui;

/// <summary>The root of the menu scene: loads the save file, offers the entries that it allows, and hands each on.</summary>
public sealed partial class MainMenu : PriorityFocusGroup
{
    public const string SceneName = "MainMenu";

    static readonly WorldLocal<MainMenu?> instance = new();

    Node continueButton = null!;
    Node loadButton = null!;
    Node alternateBackground = null!;
    Node infoButton = null!;
    UIGroupNavigation mainGroup = null!;
    MainMenuMessageWindow messageWindow = null!;
    MainMenuBackground background = null!;
    Animator menuButtons = null!;
    AudioSource musicSource = null!;
    bool startingNewGame;
    bool isContinuing;
    bool exiting;

    public static MainMenu? InstanceOrNull => instance.Value.OrNull();

    /// <summary>A screen opened from the menu is showing, so Escape does not ask to quit.</summary>
    public bool OtherScreenOpen { get; set; }

    public override UIElementPriority Priority => UIElementPriority.None;

    bool IsBusy => startingNewGame || isContinuing || exiting || GameLevelManager.IsBusy;

    public static void ShowLoadingMessage()
    {
        if (InstanceOrNull is not { } menu)
            return;
        ConfirmationWindow.Instance.Close();
        menu.startingNewGame = false;
        if (!menu.messageWindow.IsOpen)
            menu.messageWindow.Open();
    }

    public static void CloseLoadingMessage() => InstanceOrNull?.messageWindow.Close();

    /// <summary>Grants what a harder achievement implies.</summary>
    public static void FixAchievements()
    {
        (Achievements Held, Achievements Implied)[] rules =
        [
            (Achievements.WonOnHard, Achievements.WonOnNormal),
            (Achievements.WonOnHard, Achievements.WonOnEasy),
            (Achievements.WonOnNormal, Achievements.WonOnEasy),
            (Achievements.AllContracts, Achievements.EstateFifthContract),
        ];
        foreach (var (_, implied) in rules.Where(rule => AchievementsManager.HasUnlockedAchievement(rule.Held)))
            AchievementsManager.UnlockAchievement(implied);
    }

    /// <summary>Reads the save file again, as after a download from the cloud.</summary>
    public void ReloadMenu() => StartTask(Initialize(showLoadingMessage: false));

    public IEnumerable<Wait> ReplayBackground()
    {
        if (!background.IsRunning)
            yield break;
        background.Node.GetInChildren<CopsContainer>()?.AutoAdjustToScreen();
        yield return Wait.For(background.Play());
    }

    protected override void OnCreate()
    {
        instance.Value = this;
        WindowManager.OnFocusGroupOpened(this);
    }

    protected override void OnStart()
    {
        InputManager.SetMapCategory(InputMapCategories.Map);
        CoroutineScheduler.RunCoroutine(PauseMenuActivator.InitializePauseMenu());
        StartTask(Initialize(showLoadingMessage: false));
    }

    protected override void OnUpdate()
    {
        // A continue that succeeds keeps the screen black, so the picture coming back means that it failed.
        if (isContinuing && !ScreenFade.IsFading && !GameLevelManager.IsLoading)
            isContinuing = OtherScreenOpen = false;
        if (menuButtons.Node.Active)
            ShowWhatTheSaveHolds();
        if (!OtherScreenOpen && HasFocus && RawInput.Current.Keys.WasPressed(Key.Escape))
            CloseGameOnEscape();
    }

    // A day that proves damaged when it is picked is left out, and it may have been the last.
    void ShowWhatTheSaveHolds()
    {
        var save = GameSaveManager.GameSave;
        if ((continueButton.Active, loadButton.Active) == (save.CanContinue, save.CanLoadDays))
            return;
        (continueButton.Active, loadButton.Active) = (save.CanContinue, save.CanLoadDays);
        mainGroup.SetDirty(1);
    }

    protected override void OnDestroy() => WindowManager.OnFocusGroupClosed(this);

    /// <summary>Reads the save file and brings the entries that it allows, optionally under the loading message.</summary>
    IEnumerable<Wait> Initialize(bool showLoadingMessage)
    {
        var reachedCredits = GameSettings.Current.CreditsEnabled;
        infoButton.Active = false;
        alternateBackground.Active = reachedCredits;
        background.Node.Active = !reachedCredits;
        if (showLoadingMessage && !messageWindow.IsOpen)
            messageWindow.Open();
        // Once now for the menu's own picture, and again once the save data may have changed the settings.
        GameSettings.Current.ApplyGraphicsOptions();
        yield return Wait.For(GameSaveManager.LoadDataCoroutine());
        CustomCursor.FadeIn();
        if (showLoadingMessage)
        {
            // A window refuses to close until it has finished opening.
            yield return Wait.Until(() => messageWindow.CompletelyOpen);
            messageWindow.Close();
        }

        ShowWhatTheSaveHolds();
        PlayMusic(reachedCredits ? "Credits" : "MainMenu");
        yield return Wait.For(ReplayBackground());
        menuButtons.Node.Active = infoButton.Active = true;
        menuButtons.SetBool(UiAnimators.IsVisible, true);
        yield return Wait.Seconds(1);
        FixAchievements();
    }

    void PlayMusic(string name)
    {
        musicSource.Clip = SoundUtility.Load(AssetCategory.Music, name);
        (musicSource.Loop, musicSource.Output) = (true, MusicManager.InstanceOrNull?.MusicChannel);
        musicSource.Play();
    }
}
