using SkiaSharp;

namespace Vellmark.Shell;

/// <summary>Saves a picture of the screen in the data folder when F5 is pressed.</summary>
public sealed class ScreenshotGrabber : Component
{
    const int Enlargement = 2;
    const string Folder = "Screenshots";

    int count;

    /// <summary>Saves the screen under the next number, once this frame is complete.</summary>
    public void SaveNumbered() =>
        CoroutineScheduler.InvokeNextFrame(() => Save(Folder, $"testscreen-{count++}", Host.Current.Capture(withInterface: true)));

    /// <summary>Saves the scene alone under the next number, drawn at twice the screen's resolution.</summary>
    public void SaveEnlarged() => Save(Folder, $"testscreen-{count++}", Host.Current.CaptureEnlarged(Enlargement));

    protected override void OnUpdate()
    {
        if (RawInput.Current.Keys.WasPressed(Key.F5))
            Save(Folder, $"{DateTime.Now.Ticks}", Host.Current.Capture(withInterface: true));
    }

    /// <param name="folder">Within the data folder.</param>
    public static void Save(string folder, string name, SKImage capture)
    {
        var path = Path.Combine(Host.Current.DataDirectory, folder, name + ".png");
        using var picture = capture;
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png.ToArray());
            Log.Info($"Saved a screenshot in: {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save a screenshot: {error.Message}");
        }
    }
}
