using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One dot of a <see cref="PageIndicatorBar"/>. It is small, so a quick press counts even when it slides off.</summary>
public sealed class PageIndicator(PageIndicatorBar bar, int index) : Button
{
    const float QuickPressSeconds = 0.33f;

    Image dot = null!;
    float pressedAt;

    public static Node Build(PageIndicatorBar bar, int index)
    {
        var indicator = new PageIndicator(bar, index);
        indicator.Clicked += () => bar.SelectIndex(index);
        return Stack(Disc(Theme.Line, 14).As(out indicator.dot)).Size(32).Blocking().With(indicator).NoFocus().Named($"Indicator {index}");
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        (bar.IsPressing, pressedAt) = (true, Time.RealNow);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        bar.IsPressing = false;
        if (!IsHovered && Time.RealNow - pressedAt < QuickPressSeconds)
            Click();
    }

    protected override void OnLateUpdate()
    {
        var (color, scale) = bar.SelectedIndex == index ? (Theme.Accent, 1.3f)
            : IsHeld ? (Theme.Muted, 0.9f)
            : IsHovered && !bar.IsPressing ? (Theme.PaperColor, 1.15f)
            : (Theme.Line, 1);
        (dot.Color, dot.Node.LocalScale) = (color, new Vector3(scale));
    }
}
