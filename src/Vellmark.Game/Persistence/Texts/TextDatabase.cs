using System.Globalization;
using System.Text.Json;

namespace Vellmark.Persistence;

/// <summary>Every text the player sees, by id and language. The content build gathers it from content/texts.</summary>
public sealed partial class TextDatabase : BaseDatabase<TextDatabase, TextData>, IDataAsset
{
    /// <summary>The form in which the table lies in the data bundle.</summary>
    public sealed record Stored(SystemLanguage[] Languages, Dictionary<string, string[]> Texts);

    const int LastResortColumn = 2;

    // What stands between a first and a last name.
    static readonly char[] defaultSeparators = [' '], chineseSeparators = ['\u00B7'], japaneseSeparators = ['\u30FB'];

    readonly HashSet<string> missingIds = [];
    int currentLangugeIndex;

    public SystemLanguage[] Languages { get; set; } = [SystemLanguage.English];
    public SystemLanguage DefaultLanguage { get; init; } = SystemLanguage.English;

    /// <summary>Writing it does not change the texts: see <see cref="ApplyLanguageChange"/>.</summary>
    public SystemLanguage CurrentLanguage { get; set; } = SystemLanguage.English;

    /// <summary>How the current language writes numbers. The thread's own culture stays invariant, for the sake of files.</summary>
    public CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    public bool IsEastAsianLanguage => CurrentLanguage.IsEastAsian();

    /// <summary>The ids that were asked for and do not exist.</summary>
    public IReadOnlyCollection<string> MissingIds => missingIds;

    /// <summary>A text in the current language; for an unknown id the id itself, so that a missing text shows what it lacks.</summary>
    /// <param name="fallback">Take another language's text when there is no translation.</param>
    public static string Localize(string? id, bool fallback = true)
    {
        var table = Instance;
        if (!table.TryGetValue(id, out var record))
        {
            if (string.IsNullOrEmpty(id))
                return "";
            table.missingIds.Add(id);
            return id;
        }
        var texts = record.Texts;
        return texts[table.currentLangugeIndex].Length > 0 || !fallback ? texts[table.currentLangugeIndex]
            : texts[0].Length > 0 || texts.Length <= LastResortColumn ? texts[0]
            : texts[LastResortColumn];
    }

    /// <summary>A text with its placeholders {0}, {1} and so on filled in.</summary>
    public static string Format(string id, params ReadOnlySpan<object?> values) => string.Format(Instance.Culture, Localize(id), values);

    public static bool HasLocalization(string? id) => Instance.TryGetValue(id, out var record) && record.Texts.Any(text => text.Length > 0);

    /// <summary>A language's own name for itself.</summary>
    public static string GetLocalizedLanguageName(SystemLanguage language) =>
        !Instance.TryGetValue("LocalizedLanguageName", out var record) ? ""
        : record.Texts[Instance.GetLanguageIndex(language)] is { Length: > 0 } name ? name
        : record.Texts[0];

    /// <summary>What stands between a first and a last name.</summary>
    public static char[] GetNameSeperator() => Instance.CurrentLanguage switch
    {
        SystemLanguage.Japanese => japaneseSeparators,
        SystemLanguage.Chinese => chineseSeparators,
        _ => defaultSeparators,
    };

    public static void ChangeCulture(SystemLanguage language) => Instance.Culture = LanguageCultures.CultureOf(language);

    /// <summary>A language's column; the first for one that the table lacks.</summary>
    public int GetLanguageIndex(SystemLanguage language) => Math.Max(0, Array.IndexOf(Languages, language));

    /// <summary>The nearest language that the table has.</summary>
    public SystemLanguage GetPossibleLanguage(SystemLanguage language) => Languages[GetLanguageIndex(
        language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional ? SystemLanguage.Chinese : language)];

    /// <summary>Switches the language, and has every text on screen looked up again.</summary>
    public void ApplyLanguageChange(SystemLanguage language)
    {
        currentLangugeIndex = GetLanguageIndex(language);
        CurrentLanguage = Languages[currentLangugeIndex];
        // A settings file may name any language; one that has no way of writing numbers takes that of the column it reads.
        ChangeCulture(language.HasCulture() ? language : CurrentLanguage);
        foreach (var localizer in World.Current.Scene.Root.GetAllInChildren<UITextLocalizer>().ToList())
            localizer.Localize();
    }

    void IDataAsset.Read(AssetFile file)
    {
        var stored = file.Share(source => JsonSerializer.Deserialize<Stored>(source.Bytes)!);
        Languages = stored.Languages;
        Items = [.. stored.Texts.Select(text => new TextData { Id = text.Key, Texts = text.Value })];
    }
}
