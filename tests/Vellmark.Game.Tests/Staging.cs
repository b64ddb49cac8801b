namespace Vellmark.Tests;

/// <summary>What the fixtures of all areas do to set a game up, to look into it and to end it.</summary>
public static class Staging
{
    /// <summary>Starts the game's managers and a new campaign, on a screen of 1280 by 720 unless another is given.</summary>
    public static World StartCampaign(GameDifficulties difficulty = GameDifficulties.Normal, Vector2? screen = null)
    {
        var world = GameBoot.StartManagers(new Host { ScreenSize = screen ?? new Vector2(1280, 720) });
        GameManager.NewGame(difficulty);
        return world;
    }

    public static void SkipLessons() => RaiseAllFlags(GameSettings.Current.Tutorial);

    public static void SkipLessonsAndMessages()
    {
        SkipLessons();
        RaiseAllFlags(GameManager.State.Messasge);
    }

    public static TacticsSaveState Save(this Battle battle)
    {
        var record = new TacticsSaveState();
        battle.SaveState(record);
        return record;
    }

    public static string Text(this DispatchMessageWindow window) =>
        window.Node.GetInChildren<ScrollView>()!.Node.GetInChildren<Label>()!.Text;

    /// <summary>Ends the game, and fails the test if it logged more errors than expected, or fewer.</summary>
    public static void DisposeAndCheckLog(this World world, int expectedErrors = 0)
    {
        world.Dispose();
        Assert.True(world.Log.ErrorCount == expectedErrors,
            $"{world.Log.ErrorCount} errors logged, {expectedErrors} expected.\n{string.Join('\n', world.Log.Errors.Take(3))}");
    }

    static void RaiseAllFlags(object record)
    {
        foreach (var flag in record.GetType().GetProperties())
            flag.SetValue(record, true);
    }
}
