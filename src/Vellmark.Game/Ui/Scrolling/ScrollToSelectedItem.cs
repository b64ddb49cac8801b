namespace Vellmark.Ui;

/// <summary>Brings its row into sight, with margins of its own, when it is selected.</summary>
public class ScrollToSelectedItem : UiComponent, ISelectHandler
{
    public float SnapPixels { get; set; } = 50;
    public float Padding { get; set; } = 10;

    public void ScrollToThis() => Node.GetInParents<SmoothScroll>()?.Reveal(RectTransform, Padding, SnapPixels);

    public void OnSelect() => ScrollToThis();
}
