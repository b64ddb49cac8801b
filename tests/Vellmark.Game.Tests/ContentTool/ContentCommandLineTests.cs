/*
 * Runs the content tool as a process of its own with faulty command lines, and checks that each
 * gets a one-line answer on the error stream, exit code 2 and no output files. The process works
 * in a scratch folder, which is removed afterwards, so that a file made by mistake at a relative
 * path shows up there.
 */
using System.Diagnostics;
using Vellmark.Content;

namespace Vellmark.Tests.ContentTool;

/// <summary>The content tool answers a command line it cannot take as the game and the playtest tool do.</summary>
public sealed class ContentCommandLineTests : IDisposable
{
    readonly TemporaryFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("", "Give a command, one of build, check, import, music, plan or sheet.")]
    [InlineData("frobnicate", "'frobnicate' is no command: a command is one of build, check, import, music, plan or sheet.")]
    [InlineData("check --fast", "'--fast' is no option of this command: it takes --help or --content.")]
    [InlineData("build --fast", "'--fast' is no option of this command:")]
    [InlineData("check extra", "'extra' is more than this command takes: check [--help|--content].")]
    [InlineData("plan Bank", "The command lacks its picture: plan <level> <picture> [--area|--help|--content].")]
    [InlineData("plan --content {0} NoSuchLevel {1}/plan.png", "'NoSuchLevel' is no level: a level is one of Airport, Bank,")]
    [InlineData("plan --content {0} Bank {1}/plan.png --area here", "'here' is no area: an area is a cell, such as 40,20,")]
    [InlineData("sheet Pictures {1}/sheet.png", "'Pictures' is no category: a category is one of Fonts, Data,")]
    [InlineData("music NoSuchScore", "'NoSuchScore' is no score: a score is one of Alert,")]
    public async Task AMistakeIsToldInOneLineWithWhatIsAllowed(string arguments, string expected)
    {
        // {0} becomes the repository's content folder and {1} the scratch folder, so a case can
        // name real content while its output would land where the last check looks.
        var (line, exitCode) = await Run(string.Format(arguments, ContentFolder.OfRepository().Root, scratch.Path));

        // Only the start is compared, so a case may stop partway through a list of allowed names
        // and need no change when that list grows at its end.
        Assert.StartsWith(expected, line);
        Assert.EndsWith(" See --help.", line);
        Assert.DoesNotContain("System.", line);
        Assert.Equal(2, exitCode);
        // Nothing is made: not a folder named as the option, nor a picture.
        Assert.Empty(Directory.EnumerateFileSystemEntries(scratch.Path));
    }

    /// <summary>Runs the content tool in the scratch folder, and gives the one line that it wrote to its error stream.</summary>
    async Task<(string Line, int ExitCode)> Run(string arguments)
    {
        // The tool is expected beside the running tests, in their own output folder.
        var program = Path.Combine(AppContext.BaseDirectory, "Vellmark.Content.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = scratch.Path,
        };
        using var tool = Process.Start(start)!;
        // One limit covers both reads and the wait, so a tool that hangs fails the test after a
        // minute.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var said = await tool.StandardError.ReadToEndAsync(limit.Token);
        // Standard output is drained although nobody uses it, for a full pipe could keep the tool
        // from exiting.
        await tool.StandardOutput.ReadToEndAsync(limit.Token);
        await tool.WaitForExitAsync(limit.Token);
        // Single fails on no line and on a second one alike, so a stack trace cannot pass for an
        // answer.
        return (Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)), tool.ExitCode);
    }
}
