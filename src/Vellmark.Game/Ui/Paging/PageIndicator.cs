/*
 * Turns pointer input on one dot into page changes, using two values shared through the bar: the
 * selected index and the flag that a dot is held. A press sets the flag, which mutes hovering on
 * the whole bar, and the release clears it. A click reaches TurnToPage, which has the bar select
 * this dot before OnClickedCallback is raised. The look is worked out afresh in OnLateUpdate, so
 * the pointer handlers don't restyle anything.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>One dot of a <see cref="PageIndicatorBar"/>. It is small, so a quick press counts even when it slides off.</summary>
/// <remarks>The dot of the page on show raises none of its events.</remarks>
public sealed class PageIndicator(PageIndicatorBar indicatorBar, int index) : Button
{
    const float QuickPressSeconds = 0.33f;

    public sealed record IndicatorValues(Color Color, float Scale);

    Image imageComponent = null!;
    float clickingOnIndicatorSavedTime;

    public event Action? OnPointerEnterCallback;
    public event Action? OnPointerExitCallback;
    public event Action? OnPointerPressedCallback;
    public event Action? OnPointerReleasedCallback;

    /// <summary>Raised once the bar has turned to this dot's page.</summary>
    public event Action? OnClickedCallback;

    bool IsCurrent => indicatorBar.SelectedIndex == index;
    bool TakesHover => !IsCurrent && !indicatorBar.IsClickingOnIndicator;

    public static Node Build(PageIndicatorBar bar, int index)
    {
        var indicator = new PageIndicator(bar, index);
        indicator.Clicked += indicator.TurnToPage;
        return Stack(Disc(Theme.Line, 14).As(out indicator.imageComponent)).Size(32).Blocking().With(indicator).NoFocus()
            .Named($"Indicator {index}");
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

    /// <summary>
    /// The current page's dot returns before the base call, so it is not pressed and the bar's flag
    /// stays clear.
    /// </summary>
    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsCurrent)
            return;
        base.OnPointerDown(pointer);
        (indicatorBar.IsClickingOnIndicator, clickingOnIndicatorSavedTime) = (true, Time.RealNow);
        OnPointerPressedCallback?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // Without the flag there was no accepted press to end, as when the current page's dot is
        // let go.
        if (!indicatorBar.IsClickingOnIndicator)
            return;
        indicatorBar.IsClickingOnIndicator = false;
        OnPointerReleasedCallback?.Invoke();
        // Let go off the dot 0.2 seconds after the press, this still clicks; after 0.33 seconds or
        // more it does not.
        if (!IsHovered && Time.RealNow - clickingOnIndicatorSavedTime < QuickPressSeconds)
            Click();
    }

    /// <summary>
    /// The first match wins: current, then held, then hovered. A dot that becomes current therefore
    /// takes the selected look even while hovered.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var look = IsCurrent ? indicatorBar.SelectedValues
            : IsHeld ? indicatorBar.PressedValues
            : IsHovered && TakesHover ? indicatorBar.HoverValues
            : indicatorBar.InitialValues;
        (imageComponent.Color, imageComponent.Node.LocalScale) = (look.Color, new Vector3(look.Scale));
    }

    void TurnToPage()
    {
        if (IsCurrent)
            return;
        indicatorBar.SelectIndicator(this);
        OnClickedCallback?.Invoke();
    }
}
