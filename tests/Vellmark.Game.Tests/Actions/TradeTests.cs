/*
 * Checks the exchange of items between two cops at two depths. The first test puts the slot rule
 * to an ItemTrade on bare lists, with no battle behind it. The other two share the single
 * TacticsTradeWindow.Instance: one drives it with drags and clicks, the other reads how it colours
 * the partner's portrait, and both open it anew with Show.
 */
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.Actions;

public class TradeTests
{
    /// <summary>
    /// The receiver holds two RevolverClip items but one Baton. Giving up the baton makes room for
    /// a knife; giving up one clip leaves the other behind, and the knife is refused. None as the
    /// item taken makes the trade a plain gift.
    /// </summary>
    [Theory]
    [InlineData(Knife, None, false)]
    [InlineData(RevolverClip, None, true)]
    [InlineData(Knife, Baton, true)]
    [InlineData(Knife, RevolverClip, false)]
    [InlineData(RepairKit, None, false)]
    [InlineData(RepairKit, Battery, true)]
    public void AFullCopTakesOnlyWhatNeedsNoFurtherSlot(TacticsItems given, TacticsItems taken, bool allowed)
    {
        List<TacticsItem> giver = [new(given)], full = [];
        full.AddRange([Baton, Taser, RevolverClip, RevolverClip, Battery, KeyCard]);
        var trade = new ItemTrade(giver, full, itemSlots: 3);

        Assert.Equal(allowed, trade.Exchange(giver[0], full.GetItem(taken)));

        Assert.Equal((allowed, allowed), (trade.Changed, trade.Right.Contains(giver[0])));
        // Sorted because a swap may change the order; allowed or refused, no item may be lost or
        // doubled.
        Assert.Equal(giver.Concat(full).Select(item => item.Item).Order(),
            trade.Left.Concat(trade.Right).Select(item => item.Item).Order());
    }

    [Fact]
    public void ClicksPassItemsAndDropsSwapThemBetweenTheCopsOnly()
    {
        using var fight = new BattleFixture("size: 12x6\ncops: 1,1e 1,2e\ncriminals: Thug 10,1e");
        var (driver, left, right) = (new Driver(fight.World), fight.Cops[0], fight.Cops[1]);
        left.Items.AddRange([Revolver, Baton, Knife]);
        right.Items.AddRange([Rifle, Taser]);
        // Null until the window calls back, so the check for true also fails when no result
        // arrives.
        bool? changed = null;
        TacticsTradeWindow.Instance.Show(left, right, result => changed = result);
        driver.Wait(0.5f);

        // Both slots belong to the left cop, so nothing changes hands; the next drag crosses over
        // and swaps Baton for Taser.
        driver.Drag(SlotOf(Baton), SlotOf(Knife));
        driver.Drag(SlotOf(Baton), SlotOf(Taser));
        driver.Click(SlotOf(Knife));
        driver.Click(SlotOf(Revolver));
        driver.Click("TradeDone");
        driver.Wait(0.5f);

        Assert.True(changed);
        Assert.Equal([Taser], left.Items.Select(item => item.Item));
        Assert.Equal(new[] { Rifle, Revolver, Baton, Knife }.Order(), right.Items.Select(item => item.Item).Order());
        Assert.Equal(WeaponTypes.Revolver, right.ActiveWeaponType);

        static Node SlotOf(TacticsItems kind) =>
            TacticsTradeWindow.Instance.Node.GetAllInChildren<TacticsTradeItem>().Single(slot => slot.Item?.Item == kind).Node;
    }

    [Fact]
    public void ADeadPartnersPortraitIsDrawnGreyAndABleedingOnesTinted()
    {
        using var fight = new BattleFixture("size: 12x6\ncops: 1,1e 1,2e 1,3e\ncriminals: Thug 10,1e");
        var (left, dead, bleeding) = (fight.Cops[0], fight.Cops[1], fight.Cops[2]);
        dead.IsDead = true;
        bleeding.BloodlossTurnsTillDeath = 2;

        Assert.Equal((true, Color.White), PortraitOf(dead));
        Assert.Equal((false, EmployeeDatabase.Instance.PortraitColorInjured), PortraitOf(bleeding));
        // Checked after the other two, when the same window has just shown grey and a tint:
        // neither may linger.
        Assert.Equal((false, Color.White), PortraitOf(left));

        (bool, Color) PortraitOf(Cop partner)
        {
            TacticsTradeWindow.Instance.Show(left, partner, _ => { });
            var image = TacticsTradeWindow.Instance.Node.Find("Right")!.Find("Portrait")!.GetAllInChildren<Image>().Single(picture => picture.Sprite == partner.EmployeeData.PortraitBig);
            TacticsTradeWindow.Instance.Close();
            return (image.Grayscale, image.Color);
        }
    }
}
