using System.Globalization;

namespace Vellmark.Persistence;

/// <summary>Each language's culture name and way of writing numbers, without leaning on the system's culture data.</summary>
public static class LanguageCultures
{
    static readonly Dictionary<SystemLanguage, (string Name, string Decimal, string Group)> Table = new()
    {
        [SystemLanguage.Chinese] = ("zh-CN", ".", ","),
        [SystemLanguage.English] = ("en-US", ".", ","),
        [SystemLanguage.French] = ("fr-FR", ",", "\u00A0"),
        [SystemLanguage.German] = ("de-DE", ",", "."),
        [SystemLanguage.Italian] = ("it-IT", ",", "."),
        [SystemLanguage.Japanese] = ("ja-JP", ".", ","),
        [SystemLanguage.Korean] = ("ko-KR", ".", ","),
        [SystemLanguage.Polish] = ("pl-PL", ",", "\u00A0"),
        [SystemLanguage.Portuguese] = ("pt-BR", ",", "."),
        [SystemLanguage.Russian] = ("ru-RU", ",", "\u00A0"),
        [SystemLanguage.Spanish] = ("es-ES", ",", "."),
    };

    /// <summary>The language of a code such as "es" or "es_ES.UTF-8".</summary>
    public static SystemLanguage FromCode(string code) => Table.Keys.FirstOrDefault(
        language => code.Split('-', '_', '.')[0].Equals(Table[language].Name[..2], StringComparison.OrdinalIgnoreCase),
        SystemLanguage.Unknown);

    public static bool HasCulture(this SystemLanguage language) => Table.ContainsKey(language);

    public static bool IsEastAsian(this SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.Japanese or SystemLanguage.Korean;

    public static CultureInfo CultureOf(SystemLanguage language)
    {
        if (!Table.TryGetValue(language, out var entry))
            throw new ArgumentException("Invalid language: " + language);
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = entry.Decimal;
        culture.NumberFormat.NumberGroupSeparator = entry.Group;
        return culture;
    }
}
