using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vellmark.Content;

/// <summary>One line of a file in content/texts/&lt;language code&gt;.</summary>
public sealed partial record AuthoredText(SystemLanguage Language, string Id, string Text, string Source, int Line)
{
    /// <summary>Every text of every file. A file that cannot be read does not hide the faults of the others: all come together.</summary>
    /// <exception cref="ContentException">Some file could not be read.</exception>
    public static IEnumerable<AuthoredText> ReadAll(ContentFolder content)
    {
        var texts = ReadReadable(content, out var faults);
        return faults.Count > 0 ? throw new ContentException(faults) : texts;
    }

    /// <summary>
    /// Every text that can be read, with the faults of the files that cannot: of such a file, each text that reads on its own,
    /// and of a text given twice, the first.
    /// </summary>
    public static List<AuthoredText> ReadReadable(ContentFolder content, out List<ContentFault> faults)
    {
        var texts = new List<AuthoredText>();
        faults = [];
        foreach (var file in content.Files("texts", "*.yaml"))
        {
            try
            {
                texts.AddRange(Read(file));
            }
            catch (ContentException error)
            {
                faults.AddRange(error.Faults);
                texts.AddRange(ReadPiecesApart(file));
            }
        }
        return texts;
    }

    static List<AuthoredText> Read(AssetFile file) => Yaml.Read(file, root =>
    {
        var language = LanguageOf(file);
        if (language == SystemLanguage.Unknown)
            root.Fault("The folder is not named after a language, like 'en'.");
        return root.Entries.Select(entry => new AuthoredText(language, entry.Key, entry.Or(""), file.Source, entry.Line)).ToList();
    });

    static SystemLanguage LanguageOf(AssetFile file) => LanguageCultures.FromCode(file.Path.Split('/')[0]);

    /// <summary>
    /// The texts of a flat file that does not read as a whole, each read on its own: the file is cut before every line that
    /// starts a new id, and a piece that does not read, or only repeats an id, is left out.
    /// </summary>
    static List<AuthoredText> ReadPiecesApart(AssetFile file)
    {
        var (texts, ids, language) = (new List<AuthoredText>(), new HashSet<string>(), LanguageOf(file));
        if (language == SystemLanguage.Unknown)
            return texts;
        var lines = file.Text.Split('\n');
        var starts = lines.Index().Where(line => IdLine().IsMatch(line.Item)).Select(line => line.Index).ToList();
        foreach (var (number, first) in starts.Index())
        {
            var end = number + 1 < starts.Count ? starts[number + 1] : lines.Length;
            if (ReadPiece(string.Join('\n', lines[first..end])) is { } text && ids.Add(text.Id))
                texts.Add(new(language, text.Id, text.Text, file.Source, first + 1));
        }
        return texts;
    }

    static (string Id, string Text)? ReadPiece(string piece)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(piece));
            return stream.Documents.FirstOrDefault()?.RootNode is YamlMappingNode { Children: [var (key, value)] }
                && value is YamlScalarNode text ? (key.ToString(), text.Value ?? "") : null;
        }
        catch (Exception error) when (error is YamlException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^[A-Za-z_][\w.-]*\s*:")]
    private static partial Regex IdLine();
}
