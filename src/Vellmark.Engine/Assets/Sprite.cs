using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Vellmark.Engine.Assets;

/// <summary>An immutable picture. Nothing is decoded until it is measured or drawn, so a game without a window never pays for it.</summary>
public sealed class Sprite
{
    const int MaxRasterSide = 4096;
    const int KeptRasters = 6;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly Lazy<(Vector2 Size, SKPicture Picture)> decoded;
    readonly List<SKImage> rasters = [];

    Sprite(string name, Func<(Vector2, SKPicture)> decode) => (Name, decoded) = (name, new(decode));

    public string Name { get; }

    /// <summary>The size it was authored at.</summary>
    public Vector2 Size => decoded.Value.Size;

    /// <summary>Decodes it now rather than when it is first measured or drawn. Once is enough, for every world.</summary>
    /// <exception cref="ContentException">The picture is faulty.</exception>
    public void Decode() => _ = decoded.Value;

    public static Sprite FromSvg(string name, string svg) => new(name, () => DecodeSvg(name, Encoding.UTF8.GetBytes(svg)));

    public static Sprite FromImage(string name, SKImage image) => new(name, () => Record(image));

    /// <summary>Stacks the layers, the first at the back, each stretched to the first one's size.</summary>
    public static Sprite Compose(string name, params IReadOnlyList<Sprite> layers) => new(name, () => Record(layers[0].Size, canvas =>
    {
        foreach (var layer in layers)
            layer.Paint(canvas, layers[0].Size);
    }));

    /// <summary>Fills a rectangle, sharp at the canvas's scale. The paint may carry opacity and a tint.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null)
    {
        var matrix = canvas.TotalMatrix;
        var width = destination.Width * new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        var height = destination.Height * new Vector2(matrix.SkewX, matrix.ScaleY).Length();
        var image = Rasterize(RasterSide(width), RasterSide(height));
        canvas.DrawImage(image, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>The picture as premultiplied RGBA pixels. The image is kept for the next caller: do not dispose it.</summary>
    public SKImage Rasterize(int width, int height)
    {
        lock (rasters)
        {
            foreach (var raster in rasters)
            {
                if (raster.Width == width && raster.Height == height)
                    return raster;
            }

            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Paint(surface.Canvas, new Vector2(width, height));
            if (rasters.Count == KeptRasters)
                rasters.RemoveAt(0);
            rasters.Add(surface.Snapshot());
            return rasters[^1];
        }
    }

    public override string ToString() => Name;

    [AssetDecoder(".svg", ".png", ".jpg", ".jpeg", Shared = true)]
    static Sprite Decode(AssetFile file) =>
        new(file.Name, () => file.Extension == ".svg" ? DecodeSvg(file.Source, file.Bytes) : DecodeImage(file.Source, file.Bytes));

    // Sizes go in steps of about a tenth, so that a picture that grows or shrinks is not drawn anew in every frame.
    static int RasterSide(float pixels)
    {
        var side = (int)Math.Clamp(MathF.Ceiling(MathF.Abs(pixels)), 1, MaxRasterSide);
        var step = Math.Max(1, (int)BitOperations.RoundUpToPowerOf2((uint)side) / 16);
        return (side + step - 1) / step * step;
    }

    void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Save();
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.DrawPicture(decoded.Value.Picture);
        canvas.Restore();
    }

    static (Vector2, SKPicture) DecodeSvg(string source, byte[] bytes)
    {
        using var svg = new SKSvg();
        try
        {
            if (svg.Load(new MemoryStream(bytes)) is not { CullRect: { Width: > 0, Height: > 0 } bounds } picture)
                throw new ContentException(new ContentFault(source, 1, "The picture has no size."));
            return Record(new Vector2(bounds.Width, bounds.Height), canvas => canvas.DrawPicture(picture));
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException(new ContentFault(source, error.LineNumber, error.Message));
        }
    }

    static (Vector2, SKPicture) DecodeImage(string source, byte[] bytes) =>
        Record(SKImage.FromEncodedData(bytes) ?? throw new ContentException(new ContentFault(source, 1, "Not a PNG or JPEG picture.")));

    static (Vector2, SKPicture) Record(SKImage image) =>
        Record(new Vector2(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, Smooth));

    static (Vector2, SKPicture) Record(Vector2 size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return (size, recorder.EndRecording());
    }
}
