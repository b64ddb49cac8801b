using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>No text is given twice, and every language has every text, with the placeholders and tags of the English.</summary>
sealed partial class TextsCheck : IContentCheck
{
    public string Subject => "content/texts/en/ui.yaml";

    readonly Dictionary<(SystemLanguage Language, string Id), AuthoredText> seen = [];

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        var texts = AuthoredText.ReadReadable(content, out var unreadable);
        foreach (var fault in unreadable)
            yield return fault;
        foreach (var text in texts.OrderBy(text => text.Language != SystemLanguage.English))
        {
            if (!seen.TryAdd((text.Language, text.Id), text))
                yield return new(text.Source, text.Line, $"'{text.Id}' is already in {seen[(text.Language, text.Id)].Source}.");
            else if (!seen.TryGetValue((SystemLanguage.English, text.Id), out var original))
                yield return new(text.Source, text.Line, $"'{text.Id}' has no English text.");
            else if (!MarkupOf(text).SequenceEqual(MarkupOf(original)))
                yield return new(text.Source, text.Line, $"'{text.Id}' has other placeholders or tags than in English.");
        }

        var languages = seen.Keys.Select(key => key.Language).Distinct().ToList();
        foreach (var original in seen.Values.Where(text => text is { Language: SystemLanguage.English, Text.Length: > 0 }))
        {
            var lacking = languages.Where(language => seen.GetValueOrDefault((language, original.Id)) is not { Text.Length: > 0 });
            foreach (var language in lacking)
                yield return new(original.Source, original.Line, $"'{original.Id}' has no {language} text.");
        }

        // The table's own check speaks through the log, where only errors would be taken for faults; its errors are placed
        // with the others that the check logs.
        var (table, logged) = (TextDatabase.Instance, World.Current.Log.Entries.Count);
        table.VerifyTranslations();
        foreach (var warning in World.Current.Log.Entries.Skip(logged).Where(entry => entry.Level != LogLevel.Error))
            yield return Place(warning.Message) ?? new(Subject, 1, warning.Message);
    }

    /// <summary>
    /// The table's lines name the text and the language, by which each is given back to the line it is about; to the text's
    /// line in another language when that one has none.
    /// </summary>
    public ContentFault? Place(string logged)
    {
        if (Verified().Match(logged) is not { Success: true } match)
            return null;
        var id = match.Groups["id"].Value;
        var about = Enum.TryParse<SystemLanguage>(match.Groups["language"].Value, out var language)
            ? seen.GetValueOrDefault((language, id))
            : null;
        about ??= seen.Values.OrderBy(text => text.Language != SystemLanguage.English).FirstOrDefault(text => text.Id == id);
        return about is null ? null : new(about.Source, about.Line, logged);
    }

    static IEnumerable<string> MarkupOf(AuthoredText text) =>
        Markup().Matches(text.Text).Select(match => match.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"in ID = (?<id>\S+) Language = (?<language>\w+)$")]
    private static partial Regex Verified();

    [GeneratedRegex(@"\{\d|<[^<>]+>")]
    private static partial Regex Markup();
}
