using System.Collections.Concurrent;
using SkiaSharp;

namespace Vellmark.Engine.Text;

/// <summary>One weight of a typeface, with its character widths cached. Safe to share between worlds.</summary>
public sealed class FontFace(SKTypeface typeface)
{
    const float MeasuringSize = 256;

    readonly ConcurrentDictionary<char, float> advances = new();

    /// <summary>A character's width at size 1.</summary>
    public float Advance(char character) => advances.GetOrAdd(character, static (key, face) => face.Measure(key), this);

    public SKFont CreateFont(float size, bool italic = false) => new(typeface, size, skewX: italic ? -0.2f : 0)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    float Measure(char character)
    {
        using var font = CreateFont(MeasuringSize);
        return font.MeasureText(character.ToString()) / MeasuringSize;
    }
}
