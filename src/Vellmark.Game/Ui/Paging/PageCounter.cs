/*
 * Shows which page is current by the opacity of its dot; SetIndex adjusts the row to the page
 * count on each call.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>A passive row of dots in which the current page's stands out.</summary>
public sealed class PageCounter : Component
{
    const float DeselectedAlpha = 0.5f;

    public static Node Build(out PageCounter counter) =>
        Row(12).Align(Anchor.Center).With(counter = new PageCounter()).Named(nameof(PageCounter));

    public void SetIndex(int index, int count)
    {
        // Dots are added but not removed: when the count falls from 5 to 3, the loop below hides
        // the last two.
        while (Node.Children.Count < count)
            Node.AddChild(Disc(Theme.Accent, 12));
        foreach (var (i, dot) in Node.Children.Index())
            (dot.Active, dot.Alpha) = (i < count, i == index ? 1 : DeselectedAlpha);
    }
}
