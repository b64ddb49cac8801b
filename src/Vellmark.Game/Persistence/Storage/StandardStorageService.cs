namespace Vellmark.Persistence;

/// <summary>Plain files in the data folder. Whenever the program dies, a file is either the old one or the new one, whole.</summary>
public sealed class StandardStorageService : IStorageService
{
    public const string SaveFileName = "Save.sav";
    public const string SettingsFileName = "Settings.xml";

    /// <summary>Added to a file's name for the copy that is kept of it when it could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable";

    // Past this many copies of different damaged files, the last one is written over.
    const int MaxKeptCopies = 99;

    // The writes not known to have ended, oldest first.
    readonly List<Task> writes = [];

    public bool IsInitialized => true;

    public static string GetSaveFilePath() => PathOf(SaveFileName);

    /// <summary>Writes beside the file, flushes to the disk, and only then takes the file's place.</summary>
    public static StorageResults Replace(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, out _);

    /// <summary>Writes beside the file, flushes to the disk, and only then takes the file's place. A failed write leaves nothing behind.</summary>
    public static StorageResults Replace(string path, ReadOnlySpan<byte> bytes, out Exception? failure)
    {
        failure = null;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return StorageResults.Success;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A part-written file would hold on to the space that the next write, of this file or another, needs.
            Delete(temporary);
            failure = error;
            return StorageCause.IsDiskFull(error) ? StorageResults.NotEnoughSpace : StorageResults.OtherError;
        }
    }

    static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {path}: {error.Message}");
        }
    }

    /// <summary>
    /// Copies a file that could not be read to its name with <see cref="UnreadableSuffix"/>, so that whatever is written in
    /// its place cannot take the player's only copy of it. A copy kept earlier of other contents stays, and this one takes
    /// the next free number after the suffix.
    /// </summary>
    /// <returns>The name of the copy; null when the file is there and no copy of it could be made.</returns>
    public static string? KeepUnreadable(string fileName)
    {
        var path = PathOf(fileName);
        var copy = fileName + UnreadableSuffix;
        try
        {
            if (!File.Exists(path))
                return copy;
            for (var number = 2; number <= MaxKeptCopies && File.Exists(PathOf(copy)) && !SameContents(path, PathOf(copy)); number++)
                copy = fileName + UnreadableSuffix + number;
            File.Copy(path, PathOf(copy), overwrite: true);
            Log.Warning($"{fileName} could not be read. A copy of it is kept as {copy}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} could not be read, nor a copy of it kept: {error.Message}");
            return null;
        }
        return copy;
    }

    static bool SameContents(string path, string other) =>
        new FileInfo(path).Length == new FileInfo(other).Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(File.ReadAllBytes(other));

    public void SaveProgress(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) =>
        WriteBytesToFile(GetSaveFilePath(), bytes[..length], callback);

    public void LoadProgress(StorageLoadCallback callback) => Read(GetSaveFilePath(), callback);

    public void SaveSettings(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) =>
        WriteBytesToFile(PathOf(SettingsFileName), bytes[..length], callback);

    public void LoadSettings(StorageLoadCallback callback) => Read(PathOf(SettingsFileName), callback);

    static string PathOf(string fileName) => Path.Combine(Host.Current.DataDirectory, fileName);

    void WriteBytesToFile(string path, byte[] bytes, Action<StorageResults> callback)
    {
        Log.Info("Writing to file: " + path);
        writes.RemoveAll(write => write.IsCompleted);
        var earlier = writes.LastOrDefault() ?? Task.CompletedTask;
        var result = StorageResults.OtherError;
        Exception? failure = null;

        // The disk may take longer than a frame to flush, and no frame waits for it: the answer comes in the first frame after
        // the write has ended. What waits for a save's answer, such as the next scene, waits on for it meanwhile.
        writes.Add(World.Current.Jobs.RunBehind(
            () =>
            {
                // Files are replaced in the order they were written. This runs off the main thread, whose jobs are not
                // ours to finish here, so it only waits.
                Task.WaitAny(earlier);
                result = Replace(path, bytes, out failure);
            },
            () =>
            {
                GameStorageManager.LastFailure = failure;
                callback(result);
            }));
    }

    void Read(string path, StorageLoadCallback callback)
    {
        // Writes still under way end first, oldest first, each done here if its thread has not begun it, so that a read always
        // finds what was last written; their answers still come in their own frames.
        foreach (var write in writes)
            World.Current.Jobs.Settle(write);
        writes.Clear();
        var (bytes, result, failure) = GetFileBytes(path);
        GameStorageManager.LastFailure = failure;
        callback(bytes, bytes?.Length ?? 0, result);
    }

    static (byte[]?, StorageResults, Exception?) GetFileBytes(string path)
    {
        if (!File.Exists(path))
            return (null, StorageResults.FileNotFound, null);
        Log.Info("reading from file: " + path);
        try
        {
            return new FileInfo(path).Length > SaveFile.MaxSize
                ? throw new FileTooLargeException(path, SaveFile.MaxSize)
                : (File.ReadAllBytes(path), StorageResults.Success, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error);
            return (null, error is FileNotFoundException or DirectoryNotFoundException
                ? StorageResults.FileNotFound
                : StorageResults.OtherError, error);
        }
    }
}
