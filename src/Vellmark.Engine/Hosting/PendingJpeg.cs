using SkiaSharp;

namespace Vellmark.Engine.Hosting;

/// <summary>A JPEG of the scene that the next drawn frame takes on its way; one asked for before that frame is taken at once.</summary>
public sealed class PendingJpeg(Host host, int width, int height)
{
    Task<byte[]>? encoding;

    /// <summary>Whether a frame has handed over its picture.</summary>
    public bool IsTaken => encoding is not null;

    /// <summary>The file; waits for the encoding, or takes the picture now if no frame has been drawn since the request.</summary>
    public byte[] Result => (encoding ??= host.BeginJpeg(width, height)).Result;

    /// <summary>Hands over the scene as drawn, to be scaled and encoded on a pool thread. The picture then belongs to this.</summary>
    /// <param name="upsideDown">The rows run from the bottom up, as a graphics card reads them.</param>
    public void Take(SKImage picture, bool upsideDown)
    {
        if (encoding is not null)
        {
            picture.Dispose();
            return;
        }
        encoding = Task.Run(() =>
        {
            using (picture)
                return Host.ToJpeg(picture, width, height, upsideDown);
        });
    }
}
