/*
 * Builds a clipped stack with one floating column in it, fills the column's labels from
 * CreditsDatabase and moves it by a position from 0 to 1. CreditsScreen calls Create while it
 * builds the scene, then InitializeText, then SetPosition on each update. Create sets the labels
 * and itemsRoot, which the other two methods need.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The credits' text, scrolling through its rectangle: one main column, and the small print in several under it.</summary>
public sealed class Credits : UiComponent
{
    const string TitleStart = "<font=\"Heading\">";
    const string TitleEnd = "</font>";
    const string BoldStart = "<color=#a63234><font=\"Heading\">";
    const string BoldEnd = "</color></font>";
    const int ColumnCount = 2;

    Node itemsRoot = null!;
    float? previousY;

    public Label MainText { get; private init; } = null!;
    public IReadOnlyList<Label> Columns { get; private init; } = [];

    public static Node Create()
    {
        var main = Label(out var mainText, Theme.PaperBody.Sized(40).Centered);
        Node[] columns = [.. Enumerable.Range(0, ColumnCount).Select(_ => Literal("", Theme.PaperSmall.Sized(26).Centered).Flex())];
        var credits = new Credits { MainText = mainText, Columns = [.. columns.Select(column => column.Require<Label>())] };
        credits.itemsRoot = Column(main, Row(columns).Align(Anchor.Top)).Across(Anchor.Top, margin: Theme.WideGap).Pivot(Anchor.Top);
        return Stack(credits.itemsRoot.Floating()).Clipped().With(credits);
    }

    public void InitializeText()
    {
        var lines = CreditsDatabase.Instance.Items;
        // The first Bold line gets the plain heading tags and later ones the coloured tags.
        // Without a Bold line this is null and no line is treated as the title.
        var title = Array.Find(lines, line => line.Format == CreditsFormats.Bold);
        MainText.Text = string.Concat(lines.Where(line => line.Format != CreditsFormats.Small).Select(line =>
            line == title ? $"{TitleStart}{line.LocalizedText}{TitleEnd}\n"
            : line.Format == CreditsFormats.Bold ? $"{BoldStart}{line.LocalizedText}{BoldEnd}\n" : $"{line.LocalizedText}\n"));

        var small = Array.FindAll(lines, line => line.Format == CreditsFormats.Small);
        foreach (var (index, column) in Columns.Index())
            column.Text = string.Concat(small.Where((_, at) => at % Columns.Count == index).Select(line => $"{line.LocalizedText}\n"));
    }

    /// <param name="position">0 with the text's first line in the middle of the view, 1 with its last half a view above it.</param>
    public void SetPosition(float position)
    {
        var margin = RectTransform.Height / 2;
        // In a view 800 high with text 2000 high, y runs from -400 to 2400.
        var y = Mathf.Lerp(-margin, itemsRoot.Rect.Height + margin, Mathf.Clamp01(position));
        // Goes half the way from the last y to the new one, which smooths the roll but lets it
        // trail a little. The first call has no last y and lands exactly.
        previousY = (y + (previousY ?? y)) / 2;
        itemsRoot.Rect.AnchoredPosition = new Vector2(0, previousY.Value);
    }
}
