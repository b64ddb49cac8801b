using SkiaSharp;

namespace Vellmark.Shell;

/// <summary>Saves a picture of the screen in the data folder when F5 is pressed.</summary>
public sealed class ScreenshotGrabber : Component
{
    const float Supersampling = 2;

    int count;

    /// <summary>Saves the screen under the next number, once this frame is complete.</summary>
    public void SaveNumbered() => CoroutineScheduler.InvokeNextFrame(() => Save($"testscreen-{count++}", withInterface: true));

    /// <summary>Saves the scene alone under the next number, drawn at twice the screen's resolution.</summary>
    public void SaveSupersampled()
    {
        var scale = Host.Current.RenderScale;
        Host.Current.RenderScale = Supersampling;
        Save($"testscreen-{count++}", withInterface: false);
        Host.Current.RenderScale = scale;
    }

    protected override void OnUpdate()
    {
        if (RawInput.Current.Keys.WasPressed(Key.F5))
            Save($"{DateTime.Now.Ticks}", withInterface: true);
    }

    static void Save(string name, bool withInterface)
    {
        var path = Path.Combine(Host.Current.DataDirectory, "Screenshots", name + ".png");
        using var picture = Host.Current.Capture(withInterface);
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
