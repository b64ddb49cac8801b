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

    /// <summary>A dot of this bar is held down; until it is let go, no dot shows that it is hovered.</summary>
    internal bool IsClickingOnIndicator { get; set; }

    public PageIndicator? SelectedIndicator => GetIndicatorAt(SelectedIndex);

    /// <summary>How a dot looks in each of its states.</summary>
    public PageIndicator.IndicatorValues InitialValues { get; init; } = new(Theme.Line, 1);
    public PageIndicator.IndicatorValues SelectedValues { get; init; } = new(Theme.Accent, 1.3f);
    public PageIndicator.IndicatorValues HoverValues { get; init; } = new(Theme.PaperColor, 1.15f);
    public PageIndicator.IndicatorValues PressedValues { get; init; } = new(Theme.Muted, 0.9f);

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
