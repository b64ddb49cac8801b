using System.Globalization;

namespace Vellmark.Persistence;

/// <summary>One record of a table.</summary>
public abstract class BaseData
{
    static readonly (string From, string To)[] Typography =
        [("\u201C", "\""), ("\u201D", "\""), ("\u2018", "'"), ("\u2019", "'"), ("\u2014", "\u2013"), ("--", "\u2013"), ("\u2026", "...")];

    public string Id { get; set; } = "";

    /// <summary>An id without the remark that may follow it after a colon.</summary>
    public static string CleanupId(string text) => text.Split(':')[0].Trim();

    public static bool TryGetCleanedUpId(SheetRow row, string key, out string text)
    {
        var found = row.TryGetValue(key, out text);
        text = CleanupId(text);
        return found;
    }

    public static int[] ParseIndices(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    public static bool TryParseEnum<T>(SheetRow row, string key, out T value) where T : struct, Enum => row.TryGetEnum(key, out value);

    /// <summary>Reads "#RRGGBB"; an empty cell gives white and false.</summary>
    public static bool TryParseColor(SheetRow row, string key, out Color color)
    {
        var text = row.Text(key);
        color = text.Length == 0 ? Color.White : Color.Hex(uint.Parse(text.AsSpan(1, 6), NumberStyles.AllowHexSpecifier));
        return text.Length > 0;
    }

    /// <summary>Replaces the typographic marks that sheets bring in by those the fonts have.</summary>
    public static string CleanupText(string text) =>
        Typography.Aggregate(text, (result, mark) => result.Replace(mark.From, mark.To)).Trim();

    /// <summary>Reads a row. A failure is logged, and the record keeps the columns read before it.</summary>
    public void Load(SheetRow row)
    {
        try
        {
            Id = row.Text("id");
            if (Id.Length > 0)
                LoadFromJson(row);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Log.Error($"{Id}: {GetType().Name}:\n{error.Message}");
        }
    }

    public override string ToString() => Id;

    protected abstract void LoadFromJson(SheetRow row);
}
