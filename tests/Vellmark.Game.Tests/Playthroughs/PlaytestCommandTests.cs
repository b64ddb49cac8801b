/*
 * Runs the playtest tool as a separate process with no display and checks how it refuses a command
 * it cannot carry out. Each theory case fills its placeholders with paths in a scratch folder,
 * passes the arguments to Run, and judges the single error line and the exit code that come back.
 * xUnit builds a new instance for each case, so no case sees another's folder.
 */
using System.Diagnostics;

namespace Vellmark.Tests.Playthroughs;

public sealed class PlaytestCommandTests : IDisposable
{
    readonly TemporaryFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("shots {0}")]
    [InlineData("mission Bank --shots {0}")]
    [InlineData("bench Bank")]
    public async Task ACommandThatNeedsAWindowSaysInOneLineThatThereIsNoDisplay(string arguments)
    {
        var (line, exitCode) = await Run(string.Format(arguments, scratch.Path));

        Assert.Contains("no display", line);
        Assert.NotEqual(0, exitCode);
    }

    /// <summary>
    /// In both strings {0} becomes the scratch folder and {1} a file in it, so "{1}/pictures" asks
    /// for a folder beneath a file. The expected text is only the start of the line, which lets a
    /// case stop partway through a list of allowed values.
    /// </summary>
    [Theory]
    [InlineData("mission NoSuchLevel", "'NoSuchLevel' is no level: a level is one of Bank, PhotoStudio,")]
    [InlineData("mission Bank --runs 2 --fast", "'--fast' is no option of this command: it takes --runs, --seed, --difficulty,")]
    [InlineData("monkey --fast", "'--fast' is no option of this command: it takes --runs, --seed, --frames,")]
    [InlineData("mission", "The command lacks its levels: mission <levels> [--runs|")]
    [InlineData("campaign Bank", "'Bank' is more than this command takes: campaign [--runs|--seed|")]
    [InlineData("frobnicate", "'frobnicate' is no command: a command is one of mission, campaign, monkey, shots, bench or shaders.")]
    [InlineData("bench Bank NoSuchLevel", "'NoSuchLevel' is no level: a level is one of Bank,")]
    [InlineData("shaders {0} NoSuchLevel", "'NoSuchLevel' is no level:")]
    [InlineData("shots {1}", "'{1}' is a file: give a folder, which is made if it is not there.")]
    [InlineData("mission Bank --shots {1}/pictures", "'{1}/pictures' cannot be a folder, for '{1}' is a file:")]
    [InlineData("mission Bank --difficulty Insane", "'Insane' is no difficulty: a difficulty is one of Easy, Normal or Hard.")]
    [InlineData("campaign --difficulty 7", "'7' is no difficulty:")]
    [InlineData("campaign --branch Nope", "'Nope' is no trail: a trail is one of Rift or Books.")]
    [InlineData("campaign --fee 4", "'4' is no answer: an answer is a whole number from 1 to 3.")]
    [InlineData("monkey --level Nowhere", "'Nowhere' is no level or screen: a level or screen is one of Bank,")]
    [InlineData("monkey --language fr", "'fr' is no language: a language is one of en or es.")]
    public async Task AMistakeInTheCommandLineIsToldInOneLineWithWhatIsAllowed(string arguments, string expected)
    {
        // The file has to exist, as the cases with {1} rely on the tool finding a file where it
        // wants a folder.
        var file = scratch.File("notes.txt");
        File.WriteAllText(file, "");

        var (line, exitCode) = await Run(string.Format(arguments, scratch.Path, file));

        Assert.StartsWith(string.Format(expected, scratch.Path, file), line);
        Assert.EndsWith(" See --help.", line);
        // An exception's type name, such as System.ArgumentException, would show that the mistake
        // escaped as a crash report.
        Assert.DoesNotContain("System.", line);
        // Mistakes in the command line have their own code, 2, while a missing display only has to
        // give something other than 0.
        Assert.Equal(2, exitCode);
    }

    /// <summary>Runs the playtest tool without a display, and gives the one line that it wrote to its error stream.</summary>
    static async Task<(string Line, int ExitCode)> Run(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Vellmark.Playtest.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The child inherits this process's environment, so both variables are overridden;
        // otherwise the tool could find a display on a developer's desktop.
        start.Environment["DISPLAY"] = "";
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var playtest = Process.Start(start)!;
        // One minute covers the reading and the exit together; when it runs out, the cancelled
        // await throws and the test fails.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var said = await playtest.StandardError.ReadToEndAsync(limit.Token);
        await playtest.WaitForExitAsync(limit.Token);
        // Splitting "text\n" leaves an empty last piece, which is dropped. Assert.Single then
        // fails on silence as well as on a second line, such as a stack trace.
        return (Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)), playtest.ExitCode);
    }
}
