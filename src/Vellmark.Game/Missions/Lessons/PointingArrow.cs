using SkiaSharp;

namespace Vellmark.Missions;

/// <summary>An arrow from a message to a part of the interface, which it also frames. It follows both as they move.</summary>
public sealed class PointingArrow : UiComponent
{
    const float Thickness = 7;
    const float HeadLength = 30;
    const float FrameGap = 10;
    const float Clearance = 28;
    const float Bob = 7;
    const float BobSpeed = 5;

    Node? message, target;
    Vector2 offset;

    public static Node Create(out PointingArrow arrow) =>
        Widgets.Painted((arrow = new PointingArrow()).Draw).Fill().With(arrow).Named(nameof(PointingArrow));

    /// <summary>Where the arrow aims, from the target's centre.</summary>
    public Vector2 TargetOffset => offset;

    public void Point(Node from, Node to, Vector2 targetOffset) => (message, target, offset) = (from, to, targetOffset);

    public void Hide() => target = null;

    static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    void Draw(UiPainter painter)
    {
        if (!target.IsAlive() || message is not { Alpha: > 0 })
            return;
        var (start, _) = Place(message, painter);
        var (centre, half) = Place(target, painter);
        var pen = painter.Stroke(Theme.Accent.WithAlpha(message.Alpha), Thickness / 2);
        var frame = new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        painter.Canvas.DrawRoundRect(SKRect.Inflate(frame, FrameGap, FrameGap), 2 * Theme.Radius, 2 * Theme.Radius, pen);

        var direction = Vector2.Normalize(centre + offset with { Y = -offset.Y } - start);
        var toEdge = (half + new Vector2(Clearance)) / Vector2.Abs(direction);
        var tip = centre - direction * (MathF.Min(toEdge.X, toEdge.Y) + Bob * MathF.Sin(Time.RealNow * BobSpeed));
        if (!(Vector2.Dot(tip - start, direction) > 0))
            return;
        var (neck, side) = (tip - direction * HeadLength, new Vector2(-direction.Y, direction.X) * HeadLength * 0.6f);

        // The dark edge keeps it from getting lost on the autumn map.
        DrawArrow(painter.Stroke(Theme.Ink.WithAlpha(message.Alpha), 2 * Thickness));
        DrawArrow(painter.Stroke(Theme.Accent.WithAlpha(message.Alpha), Thickness));

        void DrawArrow(SKPaint stroke)
        {
            foreach (var end in (ReadOnlySpan<Vector2>)[start, neck + side, neck - side])
                painter.Canvas.DrawLine(Point(end), Point(tip), stroke);
        }
    }

    /// <summary>A node's centre and half its size on the painter's canvas.</summary>
    (Vector2 Centre, Vector2 Half) Place(Node node, UiPainter painter)
    {
        var centre = RectTransform.ScreenToNormalized(node.Rect.ScreenRect.Center);
        return (new Vector2(centre.X, 1 - centre.Y) * painter.Size, node.Rect.Size * node.LocalScale.AsVector2() / 2);
    }
}
