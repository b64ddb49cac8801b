using System.Text.RegularExpressions;

namespace Vellmark.Persistence;

public sealed partial class TextDatabase
{
    static readonly string[] Tags = ["<b>", "</b>"];
    static readonly string[] Placeholders = ["{0}", "{1}", "{2}", "{3}"];

    /// <summary>
    /// Writes the characters that the fonts must cover: one file for the alphabets, and one for each East Asian language.
    /// </summary>
    public void ExportLetters(string folder = "Assets/Content/Fonts")
    {
        Directory.CreateDirectory(folder);
        foreach (var script in Languages.Index().GroupBy(column => column.Item.IsEastAsian() ? column.Item.ToString() : "AllLanguages"))
        {
            var letters = script.SelectMany(column => Items.SelectMany(record => record.Texts[column.Index].EnumerateRunes()));
            File.WriteAllText(Path.Combine(folder, script.Key + ".txt"), string.Concat(letters.Distinct().Order()));
        }
    }

    /// <summary>Logs the translations whose punctuation or formatting is off. Partly translated texts are passed over.</summary>
    public void VerifyTranslations()
    {
        if (Languages.Length < 2)
            return;
        foreach (var record in Items.Where(record => record.Texts.All(text => text.Length > 0)))
        {
            foreach (var (column, text) in record.Texts.Index())
            {
                if (text.NumOfChar('"') % 2 != 0)
                    Log.Warning(Describe("Odd number of quatation marks", record, column));
                if (text.NumOfChar('(') != text.NumOfChar(')'))
                    Log.Warning(Describe("Odd number of parentheses", record, column));
                if (text.Contains('{') && !WellNumbered().IsMatch(text))
                    Log.Error(Describe("Formatting number inside {} is wrong.", record, column));
            }
            CompareCounts(record, Tags, Log.Warning);
            CompareCounts(record, Placeholders, Log.Error);
        }
    }

    protected override void DoPostProcess() => ExportLetters();

    void CompareCounts(TextData record, string[] tokens, Action<string> report)
    {
        foreach (var token in tokens)
        {
            var column = Array.FindIndex(record.Texts, text => text.NumOfString(token) != record.Texts[0].NumOfString(token));
            if (column >= 0)
                report(Describe($"The formatting text '{token}' isn't matched", record, column));
        }
    }

    string Describe(string message, TextData record, int column) => $"{message} in ID = {record.Id} Language = {Languages[column]}";

    // Every placeholder is one digit, and the first is 0.
    [GeneratedRegex(@"^[^{]*\{0\}([^{]|\{\d\})*$")]
    private static partial Regex WellNumbered();
}
