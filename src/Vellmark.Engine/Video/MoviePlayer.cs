using SkiaSharp;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Ui;

namespace Vellmark.Engine.Video;

/// <summary>Plays a film in real time beside its sound. A picture is decoded only when it is drawn.</summary>
public sealed class MoviePlayer(MjpegMovie movie, AudioSource sound) : IDisposable
{
    SKImage? picture;
    int pictureIndex = -1;

    public float Position { get; private set; }
    public float Length => movie.Length;

    public bool IsPlaying
    {
        get;
        set
        {
            field = value;
            if (!value)
                sound.Pause();
            else if (Position == 0)
                sound.Play();
            else
                sound.UnPause();
        }
    }

    public void Advance(float seconds) => Position = IsPlaying ? MathF.Min(Position + seconds, Length) : Position;

    /// <summary>Fills the painter's rectangle. A picture that cannot be decoded is left out.</summary>
    public void Draw(UiPainter painter)
    {
        var index = Math.Min((int)(Position / movie.FrameSeconds), movie.Frames.Count - 1);
        if (index != pictureIndex)
        {
            picture?.Dispose();
            (picture, pictureIndex) = (SKImage.FromEncodedData(movie.Frames[index].Span), index);
        }
        if (picture is not null)
            painter.Canvas.DrawImage(picture, painter.Bounds, new SKSamplingOptions(SKFilterMode.Linear), painter.Fill(Color.White));
    }

    public void Dispose()
    {
        sound.Stop();
        picture?.Dispose();
    }
}
