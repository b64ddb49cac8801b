namespace Vellmark.Tests.Missions;

public sealed class TutorialTooltipTests
{
    // A card 400 wide and 100 high wants to hang up from (0, 0), over a pin 52 across whose top is 30 below it. The figure to
    // keep in sight is 48 across, round the given point.
    static readonly UiRect Pin = new(new Vector2(-26, -82), new Vector2(26, -30));

    [Theory]
    [InlineData(500, 50, -1000, -1000, 1000, 1000, 0, 0)]
    [InlineData(0, 200, -1000, -1000, 1000, 1000, 0, 0)]
    [InlineData(0, -50, -1000, -1000, 1000, 1000, 0, 0)]
    [InlineData(-100, 50, -1000, -1000, 1000, 1000, 124, 0)]
    [InlineData(100, 50, -1000, -1000, 1000, 1000, -124, 0)]
    [InlineData(-100, 50, -1000, -1000, 100, 1000, -324, 0)]
    // No side has room: under the pin.
    [InlineData(-100, 50, -200, -1000, 100, 1000, 0, -206)]
    // The top of the screen would push the card down onto the pin: beside the pin, on a side that is clear.
    [InlineData(500, 50, -1000, -1000, 1000, -40, -250, -40)]
    [InlineData(-250, 0, -1000, -1000, 1000, -40, 250, -40)]
    // Nowhere is clear: the card covers the figure, never the pin.
    [InlineData(-100, 50, -200, -50, 100, 1000, 0, 0)]
    public void TheCardLeavesItsPinAndTheFiguresNearItInSight(
        float x, float y, float lowX, float lowY, float highX, float highY, float expectedX, float expectedY)
    {
        var figure = new UiRect(new Vector2(x - 24, y - 24), new Vector2(x + 24, y + 24));

        var at = TutorialTooltip.Place(Vector2.Zero, new Vector2(400, 100), new Vector2(lowX, lowY), new Vector2(highX, highY),
            Pin, [figure]);

        Assert.Equal(new Vector2(expectedX, expectedY), at);
    }

    [Fact]
    public void ACardOverACellStaysOverItWhenOnlyItsOwnCellIsBelowIt()
    {
        // Whoever stands in the cell is part of the anchor, which reaches up to the card.
        var cell = new UiRect(new Vector2(-24, -120), new Vector2(24, 0));

        var at = TutorialTooltip.Place(Vector2.Zero, new Vector2(400, 100), new Vector2(-1000), new Vector2(1000), cell, []);

        Assert.Equal(Vector2.Zero, at);
    }
}
