using System.Diagnostics;

namespace Vellmark.Desktop.Tests;

/// <summary>Starts the real program where it cannot run.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("vellmark-launch");

    public void Dispose() => scratch.Delete(recursive: true);

    [Theory]
    [InlineData("--nonsense", null, null, "--nonsense")]
    [InlineData("--window 12x", null, null, "no window size")]
    [InlineData("--seed abc", null, null, "'abc' is no seed: a seed is a whole number")]
    [InlineData("--level Nowhere", null, null, "no level 'Nowhere'. The levels are: Airport, Bank, BigRift,")]
    [InlineData("", "DISPLAY", "", "no display")]
    [InlineData("--level Estate", "DISPLAY", "", "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void WhatStopsTheGameIsSaidInOneLine(string arguments, string? variable, string? value, string expected) =>
        Assert.Contains(expected, FailureOf(AppContext.BaseDirectory, arguments, variable, value));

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

        File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^30]);
        Assert.Contains("basegame_data", FailureOf(copy));
        File.Delete(bundle);
        Assert.Contains("basegame_data", FailureOf(copy));
    }

    string FailureOf(string folder, string arguments = "", string? variable = null, string? value = null)
    {
        var program = Path.Combine(folder, "Vellmark.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" --data-dir \"{scratch}\" {arguments}") { RedirectStandardError = true };
        if (variable is not null)
            start.Environment[variable] = value;
        using var game = Process.Start(start)!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        var line = Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.NotEqual(0, game.ExitCode);
        return line;
    }
}
