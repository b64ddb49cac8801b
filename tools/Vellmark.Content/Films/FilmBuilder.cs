/*
 * Turns film descriptions into a silent motion-JPEG movie and a separate wind track, both made
 * from code and the story pictures. Plan reads the descriptions and hands out assets whose bytes
 * come from callbacks. Shoot renders the frames and Wind the sound, both from the film's length in
 * seconds, which keeps the two equally long.
 */
using SkiaSharp;
using Vellmark.Engine.Video;

namespace Vellmark.Content;

/// <summary>Shoots the films in content/films: pictures that drift over each other, to the sound of wind.</summary>
sealed class FilmBuilder : IContentBuilder
{
    const int Width = 640;
    const int Height = 360;
    const float FrameSeconds = 1 / 20f;
    const int Quality = 60;
    const int SampleRate = 22050;

    public IEnumerable<BuiltAsset> Plan(ContentFolder content)
    {
        var pictures = content.Files("story", "*.svg").ToDictionary(picture => Path.ChangeExtension(picture.Path, null));
        foreach (var file in content.Files("films", "*.yaml"))
        {
            var film = Yaml.Read<Film>(file);
            // Both video categories share this one rendering, which runs when a callback first
            // asks for its value.
            var shot = new Lazy<byte[]>(() => Shoot(film, pictures));
            foreach (var category in (AssetCategory[])[AssetCategory.Videos, AssetCategory.VideosMJpeg])
            {
                // The layers' pictures count as inputs of the movie, while the sound depends on
                // the film file alone.
                AssetFile[] inputs = [file, .. film.Layers.Select(layer => pictures[layer.Picture])];
                yield return BuiltAsset.Made(category, $"films/{file.Name}.avi", inputs, () => shot.Value);
                yield return BuiltAsset.Made(category, $"films/{file.Name}_audio.wav", [file], () => Wind(film.Seconds));
            }
        }
    }

    static byte[] Shoot(Film film, Dictionary<string, AssetFile> pictures)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var frames = new ReadOnlyMemory<byte>[Mathf.RoundToInt(film.Seconds / FrameSeconds)];
        for (var i = 0; i < frames.Length; i++)
        {
            foreach (var layer in film.Layers)
            {
                var sprite = pictures[layer.Picture].As<Sprite>()!;
                var width = sprite.Size.X * Height / sprite.Size.Y;
                // The picture is scaled to full height and only its spare width is panned: 1600 by
                // 400 becomes 1440 by 360, so halfway from 0 to 1 it stands at -400.
                var left = -Mathf.Lerp(layer.From, layer.To, i / (float)frames.Length) * (width - Width);
                sprite.Draw(surface.Canvas, SKRect.Create(left, 0, width, Height));
            }
            using var picture = surface.Snapshot();
            using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, Quality);
            frames[i] = jpeg.ToArray();
        }
        return new MjpegMovie(Width, Height, FrameSeconds, frames).Write();
    }

    /// <summary>Noise through a low-pass filter that slowly opens and closes.</summary>
    static byte[] Wind(float seconds)
    {
        var (samples, noise, level) = (new float[(int)(seconds * SampleRate)], new Random(1), 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)SampleRate;
            // The fixed seed repeats the same noise. The filter's step swings between 0.015 and
            // 0.065; a larger one lets more high tones through.
            level += (noise.NextSingle() * 2 - 1 - level) * (0.04f + 0.025f * MathF.Sin(time * 1.3f));
            // Fades in over the first second and out over the last.
            samples[i] = level * Mathf.Clamp01(MathF.Min(time, seconds - time));
        }
        return WavFile.Write(samples, SampleRate);
    }

    sealed record Film(float Seconds, IReadOnlyList<Layer> Layers);

    /// <summary>A picture wider than the screen, panned from one share of its spare width to another.</summary>
    sealed record Layer(string Picture, float From, float To);
}
