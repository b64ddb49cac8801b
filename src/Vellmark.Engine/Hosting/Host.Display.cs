using SkiaSharp;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Graphics;

namespace Vellmark.Engine.Hosting;

public partial class Host
{
    /// <summary>Developer tools were asked for on the command line.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>The user's language as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The command line chose the window's size, which then holds over the one in the settings.</summary>
    public bool IsWindowSizeGiven { get; init; }

    public GraphicsDevice Graphics { get; protected init; } = new("None", "None", "None", "", "");

    /// <summary>The screen's pixels per inch; 0 where it is not known.</summary>
    public float ScreenDpi { get; set; }

    public virtual bool IsFullScreen { get; set; }
    public virtual bool CursorVisible { get; set; } = true;

    /// <summary>Holds the mouse pointer still and out of sight, so that moving the mouse moves nothing.</summary>
    public virtual bool CursorLocked { get; set; }

    /// <summary>Display refreshes to a frame; 0 does not wait for the display.</summary>
    public virtual int VSyncCount { get; set; } = 1;

    /// <summary>The most frames a second; 0 or less sets no limit.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The share of the screen's resolution at which the 3D scene is drawn. The interface stays sharp.</summary>
    public float RenderScale { get; set; } = 1;

    /// <summary>The window sizes worth offering, smallest first.</summary>
    public virtual IReadOnlyList<(int Width, int Height)> Resolutions => [(1280, 720), (1600, 900), (1920, 1080)];

    public virtual void SetResolution(int width, int height, bool fullScreen) =>
        (ScreenSize, IsFullScreen) = (new(width, height), fullScreen);

    /// <summary>Makes these shader variants before the next frame is drawn. A host without a window has none to make.</summary>
    public virtual void WarmUpShaders(IReadOnlyList<ShaderVariant> variants)
    {
    }

    /// <summary>The shader variants that the current scene has been drawn with so far.</summary>
    public virtual IReadOnlyList<ShaderVariant> DrawnShaderVariants => [];

    /// <summary>
    /// Decodes these pictures now, for a loader to call while the screen is dark, so that the frame that first draws them does
    /// not stall on it. A host without a window draws none, and so decodes none.
    /// </summary>
    public virtual void PreparePictures(IEnumerable<Sprite> pictures)
    {
    }

    /// <summary>Shows a web page in the user's browser.</summary>
    public virtual void OpenUrl(string url) => Log.Info($"No browser to open {url}.");

    /// <summary>The scene as it stands, as a JPEG of a given size. A host without a window sees only darkness.</summary>
    public byte[] CaptureJpeg(int width, int height) => BeginJpeg(width, height).Result;

    /// <summary>Takes the picture now, and leaves scaling and encoding it to a pool thread.</summary>
    public Task<byte[]> BeginJpeg(int width, int height)
    {
        var picture = Capture(withInterface: false);
        return Task.Run(() =>
        {
            using (picture)
                return ToJpeg(picture, width, height);
        });
    }

    /// <summary>The scene as the next frame draws it, so that the picture costs no drawing of its own.</summary>
    public virtual PendingJpeg NextJpeg(int width, int height) => new(this, width, height);

    internal static byte[] ToJpeg(SKImage picture, int width, int height, bool upsideDown = false)
    {
        const int Quality = 75;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var scale = MathF.Max((float)width / picture.Width, (float)height / picture.Height);
        surface.Canvas.Translate((width - picture.Width * scale) / 2, (height - picture.Height * scale) / 2);
        if (upsideDown)
            surface.Canvas.Scale(1, -1, 0, picture.Height * scale / 2);
        surface.Canvas.Scale(scale);
        var mipmaps = scale < 0.5f ? SKMipmapMode.Nearest : SKMipmapMode.None;
        surface.Canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
        using var scaled = surface.Snapshot();
        using var jpeg = scaled.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return jpeg.ToArray();
    }

    /// <summary>The scene alone, at a multiple of the screen's size.</summary>
    public virtual SKImage CaptureEnlarged(int factor) => Capture(withInterface: false);

    public virtual SKImage Capture(bool withInterface)
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 9));
        surface.Canvas.Clear(SKColors.Black);
        return surface.Snapshot();
    }
}
