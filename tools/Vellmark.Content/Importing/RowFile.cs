using System.Text;
using YamlDotNet.Serialization;

namespace Vellmark.Content;

/// <summary>Takes a table's sheets into its file. Rows replace the file's; a key/value sheet changes only the values it names.</summary>
sealed class RowFile(string path) : ISheetDataLoader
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
        if (hadError || rows.Count == 0)
            return;
        object content = rows;
        if (File.Exists(path) && Reader.Deserialize<object>(File.ReadAllText(path)) is Dictionary<object, object?> values)
        {
            foreach (var row in rows.Where(row => row.GetValueOrDefault("key") is string { Length: > 0 }))
                values[row["key"]!] = row.GetValueOrDefault("value");
            content = values;
        }
        var result = StandardStorageService.Replace(path, Encoding.UTF8.GetBytes(new SerializerBuilder().Build().Serialize(content)));
        if (result != StorageResults.Success)
            Log.Error($"Could not write {path}: {result}");
    }
}
