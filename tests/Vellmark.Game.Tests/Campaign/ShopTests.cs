/*
 * Drives the shop window through clicks, keys, touch and gamepad in a running campaign, then
 * checks money, stock, loot and what is on screen. Each test starts from an `OutfittingFixture`,
 * which starts the campaign that the static `State`, `Cops` and `Stock` read, so none of these may
 * be touched before it exists. Most then fix the goods and money, open the shop and act through
 * the fixture's hands. Prices come from the game's own data, so the expected sums follow a change
 * of tuning.
 */
using static Vellmark.BattleCore.TacticsItems;
using static Vellmark.Tests.Campaign.OutfittingFixture;

namespace Vellmark.Tests.Campaign;

public sealed class ShopTests
{
    static ShopWindow Window => ShopWindow.Instance;

    /// <summary>
    /// Walks one newcomer from the first morning through selling, buying, healing and equipping
    /// into battle, at three screen sizes and once by touch.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, false)]
    public void ANewcomerShopsHealsAndEquipsAndTheCopsArriveWithTheirGear(int width, int height, bool usesTouch)
    {
        using var squad = new OutfittingFixture(isNewcomer: true, new Vector2(width, height));
        var briefing = new BriefingHands(squad.Driver, squad.Answers);
        squad.Driver.UsesTouch = usesTouch;
        State.Loot.AddRange(["LOOT_TV", "DOCUMENTS1"]);
        Cops[0].Injured = true;
        // For a newcomer the fixture loads the map but leaves the morning's windows unanswered.
        // Each round answers one and steps the world, until a shop is open or the deadline passes.
        for (var deadline = new Deadline(squad.World, 60); !ShopWindow.AnyIsOpen && !deadline.IsPast;)
        {
            squad.Answers.AnswerOne();
            squad.Driver.Step();
        }

        squad.Shop.SellAllLoot();
        // `Buy` returns what was really bought, so the rifle is asked for but not obtained. The
        // reserve keeps back the price of the healing done later for the injured cop.
        Assert.Equal([RevolverClip, Helmet], squad.Shop.Buy([RevolverClip, Rifle, Helmet], reserve: HealingWindow.Price));
        squad.Map.GoBack();
        squad.Map.GetThroughTheMorning();
        squad.Map.OpenBriefing(VellmarkMapLocations.Railways);
        briefing.Settle();
        briefing.OpenEquipment(BriefingScreen.Instance.CardList.Cards[0]);
        squad.Equipment.HealTheWounded();
        squad.Equipment.HandOut([.. Cops], LockPick);
        squad.Map.OpenShop();
        squad.Map.GoBack();
        squad.Equipment.Close();
        briefing.Play();
        squad.Driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle");

        // Selling all loot takes the television but leaves the documents, which must still be
        // there when the battle starts.
        Assert.Equal(["DOCUMENTS1"], State.Loot);
        Assert.All(Cops, cop => Assert.False(cop.Injured));
        var arrived = Battle.Instance.Battleground.Cops;
        Assert.Equal(State.Tactics.Cops.Count, arrived.Count);
        // The order counts too: each cop in battle must carry the same basic parts, in the same
        // sequence, as the employee record behind him.
        Assert.All(arrived, cop => Assert.Equal(PartsOf(cop.EmployeeData), cop.Items.SelectMany(item => item.GetBasicItems())));
        Assert.Contains(arrived, cop => cop.Items.Contains(Baton) && cop.Items.GetItem(Revolver) is { Bullets: > 0 });
    }

