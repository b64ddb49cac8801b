/*
 * Works the ring of actions, and the body-part menu above it, with the keyboard alone. A cop two
 * cells from a thug carries enough gear to fill at least four slots, and the tests read the
 * selected slot and the visible menus after each key.
 */
namespace Vellmark.Tests.TacticsInput;

public sealed class RadialMenuKeysTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 12x8
        cops: 3,4e
        criminals: Thug 5,4w deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.Taser, TacticsItems.Baton);

    public void Dispose() => fight.Dispose();

    RadialMenu Menu => fight.Battle.TacticsUI.RadialMenu;

    /// <summary>
    /// `Single` also fails when no slot or more than one is selected.
    /// </summary>
    RadialMenuItem Selected => Menu.Items.Single(item => item.Node.Active && item.Button.IsSelected);

    /// <summary>
    /// Compares angles only, so a slot's distance from the centre does not matter, and empty slots
    /// are passed over.
    /// </summary>
    RadialMenuItem NearestTo(Vector2 direction) => Menu.Items.Where(item => !item.IsEmpty)
        .MinBy(item => Angles.Between(item.RectTransform.AnchoredPosition, direction))!;

    [Fact]
    public void AQuickTapOfAnArrowKeyPointsAtTheSlotThatWay()
    {
        var driver = fight.OpenRadialMenuOnEnemy();
        Assert.True(Menu.Items.Count(item => !item.IsEmpty) >= 4);

        (Key Key, Vector2 Direction)[] taps = [(Key.Down, -Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Up, Vector2.UnitY),
            (Key.Right, Vector2.UnitX)];
        var moves = 0;
        foreach (var (key, direction) in taps)
        {
            var before = Selected;
            driver.Press(key);
            Assert.Same(NearestTo(direction), Selected);
            moves += Selected == before ? 0 : 1;
        }
        // One of the four taps may point at the slot already selected and change nothing; the
        // other three must move it, or the keys are not being heard.
        Assert.True(moves >= 3);
        Assert.True(Menu.CompletelyOpen);
    }

    // A held cancel backs out one level after another, as each opens; a tap backs out of one.
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(2f, false)]
    public void CancelHeldBacksOutOfEveryLevelAndATapOutOfOne(float seconds, bool ringStays)
    {
        var (driver, hands) = fight.ByHand();
        var parts = Menu.BodyPartMenu;
        Assert.True(hands.Act(fight.Cop, fight.Enemy, TacticsActions.Gun));
        driver.WaitUntil(() => parts.CompletelyOpen, "the body-part menu");

        // Set by hand to control the hold: 0.05 seconds closes only the body-part menu, 2 seconds
        // the ring as well.
        RawInput.Current.SetKey(Key.Escape, true);
        driver.Wait(seconds);
        RawInput.Current.SetKey(Key.Escape, false);
        driver.Wait(1);

        Assert.False(parts.IsVisible);
        Assert.Equal(ringStays, Menu.IsVisible);
    }

    // Where the cop can walk stays drawn under the ring: only the turn's banner takes it away.
    [Fact]
    public void TheWalkableAreaStaysUnderAnOpenRing()
    {
        var driver = fight.OpenRadialMenuOnEnemy();
        driver.Step(2);
        Assert.True(Menu.IsVisible);
        Assert.True(fight.Battle.InputManager.WalkableVisualizer.CanShow);
    }
}
