using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vellmark.Playtest;

/// <summary>
/// Options and arguments that take names from a list, or a folder, and say in a line what is wrong and what is allowed when
/// given anything else, in place of the runtime's words.
/// </summary>
public static class NamedChoice
{
    /// <summary>An option that takes one name of an enum, in any case; numbers are not names.</summary>
    /// <param name="noun">What the value is, with its article, as in "a difficulty".</param>
    public static Option<T> Create<T>(string name, string noun, string description) where T : struct, Enum => new(name)
    {
        Description = description,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            if (Enum.GetNames<T>().FirstOrDefault(known => known.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } named)
                return Enum.Parse<T>(named);
            argument.AddError(Problem(text, noun, Enum.GetNames<T>()));
            return default;
        },
    };

    /// <summary>Every value given must be one of <paramref name="allowed"/>, matched as written.</summary>
    /// <param name="noun">What each value is, with its article, as in "a level".</param>
    public static void AcceptOnly(this Symbol symbol, string noun, IReadOnlyList<string> allowed)
    {
        void Check(SymbolResult result)
        {
            foreach (var text in result.Tokens.Select(token => token.Value).Where(text => !allowed.Contains(text)))
                result.AddError(Problem(text, noun, allowed));
        }

        if (symbol is Option option)
            option.Validators.Add(Check);
        else
            ((Argument)symbol).Validators.Add(Check);
    }

    /// <summary>The value, when given, names a folder or a place where one can be made, not a file.</summary>
    public static void AcceptOnlyFolder(this Symbol symbol)
    {
        void Check(SymbolResult result)
        {
            foreach (var text in result.Tokens.Select(token => token.Value))
            {
                if (FileOnTheWay(text) is { } file)
                    result.AddError((file == text ? $"'{text}' is a file" : $"'{text}' cannot be a folder, for '{file}' is a file")
                        + ": give a folder, which is made if it is not there.");
            }
        }

        if (symbol is Option option)
            option.Validators.Add(Check);
        else
            ((Argument)symbol).Validators.Add(Check);
    }

    // The path itself, or the nearest folder above it that is there, when that is a file.
    static string? FileOnTheWay(string path)
    {
        for (var at = Path.GetFullPath(path); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at))
                return null;
            if (File.Exists(at))
                return at == Path.GetFullPath(path) ? path : at;
        }
        return null;
    }

    /// <summary>The line that turns down a value that is none of those allowed. One that looks like an option is taken for one.</summary>
    public static string Problem(string text, string noun, IEnumerable<string> allowed) => text.StartsWith('-')
        ? $"'{text}' is no option of this command."
        : $"'{text}' is no {noun[(noun.IndexOf(' ') + 1)..]}: {noun} is one of {string.Join(", ", allowed.SkipLast(1))} or {allowed.Last()}.";
}
