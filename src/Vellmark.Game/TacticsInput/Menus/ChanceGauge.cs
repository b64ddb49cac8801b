using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>A chance as a percentage over a bar that fills up to it.</summary>
public sealed class ChanceGauge : UiComponent
{
    const float FillSeconds = 0.35f;
    const float PoorBelow = 0.4f;
    const float GoodFrom = 0.7f;

    Image fill = null!;
    Label number = null!;
    float chance, shownAt;

    public static Node Create(out ChanceGauge gauge)
    {
        gauge = new ChanceGauge();
        return Box(Theme.Ink).Border(Theme.Line).Size(80, 40).With(
            Bar(out gauge.fill, Theme.Success, 5).Across(Anchor.Bottom, 4, 8),
            Label(out gauge.number, Theme.Number.Sized(24).Centered).At(Anchor.Center, 0, 4)).With(gauge).Named(nameof(ChanceGauge));
    }

    /// <summary>Shows a chance from 0 to 1, or hides the gauge for none.</summary>
    public void Show(float? value, float delay = 0)
    {
        Node.Active = value is not null;
        (chance, shownAt) = (value ?? 0, Time.RealNow + delay);
        number.Text = $"{Mathf.RoundToInt(chance * 100)}%";
        fill.Color = chance < PoorBelow ? Theme.Danger : chance < GoodFrom ? Theme.Accent : Theme.Success;
        fill.FillAmount = 0;
    }

    protected override void OnLateUpdate() => fill.FillAmount = chance * Mathf.SmoothStep((Time.RealNow - shownAt) / FillSeconds);
}
