namespace Vellmark.Tests.Campaign;

/// <summary>A real campaign on the city map, whose missions are won without being played. Any logged error fails the test.</summary>
sealed class MapFixture : IDisposable
{
    public MapFixture(GameDifficulties difficulty = GameDifficulties.Normal, Vector2? screen = null)
    {
        World = Staging.StartCampaign(difficulty, screen);
        Driver = new Driver(World);
        Answers = new WindowAnswers(Driver);
        Hands = new MapHands(Driver, Answers);
    }

    public static GameState Campaign => GameManager.State;
    public static EmployeeCollection Squad => Campaign.Employees;

    public World World { get; }
    public Driver Driver { get; }
    public WindowAnswers Answers { get; }
    public MapHands Hands { get; }

    /// <summary>Comes back to the map from each mission in turn, and reads the morning's news.</summary>
    public void Win(params VellmarkMapLocations[] missions)
    {
        foreach (var mission in missions)
        {
            Campaign.Tactics.InitializeMission(mission);
            Campaign.Tactics.IsFinished = Campaign.Tactics.MissionSuccessful = true;
            Load(GameLevelManager.MapScene);
            Hands.GetThroughTheMorning();
        }
    }

    /// <summary>Drops the running campaign and takes it up again from the save file.</summary>
    public void Continue()
    {
        Load(MainMenu.SceneName);
        Driver.WaitUntil(() => Driver.Find("Continue") is not null && !ScreenFade.IsFading, "the main menu");
        var before = GameManager.StateOrNull;
        Driver.Click("Continue");
        Hands.GetThroughTheMorning();
        Assert.NotSame(before, Campaign);
    }

    public void Load(string scene)
    {
        var map = VellmarkMap.InstanceOrNull;
        GameLevelManager.LoadLevel(scene);
        Driver.WaitUntil(() => !GameLevelManager.IsLoading && !map.IsAlive() && World.Scene.Name == scene, scene);
    }

    public void Dispose() => World.DisposeAndCheckLog();
}
