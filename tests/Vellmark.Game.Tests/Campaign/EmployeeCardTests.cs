/*
 * Checks a cop's card on a screen of its own: the colours of the portrait, and when the tooltip
 * shows its hint or its details. The constructor starts a new game so that there are employees to
 * show, and the world is stepped by hand so that the timing is exact.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Campaign;

public sealed class EmployeeCardTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public EmployeeCardTests() => GameManager.NewGame(GameDifficulties.Normal);

    public void Dispose() => world.DisposeAndCheckLog();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ADeadCopsFaceIsGreyUnderWhiteAndAnInjuredOnesTinted(bool dead, bool injured)
    {
        var cop = GameManager.State.Employees[0];
        (cop.IsDead, cop.Injured) = (dead, injured);
        Screen("Card", CanvasOrder.Hud, EmployeeCard.Build(out var card)).Spawn();
        card.Initialize(cop);
        world.StepFrames(1);
        var portrait = card.Node.Children[0].Require<Image>();

        // Death goes before injury: a cop who is both is grey under white, not tinted.
        var tint = !dead && injured ? EmployeeDatabase.Instance.PortraitColorInjured : Color.White;
        Assert.Equal((tint, dead), (portrait.Color, portrait.Grayscale));

        (cop.IsDead, cop.Injured) = (false, false);
        // The card is told to look again, since the cop was changed behind its back.
        card.CheckForChanges();
        Assert.Equal((Color.White, false), (portrait.Color, portrait.Grayscale));
    }

    [Fact]
    public void TheHintWaitsHalfASecondOfRestWhileHeldDetailsShowAtOnce()
    {
        var cop = GameManager.State.Employees[0];
        Screen("Card", CanvasOrder.Hud, EmployeeCard.Build(out var card).Blocking().With(new EmployeeCardTooltipActivator(card))).Spawn();
        card.Initialize(cop);
        world.StepFrames(1);
        var input = RawInput.Current;
        input.MoveMouse(card.RectTransform.ScreenRect.Center);

        input.SetMouseButton(MouseButton.Right, true);
        world.StepSeconds(0.2f);
        Assert.Equal((false, true), Shown());
        input.SetMouseButton(MouseButton.Right, false);
        world.StepSeconds(0.2f);
        Assert.Equal((false, false), Shown());
        // After 0.4 seconds at rest nothing showed; 0.3 more bring the hint.
        world.StepSeconds(0.3f);
        Assert.Equal((true, false), Shown());

        (bool Hint, bool Details) Shown()
        {
            // The first child is the hint and the second the details. More than half opaque counts
            // as shown, so a fade need not be finished.
            var tooltip = world.Scene.Root.Find(nameof(CopTooltipBase))!;
            var (hint, details) = (tooltip.Children[0], tooltip.Children[1]);
            return (tooltip.IsShown && hint.Alpha > 0.5f, tooltip.IsShown && details.Alpha > 0.5f);
        }
    }
}
