using SkiaSharp;

namespace Vellmark.Campaign;

/// <summary>The squad's way from one place to the next, dotted along the streets: amber while it lies ahead.</summary>
public static class MapRoute
{
    const float DotsToABlock = 6;
    const float BlockWidth = 120;
    const float DotAhead = 5.5f;
    const float DotBehind = 3.5f;
    const float Rim = 2;

    public static Node Build(TownPlan.Road road)
    {
        Vector2[] dots = [.. road.Points.Zip(road.Points.Skip(1)).SelectMany(leg => DotsAlong(leg.First, leg.Second))];
        return Widgets.Painted(painter =>
        {
            var isTravelled = GameManager.StateOrNull?.CompletedMissions.Contains(road.To) == true;
            var (radius, color) = isTravelled ? (DotBehind, Theme.Squad) : (DotAhead, Theme.Accent);
            var scale = painter.Size / TownPlan.Size;
            foreach (var dot in dots)
            {
                var centre = new SKPoint(painter.Bounds.MidX + dot.X * scale.X, painter.Bounds.MidY - dot.Y * scale.Y);
                painter.Canvas.DrawCircle(centre, radius + Rim, painter.Fill(Theme.Ink));
                painter.Canvas.DrawCircle(centre, radius, painter.Fill(color));
            }
        }).Fill().Named($"{road.From}-{road.To}");
    }

    // Evenly by the block, so that routes which share a street share its dots.
    static IEnumerable<Vector2> DotsAlong(Vector2 from, Vector2 to)
    {
        var count = Math.Max(1, (int)MathF.Round(MathF.Abs(to.X - from.X) / BlockWidth * DotsToABlock));
        return Enumerable.Range(0, count + 1).Select(index => Vector2.Lerp(from, to, (float)index / count));
    }
}
