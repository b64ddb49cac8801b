namespace Vellmark.Shell;

/// <summary>Makes a world and sets the game going in it.</summary>
public static class GameBoot
{
    /// <summary>Where start-up leads, and whether it lingers on the way.</summary>
    /// <param name="Destination">The scene to end in; null for an empty one.</param>
    internal sealed record Route(string? Destination, bool ShowsTitle);

    public const string MainMenuScene = "MainMenu";

    /// <summary>A world in its first scene. Stepped, it reaches the main menu, or goes straight into a level's test start.</summary>
    public static World Start(Host? host = null, int seed = 0, string? level = null, GameDifficulties difficulty = GameDifficulties.Easy)
    {
        var world = Begin(host, seed, new Route(level ?? MainMenuScene, ShowsTitle: level is null));
        GameLevelManager.NextGameDifficulty = difficulty;
        GameLevelManager.IsTestStart = level is not null;
        return world;
    }

    /// <summary>
    /// A world that has been stepped through start-up without its pauses: every manager is up, and the scene is empty and visible.
    /// </summary>
    public static World StartManagers(Host? host = null, int seed = 0)
    {
        var world = Begin(host, seed, new Route(null, ShowsTitle: false));
        world.StepUntil(() => world.Scene.Name == GameSplashScreen.EmptyScene && !ScreenFade.IsFading);
        return world;
    }

    static World Begin(Host? host, int seed, Route route)
    {
        var world = new World(host, seed);
        world.Scene.Load(nameof(Bootstrapper), () => Bootstrapper.BuildScene(route));
        return world;
    }
}
