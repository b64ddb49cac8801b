/*
 * Builds the managers, the screen fade and the cursor, then loads what later scenes share. Run
 * opens the shared bundles one after another, loads the fade's car animation and passes the route
 * on to GameSplashScreen.
 */
namespace Vellmark.Shell;

/// <summary>The second scene: brings up the managers and opens the bundles that every scene shares.</summary>
public sealed class GameStartup : Component
{
    const float SettleSeconds = 1;

    static readonly AssetCategory[] SharedBundles =
        [AssetCategory.Data, AssetCategory.UI, AssetCategory.Sounds, AssetCategory.TacticsShared, AssetCategory.Fonts];

    readonly GameBoot.Route route;

    GameStartup(GameBoot.Route route) => this.route = route;

    internal static IEnumerable<Node> BuildScene(GameBoot.Route route) =>
    [
        ManagersObject.Build(), ScreenFade.Create(), CustomCursor.Create(), StartupScreens.Loading(),
        new Node(nameof(GameStartup)).With(new GameStartup(route)),
    ];

    protected override void OnCreate() => XboxOneConnector.RegisterSuspensionEvent();

    protected override void OnStart() => StartTask(Run());

    IEnumerable<Wait> Run()
    {
        // Holds until the graphics options are applied, which sets the count anew from the frame
        // rate limit.
        Host.Current.VSyncCount = 1;
        // Only a start that shows the title lingers here; a test start or StartManagers goes
        // straight to loading.
        if (route.ShowsTitle)
            yield return Wait.Seconds(SettleSeconds);
        foreach (var category in SharedBundles)
        {
            yield return Wait.For(GameAssetBundleManager.LoadAssetBundleAsync(category));
            // Gives the world a frame between bundles, so that loading is spread out even when a
            // bundle is ready at once.
            yield return Wait.NextFrame;
        }
        yield return Wait.For(ScreenFade.LoadCarAnimation());
        yield return Wait.NextFrame;
        World.Current.Scene.LoadAsync("SplashScreen", () => GameSplashScreen.BuildScene(route));
    }
}
