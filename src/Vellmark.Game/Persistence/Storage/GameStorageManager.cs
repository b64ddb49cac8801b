namespace Vellmark.Persistence;

/// <summary>Passes the save file and the settings file to and from the registered storage service.</summary>
public static class GameStorageManager
{
    static readonly WorldLocal<IStorageService> service = new(() => new StandardStorageService());
    static readonly WorldLocal<Action?> waiting = new();
    static readonly WorldLocal<Exception?> lastFailure = new();

    /// <summary>What the storage gave as the cause of the last failed operation, when it gave one.</summary>
    public static Exception? LastFailure
    {
        get => lastFailure.Value;
        set => lastFailure.Value = value;
    }

    public static bool IsInitialized => service.Value.IsInitialized;

    public static void RegisterStorage(IStorageService storage)
    {
        service.Value = storage;
        if (IsInitialized)
            NotifyServiceInitialization();
    }

    /// <summary>Calls back once the storage is ready: at once when it is already.</summary>
    public static void RegisterInitializationCallback(Action? callback)
    {
        if (IsInitialized)
            callback?.Invoke();
        else
            waiting.Value += callback;
    }

    /// <summary>For a service that becomes ready after it was registered.</summary>
    public static void NotifyServiceInitialization()
    {
        var callbacks = waiting.Value;
        waiting.Value = null;
        callbacks?.Invoke();
    }

    public static void LoadProgress(StorageLoadCallback callback) => Ready(result => callback(null, 0, result))?.LoadProgress(callback);

    public static void SaveProgress(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) =>
        Ready(callback)?.SaveProgress(bytes, length, isRetry, callback);

    public static void LoadSettings(StorageLoadCallback callback) => Ready(result => callback(null, 0, result))?.LoadSettings(callback);

    public static void SaveSettings(byte[] bytes, bool isRetry, Action<StorageResults> callback) =>
        Ready(callback)?.SaveSettings(bytes, bytes.Length, isRetry, callback);

    static IStorageService? Ready(Action<StorageResults> refuse)
    {
        LastFailure = null;
        if (IsInitialized)
            return service.Value;
        Log.Error("storage service is not initialized.");
        refuse(StorageResults.NotInitialized);
        return null;
    }
}
