using Orv;
using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>How a cloud operation ended, for whoever listens to <see cref="CloudSavePlatformManager.OnAsyncOperationDone"/>.</summary>
public delegate void CloudSaveDelegate(bool success, CloudSavePlatformManager.OperationType operation, ResultCode resultCode,
    int nativeCode, CloudSavePlatformManager.ErrorType error);

/// <summary>Mirrors the one save file into the cloud slot and back. Every operation that starts calls back with how it ended.</summary>
public sealed class CloudSavePlatformManager : SceneSingleton<CloudSavePlatformManager>
{
    public enum OperationType { DownloadSave, UploadSave, DownloadMetaData, CheckAccountStatus }

    public enum ErrorType
    {
        NONE, COULD_NOT_READ_BYTE_ARRAY, REMOTE_SLOT_DOES_NOT_EXIST, USER_NOT_SIGNED_IN, FAILED_TO_GET_ACCOUNT_STATUS,
        FAILED_TO_GET_CLOUD_META_DATA, FAILED_TO_REFRESH_SAVE_SLOT,
    }

    public const int NUMBER_OF_SLOTS = 1;
    const int Slot = 0;

    string filepath = "";
    bool initialized, accountStatusOK;
    Dictionary<string, string>? onlineMetaData;
    TaskHandle? cloudSaveRoutine, checkStatusRoutine, refreshRoutine;

    /// <summary>Left for listeners; the operations answer through their own callbacks.</summary>
#pragma warning disable CS0067
    public event CloudSaveDelegate? OnAsyncOperationDone;
#pragma warning restore CS0067

    static CloudSaveManager Cloud => CloudSaveManager.Instance;

    /// <summary>The save file mirrored; empty until the manager is first initialised.</summary>
    public string FilePath => filepath;

    /// <summary>Whether the last account check found a signed-in user whose cloud save is not restricted.</summary>
    public bool AccountStatusOK => accountStatusOK;

    protected override void OnCreate()
    {
        if (InstanceOrNull is { } first && first != this)
        {
            Log.Error("Only one instance of CloudSavePlatformManager is allowed");
            Remove();
            return;
        }
        base.OnCreate();
    }

    public IEnumerable<Wait> Init()
    {
        filepath = StandardStorageService.GetSaveFilePath();
        return Cloud.InitAsync(NUMBER_OF_SLOTS, result =>
        {
            Log.Info($"CloudSave::InitFinishedHandler: {result.ResultCode}");
            if (result.IsSuccess)
            {
                Log.Info("Cloudsave manager initialized successfully");
                initialized = true;
            }
            else
            {
                Log.Warning($"Cloudsave manager initialization failed with result code {result.ResultCode}");
            }
        });
    }

    /// <summary>Ignored while a check runs.</summary>
    public void CheckAccountStatus(Action<Result> callback)
    {
        if (checkStatusRoutine is not { IsDone: false })
            checkStatusRoutine = StartTask(CheckAccount(callback));
    }

    /// <summary>Ignored while a refresh runs.</summary>
    public void RefreshSlots(Action<Result> callback)
    {
        if (refreshRoutine is not { IsDone: false })
            refreshRoutine = StartTask(Cloud.RefreshAsync(result =>
            {
                Log.Info($"Refresh finished with result {result.ResultCode}");
                callback(result);
            }));
    }

    public void UploadSave(Action<Result> callback) => StartTransfer(Upload(callback));

    /// <summary>Replaces the save file, but only by bytes that are a save. The game in memory is left alone.</summary>
    public void DownloadSave(Action<Result> callback) => StartTransfer(Download(callback));

    /// <summary>Reads the slot's description into <see cref="GetCloudMetaData"/>; a missing slot is a success without one.</summary>
    public IEnumerable<Wait> GetCloudMetaDataRoutine(Action<Result> callback, int saveSlot)
    {
        if (!Cloud.SlotExists(saveSlot))
        {
            // A slot nobody has uploaded to yet is the usual case on a first visit, and the answer is a success.
            Log.Warning($"Cloud safe slot {saveSlot} doesn't exist!");
            onlineMetaData = null;
            callback(Result.Success);
            yield break;
        }
        yield return Wait.For(Cloud.GetSlotMetaDataAsync(saveSlot, (result, _, metaData) =>
        {
            if (!result.IsSuccess)
                Log.Error($"Failed to get online meta data {result}");
            else if (metaData is null)
                Log.Info("No meta data in cloud");
            onlineMetaData = result.IsSuccess ? metaData : null;
            callback(result);
        }));
    }

