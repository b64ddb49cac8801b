namespace Vellmark.Levels;

/// <summary>Reads YAML files whose values are statements, one a line or divided by semicolons.</summary>
public static class StatementFile
{
    /// <summary>
    /// Hands each top-level entry to <paramref name="read"/>, and adds the file's faults to the list instead of throwing them.
    /// </summary>
    public static void Read(AssetFile file, List<ContentFault> faults, Action<IReadOnlyList<YamlValue>> read)
    {
        try
        {
            Yaml.Read(file, root =>
            {
                read(root.Entries);
                return root;
            });
        }
        catch (ContentException error)
        {
            faults.AddRange(error.Faults);
        }
    }

    public static List<Statement> Statements(this YamlValue value)
    {
        if (value.IsList)
            return [.. value.Items.SelectMany(Statements)];
        if (value.IsMapping)
            value.Fault($"'{value.Key}' takes statements; start them with '|'.");

        // A block of lines starts below its key.
        var lines = (value.Scalar ?? "").Split('\n');
        var firstLine = value.Line + (lines.Length > 1 ? 1 : 0);
        return
        [
            .. from line in lines.Index()
               from text in line.Item.Split('#')[0].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
               select new Statement(text, value.Source, firstLine + line.Index),
        ];
    }
}
