using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellmark.Persistence;

/// <summary>One row of a table, from a file or an imported sheet. Each accessor tells whether the column is there.</summary>
public sealed class SheetRow
{
    readonly Func<string, JsonNode?> cell;
    readonly YamlValue? origin;

    public SheetRow(JsonObject cells) => (Cells, cell) = (cells, key => cells[key]);

    public SheetRow(YamlValue row) => (origin, cell) = (row, key => ToJson(row[key]));

    /// <summary>The cells as a sheet delivered them; null for a row from a file.</summary>
    public JsonObject? Cells { get; }

    /// <summary>A row of a key/value sheet.</summary>
    public static SheetRow Pair(string key, JsonNode? value) => new(new JsonObject { ["key"] = key, ["value"] = value });

    public static SheetRow[] FromJson(string array) =>
        [.. (JsonNode.Parse(array) as JsonArray ?? throw new JsonException("Not a list of rows."))
            .Select(row => new SheetRow(row as JsonObject ?? throw new JsonException("Not a row.")))];

    /// <summary>A cell's text; empty when the column is absent. The items of a list are joined by commas.</summary>
    public string Text(string key) => TryGetValue(key, out string text) ? text : "";

    public int Int(string key) => TryGetValue(key, out int number) ? number : 0;

    public bool Bool(string key) => TryGetValue(key, out bool flag) && flag;

    /// <summary>A cell's comma-separated parts, trimmed and without the empty ones.</summary>
    public string[] List(string key) => Text(key).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The enum members listed in one cell.</summary>
    public List<T> Enums<T>(string key) where T : struct, Enum =>
        [.. List(key).Where(name => Enum.TryParse<T>(name, out _) || Reject(key, $"a list of {typeof(T).Name}")).Select(Enum.Parse<T>)];

    /// <summary>The enum members in a run of numbered columns, without the empty cells and those that say None.</summary>
    public List<T> Numbered<T>(string prefix, int first, int last) where T : struct, Enum =>
    [
        .. Enumerable.Range(first, last - first + 1)
            .Select(number => TryGetEnum(prefix + number, out T value) ? value : (T?)null)
            .OfType<T>().Where(value => value.ToString() != "None"),
    ];

    public bool TryGetValue(string key, out JsonNode? value) => (value = cell(key)) is not null;

    public bool TryGetValue(string key, out string text)
    {
        var value = cell(key);
        text = value?.ToString() ?? "";
        return value is not null;
    }

    /// <summary>A fraction is cut off, and what is no number reads as 0.</summary>
    public bool TryGetValue(string key, out int number)
    {
        var found = TryGetValue(key, out float _);
        number = double.TryParse(Text(key), CultureInfo.InvariantCulture, out var real) ? (int)real : 0;
        return found;
    }

    public bool TryGetValue(string key, out float number)
    {
        var found = TryGetValue(key, out string text);
        if (!float.TryParse(text, CultureInfo.InvariantCulture, out number) && found)
            Reject(key, "a number");
        return found;
    }

    public bool TryGetValue(string key, out bool flag)
    {
        var kind = cell(key)?.GetValueKind();
        if (kind is not (null or JsonValueKind.True or JsonValueKind.False))
            Reject(key, "true or false");
        flag = kind == JsonValueKind.True;
        return kind is not null;
    }

    /// <summary>A whole amount, with or without a leading dollar sign.</summary>
    public bool TryGetMoney(string key, out int amount)
    {
        var text = Text(key);
        return int.TryParse(text.StartsWith('$') ? text[1..] : text, CultureInfo.InvariantCulture, out amount) || Reject(key, "an amount");
    }

    public bool TryGetEnum<T>(string key, out T value) where T : struct, Enum =>
        Enum.TryParse(Text(key), out value) || Reject(key, $"one of {string.Join(", ", Enum.GetNames<T>())}");

    // Sheets are read leniently; a file that ships with the game is held to more.
    bool Reject(string key, string expected)
    {
        if (Text(key) is { Length: > 0 } text)
            origin?[key].Fault($"'{key}' must be {expected}, not '{text}'.");
        return false;
    }

    static JsonNode? ToJson(YamlValue value) =>
        value.IsList ? string.Join(',', value.Items.Select(item => item.As<string>()))
        : !value.Exists ? null
        : value.Scalar is "true" or "false" ? value.As<bool>()
        : (JsonNode)value.As<string>();
}
