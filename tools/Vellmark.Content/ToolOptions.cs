using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vellmark.Content;

public static class ToolOptions
{
    /// <summary>The content folder; every command has this option.</summary>
    public static Option<string> Content { get; } = new("--content")
    {
        Description = "The folder of authored content.",
        DefaultValueFactory = _ => "content",
        Recursive = true,
    };

    /// <summary>Reads every value of an option as a whole number from <paramref name="least"/> up, naming any that is not one.</summary>
    /// <param name="noun">What each number is, with its article, as in "a position".</param>
    public static int[] WholeNumbers(ArgumentResult argument, string noun, int least)
    {
        var numbers = new List<int>();
        foreach (var text in argument.Tokens.Select(token => token.Value))
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number >= least)
            {
                numbers.Add(number);
                continue;
            }
            var bare = noun[(noun.IndexOf(' ') + 1)..];
            argument.AddError($"'{text}' is no {bare}: {noun} is a whole number from {least} to {int.MaxValue}.");
        }
        return [.. numbers];
    }
}
