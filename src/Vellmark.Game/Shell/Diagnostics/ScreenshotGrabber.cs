using SkiaSharp;

namespace Vellmark.Shell;

/// <summary>Saves a picture of the screen in the data folder when F5 is pressed.</summary>
public sealed class ScreenshotGrabber : Component
{
    protected override void OnUpdate()
    {
        if (RawInput.Current.Keys.WasPressed(Key.F5))
            Save(Path.Combine(Host.Current.DataDirectory, "Screenshots", $"{DateTime.Now.Ticks}.png"));
    }

    static void Save(string path)
    {
        using var picture = Host.Current.Capture(withInterface: true);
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
