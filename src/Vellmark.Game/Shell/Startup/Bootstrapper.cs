/*
 * Builds and runs the scene that start-up begins with. BuildScene makes a platform node that
 * outlives the scene, and a title card if the route asks for one. Run then brings up the services
 * in order, shows the card, loads the core scenes bundle and hands the same route on to
 * GameStartup.
 */
using Orv;

namespace Vellmark.Shell;

/// <summary>The first scene: starts the platform's services and shows the title card.</summary>
public sealed class Bootstrapper : Component
{
    const float FadeTime = 0.5f;
    const float SecondsPerSplash = 4;

    readonly GameBoot.Route route;
    readonly CanvasGroup[] splashScreens;

    Bootstrapper(GameBoot.Route route, CanvasGroup[] splashScreens) => (this.route, this.splashScreens) = (route, splashScreens);

    internal static IEnumerable<Node> BuildScene(GameBoot.Route route)
    {
        var platform = new Node("Platform").With(new MobilePlatformServiceManager(), new CloudSavePlatformManager());
        platform.KeepAcrossScenes();
        Node[] cards = route.ShowsTitle ? [StartupScreens.TitleCard()] : [];
        // Cards start fully transparent, so the first fade has something to bring in. Without a
        // title the array is empty and Run goes past its splash loop with no delay.
        var bootstrapper = new Bootstrapper(route, [.. cards.Select(card => card.Add(new CanvasGroup { Alpha = 0 }))]);
        return [platform, StartupScreens.Backdrop(cards), new Node(nameof(Bootstrapper)).With(bootstrapper)];
    }

    protected override void OnStart() => StartTask(Run());

    IEnumerable<Wait> Run()
    {
        Framework.Init();
        ExpansionFileManager.Instance.Init();
        yield return ExpansionFileManager.Instance.CheckExpansionFiles();
        yield return Wait.For(MobilePlatformServiceManager.Instance.Initialize());
        foreach (var splash in splashScreens)
        {
            yield return Wait.For(Fade(splash, 1));
            // One card takes about 5 seconds in all: 0.5 to fade in, 4 on show and 0.5 to fade
            // out.
            yield return Wait.Seconds(SecondsPerSplash);
            yield return Wait.For(Fade(splash, 0));
        }
        yield return Wait.For(GameAssetBundleManager.LoadAssetBundleAsync(GameAssetBundleManager.CoreScenesBundle));
        World.Current.Scene.LoadAsync("Startup", () => GameStartup.BuildScene(route));
    }

    /// <summary>
    /// Moves the alpha by the frame's share of FadeTime: a frame of 0.1 seconds moves it by 0.2.
    /// MoveTowards stops exactly on the target and does not overshoot, so the inequality test can
    /// end the loop.
    /// </summary>
    static IEnumerable<Wait> Fade(CanvasGroup splash, float target)
    {
        while ((splash.Alpha = Mathf.MoveTowards(splash.Alpha, target, Time.Delta / FadeTime)) != target)
            yield return Wait.NextFrame;
    }
}
