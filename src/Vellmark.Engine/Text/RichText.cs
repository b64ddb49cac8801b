/*
 * Turns marked-up text into a list of runs, each holding a piece of text or a sprite's name
 * together with its style. Parse walks the tags from left to right, emits the text before each
 * under the look in force, then updates its list of open tags. After every tag, Apply is folded
 * over that list from the caller's base style, and Length resolves relative sizes against what the
 * outer tags left. Unreadable colours and lengths, unknown fonts and stray closers change nothing.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vellmark.Engine.Text;

/// <summary>Reads the tags b, i, s, u, uppercase, color, size, font, line-height, align, sprite and br.</summary>
/// <remarks>A closer ends the latest open tag of its kind, whatever opened since. Anything else in angle brackets is plain text.</remarks>
public static partial class RichText
{
    const float MaxSize = 1000;

    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xE0483A),
        ["green"] = Color.Hex(0x58C4A0),
        ["blue"] = Color.Hex(0x4C9BE8),
        ["yellow"] = Color.Hex(0xF2B134),
        ["orange"] = Color.Hex(0xE08030),
        ["grey"] = Color.Hex(0x9A968C),
        ["gray"] = Color.Hex(0x9A968C),
    };

    public static List<TextRun> Parse(string text, TextStyle style)
    {
        List<TextRun> runs = [];
        List<(string Name, string Value)> open = [];
        var current = new TextRun("", style);
        var position = 0;
        for (var tag = Tag().Match(text); tag.Success; tag = tag.NextMatch())
        {
            // Must run before the look is rebuilt below, since this text precedes the tag.
            Add(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            var (name, value) = (tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["value"].Value.Trim('"', '\'', ' '));
            if (tag.Groups["closer"].Success)
            {
                // A closer with no open partner finds -1 and is dropped.
                if (open.FindLastIndex(opened => opened.Name == name) is >= 0 and var index)
                    open.RemoveAt(index);
            }
            else if (name == "br")
                Add("\n");
            else if (name == "sprite")
                runs.Add(current with { Sprite = value });
            else
                open.Add((name, value));
            // Rebuilding from the base lets tags close in any order, and resolves relative sizes
            // afresh: from 40, 80% then 50% gives 16, but 20 once the 80% closes.
            current = open.Aggregate(new TextRun("", style), Apply);
        }
        Add(text[position..]);
        return runs;

        void Add(string piece)
        {
            if (piece.Length > 0)
                runs.Add(current with { Text = current.Style.Capitals ? piece.ToUpperInvariant() : piece });
        }
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => Tag().Replace(text, "");

    static TextRun Apply(TextRun run, (string Name, string Value) tag)
    {
        var style = run.Style;
        if (tag.Name == "color")
            return NamedColors.TryGetValue(tag.Value, out var color)
                || Color.TryParse(tag.Value, out color) ? run with { Color = color } : run;
        // Line height is stored as a multiple of the size but read as a length: at size 20 and
        // factor 1.2, "+6" gives 24 + 6 = 30, stored as 1.5.
        return run with
        {
            Style = tag.Name switch
            {
                "b" => style with { Bold = true },
                "i" => style with { Italic = true },
                "s" => style with { Strike = true },
                "u" => style with { Underline = true },
                "uppercase" => style with { Capitals = true },
                "font" => style with { Font = FontFamily.Find(tag.Value) ?? style.Font },
                "size" => style with { Size = Length(tag.Value, style.Size) },
                "line-height" => style with { LineHeight = Length(tag.Value, style.LineHeight * style.Size) / style.Size },
                _ => Enum.TryParse<TextAlign>(tag.Value, ignoreCase: true, out var align) ? style with { Align = align } : style,
            },
        };
    }

    /// <summary>Reads "32", "+4", "80%" or "1.5em" against the length in force.</summary>
    static float Length(string text, float current)
    {
        // NaN parses as a number and would pass through the clamp below.
        if (!float.TryParse(text.TrimEnd('%', 'e', 'm', 'p', 'x'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return current;
        // The suffix is tested before the sign, so "+50%" halves the length; "32px" falls through
        // to plain 32.
        var length = text switch
        {
            [.., '%'] => current * number / 100,
            [.., 'm'] => current * number,
            ['+' or '-', ..] => current + number,
            _ => number,
        };
        return Math.Clamp(length, 1, MaxSize);
    }

    /// <summary>
    /// A value cannot hold angle brackets, so a match never runs into the next tag.
    /// </summary>
    [GeneratedRegex(
        @"<(?<closer>/)?(?<name>b|i|s|u|br|uppercase|color|size|font|line-height|align|sprite)(?: name)?(?:=(?<value>[^<>]*))?>",
        RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
