namespace Vellmark.Persistence;

/// <summary>Holds the running campaign, and begins one anew or from the save file.</summary>
public static class GameManager
{
    static readonly WorldLocal<GameState?> state = new();
    static readonly WorldLocal<bool> paused = new();
    static readonly WorldLocal<bool> initializing = new();
    static readonly WorldLocal<Action?> gameOver = new();

    /// <summary>Raised just before the campaign is dropped.</summary>
    public static event Action? OnGameOver
    {
        add => gameOver.Value += value;
        remove => gameOver.Value -= value;
    }

    /// <summary>The running campaign, for callers that cannot run without one.</summary>
    public static GameState State
    {
        get => state.Value ?? throw new InvalidOperationException("No game is running.");
        set => state.Value = value;
    }

    public static GameState? StateOrNull => state.Value;

    public static bool GameInitialized => state.Value is not null;

    /// <summary>A window or a story scene stops time.</summary>
    public static bool IsPaused { get => paused.Value; set => paused.Value = value; }

    /// <summary>The campaign is being read from the save file.</summary>
    public static bool Initializing { get => initializing.Value; set => initializing.Value = value; }

    /// <summary>Starts a campaign in memory. The old save file stays until the new campaign first saves.</summary>
    public static void NewGame(GameDifficulties difficulty)
    {
        GameSaveManager.GameSave.NewGame();
        State = new GameState();
        State.InitilizeNewGame(difficulty);
    }

    /// <summary>Reads the newest save and goes on there; nothing while another load is under way.</summary>
    public static void ContinueGame()
    {
        if (GameLevelManager.IsBusy)
            return;
        Initializing = true;
        GameSaveManager.GameSave.LoadContinue((loaded, _) => Resume(loaded));
    }

    /// <summary>Resumes from the first save of a calendar day.</summary>
    public static void LoadDay(int day)
    {
        if (GameLevelManager.IsBusy)
            return;
        Initializing = true;
        GameSaveManager.GameSave.LoadDay(day, Resume);
    }

    public static void GameOver()
    {
        gameOver.Value?.Invoke();

        // A practice game's saves exist in memory only; the player's own take their place again.
        if (state.Value is { IsPractice: true })
            GameSaveManager.GameSave.LoadSaveFile(_ => { });
        state.Value = null;
    }

    /// <summary>A developer's start without the menus: a practice copy of the saved campaign, or else a new one.</summary>
    public static void InitializeDebugGame()
    {
        if (Initializing)
            return;
        Initializing = true;
        Log.Warning("ONLY FOR DBUG: Forcefully Starting/loading the game. This should not happen in normal gameplay.");
        var save = GameSaveManager.GameSave;
        save.LoadSaveFile(_ =>
        {
            if (save.CanContinue)
                save.LoadContinue((loaded, _) => Practise(loaded));
            else
                Practise(null);
        });

        static void Practise(GameState? loaded)
        {
            if (loaded is null)
                NewGame(GameDifficulties.Easy);
            else
                (State = loaded).OnDeserialization();
            State.IsPractice = true;
            Initializing = false;
        }
    }

    static void Resume(GameState? loaded)
    {
        Initializing = false;
        if (loaded is null)
        {
            GameSaveManager.ReportCorruptSave();
            return;
        }
        State = loaded;
        loaded.OnDeserialization();
        GameLevelManager.LoadGameLevel(loaded);
    }
}
