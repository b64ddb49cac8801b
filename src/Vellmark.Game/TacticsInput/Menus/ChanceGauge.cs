using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>
/// A chance as a ring round an action: the fill runs clockwise from the bottom, so a sure thing fills the half up to the top,
/// and a point rides its tip. The percentage stands beside it.
/// </summary>
public sealed class ChanceGauge : UiComponent
{
    const float Stroke = 8;
    const float PointSize = 16;
    const float FromBottom = 180;
    const float PoorBelow = 0.4f;
    const float GoodFrom = 0.7f;

    Image fill = null!;
    Node point = null!;
    Label number = null!;
    float distance, delay;
    TaskHandle? animation;

    /// <param name="distance">The ring's radius, from the centre of what it goes round.</param>
    public static Node Create(float distance, out ChanceGauge gauge, float numberSize = 24)
    {
        gauge = new ChanceGauge { distance = distance };
        var side = 2 * distance + Stroke;
        var labelAt = distance * MathF.Sqrt(0.5f);
        return Element(nameof(ChanceGauge), gauge).Size(side).At(Anchor.Center).With(
            Ring(side, Theme.Ink.WithAlpha(0.75f), Stroke + 4, RadialMenuItem.FullChanceFill),
            Ring(side, Theme.Line.WithAlpha(0.35f), Stroke, RadialMenuItem.FullChanceFill),
            Ring(side, Theme.Success, Stroke).As(out gauge.fill),
            Disc(Color.White, PointSize).Border(Theme.Ink, 3).Ref(out gauge.point),
            Box(Theme.Ink, numberSize).Border(Theme.Line).Size(numberSize * 2.9f, numberSize * 1.45f).At(Anchor.Center, labelAt, -labelAt)
                .With(Label(out gauge.number, Theme.Number.Sized(numberSize).Centered).Fill()));
    }

    /// <summary>Shows a chance from 0 to 1, or hides the gauge for none.</summary>
    public void Show(float? value, float delaySeconds = 0)
    {
        Node.Active = value is not null;
        animation?.Stop();
        if (value is not { } chance)
            return;
        delay = delaySeconds;
        number.Text = $"{Mathf.RoundToInt(chance * 100)}%";
        fill.BorderColor = chance < PoorBelow ? Theme.Danger : chance < GoodFrom ? Theme.Accent : Theme.Success;
        animation = StartTask(RadialMenuItem.AnimateChanceUI(fill, point, distance, chance, delay));
    }

    static Node Ring(float side, Color color, float width, float amount = 0)
    {
        var node = Disc(Color.Clear, side).Border(color, width).As(out Image ring);
        (ring.FillMethod, ring.FillStart, ring.FillAmount) = (FillMethod.Radial, FromBottom, amount);
        return node;
    }
}
