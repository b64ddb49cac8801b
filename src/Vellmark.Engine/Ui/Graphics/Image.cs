using SkiaSharp;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Ui;

/// <summary>A tinted picture or, without one, a panel of colour with optional round corners, gradient, border and shadow.</summary>
public class Image : Graphic
{
    const int ShadowLayers = 6;
    const float ShadowLayerAlpha = 0.07f;

    SKShader? gradient;
    (Color From, Color To, Vector2 End) gradientKey;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>Draws the picture in shades of grey, under its tint.</summary>
    public bool Grayscale { get; set; }

    /// <summary>Draws nothing while there is no sprite, instead of a panel.</summary>
    public bool PictureOnly { get; set; }

    /// <summary>The corner radius. Half the shorter side or more gives a pill or a disc.</summary>
    public float Radius { get; set; }

    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; }

    /// <summary>The colour at the bottom edge, or at the right edge when <see cref="GradientIsHorizontal"/>.</summary>
    public Color? GradientTo { get; set; }

    public bool GradientIsHorizontal { get; set; }

    /// <summary>How far a soft shadow reaches.</summary>
    public float Shadow { get; set; }

    public float FillAmount { get; set => field = Mathf.Clamp01(value); } = 1;
    public FillMethod FillMethod { get; set; }

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float FillStart { get; set; }

    protected internal override void Draw(UiPainter painter)
    {
        if (!(FillAmount > 0) || Sprite is null && PictureOnly)
            return;
        var saved = painter.Canvas.Save();
        if (FillAmount < 1)
            ClipToFill(painter);
        if (Sprite is null)
            DrawPanel(painter);
        else
            DrawPicture(painter, Sprite);
        painter.Canvas.RestoreToCount(saved);
    }

    void DrawPicture(UiPainter painter, Sprite sprite)
    {
        var ratio = painter.Size / sprite.Size;
        var size = Fit switch
        {
            ImageFit.Contain => sprite.Size * MathF.Min(ratio.X, ratio.Y),
            ImageFit.Cover => sprite.Size * MathF.Max(ratio.X, ratio.Y),
            _ => painter.Size,
        };
        if (Fit == ImageFit.Cover)
            painter.Canvas.ClipRect(painter.Bounds);
        var corner = (painter.Size - size) / 2;
        painter.DrawSprite(sprite, SKRect.Create(corner.X, corner.Y, size.X, size.Y), Color, Grayscale);
    }

    void DrawPanel(UiPainter painter)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        var radius = MathF.Min(Radius, MathF.Min(bounds.Width, bounds.Height) / 2);
        if (Shadow > 0)
            DrawShadow(painter, radius);
        if (GradientTo is { } to)
        {
            var paint = painter.Fill(Color.White);
            paint.Shader = Gradient(to, painter.Size * (GradientIsHorizontal ? Vector2.UnitX : Vector2.UnitY));
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        }
        else if (Color.A > 0)
        {
            canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(Color));
        }
        if (BorderWidth <= 0 || BorderColor.A <= 0)
            return;
        var (half, inner) = (BorderWidth / 2, MathF.Max(0, radius - BorderWidth / 2));
        canvas.DrawRoundRect(SKRect.Inflate(bounds, -half, -half), inner, inner, painter.Stroke(BorderColor, BorderWidth));
    }

    // Stacked outlines touch only the rim, where a blur would cost a software renderer the whole area several times.
    void DrawShadow(UiPainter painter, float radius)
    {
        var drop = Shadow / 3;
        for (var layer = 1; layer <= ShadowLayers; layer++)
        {
            var width = Shadow * layer / ShadowLayers + drop;
            var spread = width / 2 - drop;
            var ring = SKRect.Inflate(painter.Bounds, spread, spread);
            ring.Offset(0, drop);
            var corner = MathF.Max(width / 2, radius + spread);
            painter.Canvas.DrawRoundRect(ring, corner, corner, painter.Stroke(Color.Black.WithAlpha(ShadowLayerAlpha * Color.A), width));
        }
    }

    SKShader Gradient(Color to, Vector2 end)
    {
        if (gradient is null || gradientKey != (Color, to, end))
        {
            gradientKey = (Color, to, end);
            gradient = SKShader.CreateLinearGradient(default, new SKPoint(end.X, end.Y),
                [Color.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);
        }
        return gradient;
    }

    void ClipToFill(UiPainter painter)
    {
        var (whole, part) = (painter.Bounds, painter.Size * FillAmount);
        if (FillMethod == FillMethod.Radial)
        {
            var reach = painter.Size.Length();
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(whole.MidX, whole.MidY);
            wedge.ArcTo(SKRect.Create(whole.MidX - reach, whole.MidY - reach, reach * 2, reach * 2), FillStart - 90, 360 * FillAmount, false);
            using var path = wedge.Detach();
            painter.Canvas.ClipPath(path, antialias: true);
            return;
        }
        painter.Canvas.ClipRect(FillMethod switch
        {
            FillMethod.LeftToRight => whole with { Right = part.X },
            FillMethod.RightToLeft => whole with { Left = whole.Right - part.X },
            FillMethod.BottomToTop => whole with { Top = whole.Bottom - part.Y },
            _ => whole with { Bottom = part.Y },
        });
    }
}
