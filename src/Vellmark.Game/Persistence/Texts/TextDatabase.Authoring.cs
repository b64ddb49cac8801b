using System.Text;
using System.Text.RegularExpressions;

namespace Vellmark.Persistence;

public sealed partial class TextDatabase
{
    static readonly string[] Tags = ["<b>", "</b>"];
    static readonly string[] Placeholders = ["{0}", "{1}", "{2}", "{3}"];

    int defaultLanguageIndex;

    /// <summary>
    /// Writes the characters that the fonts must cover: one file for the alphabets, and one for each East Asian language.
    /// </summary>
    public void ExportLetters(string folder = "Assets/Content/Fonts")
    {
        Directory.CreateDirectory(folder);
        foreach (var script in Languages.Index().GroupBy(column => column.Item.IsEastAsian() ? column.Item.ToString() : "AllLanguages"))
        {
            var letters = script.SelectMany(column => Items.SelectMany(record => record.Texts[column.Index].EnumerateRunes()));
            SaveLettersInFile(letters, Path.Combine(folder, script.Key));
        }
    }

    /// <summary>Writes each of the letters once, in order, to the file of that name with ".txt" added, replacing it.</summary>
    static void SaveLettersInFile(IEnumerable<Rune> letters, string fileName) =>
        File.WriteAllText(fileName + ".txt", string.Concat(letters.Distinct().Order()));

    /// <summary>Logs the translations whose punctuation or formatting is off. Partly translated texts are passed over.</summary>
    public void VerifyTranslations()
    {
        if (Languages.Length < 2)
            return;
        UpdateDefaultLanguageIndex();
        foreach (var record in Items.Where(record => HasAllLanguages(record) && record.Texts[defaultLanguageIndex].Length > 0))
        {
            CheckPairedPunctuations(record);
            HasSameFormatting(record);
        }
    }

    protected override void DoPostProcess() => ExportLetters();

    void UpdateDefaultLanguageIndex() => defaultLanguageIndex = Math.Max(0, Array.IndexOf(Languages, DefaultLanguage));

    /// <summary>Every column is filled, or none is: a partly translated text is not checked.</summary>
    static bool HasAllLanguages(TextData record) => record.Texts.All(text => text.Length > 0 == record.Texts[0].Length > 0);

    void CheckPairedPunctuations(TextData record)
    {
        foreach (var column in record.Texts.Index())
            CheckPairedPunctuations(record, column.Index);
    }

    void CheckPairedPunctuations(TextData record, int column)
    {
        var text = record.Texts[column];
        if (text.NumOfChar('"') % 2 != 0)
            LogError("Odd number of quatation marks", record, column, error: false);
        if (text.NumOfChar('(') != text.NumOfChar(')'))
            LogError("Odd number of parentheses", record, column, error: false);
    }

    void HasSameFormatting(TextData record)
    {
        foreach (var tag in Tags)
            CheckForFormatting(record, tag, error: false);
        CheckFormattingNumbers(record);
        foreach (var placeholder in Placeholders)
            CheckForFormatting(record, placeholder, error: true);
    }

    /// <summary>Every translation holds the token as often as the first text does.</summary>
    void CheckForFormatting(TextData record, string token, bool error)
    {
        var column = Array.FindIndex(record.Texts, text => text.NumOfString(token) != record.Texts[0].NumOfString(token));
        if (column >= 0)
            LogError($"The formatting text '{token}' isn't matched", record, column, error);
    }

    void CheckFormattingNumbers(TextData record)
    {
        foreach (var (column, text) in record.Texts.Index())
        {
            if (text.Contains('{') && !WellNumbered().IsMatch(text))
                LogError("Formatting number inside {} is wrong.", record, column, error: true);
        }
    }

    void LogError(string message, TextData record, int column, bool error)
    {
        var line = $"{message} in ID = {record.Id} Language = {Languages[column]}";
        if (error)
            Log.Error(line);
        else
            Log.Warning(line);
    }

    // Every placeholder is one digit, and the first is 0.
    [GeneratedRegex(@"^[^{]*\{0\}([^{]|\{\d\})*$")]
    private static partial Regex WellNumbered();
}
