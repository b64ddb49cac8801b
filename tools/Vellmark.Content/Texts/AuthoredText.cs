namespace Vellmark.Content;

/// <summary>One line of a file in content/texts/&lt;language code&gt;.</summary>
public sealed record AuthoredText(SystemLanguage Language, string Id, string Text, string Source, int Line)
{
    /// <summary>Every text of every file. A file that cannot be read does not hide the faults of the others: all come together.</summary>
    /// <exception cref="ContentException">Some file could not be read.</exception>
    public static IEnumerable<AuthoredText> ReadAll(ContentFolder content)
    {
        var (texts, faults) = (new List<AuthoredText>(), new List<ContentFault>());
        foreach (var file in content.Files("texts", "*.yaml"))
        {
            try
            {
                texts.AddRange(Read(file));
            }
            catch (ContentException error)
            {
                faults.AddRange(error.Faults);
            }
        }
        return faults.Count > 0 ? throw new ContentException(faults) : texts;
    }

    static List<AuthoredText> Read(AssetFile file) => Yaml.Read(file, root =>
    {
        var language = LanguageCultures.FromCode(file.Path.Split('/')[0]);
        if (language == SystemLanguage.Unknown)
            root.Fault("The folder is not named after a language, like 'en'.");
        return root.Entries.Select(entry => new AuthoredText(language, entry.Key, entry.Or(""), file.Source, entry.Line)).ToList();
    });
}
