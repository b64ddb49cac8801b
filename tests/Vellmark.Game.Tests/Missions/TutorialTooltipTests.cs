namespace Vellmark.Tests.Missions;

public sealed class TutorialTooltipTests
{
    // A card 400 wide and 100 high hangs up from (0, 0); it keeps 24 clear of a point it leaves in sight.
    [Theory]
    [InlineData(500, 50, -1000, 1000, 0)]
    [InlineData(0, 200, -1000, 1000, 0)]
    [InlineData(0, -50, -1000, 1000, 0)]
    [InlineData(-100, 50, -1000, 1000, 124)]
    [InlineData(100, 50, -1000, 1000, -124)]
    [InlineData(-100, 50, -1000, 100, -324)]
    [InlineData(-100, 50, -200, 100, 0)]
    public void TheCardStepsToTheNearerSideOfACoveredPointThatHasRoom(float x, float y, float lowest, float highest, float expected)
    {
        var at = TutorialTooltip.StepAside(Vector2.Zero, new Vector2(400, 100), lowest, highest, [new Vector2(x, y)]);

        Assert.Equal(new Vector2(expected, 0), at);
    }
}
