using System.Text.Json;

namespace Orv;

/// <summary>A small table kept as a JSON file in the data folder, read on first use and written on every change.</summary>
public sealed class JsonFile<T>(string name)
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly string path = Path.Combine(Host.Current.DataDirectory, name);
    bool unreadable;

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
            if (StandardStorageService.Replace(path, JsonSerializer.SerializeToUtf8Bytes(Values, Readable)) != StorageResults.Success)
                Log.Warning($"Could not write {path}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not set {path} aside: {error.Message}");
        }
    }
}
