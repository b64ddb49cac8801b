namespace Vellmark.Tests.Shell;

public sealed class DiagnosticsTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly World world;

    public DiagnosticsTests() => world = GameBoot.StartManagers(folder.NewHost());

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheReportLogStartsWithTheMachineAndThenTakesTwoLinesAMessage()
    {
        Assert.Null(MyLogHandler.GetLogData());

        MyLogHandler.Initialze();
        var lines = Lines();
        Assert.Equal(17, lines.Length);
        Assert.StartsWith("gameVersion: ", lines[0]);
        Assert.StartsWith("graphicsShaderLevel: ", lines[15]);
        Assert.Equal("", lines[16]);

        Log.Info("The lift is stuck");
        Assert.Equal(["The lift is stuck", ""], Lines()[17..]);

        string[] Lines() => System.Text.Encoding.UTF8.GetString(MyLogHandler.GetLogData()!).Split('\n')[..^1];
    }

    [Fact]
    public void EachPressOfF5KeepsAPictureOfItsOwnInTheDataFoldersScreenshots()
    {
        for (var press = 0; press < 2; press++)
        {
            RawInput.Current.SetKey(Key.F5, true);
            world.StepFrames();
            RawInput.Current.SetKey(Key.F5, false);
            world.StepFrames();
        }

        var saved = Directory.GetFiles(Path.Combine(folder.Path, "Screenshots"), "*.png");
        Assert.Equal(2, saved.Length);
        Assert.All(saved, path => Assert.Contains($"Saved a screenshot in: {path}", world.Log.Entries.Select(entry => entry.Message)));
    }
}
