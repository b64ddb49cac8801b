namespace Vellmark.Ui;

/// <summary>Brings its row into sight, with margins of its own, when it is selected.</summary>
public class ScrollToSelectedItem : UiComponent, ISelectHandler
{
    public const float DefaultSnapPixels = 50, DefaultPadding = 10;

    public float SnapPixels { get; set; } = DefaultSnapPixels;
    public float Padding { get; set; } = DefaultPadding;

    public void ScrollToThis() => Node.GetInParents<SmoothScroll>()?.Reveal(RectTransform, Padding, SnapPixels);

    public void OnSelect() => ScrollToThis();
}
