using Vellmark.Engine.Ui;
using Vellmark.Ui;

namespace Vellmark.Tests.Ui;

public sealed class TooltipPlacementTests
{
    const float Gap = 8;
    static readonly UiRect Screen = Rect(0, 0, 1920, 1080);
    static readonly Vector2 Size = new(400, 200);

    static UiRect Rect(float x, float y, float width, float height) => new(new(x, y), new(x + width, y + height));

    static UiRect Place(UiRect explained, params UiRect[] others) =>
        TooltipPlacement.Place(explained, Size, Screen, others, Gap, TooltipPlacement.Inwards(explained, Screen));

    static float Overlap(UiRect a, UiRect b)
    {
        var size = Vector2.Max(Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min), Vector2.Zero);
        return size.X * size.Y;
    }

    public static TheoryData<string, UiRect, UiRect[], UiRect> Cases => new()
    {
        // Near the bottom left: to the right, growing up from the control's foot.
        { "clear", Rect(100, 100, 100, 50), [], Rect(208, 100, 400, 200) },
        // With a button to its right it goes above instead, flush with the control's left end.
        { "button beside", Rect(100, 100, 100, 50), [Rect(220, 100, 60, 50)], Rect(100, 158, 400, 200) },
        // Near the top right corner it goes to the left and hangs down from the control's top.
        { "top right", Rect(1800, 1000, 100, 60), [], Rect(1392, 860, 400, 200) },
        // A column of slots to its right and a row of perks above leave no room right beside it: it stands just past the slots.
        { "hemmed in", Rect(100, 100, 100, 50), [Rect(208, 60, 150, 200), Rect(50, 158, 300, 60)], Rect(366, 100, 400, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATooltipStandsBesideItsControlTowardsTheMiddleAndOffOtherControls(
        string situation, UiRect explained, UiRect[] others, UiRect expected)
    {
        var place = Place(explained, others);
        Assert.True(expected == place, $"{situation}: {place}");
    }

    [Fact]
    public void ATooltipKeepsItsPlaceWhileThatStaysClearAndLeavesItOnlyWhenSomethingComesOverIt()
    {
        var explained = Rect(100, 100, 100, 50);
        UiRect Again(UiRect standing, params UiRect[] others) =>
            TooltipPlacement.Place(explained, Size, Screen, others, Gap, TooltipPlacement.Inwards(explained, Screen), standing);

        // A button beside the control sends it above; once the button is gone it stays there rather than going back.
        var above = Place(explained, Rect(220, 100, 60, 50));
        Assert.Equal(Rect(100, 158, 400, 200), above);
        Assert.Equal(above, Again(above));
        Assert.Equal(above, Again(above, Rect(700, 100, 60, 50)));

        // A pin that comes over it moves it to the first clear place; one off the screen, or of another size, is not kept.
        Assert.Equal(Rect(208, 100, 400, 200), Again(above, Rect(150, 300, 60, 40)));
        Assert.Equal(Rect(208, 100, 400, 200), Again(Rect(1700, 100, 400, 200)));
        Assert.Equal(Rect(208, 100, 400, 200), Again(Rect(100, 158, 300, 200)));
    }

    [Fact]
    public void WhenEveryPlaceCoversSomethingItTakesTheLeastCoveredOnScreenAndNeverHidesItsOwnControl()
    {
        // A control at the screen's left edge, hemmed in by buttons above, below and to the right, each too wide or too near
        // the screen's edge to get past; the narrow one below leaves the least covered.
        var explained = Rect(0, 500, 100, 60);
        UiRect[] others = [Rect(100, 495, 800, 300), Rect(0, 560, 600, 400), Rect(0, 0, 60, 460)];

        var place = Place(explained, others);

        Assert.Equal(0, Overlap(place, explained));
        Assert.True(place.Min.X >= 0 && place.Min.Y >= 0 && place.Max.X <= Screen.Max.X && place.Max.Y <= Screen.Max.Y);
        Assert.True(place.Max.Y <= explained.Min.Y, $"{place}");
        Assert.Equal(60 * (460 - (explained.Min.Y - Gap - Size.Y)), others.Sum(other => Overlap(place, other)));
    }
}
