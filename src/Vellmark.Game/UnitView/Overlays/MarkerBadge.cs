/*
 * Draws a dark disc with an icon and a rim, which is either one plain ring or a circle of notches
 * lit in proportion to Fill. Both Show overloads only set state that Draw reads, and
 * StatChangeMarker then changes Fill frame by frame to run the ring down.
 */
using SkiaSharp;

namespace Vellmark.UnitView;

/// <summary>A round icon, with a ring of notches round it that can count turns.</summary>
public sealed class MarkerBadge : Graphic
{
    const float RingShare = 0.09f;
    const float GapDegrees = 14;

    Sprite? icon;

    public Color Rim { get; set; } = Theme.PaperColor;

    /// <summary>0 for a plain rim.</summary>
    public int Notches { get; set; }

    /// <summary>How much of the notched ring is lit.</summary>
    public float Fill { get; set; } = 1;

    public static Node Create(out MarkerBadge badge, float size) => Widgets.Element(nameof(MarkerBadge), badge = new()).Size(size);

    public void Show(OverlayMarkers kind, int notches = 0)
    {
        (icon, Notches, Fill) = (TacticsDatabase.Instance.GetMarker(kind), notches, 1);
        Rim = kind switch
        {
            OverlayMarkers.Alarmed or OverlayMarkers.Death or OverlayMarkers.HandInjury or OverlayMarkers.LegInjury
                or OverlayMarkers.TorsoInjury or OverlayMarkers.Trap => Theme.Danger,
            OverlayMarkers.Suspicious or OverlayMarkers.Stun => Theme.Accent,
            OverlayMarkers.Arrest or OverlayMarkers.Surrender or OverlayMarkers.MedkitSmall or OverlayMarkers.MedkitBig => Theme.Success,
            OverlayMarkers.Overwatch or OverlayMarkers.MoveHidden or OverlayMarkers.FreezeOrder => Theme.Squad,
            _ => Theme.PaperColor,
        };
    }

    public void Show(StatusLook look, int left, int total)
    {
        // Goes first because it resets Rim and Fill, which the next line replaces. A total of 0
        // gives a plain rim, and the Max keeps the division valid.
        Show(look.Icon, total);
        (Rim, Fill) = (look.Color, left / (float)Math.Max(1, total));
    }

    protected override void Draw(UiPainter painter)
    {
        var (bounds, width) = (painter.Bounds, painter.Size.X * RingShare);
        painter.Canvas.DrawOval(bounds, painter.Fill(Theme.Ink));
        var ring = SKRect.Inflate(bounds, -width, -width);
        if (Notches <= 0)
            painter.Canvas.DrawOval(ring, painter.Stroke(Rim, width * 0.6f));
        for (var i = 0; i < Notches; i++)
        {
            // Starts at the top, half a gap in: with 4 notches the first begins at -83 degrees and
            // sweeps 76. Sweeps stay positive up to 25 notches.
            var start = -90 + 360f * i / Notches + GapDegrees / 2;
            var sweep = 360f / Notches - GapDegrees;
            painter.Canvas.DrawArc(ring, start, sweep, false, painter.Stroke(Theme.Line, width));
            // Lights notches in order, the last one partly: Fill 0.625 of 4 gives 2.5, so two are
            // full, the third is half lit and the fourth stays dark.
            painter.Canvas.DrawArc(ring, start, sweep * Mathf.Clamp01(Fill * Notches - i), false, painter.Stroke(Rim, width));
        }
        if (icon is not null)
            painter.DrawSprite(icon, SKRect.Inflate(bounds, -painter.Size.X * 0.22f, -painter.Size.Y * 0.22f), Color.White);
    }
}
