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
        Assert.Equal(["a\nc\ne\n", "b\nd\n"], credits.Columns.Select(column => column.Text));
    }
}
