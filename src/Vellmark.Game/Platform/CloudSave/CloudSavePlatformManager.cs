using Orv;
using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>Mirrors the one save file into the cloud slot and back. Every operation that starts calls back with how it ended.</summary>
public sealed class CloudSavePlatformManager : SceneSingleton<CloudSavePlatformManager>
{
    const int Slot = 0;

    bool initialized;
    TaskHandle? accountCheck, refresh, transfer;
    Dictionary<string, string>? onlineMetaData;

    static CloudSaveManager Cloud => CloudSaveManager.Instance;

    public IEnumerable<Wait> Init() =>
        Cloud.InitAsync(numSlots: 1, result => initialized |= Report(result, "Cloudsave manager initialization failed").IsSuccess);

    /// <summary>Ignored while a check runs.</summary>
    public void CheckAccountStatus(Action<Result> callback)
    {
        if (accountCheck is not { IsDone: false })
            accountCheck = StartTask(CheckAccount(callback));
    }

    /// <summary>Ignored while a refresh runs.</summary>
    public void RefreshSlots(Action<Result> callback)
    {
        if (refresh is not { IsDone: false })
            refresh = StartTask(Cloud.RefreshAsync(callback));
    }

    public void UploadSave(Action<Result> callback) =>
        StartTransfer(Upload(result => callback(Report(result, "Save data to cloud failed"))));

    /// <summary>Replaces the save file, but only by bytes that are a save. The game in memory is left alone.</summary>
    public void DownloadSave(Action<Result> callback) =>
        StartTransfer(Download(result => callback(Report(result, "Failed to get slot data"))));

    /// <summary>Reads the slot's description; an empty slot is a success without one.</summary>
    public IEnumerable<Wait> GetCloudMetaDataRoutine(Action<Result, Dictionary<string, string>?> callback)
    {
        if (Cloud.SlotExists(Slot))
            yield return Wait.For(Cloud.GetSlotMetaDataAsync(Slot, (result, metaData) => callback(result, onlineMetaData = metaData)));
        else
            callback(Result.Success, onlineMetaData = null);
    }

    /// <summary>The cloud slot's metadata as last read; null when it had none or could not be read.</summary>
    public Dictionary<string, string>? GetCloudMetaData() => onlineMetaData;

    static Result Report(Result result, string failure)
    {
        if (!result.IsSuccess)
            Log.Warning($"{failure} with result {result}");
        return result;
    }

    static bool IsSaveFile(byte[] bytes)
    {
        try
        {
            var file = SaveFile.Parse(bytes);
            var days = file.ProgressPoints.Append(file.TacticsDay).OfType<GameDayLazyLoader>().ToList();
            var battles = file.TacticsSlots.Append(file.SaveAndExitSlot).OfType<TacticsLazyLoader>();
            return days.Count > 0
                && days.All(day => GameSerializationUtils.Decode<GameState>(day.Block.Span) is not null)
                && battles.All(battle => GameSerializationUtils.Decode<TacticsSaveState>(battle.Block.Span) is not null);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    static IEnumerable<Wait> Upload(Action<Result> callback)
    {
        byte[]? save = null;
        yield return Wait.ForCallback(done => GameStorageManager.LoadProgress((bytes, length, _) =>
        {
            save = bytes?[..length];
            done();
        }));
        if (save is null || !Cloud.SetSlotData(Slot, save))
        {
            callback(Result.Failed);
            yield break;
        }
        Cloud.SetSlotMetaData(Slot, CloudsaveMetaDataCreator.GetMetaDataForCloud());
        yield return Wait.For(Cloud.SaveSlotAsync(Slot, callback));
    }

    // The downloaded save takes its turn behind any save still being written, so that neither lands over the other, and the
    // download runs, and reports, until the file is written.
    static IEnumerable<Wait> Download(Action<Result> callback)
    {
        if (!Cloud.SlotExists(Slot))
        {
            callback(Result.Failed);
            yield break;
        }
        var (result, save) = (Result.Failed, default(byte[]));
        yield return Wait.For(Cloud.GetSlotDataAsync(Slot, (answer, bytes) => (result, save) = (answer, bytes)));
        if (result.IsSuccess && (save is null || !IsSaveFile(save)))
            result = Result.Damaged;
        else if (result.IsSuccess)
            yield return Wait.ForCallback(done => GameStorageManager.SaveProgress(save!, save!.Length, isRetry: false, stored =>
            {
                result = stored == StorageResults.Success ? Result.Success : Result.Failed;
                done();
            }));
        callback(result);
    }

    void StartTransfer(IEnumerable<Wait> task)
    {
        if (transfer is { IsDone: false })
            Log.Warning("Syncronization is already running...");
        transfer?.Stop();
        transfer = StartTask(task);
    }

    IEnumerable<Wait> CheckAccount(Action<Result> callback)
    {
        if (!initialized)
            yield return Wait.For(Init());
        yield return Wait.For(MobilePlatformServiceManager.Instance.SignIn());
        yield return Wait.For(Cloud.GetAccountStatusAsync((result, _) => callback(Report(result, "Failed to get Account status"))));
    }
}
