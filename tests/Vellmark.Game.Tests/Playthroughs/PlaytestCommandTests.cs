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
        var program = Path.Combine(AppContext.BaseDirectory, "Vellmark.Playtest.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {string.Format(arguments, scratch.Path)}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = "";
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var playtest = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var said = await playtest.StandardError.ReadToEndAsync(limit.Token);
        await playtest.WaitForExitAsync(limit.Token);

        var line = Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.NotEqual(0, playtest.ExitCode);
    }
}
