/*
 * Gives the save tests a started game with a new Normal campaign, and wraps callback-based saving
 * and loading so that a test can call them like plain methods. The save and load helpers go
 * through Await, which steps the world until an answer arrives. State and Save ask the managers
 * anew at each access, so they follow a campaign that a test replaces. Dispose ends the world
 * before it deletes the folder that world used.
 */
using System.Text.RegularExpressions;

namespace Vellmark.Tests.Persistence;

/// <summary>A running campaign with a data folder of its own.</summary>
public abstract class SaveFixture : IDisposable
{
    /// <summary>
    /// The World property is initialized before this body runs, so the managers are started by the
    /// time NewGame is called.
    /// </summary>
    protected SaveFixture() => GameManager.NewGame(GameDifficulties.Normal);

    protected World World { get; } = GameBoot.StartManagers();

    protected static byte[] Picture => [0xFF, 0xD8, 1, 2, 3];
    protected static GameState State => GameManager.State;
    protected static GameProgressSave Save => GameSaveManager.GameSave;
    protected static string SavePath => StandardStorageService.GetSaveFilePath();

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(World.Host.DataDirectory))
            Directory.Delete(World.Host.DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected T Await<T>(Action<Action<T>> start)
    {
        var results = new List<T>();
        start(results.Add);
        World.StepUntil(() => results.Count > 0);
        // Single also fails a callback that has answered twice by now.
        return Assert.Single(results);
    }

    protected void SaveDay(int day)
    {
        State.Day = day;
        Assert.True(Await<bool>(done => GameSaveManager.SaveGame(callback: done)));
    }

    protected void SaveBattle(int points, bool andExit = false) =>
        Assert.True(Await<bool>(done => GameSaveManager.SaveGame(new() { DovrinPoints = points }, Picture, andExit, callback: done)));

    protected (GameState? Campaign, TacticsSaveState? Battle) Reload()
    {
        Assert.Equal(StorageResults.Success, Await<StorageResults>(Save.LoadSaveFile));
        return Await<(GameState?, TacticsSaveState?)>(done => Save.LoadContinue((campaign, battle) => done((campaign, battle))));
    }

    protected void Choose(string messageId, int option)
    {
        World.StepUntil(() => World.Scene.Find<FullScreenMessageWindow>() is not null);
        var window = World.Scene.Find<FullScreenMessageWindow>()!;
        Assert.Contains(window.Node.GetAllInChildren<Label>(), label => Matches(messageId, label.Text));
        window.SelectOption(option);
    }

    /// <summary>The text is that of the message, whatever fills its blanks.</summary>
    protected static bool Matches(string messageId, string text)
    {
        // Regex.Escape turns {0} into \{0} and leaves the closing brace alone, and that is the
        // form replaced here. "Day {0}." becomes Day\ .+\. and so matches "Day 12." but not "Day
        // .".
        var pattern = Regex.Replace(Regex.Escape(TextDatabase.Localize(messageId)), @"\\\{\d}", ".+");
        return Regex.IsMatch(text, "^" + pattern + "$", RegexOptions.Singleline);
    }
}
