namespace Vellmark.Persistence;

/// <summary>The storage of a platform that this build does not run on: never ready, and it never answers.</summary>
public abstract class UnavailableStorageService : IStorageService
{
    public bool IsInitialized => false;

    public void SaveProgress(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) { }
    public void LoadProgress(StorageLoadCallback callback) { }
    public void SaveSettings(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) { }
    public void LoadSettings(StorageLoadCallback callback) { }
}
