using SkiaSharp;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Ui;

/// <summary>Pictures rasterised near the size at which they are shown; they go with their scene, or when the budget is spent.</summary>
sealed class SpriteRasters
{
    const long BudgetBytes = 256L << 20;
    const float LongestSide = 4096;

    /// <summary>Sizes come in steps, so that a picture that grows or pulses is not rasterised every frame.</summary>
    const float StepsPerDoubling = 3;

    readonly Dictionary<(Sprite Sprite, int Step), (SKImage Image, long LastUse)> rasters = [];
    long bytes;
    long uses;
    int generation;

    public SKImage Get(Sprite sprite, float scale)
    {
        if (generation != World.Current.Scene.Generation)
            Clear();
        var longest = MathF.Max(sprite.Size.X, sprite.Size.Y);
        var step = Mathf.CeilToInt(MathF.Log2(Math.Clamp(longest * scale, 8, LongestSide)) * StepsPerDoubling);
        var image = rasters.TryGetValue((sprite, step), out var known)
            ? known.Image
            : Rasterise(sprite, MathF.Pow(2, step / StepsPerDoubling) / longest);
        rasters[(sprite, step)] = (image, ++uses);
        return image;
    }

    void Clear()
    {
        foreach (var (image, _) in rasters.Values)
            image.Dispose();
        rasters.Clear();
        (bytes, generation) = (0, World.Current.Scene.Generation);
    }

    SKImage Rasterise(Sprite sprite, float scale)
    {
        while (bytes > BudgetBytes)
        {
            var (key, (oldest, _)) = rasters.MinBy(entry => entry.Value.LastUse);
            bytes -= oldest.Info.BytesSize;
            rasters.Remove(key);
            oldest.Dispose();
        }
        var info = new SKImageInfo(Math.Max(1, Mathf.RoundToInt(sprite.Size.X * scale)),
            Math.Max(1, Mathf.RoundToInt(sprite.Size.Y * scale)));
        using var surface = SKSurface.Create(info);
        sprite.Draw(surface.Canvas, info.Rect);
        bytes += info.BytesSize;
        return surface.Snapshot();
    }
}
