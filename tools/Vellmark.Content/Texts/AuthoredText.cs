namespace Vellmark.Content;

/// <summary>One line of a file in content/texts/&lt;language code&gt;.</summary>
public sealed record AuthoredText(SystemLanguage Language, string Id, string Text, string Source, int Line)
{
    public static IEnumerable<AuthoredText> ReadAll(ContentFolder content) => content.Files("texts", "*.yaml").SelectMany(Read);

    static List<AuthoredText> Read(AssetFile file) => Yaml.Read(file, root =>
    {
        var language = LanguageCultures.FromCode(file.Path.Split('/')[0]);
        if (language == SystemLanguage.Unknown)
            root.Fault("The folder is not named after a language, like 'en'.");
        return root.Entries.Select(entry => new AuthoredText(language, entry.Key, entry.Or(""), file.Source, entry.Line)).ToList();
    });
}
