using System.Text.Json;

namespace Orv;

/// <summary>A small table kept as a JSON file in the data folder, read on first use and written after every change.</summary>
public sealed class JsonFile<T>(string name)
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly string path = Path.Combine(Host.Current.DataDirectory, name);
    bool unreadable;
    Task written = Task.CompletedTask;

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

    /// <summary>Reads the file and readies the serialiser now, which spares the first change a frame's worth of setting up.</summary>
    public void Prepare() => JsonSerializer.SerializeToUtf8Bytes(Values, Readable);

    /// <summary>Waits until the file holds the last change; by the next frame it does anyway.</summary>
    public void Flush() => WaitFor(written);

    Dictionary<string, T?> Read()
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, T?>>(File.ReadAllBytes(path)) : null) ?? [];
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
        try
        {
            // What could not be read may still be mended by hand, so it is set aside instead of overwritten.
            if (unreadable)
                File.Move(path, path + ".damaged", overwrite: true);
            unreadable = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not set {path} aside: {error.Message}");
            return;
        }

        // Flushing to the disk may take longer than a frame, so the file is written behind the game, each version after the last.
        var (bytes, previous) = (JsonSerializer.SerializeToUtf8Bytes(Values, Readable), written);
        written = World.Current.Jobs.Run(() =>
        {
            WaitFor(previous);
            if (StandardStorageService.Replace(path, bytes) != StorageResults.Success)
                Log.Warning($"Could not write {path}.");
        });
    }

    // A failed write has been reported by its own job.
    static void WaitFor(Task write)
    {
        try
        {
            write.Wait();
        }
        catch (AggregateException)
        {
        }
    }
}
