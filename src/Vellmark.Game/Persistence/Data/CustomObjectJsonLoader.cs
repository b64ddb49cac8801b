/*
 * Matches rows to fields by reflection on the static type T, so fields of a derived class passed
 * as its base are not seen. Load writes into the given object and reports what was left out, while
 * SendParameters goes the other way, one cell a field. Both find fields through FieldOf.
 */
using System.Globalization;
using System.Reflection;

namespace Vellmark.Persistence;

/// <summary>Moves an object's public fields from and to a sheet of "key" and "value" columns.</summary>
public static class CustomObjectJsonLoader
{
    /// <returns>The names of the fields that no row set.</returns>
    public static List<string> Load<T>(T target, IEnumerable<SheetRow> rows) where T : class
    {
        // Starts with all fields and strikes out each one a row names; the rest keep their values.
        var missing = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name).ToList();
        // Rows lacking either column are skipped without a warning.
        foreach (var row in rows.Where(row => row.TryGetValue("key", out string _) && row.TryGetValue("value", out string _)))
        {
            var key = row.Text("key").Trim();
            if (FieldOf<T>(key) is not { } field)
            {
                Log.Warning($"Field with name '{key}' not found in the object.");
                continue;
            }
            // Comes before the conversion, so a named field counts as found even if its value is
            // kept. A repeated key is harmless here, and its last row wins.
            missing.Remove(key);
            field.SetValue(target, Type.GetTypeCode(field.FieldType) switch
            {
                TypeCode.Single when row.TryGetValue("value", out float number) => number,
                TypeCode.String => row.Text("value"),
                TypeCode.Int32 => row.Int("value"),
                TypeCode.Boolean => row.Bool("value"),
                _ => field.GetValue(target),
            });
        }
        missing.ForEach(name => Log.Warning($"Field with name '{name}' not found in the JSON data."));
        return missing;
    }

    public static void SendParameters<T>(T source, IEnumerable<string> fieldNames, string sheetName) where T : class
    {
        // OfType drops the nulls that unknown names give, so those are passed over silently.
        foreach (var field in fieldNames.Select(FieldOf<T>).OfType<FieldInfo>())
        {
            // Invariant culture keeps 0.5 as "0.5" under any locale; a null field becomes empty
            // text.
            var text = Convert.ToString(field.GetValue(source), CultureInfo.InvariantCulture) ?? "";
            SheetDataConnector.Instance.SaveDataOnTheCloud(sheetName, field.Name, text, null);
        }
    }

    /// <summary>
    /// Case matters: "speed" does not find a field called Speed.
    /// </summary>
    static FieldInfo? FieldOf<T>(string name) => typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);
}
