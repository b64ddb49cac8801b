/*
 * Checks the log kept for bug reports and the screenshots written to the data folder. The managers
 * run on a host whose data folder is temporary, so the tests can count the files exactly and leave
 * nothing behind.
 */
namespace Vellmark.Tests.Shell;

public sealed class DiagnosticsTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly World world;

    public DiagnosticsTests() => world = GameBoot.StartManagers(folder.NewHost());

    public void Dispose()
    {
        // The world is closed first, since its data folder is deleted right after.
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheReportLogStartsWithTheMachineAndThenTakesTwoLinesAMessage()
    {
        Assert.Null(MyLogHandler.GetLogData());

        MyLogHandler.Initialze();
        var lines = Lines();
        // Sixteen lines describe the machine, at indexes 0 to 15, and an empty one closes the
        // block. The first message therefore stands at index 17 with its trace at 18.
        Assert.Equal(17, lines.Length);
        Assert.StartsWith("gameVersion: ", lines[0]);
        Assert.StartsWith("graphicsShaderLevel: ", lines[15]);
        Assert.Equal("", lines[16]);

        // This has to be logged from the test method itself, because the trace is expected to name
        // it.
        Log.Info("The lift is stuck");
        var (message, trace) = (Lines()[17], Lines()[18]);
        Assert.Equal("The lift is stuck", message);
        Assert.Equal($"at {typeof(DiagnosticsTests).FullName}.{nameof(TheReportLogStartsWithTheMachineAndThenTakesTwoLinesAMessage)}",
            trace.TrimEnd('\r'));

        // The text ends in a line break, so the split leaves an empty last piece, which is
        // dropped.
        string[] Lines() => System.Text.Encoding.UTF8.GetString(MyLogHandler.GetLogData()!).Split('\n')[..^1];
    }

    [Fact]
    public void EachPressOfF5KeepsAPictureOfItsOwnInTheDataFoldersScreenshots()
    {
        for (var press = 0; press < 2; press++)
        {
            RawInput.Current.SetKey(Key.F5, true);
            world.StepFrames();
            // The key is released for a frame, so that the next round counts as a new press.
            RawInput.Current.SetKey(Key.F5, false);
            world.StepFrames();
        }

        var saved = Directory.GetFiles(Path.Combine(folder.Path, "Screenshots"), "*.png");
        Assert.Equal(2, saved.Length);
        Assert.All(saved, path => Assert.Contains($"Saved a screenshot in: {path}", world.Log.Entries.Select(entry => entry.Message)));
    }

    // The folder above the data folder belongs to others, and may not take a file at all.
    [Fact]
    public void NumberedPicturesCountUpInTheDataFoldersScreenshotsToo()
    {
        var grabber = ManagersObject.Instance.Node.Get<ScreenshotGrabber>()!;
        grabber.SaveNumbered();
        // The first picture needs this frame to reach the disk before the second is taken. Both
        // methods share one count, so the enlarged picture gets number 1.
        world.StepFrames();
        grabber.SaveEnlarged();

        Assert.Equal(["testscreen-0.png", "testscreen-1.png"],
            Directory.GetFiles(Path.Combine(folder.Path, "Screenshots")).Select(Path.GetFileName).Order());
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(folder.Path)!, "testscreen-*"));
    }
}
