using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One dot of a <see cref="PageIndicatorBar"/>. It is small, so a quick press counts even when it slides off.</summary>
/// <remarks>The dot of the page on show raises none of its events.</remarks>
public sealed class PageIndicator(PageIndicatorBar bar, int index) : Button
{
    const float QuickPressSeconds = 0.33f;

    Image dot = null!;
    float pressedAt;

    public event Action? OnPointerEnterCallback;
    public event Action? OnPointerExitCallback;
    public event Action? OnPointerPressedCallback;
    public event Action? OnPointerReleasedCallback;

    /// <summary>Raised once the bar has turned to this dot's page.</summary>
    public event Action? OnClickedCallback;

    bool IsCurrent => bar.SelectedIndex == index;
    bool TakesHover => !IsCurrent && !bar.IsPressing;

    public static Node Build(PageIndicatorBar bar, int index)
    {
        var indicator = new PageIndicator(bar, index);
        indicator.Clicked += indicator.TurnToPage;
        return Stack(Disc(Theme.Line, 14).As(out indicator.dot)).Size(32).Blocking().With(indicator).NoFocus().Named($"Indicator {index}");
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (TakesHover)
            OnPointerEnterCallback?.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (TakesHover)
            OnPointerExitCallback?.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsCurrent)
            return;
        base.OnPointerDown(pointer);
        (bar.IsPressing, pressedAt) = (true, Time.RealNow);
        OnPointerPressedCallback?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (!bar.IsPressing)
            return;
        bar.IsPressing = false;
        OnPointerReleasedCallback?.Invoke();
        if (!IsHovered && Time.RealNow - pressedAt < QuickPressSeconds)
            Click();
    }

    protected override void OnLateUpdate()
    {
        var (color, scale) = IsCurrent ? (Theme.Accent, 1.3f)
            : IsHeld ? (Theme.Muted, 0.9f)
            : IsHovered && TakesHover ? (Theme.PaperColor, 1.15f)
            : (Theme.Line, 1);
        (dot.Color, dot.Node.LocalScale) = (color, new Vector3(scale));
    }

    void TurnToPage()
    {
        if (IsCurrent)
            return;
        bar.SelectIndicator(this);
        OnClickedCallback?.Invoke();
    }
}