    [Fact]
    public void BuyingIsRefusedADollarShortAndEmptiesTheShopForTheExactSum()
    {
        using var squad = new OutfittingFixture();
        OwnOnly();
        State.Shop.Items = [Helmet, Baton, Baton];
        var tuning = GameParametersDatabase.Instance;
        // The extension has its own row and every row gets ticked, so its price belongs in the sum
        // beside the helmet and both batons.
        var sum = tuning.ShopPriceExtraInventory + tuning.ShopPriceHelmet + 2 * tuning.ShopPriceBaton;
        (State.StreetCred, State.Money) = (0, sum - 1);
        squad.Map.OpenShop();
        Window.BuyPanel.Rows.ToList().ForEach(squad.Shop.Tick);

        squad.Driver.Click("ShopBuyButton");
        Assert.Empty(Stock);
        State.Money++;
        // The window needs a step to see the added dollar before the button is clicked again.
        squad.Driver.Step();
        squad.Driver.Click("ShopBuyButton");
        // A further click may add nothing: the checks below allow each item once and money of
        // exactly zero.
        squad.Driver.Click("ShopBuyButton");

        Assert.Equal([Helmet, Baton, Baton], Stock);
        Assert.Equal((0, true, 0), (State.Money, State.Inventory.BoughtExtraInventory, State.Shop.Items.Count));
        Assert.True(squad.World.Scene.Root.Find("ShopNothingToBuy")!.IsShown);
    }

    [Fact]
    public void TheKeeperSaysWhereThePurchaseWent()
    {
        using var squad = new OutfittingFixture();
        OwnOnly();
        State.Shop.Items = [Helmet];
        State.Money = 100_000;
        squad.Map.OpenShop();
        // Taken before any purchase, so that the last comparison can show the purchase remark was
        // not already part of the greeting.
        var greeting = ShownTexts();

        squad.Shop.Tick(Window.BuyPanel.Rows.Single(row => row.IsExtraInventory));
        squad.Driver.Click("ShopBuyButton");
        Assert.Contains(TextDatabase.Localize("ShopBeltsRemark"), ShownTexts());
        Assert.DoesNotContain(TextDatabase.Localize("ShopBoughtRemark"), ShownTexts());

        // `Single` without a condition also proves that the extension's row has gone once bought,
        // leaving only the helmet.
        squad.Shop.Tick(Window.BuyPanel.Rows.Single());
        squad.Driver.Click("ShopBuyButton");
        Assert.Contains(TextDatabase.Localize("ShopBoughtRemark"), ShownTexts());
        Assert.DoesNotContain(TextDatabase.Localize("ShopBoughtRemark"), greeting);
        // A text that does not exist is never shown, so the negative checks above would pass on a
        // mistyped id; this rules that out.
        Assert.Empty(TextDatabase.Instance.MissingIds);
    }

    /// <summary>On the bare map the shop's key does nothing, so a gamepad points the ring at its button.</summary>
    static void OpenTheShopWithTheRing(OutfittingFixture squad)
    {
        new RingHands(squad.Driver, squad.World.Scene.Root.GetInChildren<VellmarkMapCursor>()!).Click(squad.Driver.Find("Shop")!);
        // Button presses that follow are meant for the shop, so the helper returns only when the
        // window has the focus.
        squad.Driver.WaitUntil(() => Window.HasFocus, "the shop");
    }

    /// <summary>
    /// Hidden labels are left out, so a remark counts only while the player can see it.
    /// </summary>
    static List<string> ShownTexts() =>
        [.. Window.Node.GetAllInChildren<Label>().Where(label => label.Node.IsShown).Select(label => label.Text)];

