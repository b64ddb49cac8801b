using System.Text.RegularExpressions;

namespace Vellmark.Content;

/// <summary>No text is given twice, and every translation has an English original with the same placeholders.</summary>
sealed class TextsCheck : IContentCheck
{
    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        var seen = new Dictionary<(SystemLanguage, string), AuthoredText>();
        foreach (var text in AuthoredText.ReadAll(content).OrderBy(text => text.Language != SystemLanguage.English))
        {
            if (!seen.TryAdd((text.Language, text.Id), text))
                yield return new(text.Source, text.Line, $"'{text.Id}' is already in {seen[(text.Language, text.Id)].Source}.");
            else if (!seen.TryGetValue((SystemLanguage.English, text.Id), out var original))
                yield return new(text.Source, text.Line, $"'{text.Id}' has no English text.");
            else if (!Placeholders(text).SetEquals(Placeholders(original)))
                yield return new(text.Source, text.Line, $"'{text.Id}' has other placeholders than in English.");
        }
    }

    static HashSet<string> Placeholders(AuthoredText text) => [.. Regex.Matches(text.Text, @"\{\d").Select(match => match.Value)];
}
