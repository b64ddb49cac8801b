/*
 * Builds a language's CultureInfo by cloning the invariant culture and writing one table row's
 * separators and date forms over it. FromCode goes the other way, matching a locale code's first
 * part to the first two letters of a row's culture name. TextDatabase formats texts with the
 * result, and asks HasCulture before it switches language, because CultureOf throws for a language
 * without a row.
 */
using System.Globalization;

namespace Vellmark.Persistence;

/// <summary>Each language's culture name and way of writing numbers and dates, without leaning on the system's culture data.</summary>
public static class LanguageCultures
{
    static readonly Dictionary<SystemLanguage, (string Name, string Decimal, string Group, LanguageDates Dates)> Table = new()
    {
        [SystemLanguage.Chinese] = ("zh-CN", ".", ",", LanguageDates.Chinese),
        [SystemLanguage.English] = ("en-US", ".", ",", LanguageDates.English),
        [SystemLanguage.French] = ("fr-FR", ",", "\u00A0", LanguageDates.French),
        [SystemLanguage.German] = ("de-DE", ",", ".", LanguageDates.German),
        [SystemLanguage.Italian] = ("it-IT", ",", ".", LanguageDates.Italian),
        [SystemLanguage.Japanese] = ("ja-JP", ".", ",", LanguageDates.Japanese),
        [SystemLanguage.Korean] = ("ko-KR", ".", ",", LanguageDates.Korean),
        [SystemLanguage.Polish] = ("pl-PL", ",", "\u00A0", LanguageDates.Polish),
        [SystemLanguage.Portuguese] = ("pt-BR", ",", ".", LanguageDates.Portuguese),
        [SystemLanguage.Russian] = ("ru-RU", ",", "\u00A0", LanguageDates.Russian),
        [SystemLanguage.Spanish] = ("es-ES", ",", ".", LanguageDates.Spanish),
    };

    /// <summary>The language of a code such as "es" or "es_ES.UTF-8".</summary>
    public static SystemLanguage FromCode(string code) => Table.Keys.FirstOrDefault(
        language => code.Split('-', '_', '.')[0].Equals(Table[language].Name[..2], StringComparison.OrdinalIgnoreCase),
        SystemLanguage.Unknown);

    public static bool HasCulture(this SystemLanguage language) => Table.ContainsKey(language);

    public static bool IsEastAsian(this SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.Japanese or SystemLanguage.Korean;

    /// <summary>The culture in which the language's texts write numbers and dates. Files keep the invariant one.</summary>
    public static CultureInfo CultureOf(SystemLanguage language)
    {
        if (!Table.TryGetValue(language, out var entry))
            throw new ArgumentException("Invalid language: " + language);
        // InvariantCulture is read-only but its clone is writable; whatever is not set below stays
        // invariant.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = entry.Decimal;
        culture.NumberFormat.NumberGroupSeparator = entry.Group;
        entry.Dates.ApplyTo(culture.DateTimeFormat);
        return culture;
    }
}
