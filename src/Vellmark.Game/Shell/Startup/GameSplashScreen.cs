namespace Vellmark.Shell;

/// <summary>The last scene of start-up: chooses the language, reads the settings and leaves for the main menu.</summary>
public sealed partial class GameSplashScreen : Component
{
    internal const string EmptyScene = "Empty";

    static readonly WorldLocal<bool> splashVisible = new();

    readonly GameBoot.Route route;

    GameSplashScreen(GameBoot.Route route) => this.route = route;

    /// <summary>The language is being set; pausing and saving wait for that.</summary>
    public static bool SplashVisible => splashVisible.Value;

    internal static IEnumerable<Node> BuildScene(GameBoot.Route route) =>
        [StartupScreens.Loading(), new Node(nameof(GameSplashScreen)).With(new GameSplashScreen(route))];

    protected override void OnStart() => StartTask(Run());

    IEnumerable<Wait> Run()
    {
        CustomCursor.FadeOut();
        yield return GameAssetBundleManager.WaitWhileLoading();
        splashVisible.Value = true;
        TextDatabase.Instance.ApplyLanguageChange(GameSettings.Current.Language);
        yield return Wait.NextFrame;
        splashVisible.Value = false;

        yield return Wait.Until(() => GameStorageManager.IsInitialized);
        yield return Wait.ForCallback(GameSettings.Load);
        // A start that skips the main menu must apply the settings in its place.
        if (route.Destination != GameBoot.MainMenuScene)
        {
            GameSettings.Current.ApplyGraphicsOptions();
            GameSettings.Current.ApplyAudioOptions();
            GameSettings.Current.ApplyOtherOptions();
        }
        yield return Wait.NextFrame;
        ScreenFade.FadeOut(CustomCursor.FadeIn);
        if (route.Destination is null)
            World.Current.Scene.LoadAsync(EmptyScene, () => []).Completed += () => ScreenFade.FadeIn();
        else
            GameAssetBundleManager.LoadSceneAsync(route.Destination);
    }
}
