/*
 * Throws NotImplementedException before either callback runs, so callers get an exception and not
 * a StorageResults value.
 */
namespace Vellmark;

public class GameStorageManager
{
    public static void LoadSettings(Action<byte[]?, int, StorageResults> callback) => throw new NotImplementedException();
    public static void SaveSettings(byte[] bytes, bool isRetry, Action<StorageResults> callback) => throw new NotImplementedException();
}
