using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vellmark.Playtest;

/// <summary>Options that take a whole number within bounds, and say so, in the game's words, when given anything else.</summary>
public static class WholeNumberOption
{
    /// <param name="noun">What the number is, with its article, as in "a seed".</param>
    public static Option<int> Create(string name, string noun, int least, int most, int byDefault, string description) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => byDefault,
        CustomParser = argument => (int)Parse(argument, noun, least, most),
    };

    /// <inheritdoc cref="Create"/>
    public static Option<long> CreateLong(string name, string noun, long least, long most, long byDefault, string description) =>
        new(name)
        {
            Description = description, DefaultValueFactory = _ => byDefault, CustomParser = argument => Parse(argument, noun, least, most),
        };

    static long Parse(ArgumentResult argument, string noun, long least, long most)
    {
        var text = argument.Tokens[0].Value;
        var read = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        if (read && number >= least && number <= most)
            return number;
        argument.AddError(Problem(text, noun, least, most));
        return least;
    }

    /// <summary>The line that turns down a number that is not one, or lies outside its bounds.</summary>
    public static string Problem(string text, string noun, long least, long most) =>
        $"'{text}' is no {noun[(noun.IndexOf(' ') + 1)..]}: {noun} is a whole number from {least} to {most}.";
}