    /// <summary>
    /// A gun with an attachment and a loaded clip is listed as separate rows, and each can be sold
    /// or kept by itself.
    /// </summary>
    [Fact]
    public void ACarriedGunIsSoldPartByPart()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Silencer);
        var cop = Cops[0];
        cop.Items.Add(new TacticsItem(Glock) { Attachment = Silencer });
        // `OwnOnly` emptied the pockets, so index 0 is the gun just added.
        cop.Items[0].LoadAmmunition();
        State.Money = 0;
        squad.Map.OpenShop();

        // The loose silencer in the stock has a different owner from the fitted one, so the filter
        // must sell only the latter.
        squad.Shop.Sell(row => row.Owner == cop && row.Item != GlockClip);

        Assert.Equal([GlockClip], PartsOf(cop));
        Assert.Equal([Silencer], Stock);
        // The two base prices are added before halving, so any rounding happens once, on the sum.
        Assert.Equal((Glock.GetBasePrice() + Silencer.GetBasePrice()) / 2, State.Money);
    }

    /// <summary>
    /// The necklace with the cash brings the question about a share, while with the cigarettes it
    /// does not. Only the asked player can give the greedy answer, so one flag predicts both the
    /// window and the raised price.
    /// </summary>
    [Theory]
    [InlineData("LOOT_CASH", true)]
    [InlineData("LOOT_CIGARETTES", false)]
    public void ASaleAtTheThresholdAsksForAShareAndGreedRaisesPrices(string besideNecklace, bool asks)
    {
        using var squad = new OutfittingFixture();
        (State.Loot, State.StreetCred) = (["LOOT_NECKLACE", besideNecklace], 0);
        squad.Map.OpenShop();
        squad.Shop.ShowTab("ShopSellTab");
        Window.SellPanel.Rows.Where(row => row.LootId is not null).ToList().ForEach(squad.Shop.Tick);

        squad.Driver.Click("ShopSellButton");
        squad.Driver.Wait(1);
        Assert.Equal(asks, MoneyShareWindow.AnyIsOpen);
        if (asks)
            squad.Driver.Click("Choice3");
        squad.Driver.Wait(1);
        squad.Shop.ShowTab("ShopBuyTab");

        // Street credit was set to zero, and without the greedy answer the helmet must cost no
        // more than its base price.
        Assert.Equal(asks, Window.BuyPanel.Rows.First(row => row.Item == Helmet).Price > Helmet.GetBasePrice());
    }

    [Fact]
    public void AGamepadTicksRowsFarDownTheListAndPays()
    {
        using var squad = new OutfittingFixture();
        OwnOnly();
        (State.Money, State.Shop.Items) = (1000, [.. Enumerable.Repeat(Baton, 36), RevolverClip]);
        RawInput.Current.ConnectGamepad(Driver.Pad);
        // The game needs a step to notice the pad before the ring is used.
        squad.Driver.Step();

        OpenTheShopWithTheRing(squad);
        Assert.True(Window.BuyPanel.HasFocus);
        squad.Press(GamepadButton.RightShoulder);
        Assert.True(Window.SellPanel.HasFocus);
        squad.Press(GamepadButton.LeftShoulder, GamepadButton.DpadRight);
        squad.Press([.. Enumerable.Repeat(GamepadButton.DpadDown, 12)]);
        // The selection has moved far down, and the list must have scrolled along so that the
        // selected row can be reached on screen.
        Assert.True(Driver.IsReachable(EventSystem.Current.Selected!));
        squad.Press(GamepadButton.South, GamepadButton.West, GamepadButton.East);

        Assert.Equal([RevolverClip], Stock);
        Assert.False(Window.IsOpen);
    }

    /// <summary>The shop at that size, selling more rows than its list shows at once.</summary>
    OutfittingFixture OpenALongList(int width, int height)
    {
        // Ownership passes to the caller, who must dispose of the fixture; that is also when the
        // log is checked.
        var squad = new OutfittingFixture(screen: new Vector2(width, height));
        OwnOnly();
        State.Shop.Items = [.. Enumerable.Repeat(LockPick, 12), .. Enumerable.Repeat(StunGrenade, 12)];
        squad.Map.OpenShop();
        return squad;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void TheDescriptionOfARowAtTheFootOfTheListLeavesTheTotalInSight(int width, int height)
    {
        using var squad = OpenALongList(width, height);
        var footer = Window.BuyPanel.Node.Find("ShopTotalBar")!.Rect.ScreenRect;
        // Rows scrolled out of view cannot be pointed at, so only those reachable now are
        // considered.
        var reachable = Window.BuyPanel.Rows.Where(row => Driver.IsReachable(row.Node)).ToList();
        // Screen Y grows upwards, so the smallest value is the lowest line. The margin of 1 below
        // gathers its neighbours despite small differences in position.
        var lowest = reachable.Min(row => Driver.CentreOf(row.Node).Y);

        // Every row of the lowest line, the one at either end included, and the tooltip's whole card with its frame.
        foreach (var row in reachable.Where(row => Driver.CentreOf(row.Node).Y < lowest + 1))
        {
            RawInput.Current.MoveMouse(Driver.CentreOf(row.Node));
            squad.Driver.Wait(1.5f);

            var tooltip = ItemToolTip.Instance;
            // A tooltip that never appeared would overlap nothing, so it must be fully visible
            // before its place means anything.
            Assert.Equal(1, tooltip.CanvasGroup.Alpha);
            var shown = tooltip.Description.Node.Parent!.Rect.ScreenRect;
            Assert.False(shown.Overlaps(footer), $"{shown} over {footer}");
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void TheListsDownArrowStandsBetweenItsRowsAndTheTotal(int width, int height)
    {
        using var squad = OpenALongList(width, height);
        squad.Driver.Wait(1);
        var arrow = Window.BuyPanel.Node.Find("ArrowDown")!;
        var (shown, footer) = (arrow.Rect.ScreenRect, Window.BuyPanel.Node.Find("ShopTotalBar")!.Rect.ScreenRect);
        // The arrow belongs to the scroll view but must lie outside its viewport, the part where
        // the rows are drawn.
        var view = arrow.GetInParents<ScrollView>()!.Viewport.ScreenRect;

        // An invisible arrow would pass the overlap checks, so its group must have faded in
        // completely; the wait above gives it time.
        Assert.Equal(1, arrow.Parent!.Require<CanvasGroup>().Alpha);
        Assert.False(shown.Overlaps(footer), $"{shown} over {footer}");
        Assert.False(shown.Overlaps(view), $"{shown} over the rows in {view}");
    }

    [Fact]
    public void ATabTurnedWithTheGamepadStartsAtItsFirstRowAsShown()
    {
        using var squad = new OutfittingFixture();
        // The batons come first in the stock, yet a revolver heads the list on screen, so
        // selecting by stock order would be caught.
        OwnOnly([.. Enumerable.Repeat(Baton, 15), .. Enumerable.Repeat(Revolver, 15)]);
        State.Shop.Items = [.. Enumerable.Repeat(Helmet, 30)];
        RawInput.Current.ConnectGamepad(Driver.Pad);
        squad.Driver.Step();
        OpenTheShopWithTheRing(squad);
        squad.Press([.. Enumerable.Repeat(GamepadButton.DpadDown, 7)]);

        squad.Press(GamepadButton.RightShoulder);
        // Finds the first row by position: highest on screen, then furthest left.
        var first = Window.SellPanel.Rows.MinBy(row => (-Driver.CentreOf(row.Node).Y, Driver.CentreOf(row.Node).X))!;
        Assert.Equal(Revolver, first.Item);
        Assert.Equal(first.Node, EventSystem.Current.Selected);
        Assert.True(Driver.IsReachable(first.Node));

        // Moves the selection away from the top, so that returning to the other tab shows it
        // starting over at its first row.
        squad.Press([.. Enumerable.Repeat(GamepadButton.DpadDown, 7)]);
        squad.Press(GamepadButton.LeftShoulder);
        Assert.Equal(Window.BuyPanel.Rows.First().Node, EventSystem.Current.Selected);
    }

    /// <summary>
    /// The keys must work whether the pointer rests on the list or in a corner of the screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressOfPageDownOrPageUpTurnsAWholePageOfTheList(bool pointerOnTheList)
    {
        using var squad = new OutfittingFixture();
        OwnOnly();
        State.Shop.Items = [.. Enumerable.Repeat(Baton, 60)];
        squad.Map.OpenShop();
        var view = Window.Node.GetAllInChildren<ScrollView>().First(scroll => scroll.Node.IsShown && scroll.Overflow.Y > 0);
        var page = view.Viewport.Size.Y;
        // With less overflow the second press would stop at the list's end and fall short of a
        // full page. For a page of 400 the offsets run 400, 800 and back to 400, give or take 10.
        Assert.True(view.Overflow.Y > 2 * page, "The list is too short to turn two pages.");
        RawInput.Current.MoveMouse(pointerOnTheList ? Driver.CentreOf(Window.BuyPanel.Rows.First().Node) : Vector2.One);
        squad.Driver.Step();

        squad.Press(Engine.Input.Key.PageDown);
        Assert.Equal(page, view.Offset.Y, 10f);
        squad.Press(Engine.Input.Key.PageDown);
        Assert.Equal(2 * page, view.Offset.Y, 10f);
        squad.Press(Engine.Input.Key.PageUp);
        Assert.Equal(page, view.Offset.Y, 10f);
    }

    /// <summary>
    /// Makes 300 random moves in the shop and checks after each that no money or goods appeared or
    /// vanished. The seed fixes the sequence, so a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void InRandomTradingEveryDollarMatchesWhatChangedHands(int seed)
    {
        using var squad = new OutfittingFixture();
        var (dice, driver, trades) = (new Random(seed), squad.Driver, 0);
        (State.Money, State.Inventory.BoughtExtraInventory, State.Loot) = (1500, true, ["LOOT_TV", "LOOT_TV", "LOOT_PC"]);
        Cops[0].Items.Add(new TacticsItem(Glock) { Attachment = Silencer });
        Cops[0].Items[^1].LoadAmmunition();

        // Buying turns money into goods at one price and selling turns them back at another; nothing else may change this sum.
        var worth = Worth();
        for (var move = 0; move < 300; move++)
        {
            // Escape or a click may have closed the shop in the previous move.
            if (!ShopWindow.AnyIsOpen)
                squad.Map.OpenShop();
            var money = State.Money;

            // No sale is large enough for the town to take its share.
            var isLarge = Window.SellPanel.TotalPrice >= GameParametersDatabase.Instance.MoneyShareThreshold;
            var controls = Driver.UsableControls(Window.Node).Where(control => !isLarge || control.Node.Name != "ShopSellButton").ToList();
            var confirm = controls.Find(control => control.Node.Name is "ShopBuyButton" or "ShopSellButton");
            // About one move in 30 presses Escape. Otherwise a third of the clicks go to the buy
            // or sell button if it is usable, since purely random clicks would seldom complete a
            // trade; the rest hit any usable control.
            if (dice.Next(30) == 0)
                driver.Press(Engine.Input.Key.Escape);
            else if (controls.Count > 0)
                driver.Click(Driver.CentreOf(((dice.Next(3) == 0 ? confirm : null) ?? controls[dice.Next(controls.Count)]).Node));
            if (dice.Next(6) == 0)
                driver.Press(dice.Next(2) == 0 ? Engine.Input.Key.Q : Engine.Input.Key.E);

            Assert.Equal(worth, Worth());
            Assert.True(State.Money >= 0);
            // Counts only moves that changed the money, so that the check after the loop can
            // reject a run in which nothing was traded.
            trades += State.Money == money ? 0 : 1;
        }
        Assert.True(trades > 10, "Too few moves did anything.");

        // An item bought for 100 that sells for 50 takes 100 from the money, adds 50 to the owned
        // goods and removes a deduction of 50 from the shop's stock: no change. A sale moves its
        // price from goods or loot to money. The extension has no term here, which is why it is
        // already bought at the start.
        static int Worth() => State.Money + State.Loot.Sum(LootDatabase.Instance.GetSellPrice)
            + Owned.Sum(kind => kind.GetSellPriceForShopItem())
            - State.Shop.Items.Sum(kind => kind.GetBuyPriceForShopItem() - kind.GetSellPriceForShopItem());
    }

    /// <summary>
    /// A close requested while the window is still opening must neither run the callback nor lose
    /// it; the later close runs it exactly once.
    /// </summary>
    [Fact]
    public void AShopStillOpeningKeepsItsCloseCallbackForTheCloseThatHappens()
    {
        using var squad = new OutfittingFixture();
        var closings = 0;
        Window.Show(onClose: () => closings++);
        Window.Close();
        Assert.Equal(0, closings);
        squad.Driver.WaitUntil(() => Window.CompletelyOpen, "the shop");
        Window.Close();
        Assert.Equal(1, closings);
    }
}
