namespace Vellmark.Persistence;

/// <summary>Saves and loads the campaign, showing the save indicator and offering a retry when the storage fails.</summary>
public static class GameSaveManager
{
    sealed record Request(
        GameState Campaign, TacticsSaveState? Battle, byte[]? Screenshot, bool IsSaveAndExit, Action<bool>? Callback,
        bool ForgetsTheMission = false);

    static readonly WorldLocal<GameProgressSave> gameSave = new(() => new());
    static readonly WorldLocal<Queue<Request>> requests = new(() => new());
    static readonly WorldLocal<bool> busy = new();
    static readonly WorldLocal<bool> corrupted = new();
    static readonly WorldLocal<bool> keptAside = new();

    public static GameProgressSave GameSave => gameSave.Value;

    /// <summary>A save is being written.</summary>
    public static bool IsBusy => busy.Value;

    /// <summary>The player went on past a save file that could not be read.</summary>
    public static bool SaveFileWasCorrupted => corrupted.Value;

    /// <summary>A whole copy of the damaged save file was kept aside under a name of its own.</summary>
    public static bool DamagedFileIsKept => keptAside.Value;

    /// <summary>Saves the day, or with a battle state the battle. A save asked for while another runs waits its turn.</summary>
    /// <param name="screenshot">A JPEG file, for a battle's save slot.</param>
    /// <param name="callback">Gets false when the player gave up after a failure.</param>
    public static void SaveGame(
        TacticsSaveState? tacticsState = null, byte[]? screenshot = null, bool isSaveAndExit = false, bool isRetry = false,
        Action<bool>? callback = null)
    {
        requests.Value.Enqueue(new Request(GameManager.State, tacticsState, screenshot, isSaveAndExit, callback));
        if (requests.Value.Count == 1)
            SaveOldest(isRetry);
    }

    /// <summary>Drops the saves of a mission that the player gave up and writes the file, so that Continue does not go back into it.</summary>
    /// <param name="callback">Gets false when the player gave up after a failure.</param>
    public static void ForgetTheMission(Action<bool>? callback = null)
    {
        requests.Value.Enqueue(new Request(GameManager.State, null, null, false, callback, ForgetsTheMission: true));
        if (requests.Value.Count == 1)
            SaveOldest(isRetry: false);
    }

    /// <summary>Tells the player that what they chose to load cannot be read, then fades back in on what was there.</summary>
    /// <param name="then">What follows in place of fading in on what was there.</param>
    /// <remarks>A day that was left out for it is named so, and the file is kept aside whole before a save can drop it.</remarks>
    public static void ReportCorruptSave(Action? then = null)
    {
        var file = StandardStorageService.SaveFileName;
        var message = TextDatabase.Format("LoadErrorMessageCorrupt", file);
        if (GameSave.TakeLeftOutDay())
        {
            var copy = KeepAside();
            corrupted.Value |= !GameSave.CanContinue;
            var cause = TextDatabase.Localize("FileCauseDamaged");
            message = copy is null
                ? TextDatabase.Format("LoadErrorMessageDayLeftOutNoCopy", file, cause)
                : TextDatabase.Format("LoadErrorMessageDayLeftOut", file, cause, copy);
        }
        ScreenFade.ShowFullScreenMessage(message, TextDatabase.Localize("Ok"), "",
            _ => ScreenFade.HideFullScreenMessage(then ?? (() => ScreenFade.FadeIn())));
    }

    /// <summary>Reads the save file and calls back once <see cref="GameSave"/> is ready, loaded or empty.</summary>
    public static void LoadData(Action? callback)
    {
        corrupted.Value = false;
        GameSave.LoadSaveFile(result =>
        {
            if (result == StorageResults.Success && (GameSave.LeftOutOnLoad > 0 || GameSave.MendedOnLoad.Count > 0))
            {
                ReportLeftOut(callback);
                return;
            }
            if (result is StorageResults.Success or StorageResults.FileNotFound)
            {
                callback?.Invoke();
                return;
            }
            var file = StandardStorageService.SaveFileName;
            var message = result == StorageResults.FileCorrupted
                ? TextDatabase.Format("LoadErrorMessageCorrupt", file)
                : TextDatabase.Format("LoadErrorMessage", file, StorageCause.Describe(result, GameStorageManager.LastFailure));
            ScreenFade.OfferRetry(message, "Continue", () => LoadData(callback), giveUp: () =>
            {
                // The next campaign's first save replaces the file, which may only have been out of reach for a moment.
                KeepAside();
                corrupted.Value = true;
                callback?.Invoke();
            });
        });
    }

