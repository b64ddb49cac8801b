using System.Text.Json;

namespace Vellmark.Content;

/// <summary>Gathers the text files into one table, with English as its first column.</summary>
sealed class TextTableBuilder : IContentBuilder
{
    public IEnumerable<BuiltAsset> Plan(ContentFolder content) =>
        [BuiltAsset.Made(AssetCategory.Data, TextDatabase.AssetName + ".json", content.Files("texts", "*.yaml"), () => Gather(content))];

    static byte[] Gather(ContentFolder content)
    {
        var texts = AuthoredText.ReadReadable(content, out var faults);
        if (faults.Count > 0)
        {
            // A check goes on with the texts that can be read; a build stops.
            if (content.PassedOver is not { } passedOver)
                throw new ContentException(faults);
            lock (passedOver)
                passedOver.AddRange(faults);
        }
        var languages = texts.Select(text => text.Language).Prepend(SystemLanguage.English).Distinct().ToArray();
        var rows = texts.GroupBy(text => text.Id).ToDictionary(same => same.Key, same => languages
            .Select(language => BaseData.CleanupText(same.FirstOrDefault(text => text.Language == language)?.Text ?? "")).ToArray());
        return JsonSerializer.SerializeToUtf8Bytes(new TextDatabase.Stored(languages, rows));
    }
}
