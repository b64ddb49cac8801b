using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vellmark.Shared;

/// <summary>
/// The one line with which a tool answers a command line that it cannot take, as the game does: what is wrong and what is
/// allowed, in place of the runtime's words and its help.
/// </summary>
public static class CommandLineMistake
{
    /// <summary>The exit code of a wrong use.</summary>
    public const int ExitCode = 2;

    /// <summary>The line for the first mistake in the command line; null when there is none.</summary>
    public static string? Describe(ParseResult parsed)
    {
        var command = parsed.CommandResult.Command;
        // A word that looks like an option is one, whatever took it in: a folder or a level is never named so.
        if (parsed.Tokens.FirstOrDefault(token => token.Type == TokenType.Argument && LooksLikeOption(token.Value)) is { } stray)
            return $"'{stray.Value}' is no option of this command: it takes {List(OptionsOf(parsed), "or")}. See --help.";
        if (parsed.Errors.Count == 0)
            return null;
        if (command.Subcommands.Count > 0)
        {
            var commands = List(command.Subcommands.Where(sub => !sub.Hidden).Select(sub => sub.Name), "or");
            return parsed.UnmatchedTokens is [var word, ..]
                ? $"'{word}' is no command: a command is one of {commands}. See --help."
                : $"Give a command, one of {commands}. See --help.";
        }
        if (parsed.UnmatchedTokens is [var extra, ..] && parsed.Errors.All(error => error.Message.Contains(extra, StringComparison.Ordinal)))
            return $"'{extra}' is more than this command takes: {Usage(parsed)}. See --help.";
        if (command.Arguments.FirstOrDefault(argument => argument.Arity.MinimumNumberOfValues > 0 && parsed.GetResult(argument) is null or
            { Tokens.Count: 0 }) is { } missing)
        {
            return $"The command lacks its {missing.Name}: {Usage(parsed)}. See --help.";
        }
        return $"{parsed.Errors[0].Message} See --help.";
    }

    /// <summary>Writes the line for the first mistake to the error stream; false when there is none.</summary>
    public static bool Tell(ParseResult parsed)
    {
        if (Describe(parsed) is not { } line)
            return false;
        Console.Error.WriteLine(line);
        return true;
    }

    // A negative number is a value, not an option.
    static bool LooksLikeOption(string word) => word.Length > 1 && word[0] == '-' && !char.IsAsciiDigit(word[1]);

    /// <summary>The command's own options and those that its parents hand down, help among them.</summary>
    static IEnumerable<string> OptionsOf(ParseResult parsed)
    {
        var (command, root) = (parsed.CommandResult.Command, parsed.RootCommandResult.Command);
        var handedDown = command == root ? [] : root.Options.Where(option => option.Recursive);
        return command.Options.Concat(handedDown).Where(option => !option.Hidden).Select(option => option.Name).Distinct();
    }

    static string Usage(ParseResult parsed)
    {
        var command = parsed.CommandResult.Command;
        var arguments = command.Arguments.Select(argument => $"<{argument.Name}>");
        return string.Join(' ', [command.Name, .. arguments, $"[{string.Join('|', OptionsOf(parsed))}]"]);
    }

    static string List(IEnumerable<string> words, string last)
    {
        var all = words.ToList();
        return all.Count < 2 ? string.Concat(all) : $"{string.Join(", ", all.SkipLast(1))} {last} {all[^1]}";
    }
}
