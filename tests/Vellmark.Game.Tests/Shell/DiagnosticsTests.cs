namespace Vellmark.Tests.Shell;

public sealed class DiagnosticsTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.Dispose();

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
}
