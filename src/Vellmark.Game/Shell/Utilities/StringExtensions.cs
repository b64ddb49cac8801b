namespace Vellmark.Shell;

public static class StringExtensions
{
    public static int NumOfChar(this string text, char c) => text.AsSpan().Count(c);

    /// <summary>Counts matches that do not overlap. No search starts at the last character.</summary>
    public static int NumOfString(this string text, string str)
    {
        var count = 0;
        for (var start = 0; start < text.Length - 1 && text.IndexOf(str, start, StringComparison.Ordinal) is >= 0 and var at; count++)
            start = at + str.Length;
        return count;
    }
}
