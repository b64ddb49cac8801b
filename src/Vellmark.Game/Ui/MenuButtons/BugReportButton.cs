namespace Vellmark.Ui;

/// <summary>A developer's button that F12 presses too.</summary>
public sealed class BugReportButton : NoFocusButton
{
    public const string Caption = "Bug report";

    const string Folder = "BugReports";

    /// <summary>Puts a picture of the screen and the log so far side by side in the data folder, under the time of the press.</summary>
    public static void SaveReport()
    {
        var name = $"bugreport-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        var log = string.Join('\n', World.Current.Log.Entries.Select(entry =>
            $"{entry.Level}: {entry.Message}{(entry.Exception?.StackTrace is { } trace ? "\n" + trace : "")}"));
        var path = Path.Combine(Host.Current.DataDirectory, Folder, name + ".txt");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save a bug report: {error.Message}");
            return;
        }
        // The picture waits for the frame to be complete.
        CoroutineScheduler.InvokeNextFrame(() => ScreenshotGrabber.Save(Folder, name, Host.Current.Capture(withInterface: true)));
        Log.Info($"Saved a bug report in: {path}");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (RawInput.Current.Keys.WasPressed(Key.F12))
            UiEvents.Click(Node);
    }
}
