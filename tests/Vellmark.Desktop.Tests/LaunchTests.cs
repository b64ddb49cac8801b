/*
 * Runs the built program as a separate process, with bad arguments, a changed environment or a
 * spoilt copy of its files, and checks that it stops with one line on standard error and the
 * expected exit code. Both tests go through FailureOf, which starts the process and returns that
 * line. The scratch folder serves as the data directory and also holds the copied game; Dispose
 * deletes it after each test.
 */
using System.Diagnostics;

namespace Vellmark.Desktop.Tests;

/// <summary>Starts the real program where it cannot run.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("vellmark-launch");

    public void Dispose() => scratch.Delete(recursive: true);

    [Theory]
    [InlineData("--nonsense", null, null, "'--nonsense' is no option of this command: it takes --help, --version, --data-dir, --level", 2)]
    [InlineData("--window 12x", null, null, "no window size", 2)]
    [InlineData("--seed abc", null, null, "'abc' is no seed: a seed is a whole number", 2)]
    [InlineData("--level Nowhere", null, null, "no level 'Nowhere'. The levels are: Airport, Bank, BigRift,", 2)]
    [InlineData("", "DISPLAY", "", "no display", 1)]
    [InlineData("--level Estate", "DISPLAY", "", "no display", 1)]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3", 1)]
    public void WhatStopsTheGameIsSaidInOneLine(string arguments, string? variable, string? value, string expected, int exitCode) =>
        Assert.Contains(expected, FailureOf(AppContext.BaseDirectory, arguments, variable, value, exitCode));

    [Fact]
    public void ADamagedOrMissingBundleIsNamed()
    {
        var copy = Path.Combine(scratch.FullName, "game");
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var bundle = Directory.GetFiles(copy, "basegame_data", SearchOption.AllDirectories).Single();

        // Both cases share one copy, so their order matters: first the bundle loses its last 30
        // bytes, then it is deleted. The files under test in the base directory stay whole.
        File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^30]);
        Assert.Contains("basegame_data", FailureOf(copy));
        File.Delete(bundle);
        Assert.Contains("basegame_data", FailureOf(copy));
    }

    /// <param name="exitCode">A mistake in the command line gives 2, anything else that stops the game 1.</param>
    string FailureOf(string folder, string arguments = "", string? variable = null, string? value = null, int exitCode = 1)
    {
        var program = Path.Combine(folder, "Vellmark.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" --data-dir \"{scratch}\" {arguments}") { RedirectStandardError = true };
        // Only the child's environment changes; with no variable given it inherits this process's
        // as it is.
        if (variable is not null)
            start.Environment[variable] = value;
        using var game = Process.Start(start)!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        // Assert.Single fails on silence as well as on a stack trace of several lines; empty lines
        // do not count.
        var line = Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(exitCode, game.ExitCode);
        return line;
    }
}
