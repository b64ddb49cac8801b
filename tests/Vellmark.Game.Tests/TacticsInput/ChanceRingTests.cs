/*
 * Opens the radial menu on an enemy and compares the drawn chance gauges with the chances of the
 * actions behind them, then checks how a slot looks for an action with further actions below it.
 * The fixture is built anew for each test, and Menu looks up the live menu on each use.
 */
namespace Vellmark.Tests.TacticsInput;

public sealed class ChanceRingTests : IDisposable
{
    const float RingRadius = 82;

    readonly BattleFixture fight = new("""
        size: 12x8
        cops: 3,4e
        criminals: Thug 7,4w deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.Taser, TacticsItems.Baton);

    public void Dispose() => fight.Dispose();

    RadialMenu Menu => fight.Battle.TacticsUI.RadialMenu;

    [Fact]
    public void EachRingFillsHalfWayRoundForASureThingWithItsPointAtTheTipAndTheCardFadesInSlowly()
    {
        var driver = fight.OpenRadialMenuOnEnemy();
        var card = Menu.Info.Node;
        // Read straight after opening, while the card is still half faded in; the two seconds that
        // follow complete it.
        Assert.InRange(card.Alpha, 0.2f, 0.8f);

        driver.Wait(2);
        var rings = Menu.Items.Where(item => item is { IsEmpty: false, Action.ChanceVisible: true }).ToList();
        Assert.NotEmpty(rings);
        Assert.All(rings, item =>
        {
            var gauge = item.Node.Find(nameof(ChanceGauge))!;
            var fill = gauge.Children.Select(child => child.Get<Image>()).Last(image => image is { FillMethod: FillMethod.Radial })!;
            var point = gauge.Children.Single(child => child.Get<Image>() is { FillMethod: not FillMethod.Radial, Radius: > 0 }
                && child.Children.Count == 0);
            // A chance of 1 is half a circle. At 0.5 the turn is a quarter: the fill is 0.25 and
            // the point sits at (-82, 0); at 1 the fill is 0.5 and the point is at (0, 82).
            var turn = item.Action!.Chance * MathF.PI;
            Assert.Equal(item.Action.Chance * 0.5f, fill.FillAmount, 3);
            Assert.Equal(new Vector2(-MathF.Sin(turn), -MathF.Cos(turn)).X * RingRadius, point.Rect.AnchoredPosition.X, 1);
            Assert.Equal(-MathF.Cos(turn) * RingRadius, point.Rect.AnchoredPosition.Y, 1);
            Assert.Equal(1, point.LocalScale.X, 3);
        });
        Assert.Equal(1, card.Alpha);
    }

    [Fact]
    public void AnActionThatOpensFurtherActionsHasItsOwnGroundAndASmallerIcon()
    {
        var slot = Menu.Items[0];
        var icon = slot.Node.Find("Icon")!;
        var plain = BattleFixture.Offers(fight.Cop, fight.Enemy).First(action => action.SubActions is null);

        var folder = slot.Node.Find("SubActionBackground")!;

        // One slot is used for both actions, so the second Initialize has to undo the smaller icon
        // and the ground left by the first.
        slot.Initialize(Menu, new CarryPutDownTacticsAction(fight.Cop));
        Assert.Equal((55, true), (icon.Rect.SizeDelta.X, folder.Active));
        slot.Initialize(Menu, plain);
        Assert.Equal((74, false), (icon.Rect.SizeDelta.X, folder.Active));
    }
}