    /// <summary>The description last read from the cloud, or null when there was none.</summary>
    public Dictionary<string, string>? GetCloudMetaData() => onlineMetaData;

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

    // The save is read through the storage queue, so that one being written is read whole. A save that cannot be read, or
    // that the slot refuses, answers as a failure, so that the caller does not wait for ever.
    static IEnumerable<Wait> Upload(Action<Result> callback)
    {
        Log.Info("CS_Check AccountStatus");
        var (save, read) = (default(byte[]), StorageResults.Success);
        yield return Wait.ForCallback(done => GameStorageManager.LoadProgress((bytes, length, stored) =>
        {
            (save, read) = (bytes?[..length], stored);
            done();
        }));
        if (save is null)
        {
            Log.Error($"Failed to read savefile with Exception: {read}");
            callback(Result.Failed);
            yield break;
        }
        // Refused metadata still lets the save go up, but refused data would save whatever the slot held before.
        Cloud.SetSlotMetaData(Slot, CloudsaveMetaDataCreator.GetMetaDataForCloud());
        if (!Cloud.SetSlotData(Slot, save))
        {
            callback(Result.Failed);
            yield break;
        }
        var result = Result.Failed;
        yield return Wait.For(Cloud.SaveSlotAsync(Slot, (answer, _) =>
        {
            result = answer;
            if (!answer.IsSuccess)
                Log.Error($"Save data to cloud failed with result {answer}");
        }));
        callback(result);
    }

    // The downloaded save takes its turn behind any save still being written, so that neither lands over the other, and the
    // download runs, and reports, until the file is written. A missing slot answers as a failure, so that the caller does
    // not wait for ever.
    static IEnumerable<Wait> Download(Action<Result> callback)
    {
        if (!Cloud.SlotExists(Slot))
        {
            Log.Error("RemoteSlot does not Exist");
            callback(Result.Failed);
            yield break;
        }
        var (result, save) = (Result.Failed, default(byte[]));
        yield return Wait.For(Cloud.GetSlotDataAsync(Slot, (answer, _, bytes) =>
        {
            (result, save) = (answer, bytes);
            if (!answer.IsSuccess)
                Log.Error($"Failed to get slot data result: {answer.ResultCode} ({answer.NativeCode})");
        }));
        if (!result.IsSuccess)
            Log.Error("Get data failed");
        else if (save is null || !IsSaveFile(save))
            result = Result.Damaged;
        else
            yield return Wait.ForCallback(done => GameStorageManager.SaveProgress(save, save.Length, isRetry: false, stored =>
            {
                result = stored == StorageResults.Success ? Result.Success : Result.Failed;
                done();
            }));
        callback(result);
    }

    void StartTransfer(IEnumerable<Wait> task)
    {
        if (cloudSaveRoutine is { IsDone: false })
        {
            Log.Error("Syncronization is already running...");
            cloudSaveRoutine.Stop();
        }
        cloudSaveRoutine = StartTask(task);
    }

    IEnumerable<Wait> CheckAccount(Action<Result> callback)
    {
        if (!initialized)
            yield return Wait.For(Init());
        if (!MobilePlatformServiceManager.Instance.IsUserSignedIn)
            yield return Wait.For(MobilePlatformServiceManager.Instance.SignIn());
        accountStatusOK = false;
        yield return Wait.For(Cloud.GetAccountStatusAsync((result, status) =>
        {
            if (result.IsSuccess)
            {
                Log.Info("result is success");
                if (UserManager.Instance.DefaultUser is { IsSignedIn: true })
                {
                    Log.Info("User is signed in");
                    if (status == AccountStatus.RESTRICTED)
                        Log.Error("Cloud save is restricted");
                    else
                    {
                        Log.Info("Account status is OK -> refesh slots");
                        accountStatusOK = true;
                    }
                }
                else
                {
                    Log.Error("User is not signed in");
                }
            }
            else
            {
                Log.Error($"Failed to get Account status with error code {result}");
            }
            callback(result);
        }));
    }
}
