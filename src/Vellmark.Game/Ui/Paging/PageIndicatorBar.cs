using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A row of clickable dots, one for each page.</summary>
public sealed class PageIndicatorBar : Component
{
    readonly List<PageIndicator> indicators = [];

    public int BarLength { get; set; }
    public int SelectedIndex { get; private set; }

    /// <summary>Called while the bar still shows the old page.</summary>
    public Action<int>? OnNewPageSelectedCallback { get; set; }

    internal bool IsPressing { get; set; }

    public static Node Build(out PageIndicatorBar bar) => Row(0).Align(Anchor.Center).With(bar = new PageIndicatorBar()).Named("PageDots");

    /// <summary>Makes <see cref="BarLength"/> dots and selects the first.</summary>
    public void Initialize()
    {
        Node.DestroyChildren();
        indicators.Clear();
        for (var i = 0; i < BarLength; i++)
            indicators.Add(Node.AddChild(PageIndicator.Build(this, i)).Require<PageIndicator>());
        SelectIndex(0, force: true);
    }

    public void SelectIndex(int newIndex, bool force = false)
    {
        if (newIndex == SelectedIndex && !force)
            return;
        OnNewPageSelectedCallback?.Invoke(newIndex);
        SelectedIndex = newIndex;
    }

    public void SelectIndicator(PageIndicator indicator) => SelectIndex(indicators.IndexOf(indicator));

    public PageIndicator? GetIndicatorAt(int index) => indicators.ElementAtOrDefault(index);
}
