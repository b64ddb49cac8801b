using System.Text;
using YamlDotNet.Serialization;

namespace Vellmark.Content;

/// <summary>
/// Takes a table's sheets into its file. Rows with an id replace the file's; a key/value sheet changes only the values it names.
/// </summary>
/// <param name="fields">The values that a key/value sheet may set: the public fields of the asset's class.</param>
sealed class RowFile(string path, IReadOnlyCollection<string> fields) : ISheetDataLoader
{
    static readonly IDeserializer Reader = new DeserializerBuilder().Build();

    readonly List<Dictionary<string, object?>> rows = [];
    bool hadError;

    // JSON is YAML already, so reading it as such is the whole conversion.
    public void Load(IReadOnlyList<SheetRow> sheet) =>
        rows.AddRange(sheet.Select(row => Reader.Deserialize<Dictionary<string, object?>>(row.Cells!.ToJsonString())));

    public void HadError() => hadError = true;

    public void SaveData()
    {
        if (hadError)
            return;
        object content;
        if (File.Exists(path) && Reader.Deserialize<object>(File.ReadAllText(path)) is Dictionary<object, object?> values)
        {
            // As the game reads such a sheet: a key is trimmed, a row without a key or a value is passed over, and a key that
            // names no field is left out, since the file would not read with it.
            var pairs = rows.Select(row => (Key: (row.GetValueOrDefault("key") as string)?.Trim(), Value: row.GetValueOrDefault("value")))
                .Where(pair => pair is { Key.Length: > 0, Value: not null }).ToList();
            foreach (var (key, _) in pairs.Where(pair => !fields.Contains(pair.Key!)))
                Log.Warning($"Field with name '{key}' not found in the object.");
            pairs.RemoveAll(pair => !fields.Contains(pair.Key!));
            if (pairs.Count == 0)
                return;
            foreach (var (key, value) in pairs)
                values[key!] = value;
            content = values;
        }
        else
        {
            // A row without an id is no record, and a sheet without any leaves the table as it was.
            var records = rows.Where(row => row.GetValueOrDefault("id") is string { Length: > 0 }).ToList();
            if (records.Count == 0)
                return;
            content = records;
        }
        var result = StandardStorageService.Replace(path, Encoding.UTF8.GetBytes(new SerializerBuilder().Build().Serialize(content)));
        if (result != StorageResults.Success)
            Log.Error($"Could not write {path}: {result}");
    }
}
