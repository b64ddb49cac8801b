using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The teleprinter paper behind a lesson. It feeds on by one slide, as tall as the message, for each further message.</summary>
public sealed class TutorialSlideStrip : UiComponent
{
    const float FeedSeconds = 0.45f;
    const float HolePitch = 36;
    const float HoleInset = 14;
    const float HoleRadius = 5;
    const float DashPitch = 14;

    static readonly Color Punched = Theme.Ink.WithAlpha(0.3f);

    /// <summary>The share of a slide that is still to be fed.</summary>
    float remaining;

    /// <summary>Thin slides have no feed holes.</summary>
    public bool IsThin { get; set; }

    public static Node Build(out TutorialSlideStrip strip) =>
        Painted((strip = new TutorialSlideStrip()).Paint).With(strip).Fill().Floating().Clipped().Named("Slides");

    public void NextSlide() => remaining = 1;

    protected override void OnUpdate() => remaining = Mathf.MoveTowards(remaining, 0, Time.RealDelta / FeedSeconds);

    void Paint(UiPainter painter)
    {
        var (paper, ink) = (painter.Bounds, painter.Fill(Punched));
        var tear = paper.Top + remaining * remaining * paper.Height;
        for (var x = paper.Left; x < paper.Right && remaining > 0; x += DashPitch)
            painter.Canvas.DrawRect(x, tear - 1, DashPitch / 2, 2, ink);
        if (IsThin)
            return;

        // A whole number of holes to a slide, so that the paper looks the same after every feed.
        var pitch = paper.Height / MathF.Max(1, MathF.Round(paper.Height / HolePitch));
        for (var y = paper.Top + (tear - paper.Top + pitch / 2) % pitch; y < paper.Bottom; y += pitch)
        {
            painter.Canvas.DrawCircle(paper.Left + HoleInset, y, HoleRadius, ink);
            painter.Canvas.DrawCircle(paper.Right - HoleInset, y, HoleRadius, ink);
        }
    }
}
