namespace Vellmark.Shell;

// The commands that keep something of their own between presses.
public sealed partial class DebugOverlay
{
    readonly List<Node> toggleObjects = [];
    int achievement;
    int score = 12;
    bool fpsVisible;
    bool useShadows = true;

    public static void ToggleEasyEnemies() => Enemy.ForceEasyEnemies ^= true;

    /// <summary>Keeps the mission's bottom panels hidden, or lets them show again.</summary>
    public static void ToggleUI() => TacticsScreenUI.ForceUIOff ^= true;

    public static void ShowCredits()
    {
        if (MayLoad)
            GameLevelManager.LoadLevel(CreditsScreen.SceneName);
    }

    public static void TogglePostEffects()
    {
        GraphicsQualityManager.PostEffectsEnabled ^= true;
        if (GraphicsQualityManager.PostEffectsEnabled)
            RenderSettings.Current.EnableKeyword(GameSettings.FoliageAnimation);
        else
            RenderSettings.Current.DisableKeyword(GameSettings.FoliageAnimation);
    }

    public static void ToggleAntiAliasing() => Camera.Main?.PostProcessing?.AntiAliasing.Enabled ^= true;

    public static void ResetLeaderboards() => LeaderboardsManager.ResetScores();

    /// <summary>Opens the cloud saves, when the main menu is showing.</summary>
    public static void ShowCloudsaveUI() => World.Current.Scene.Find<MainMenu>()?.OpenCloudSave();

    /// <summary>Starts a level as a test, with a squad of its own.</summary>
    public static void OpenTacticsLevel(string level)
    {
        if (MayLoad)
            GameLevelManager.LoadTestStart(level);
    }

    /// <summary>
    /// The overlay stays usable over a fade, and a control that darkens the screen before it loads has already chosen the
    /// next scene.
    /// </summary>
    static bool MayLoad => !GameLevelManager.IsBusy && !ScreenFade.IsFading;

    public void ToggleFPS() => fpsVisible ^= true;

    /// <summary>Shadows on or off for a look at the scene; the player's own setting is left as he chose it.</summary>
    public void ToggleShadow()
    {
        useShadows ^= true;
        RenderSettings.Current.ShadowResolution = useShadows ? GameSettings.Current.ShadowMapSide() : 0;
    }

    public static void ToggleShadowResolution()
    {
        var settings = GameSettings.Current;
        if (!Enum.IsDefined(settings.ShadowsResolution))
            Log.Error($"Unknown ShadowsResolution '{settings.ShadowsResolution}'. Setting to low");
        settings.ShadowsResolution = settings.ShadowsResolution == ShadowsResolution.Low ? ShadowsResolution.High : ShadowsResolution.Low;
        settings.ApplyGraphicsOptions();
    }

    public static void UnlockTestAchievement(string name)
    {
        const int AllSteps = 101;
        Log.Info("DebugOverlay::UnlockAchievement");
        Log.Info("Achievement to unlock: " + name);
        MobilePlatformServiceManager.Instance.UpdateAchievementSteps(Enum.Parse<Achievements>(name), AllSteps);
    }

    public static void OpenStoryScene(string id, bool isFilm)
    {
        if (BaseStoryScene.AnyStoryVisible)
            return;
        Hide();
        if (isFilm)
            StorySceneVideoPlayer.Show(id, () => ScreenFade.FadeIn());
        else
            StorySceneObjectPlayer.Show(id, () => ScreenFade.FadeIn());
    }

    public static void ChangeRenderScale() =>
        Host.Current.RenderScale = Host.Current.RenderScale switch { 1 => 0.75f, 0.75f => 0.5f, _ => 1 };

    public void ToggleParticleEffects()
    {
        var switchingOn = toggleObjects.Count > 0;
        if (!switchingOn)
            toggleObjects.AddRange(World.Current.Scene.Root.GetAllInChildren<ParticleSystem>().Select(system => system.Node));
        toggleObjects.FindAll(node => !node.IsDestroyed).ForEach(node => node.Active = switchingOn);
        if (switchingOn)
            toggleObjects.Clear();
    }

    // Round the list again past the last one, rather than unlocking one that does not exist.
    public void UnlockAchievement() =>
        AchievementsManager.UnlockAchievement((Achievements)(achievement++ % Enum.GetValues<Achievements>().Length));

    public void SendTestScore()
    {
        // Information, not an error: a test upload is no failure, and would spoil a log that must stay clean.
        Log.Info("Sending score to leaderboards: " + score);
        LeaderboardsManager.UploadScore(Leaderboards.HordeTurnsSurvived, score++, [3, 4, 5]);
    }
}
