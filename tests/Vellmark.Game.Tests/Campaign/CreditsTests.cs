/*
 * Checks how Credits turns its lines into text and how far the roll travels. Each test puts its
 * own items into CreditsDatabase before it calls InitializeText, which builds the text from them.
 * The managers start with the test object and are disposed after it.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Campaign;

public sealed class CreditsTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFirstHeadingIsTheTitleAndSmallPrintFillsTheColumnsInTurn()
    {
        static CreditsData Line(CreditsFormats format, string text) => new() { Format = format, Text = text };
        CreditsDatabase.Instance.Items =
        [
            Line(CreditsFormats.Bold, "Title"), Line(CreditsFormats.Small, "a"), Line(CreditsFormats.Normal, "Crew"),
            Line(CreditsFormats.Small, "b"), Line(CreditsFormats.Bold, "Heading"), Line(CreditsFormats.Small, "c"),
            Line(CreditsFormats.Small, "d"), Line(CreditsFormats.Small, "e"),
        ];
        var credits = Credits.Create().Require<Credits>();

        credits.InitializeText();

        const string Title = "<font=\"Heading\">Title</font>\n", Heading = "<color=#a63234><font=\"Heading\">Heading</color></font>\n";
        Assert.Equal(Title + "Crew\n" + Heading, credits.MainText.Text);
        // Small lines are dealt to the two columns in turn, whatever stands between them: a, c and
        // e go to the first, b and d to the second.
        Assert.Equal(["a\nc\ne\n", "b\nd\n"], credits.Columns.Select(column => column.Text));
    }

    [Fact]
    public void TheRollOpensWithTheTitleInViewAndEndsWithEverythingGone()
    {
        CreditsDatabase.Instance.Items =
            [.. Enumerable.Range(0, 60).Select(at => new CreditsData { Format = at == 0 ? CreditsFormats.Bold : CreditsFormats.Normal, Text = $"Line {at}" })];
        var view = Credits.Create().Fill();
        Screen("Roll", CanvasOrder.Background, Box(Theme.PaperColor, 0).Size(920, 600).With(view)).Spawn();
        var credits = view.Require<Credits>();
        credits.InitializeText();

        var seen = new List<float>();
        foreach (var position in (float[])[0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1])
        {
            credits.SetPosition(position);
            world.StepFrames(1);
            var (shown, text) = (view.Rect.ScreenRect, credits.MainText.RectTransform.ScreenRect);
            // How much of the view the text covers.
            seen.Add((MathF.Min(shown.Max.Y, text.Max.Y) - MathF.Max(shown.Min.Y, text.Min.Y)) / (shown.Max.Y - shown.Min.Y));
        }

        // About half the view is filled at the start: text from 300 on in a view of 0 to 600 gives
        // 300 / 600. Once the text has left the view the difference is negative, hence the check
        // below 0 for the end.
        Assert.InRange(seen[0], 0.45f, 0.55f);
        Assert.True(seen[^1] < 0);
    }
}
