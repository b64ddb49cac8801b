namespace Vellmark.Persistence;

/// <summary>The save file in memory: what it keeps, and what can be loaded from it.</summary>
public sealed partial class GameProgressSave
{
    /// <summary>The first point of each day and the newest one, oldest first.</summary>
    public List<GameDayLazyLoader> ProgressPoints { get; } = [];

    /// <summary>The campaign as it was at the running mission's last save.</summary>
    public GameDayLazyLoader? TacticsDay { get; private set; }

    /// <summary>Oldest first.</summary>
    public List<TacticsLazyLoader> TacticsSlots { get; } = [];

    public TacticsLazyLoader? SaveAndExitSlot { get; private set; }
    public GameDifficulties Difficulty { get; private set; }
    public bool IsLoaded { get; private set; }

    /// <summary>The battle that the last continue picked, for the level's start to restore.</summary>
    public TacticsSaveState? LoadedTacticsState { get; set; }

    /// <summary>How many days and battles the file last read held but could not give back whole.</summary>
    public int LeftOutOnLoad { get; private set; }

    /// <summary>Why they could not be given back; null when nothing was left out.</summary>
    public Exception? LeftOutCause { get; private set; }

    /// <summary>The texts of what the file last read had damaged and was read round without a save being lost.</summary>
    public IReadOnlyList<string> MendedOnLoad { get; private set; } = [];

    // A day picked since the file was read proved damaged and was left out of the days; the file holds it until the next save.
    bool leftOutADay;

    public GameDayLazyLoader? LastProgress => ProgressPoints.LastOrDefault();
    public bool CanContinue => TacticsDay is not null || CanLoadDays;
    public bool CanLoadDays => ProgressPoints.Count > 0;

    /// <summary>A mission's saves are kept, in memory at least.</summary>
    public bool HoldsAMission => TacticsDay is not null || TacticsSlots.Count > 0 || SaveAndExitSlot is not null;

    /// <summary>Forgets everything; the file stays as it is until the next save.</summary>
    public void NewGame()
    {
        IsLoaded = false;
        ClearAll();
    }

    public void ClearAll()
    {
        Difficulty = default;
        ProgressPoints.Clear();
        ClearTactics();
    }

    /// <summary>Forgets the running mission: its campaign point, its slots and the battle picked to continue.</summary>
    public void ClearTactics()
    {
        (LoadedTacticsState, TacticsDay, SaveAndExitSlot) = (null, null, null);
        TacticsSlots.Clear();
    }

    public void ClearTacticsSlots() => ClearTactics();

    /// <summary>Reads the file; after a failure the save is empty.</summary>
    public void LoadSaveFile(Action<StorageResults> callback)
    {
        NewGame();
        (LeftOutOnLoad, LeftOutCause, MendedOnLoad, leftOutADay) = (0, null, [], false);
        GameStorageManager.LoadProgress((bytes, length, result) =>
        {
            if (result != StorageResults.Success)
            {
                callback(result);
                Log.Warning("Couldn't load save file: " + result);
                return;
            }
            callback(LoadHeader(bytes.AsMemory(0, length)));
        });
    }

    /// <summary>
    /// Decodes the newest save: the campaign, and the battle if one was running. Both are null when either is unreadable.
    /// </summary>
    public void LoadContinue(Action<GameState?, TacticsSaveState?> callback)
    {
        LoadedTacticsState = null;
        var battle = SaveAndExitSlot ?? TacticsSlots.LastOrDefault();
        if (!CanContinue)
            Log.Error("No save data loaded to continue.");

        if (TacticsDay is null && battle is null)
        {
            LoadDayPoint(LastProgress, state => callback(state, null));
            return;
        }
        LoadCampaign(battle is null ? null : TacticsDay, state =>
        {
            if (state is null)
                callback(null, null);
            else
                battle!.Load(tactics => callback(tactics is null ? null : state, LoadedTacticsState = tactics));
        });
    }

    /// <summary>Decodes a day's first point and, when that worked, forgets the later ones.</summary>
    public void LoadDay(int day, Action<GameState?> callback)
    {
        LoadedTacticsState = null;
        var point = ProgressPoints.Find(candidate => candidate.HeaderData.Day == day);
        if (point is null)
            Log.Error(CanLoadDays ? "Found no progress data for day " + day : "No save data loaded to load a day.");

        LoadDayPoint(point, state =>
        {
            if (state is not null && ProgressPoints.IndexOf(point!) + 1 is > 0 and var kept)
                ProgressPoints.RemoveRange(kept, ProgressPoints.Count - kept);
            callback(state);
        });
    }

    public void LoadTacticsState(TacticsLazyLoader slot, Action<TacticsSaveState?> callback) => slot.Load(callback);

    /// <summary>Whether a day was left out since this was last asked: the player is told once of each.</summary>
    public bool TakeLeftOutDay() => leftOutADay && !(leftOutADay = false);

    /// <summary>Loads a day point; one that cannot be played is left out, so that Continue and the calendar go on without it.</summary>
    void LoadDayPoint(GameDayLazyLoader? point, Action<GameState?> callback) => LoadCampaign(point, state =>
    {
        if (state is null && point is not null && ProgressPoints.Remove(point))
            leftOutADay = true;
        callback(state);
    });

    static void LoadCampaign(GameDayLazyLoader? point, Action<GameState?> callback)
    {
        if (point is null)
            callback(null);
        else
            point.Load(state => callback(state is not null && state.IsPlayable() ? state : null));
    }

    StorageResults LoadHeader(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var file = SaveFile.Parse(bytes);
            ProgressPoints.AddRange(file.ProgressPoints);
            TacticsSlots.AddRange(file.TacticsSlots);
            Difficulty = file.Difficulty;
            TacticsDay = file.TacticsDay;
            SaveAndExitSlot = file.SaveAndExitSlot;
            (LeftOutOnLoad, LeftOutCause, MendedOnLoad) = (file.LeftOut, file.LeftOutCause, file.Mended);
            IsLoaded = true;
            return StorageResults.Success;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Exception(error);
            GameStorageManager.LastFailure = error;
            return StorageResults.OtherError;
        }
    }
}
