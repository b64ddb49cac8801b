namespace Vellmark.Persistence;

public sealed partial class GameProgressSave
{
    const int MaxTacticsSlotsOnHard = 3;

    // Whether the last save got as far as joining the lists; if so, its retry only writes the file again.
    bool recorded;

    /// <summary>Records a day point, drops the finished mission's saves and writes the file.</summary>
    public void SaveGameDay(GameState gameState, bool isRetry, Action<StorageResults> callback) => Save(gameState, isRetry, callback, () =>
    {
        var point = new GameDayLazyLoader(gameState);
        ClearTacticsSlots();
        if (IsSameDayAsPrevious(ProgressPoints.Count - 1))
            ProgressPoints.RemoveAt(ProgressPoints.Count - 1);
        ProgressPoints.Add(point);

        // The newest point is the one to continue from, so with every day full it replaces its day's first.
        if (ProgressPoints.Count > GameProgressFileHeader.MaxProgressPoints)
            ProgressPoints.RemoveAt(Enumerable.Range(1, ProgressPoints.Count - 1).FirstOrDefault(IsSameDayAsPrevious, 1) - 1);
    });

    /// <summary>Drops the running mission's campaign point and slots and writes the file; the days stay as they are.</summary>
    public void SaveWithoutTheMission(GameState gameState, bool isRetry, Action<StorageResults> callback) =>
        Save(gameState, isRetry, callback, ClearTactics);

    /// <summary>Records a battle, in a new slot or the save-and-exit one, and writes the file.</summary>
    /// <param name="screenshot">A JPEG file; only the save-and-exit slot goes without.</param>
    public void SaveTactics(
        GameState gameState, TacticsSaveState tacticState, byte[]? screenshot, bool isSaveAndExit, bool isRetry,
        Action<StorageResults> callback) =>
        Save(gameState, isRetry, callback, () =>
        {
            if (!isSaveAndExit && screenshot is not { Length: > 0 })
                throw new ArgumentException("A save slot needs a screenshot.");
            // The day and the battle are written out side by side. Nothing changes either of them while the main thread waits here.
            var day = BackgroundJobs.StartAlongside(() => new GameDayLazyLoader(gameState));
            TacticsLazyLoader slot;
            try
            {
                slot = new TacticsLazyLoader(tacticState, isSaveAndExit ? null : screenshot);
            }
            finally
            {
                day.Settle();
            }
            TacticsDay = day.Finish();
            SaveAndExitSlot = isSaveAndExit ? slot : null;
            if (isSaveAndExit)
                return;

            TacticsSlots.Add(slot);
            var limit = gameState.Difficulty == GameDifficulties.Hard ? MaxTacticsSlotsOnHard : GameProgressFileHeader.MaxTacticsSlots;
            TacticsSlots.RemoveRange(0, Math.Max(0, TacticsSlots.Count - limit));
        });

    bool IsSameDayAsPrevious(int index) => index > 0 && ProgressPoints[index].HeaderData.Day == ProgressPoints[index - 1].HeaderData.Day;

    void Save(GameState gameState, bool isRetry, Action<StorageResults> callback, Action record)
    {
        if (!isRetry || !recorded)
        {
            recorded = false;
            World.Current.Log.Guard(record + (() => recorded = true));
        }
        if (!recorded)
        {
            callback(StorageResults.OtherError);
            return;
        }

        CollectFileAndSave(gameState.Difficulty, gameState.IsPractice, isRetry, callback);
    }

    /// <summary>Lays out the file from what is kept now and writes it; a practice game's file is laid out but not written.</summary>
    void CollectFileAndSave(GameDifficulties difficulty, bool isPractice, bool isRetry, Action<StorageResults> callback)
    {
        Difficulty = difficulty;
        var file = new SaveFile(Difficulty, [.. ProgressPoints], TacticsDay, [.. TacticsSlots], SaveAndExitSlot);
        byte[]? bytes = null;
        World.Current.Jobs.Run(() => bytes = file.ToBytes(), () =>
        {
            if (bytes is null)
                callback(StorageResults.OtherError);
            else if (isPractice)
                callback(StorageResults.Success);
            else
                GameStorageManager.SaveProgress(bytes, bytes.Length, isRetry, callback);
        });
    }
}
