/*
 * Declares the options, parses the arguments and hands the result to the caller's function as a
 * LaunchOptions. The two custom parsers report bad values as parse errors, which end the launch
 * before that function is called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vellmark.Shared;

namespace Vellmark.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record LaunchOptions(string DataDirectory, string? Level, int Seed, (int Width, int Height)? Window, bool Developer)
{
    const int LargestSide = 16384;

    /// <summary>Runs the game with the options given, or answers for help, the version or a mistake. Returns the exit code.</summary>
    public static int Parse(string[] args, Func<LaunchOptions, int> run)
    {
        var dataDirectory = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves, settings and logs go." };
        var level = new Option<string>("--level") { HelpName = "NAME", Description = "Go straight into that level's test start." };
        // Nullable, so that a seed of 0 differs from none given.
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seed the game's chance.", CustomParser = ParseSeed };
        var window = new Option<(int, int)?>("--window")
        {
            HelpName = "WxH", Description = "Play in a window of that size, whatever the settings say.", CustomParser = ParseSize,
        };
        var developer = new Option<bool>("--developer") { Description = "Offer the developer tools, and print the log." };
        var command = new RootCommand("Vellmark, a turn-based police tactics game.") { dataDirectory, level, seed, window, developer };
        // Runs only from Invoke below, and not when help or the version is asked for. Without a
        // seed, a random one from 0 up is drawn here, so the record holds the number actually
        // used.
        command.SetAction(given => run(new LaunchOptions(
            given.GetValue(dataDirectory) ?? DefaultDataDirectory(),
            given.GetValue(level),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(window),
            given.GetValue(developer))));

        var parsed = command.Parse(args);
        // A mistake has been told by the time Tell returns true, so the command is not invoked.
        return CommandLineMistake.Tell(parsed) ? CommandLineMistake.ExitCode : parsed.Invoke();
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; without it the result
    /// would be an empty string.
    /// </summary>
    static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vellmark");

    static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Only digits and a leading sign pass, whatever the system's culture: "-5" is a seed,
        // while "1,000", " 5" and 2147483648 are refused.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var seed))
            return seed;
        // The error is what stops the launch; null alone would read as no seed given.
        argument.AddError($"'{text}' is no seed: a seed is a whole number from {int.MinValue} to {int.MaxValue}.");
        return null;
    }

    static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The pattern wants exactly two parts, so "1280" and "1280x720x2" both fail. The limits
        // are inclusive: 640x360 passes and 639x360 does not.
        if (text.Split('x', 'X') is [var across, var down] && int.TryParse(across, out var width) && int.TryParse(down, out var height)
            && width is >= GameWindow.LeastWidth and <= LargestSide && height is >= GameWindow.LeastHeight and <= LargestSide)
        {
            return (width, height);
        }
        argument.AddError(
            $"'{text}' is no window size: write it as 1280x720, and at least {GameWindow.LeastWidth}x{GameWindow.LeastHeight}.");
        return null;
    }
}
