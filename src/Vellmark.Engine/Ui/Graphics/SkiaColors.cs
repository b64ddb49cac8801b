/*
 * Converts a colour to Skia's bytes, with the extra factor scaling only its opacity.
 */
using SkiaSharp;

namespace Vellmark.Engine.Ui;

public static class SkiaColors
{
    public static SKColor ToSkia(this Color color, float alpha = 1) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A * alpha));
}
