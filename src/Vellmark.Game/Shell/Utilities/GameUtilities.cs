using System.Globalization;

namespace Vellmark.Shell;

/// <summary>The ways the game writes money, dates and counts, and a weighted pick.</summary>
public static class GameUtilities
{
    static readonly string[] Numbers = [.. Enumerable.Range(0, 200).Select(number => number.ToString())];

    public static string FormatMoney(int amount) => $"${FormatMoneyWithoutSign(amount)}";

    public static string FormatMoneyWithoutSign(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static string FormatStreetCred(int cred) => cred > 0 ? $"+{cred}" : $"{cred}";

    /// <summary>The month and day, as the player's language writes them.</summary>
    public static string DateToStringShort(DateTime date) => date.ToString("m", TextDatabase.Instance.Culture);

    /// <summary>The month and day, then the day of the week.</summary>
    public static string DateToStringLong(DateTime date) =>
        string.Format(TextDatabase.Instance.Culture, "{0:m}, {0:dddd}", date);

    /// <summary>Allocates nothing for the small numbers that counters show.</summary>
    public static string ShortNumberToString(int number) => number >= 0 && number < Numbers.Length ? Numbers[number] : $"{number}";

    /// <summary>An index drawn from the rules' stream by its share of the chances; their count when all are 0.</summary>
    public static int GetRandom(IReadOnlyList<int> chances) => Rng.Rules.PickWeighted(chances);
}
