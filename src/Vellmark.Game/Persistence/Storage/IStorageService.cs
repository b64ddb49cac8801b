namespace Vellmark.Persistence;

/// <summary>Keeps the save file and the settings file, each read and written whole.</summary>
public interface IStorageService
{
    bool IsInitialized { get; }

    void SaveProgress(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback);
    void LoadProgress(StorageLoadCallback callback);
    void SaveSettings(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback);
    void LoadSettings(StorageLoadCallback callback);
}
