using System.Globalization;

namespace Vellmark.Shell;

/// <summary>The ways the game writes money, dates and counts, and a weighted pick.</summary>
public static class GameUtilities
{
    static readonly string[] Numbers = [.. Enumerable.Range(0, 200).Select(number => number.ToString())];

    public static string FormatMoney(int amount) => $"${FormatMoneyWithoutSign(amount)}";

    public static string FormatMoneyWithoutSign(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static string FormatStreetCred(int cred) => cred > 0 ? $"+{cred}" : $"{cred}";

    public static string DateToStringShort(DateTime date) => $"{date:m}";

    public static string DateToStringLong(DateTime date) => $"{date:m}, {date:dddd}";

    /// <summary>Allocates nothing for the small numbers that counters show.</summary>
    public static string ShortNumberToString(int number) => number >= 0 && number < Numbers.Length ? Numbers[number] : $"{number}";

    /// <summary>An index drawn from the rules' stream by its share of the chances; their count when all are 0.</summary>
    public static int GetRandom(IReadOnlyList<int> chances) => Rng.Rules.PickWeighted(chances);
}
