using SkiaSharp;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Ui;

/// <summary>What a graphic draws with: a canvas in design units whose origin is the rectangle's top left corner, with y down.</summary>
public sealed class UiPainter
{
    const float Invisible = 1 / 255f;

    /// <summary>How far beyond its rectangle a graphic may paint and still be drawn when only that part is on screen, in pixels.</summary>
    const float Overhang = 200;

    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKRoundRect clip = new();
    readonly SpriteRasters rasters = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [], greyTints = [];

    // Each colour channel becomes the picture's luminance (Rec. 709 weights); alpha stays.
    readonly SKColorFilter greyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0, 0, 0, 1, 0,
    ]);
    Matrix3x2 screenToDevice;
    Vector2 screen;

    public SKCanvas Canvas { get; private set; } = null!;
    public Vector2 Size { get; private set; }
    public SKRect Bounds => new(0, 0, Size.X, Size.Y);

    /// <summary>The opacity inherited from canvas groups. <see cref="Fill"/> and <see cref="Stroke"/> apply it.</summary>
    public float Alpha { get; private set; }

    /// <summary>Screen pixels to a design unit, the node's own scale included.</summary>
    public float PixelScale { get; private set; }

    /// <summary>The shared paint, set up to fill. It is valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, color.ToSkia(Alpha));
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Draws a picture over an area, multiplied by a tint, and drained of its colours when <paramref name="grey"/>.</summary>
    public void DrawSprite(Sprite sprite, SKRect area, Color tint, bool grey = false)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var image = rasters.Get(sprite, MathF.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y) * PixelScale);
        Fill(Color.White.WithAlpha(tint.A)).ColorFilter = Tint(tint.WithAlpha(1).ToSkia(), grey);
        Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    internal void DrawTree(SKCanvas target, Node root)
    {
        (Canvas, screen) = (target, Host.Current.ScreenSize);
        var outer = target.TotalMatrix;
        screenToDevice = new Matrix3x2(1, 0, 0, -1, 0, screen.Y)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        var saved = target.Save();
        DrawNode(root, UiNodes.InheritedAlpha(root.Parent));
        target.RestoreToCount(saved);
    }

    void DrawNode(Node node, float alpha)
    {
        alpha *= node.Alpha;
        if (alpha < Invisible || node.Get<RectTransform>() is not { } rect)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic && (graphic is Drawing || IsNearScreen(rect)))
            {
                Enter(rect, alpha);
                graphic.Draw(this);
            }
        }

        var saved = Canvas.SaveCount;
        if (node.Get<RectMask>() is { Enabled: true } mask)
        {
            Canvas.Save();
            Enter(rect, alpha);
            var reach = mask.Overhang;
            clip.SetRect(new SKRect(-reach.Left, -reach.Top, Size.X + reach.Right, Size.Y + reach.Bottom), mask.Radius, mask.Radius);
            Canvas.ClipRoundRect(clip, antialias: mask.Radius > 0);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child && child.Get<Canvas>() is null)
                DrawNode(child, alpha);
        }
        Canvas.RestoreToCount(saved);
    }

    bool IsNearScreen(RectTransform rect) => rect.SettledScreenRect is var (min, max)
        && max.X > -Overhang && max.Y > -Overhang && min.X < screen.X + Overhang && min.Y < screen.Y + Overhang;

    void Enter(RectTransform rect, float alpha)
    {
        var local = rect.LocalRect;
        var matrix = new Matrix3x2(1, 0, 0, -1, local.Min.X, local.Max.Y) * rect.ToScreen * screenToDevice;
        Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        Size = local.Size;
        Alpha = alpha;
        PixelScale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
    }

    SKColorFilter? Tint(SKColor color, bool grey = false)
    {
        const int MostTints = 512;
        if (color == SKColors.White)
            return grey ? greyFilter : null;
        var cache = grey ? greyTints : tints;
        if (cache.Count > MostTints)
            cache.Clear();
        if (!cache.TryGetValue(color, out var filter))
        {
            var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            cache[color] = filter = grey ? SKColorFilter.CreateCompose(tint, greyFilter) : tint;
        }
        return filter;
    }
}