    /// <summary>
    /// Tells the player, once for the file, which part of it is lost or what was damaged, and keeps the whole file aside first:
    /// the next save writes only what could be read.
    /// </summary>
    static void ReportLeftOut(Action? callback)
    {
        var file = StandardStorageService.SaveFileName;
        var copy = KeepAside();
        // With nothing left to continue, a new game would replace the file without asking.
        corrupted.Value = !GameSave.CanContinue;
        var causes = GameSave.MendedOnLoad.Select(id => TextDatabase.Localize(id));
        if (GameSave.LeftOutOnLoad > 0)
            causes = causes.Prepend(StorageCause.Describe(GameSave.LeftOutCause ?? new EndOfStreamException()));
        var cause = string.Join("; ", causes);
        var message = (GameSave.LeftOutOnLoad > 0, copy) switch
        {
            (true, null) => TextDatabase.Format("LoadErrorMessagePartialNoCopy", file, cause, GameSave.LeftOutOnLoad),
            (true, _) => TextDatabase.Format("LoadErrorMessagePartial", file, cause, GameSave.LeftOutOnLoad, copy),
            (false, null) => TextDatabase.Format("LoadErrorMessageMendedNoCopy", file, cause),
            _ => TextDatabase.Format("LoadErrorMessageMended", file, cause, copy),
        };
        ScreenFade.ShowFullScreenMessage(message, TextDatabase.Localize("Ok"), "",
            _ => ScreenFade.HideFullScreenMessage(() => callback?.Invoke()));
    }

    /// <summary>Keeps a whole copy of the save file before anything can write over it; the copy's name, or null when none could be made.</summary>
    static string? KeepAside()
    {
        var copy = StandardStorageService.KeepUnreadable(StandardStorageService.SaveFileName);
        keptAside.Value = copy is not null;
        return copy;
    }

    /// <summary>The main menu's start-up: reads the save file, fades in and applies the settings.</summary>
    public static IEnumerable<Wait> LoadDataCoroutine()
    {
        GameSerializationUtils.WarmUp();
        yield return Wait.ForCallback(LoadData);
        ScreenFade.FadeIn();
        GameSettings.Current.ApplyAudioOptions();
        GameSettings.Current.ApplyOtherOptions();
        GameSettings.Current.ApplyGraphicsOptions();
    }

    static void SaveOldest(bool isRetry)
    {
        var request = requests.Value.Peek();
        ScreenFade.ShowSaveMessage(true);
        busy.Value = true;
        if (request.ForgetsTheMission)
            GameSave.SaveWithoutTheMission(request.Campaign, isRetry, ProcessSaveResults);
        else if (request.Battle is null)
            GameSave.SaveGameDay(request.Campaign, isRetry, ProcessSaveResults);
        else
            GameSave.SaveTactics(request.Campaign, request.Battle, request.Screenshot, request.IsSaveAndExit, isRetry, ProcessSaveResults);
    }

    static void ProcessSaveResults(StorageResults result)
    {
        ScreenFade.HideSaveMessage();
        busy.Value = false;
        if (result == StorageResults.Success)
        {
            ScreenFade.FadeIn();
            Finish(saved: true);
            return;
        }
        var file = StandardStorageService.SaveFileName;
        var message = result == StorageResults.NotEnoughSpace
            ? TextDatabase.Format("SaveErrorMessageNotEnoughSpace", file)
            : TextDatabase.Format("SaveErrorMessage", file, StorageCause.Describe(result, GameStorageManager.LastFailure));
        ScreenFade.OfferRetry(message, "ContinueWithoutSave",
            retry: () => SaveOldest(isRetry: true), giveUp: () => ScreenFade.FadeIn(() => Finish(saved: false)));
    }

    static void Finish(bool saved)
    {
        var request = requests.Value.Dequeue();
        if (requests.Value.Count > 0)
            SaveOldest(isRetry: false);
        request.Callback?.Invoke(saved);
    }
}
