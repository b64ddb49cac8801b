using SkiaSharp;

namespace Vellmark.UnitView;

/// <summary>A ring just inside the edge of its element, which it sizes.</summary>
public sealed class Circle : Graphic
{
    public float Thickness { get; set; } = 10;

    /// <summary>The element's width and height.</summary>
    public float Radius { get; set; } = 100;

    protected override void OnLateUpdate() => RectTransform.SizeDelta = new Vector2(Radius);

    protected override void Draw(UiPainter painter) =>
        painter.Canvas.DrawOval(SKRect.Inflate(painter.Bounds, -Thickness / 2, -Thickness / 2), painter.Stroke(Color, Thickness));
}
