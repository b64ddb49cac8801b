using System.Collections.Concurrent;
using System.Text.Json;

namespace Orv;

/// <summary>A small table kept as a JSON file in the data folder, read on first use and written after every change.</summary>
public sealed class JsonFile<T>(string name)
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    // A few achievements or preferences take a few kilobytes; a larger file is not one of ours, and is not read into memory.
    const long MaxSize = 1024 * 1024;

    // The last writer of each file, which a table of the same file that reads it later waits for.
    static readonly ConcurrentDictionary<string, Task> writers = new();

    readonly string path = Path.Combine(Host.Current.DataDirectory, name);
    readonly Lock gate = new();
    bool unreadable;
    Task written = Task.CompletedTask;

    // The last write failed, so the file lacks changes that only memory holds until a later write lands.
    volatile bool behind;

    // The version that is still to reach the disk, or the one being written; null while no writer runs.
    byte[]? newest;

    Dictionary<string, T?> Values => field ??= Read();

    public T? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;
            Values[key] = value;
            Write();
        }
    }

    public void Clear()
    {
        Values.Clear();
        Write();
    }

    /// <summary>
    /// Reads the file and readies the serialiser now, which spares the first change a frame's worth of setting up. A value is
    /// written as well, since a new player's empty table would leave the writing of values to be readied by the first.
    /// </summary>
    public void Prepare()
    {
        JsonSerializer.SerializeToUtf8Bytes(Values, Readable);
        JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, T?> { [""] = default }, Readable);
    }

    /// <summary>
    /// Waits until the file holds the last change. No frame waits for it otherwise; leaving the game does, and so does the
    /// first read of the file by another table.
    /// </summary>
    public void Flush()
    {
        WaitFor(written);
        if (behind)
            Write();
        WaitFor(written);
    }

    Dictionary<string, T?> Read()
    {
        if (writers.TryGetValue(path, out var writer))
            WaitFor(writer);
        try
        {
            if (!File.Exists(path))
                return [];
            if (new FileInfo(path).Length > MaxSize)
                throw new FileTooLargeException(path, MaxSize);
            return JsonSerializer.Deserialize<Dictionary<string, T?>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            unreadable = true;
            return [];
        }
    }

    void Write()
    {
        // What could not be read may still be mended by hand, so it is set aside instead of overwritten.
        if (unreadable && StandardStorageService.KeepUnreadable(name) is null)
            return;
        unreadable = false;

        // Flushing to the disk may take longer than a frame, so the file is written behind the game by one writer at a time,
        // which no frame waits for: nothing in the game hangs on its end, and a failure is only logged. Changes that come while
        // it writes are folded into its next version, so a burst of them costs one more flush.
        byte[] bytes;
        try
        {
            bytes = JsonSerializer.SerializeToUtf8Bytes(Values, Readable);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // A value the writer cannot hold stays in memory, and the file keeps what it had.
            Log.Error($"Could not write {path}: {error.Message}");
            return;
        }
        lock (gate)
        {
            var writing = newest is not null;
            newest = bytes;
            if (writing)
                return;
        }
        written = writers[path] = World.Current.Jobs.RunBehind(WriteNewest);
    }

    void WriteNewest()
    {
        byte[] bytes;
        lock (gate)
            bytes = newest!;
        while (true)
        {
            var result = StandardStorageService.Replace(path, bytes, out var failure);
            behind = result != StorageResults.Success;
            if (behind)
                Log.Warning($"Could not write {path}: {failure?.Message}");
            lock (gate)
            {
                if (ReferenceEquals(newest, bytes))
                {
                    newest = null;
                    return;
                }
                bytes = newest!;
            }
        }
    }

    // A failed write has been reported by its own job. A writer that its thread has not begun yet is done here.
    static void WaitFor(Task write)
    {
        if (!write.IsCompleted)
            World.Current.Jobs.Settle(write);
    }
}
