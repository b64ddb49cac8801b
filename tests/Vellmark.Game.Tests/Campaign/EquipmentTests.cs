/*
 * Works the equipment window as a player would and checks where items end up. OutfittingFixture
 * starts the game and supplies, through the static import, the squad, the storage and the window;
 * a test sets up the items, opens a cop, acts with mouse, touch, keys or pad, and compares. Stock
 * is what lies in storage, while Owned lists stored and carried items together in sorted order, so
 * it must stay the same through mere moves. Waits matter: the storage keeps gaps, fades and slides
 * for a while, and several tests act in the middle of that.
 */
using static Vellmark.BattleCore.TacticsItems;
using static Vellmark.Tests.Campaign.OutfittingFixture;
using Keys = Vellmark.Engine.Input.Key;
using Slot = Vellmark.Hud.InventorySlotAcceptedItems;

namespace Vellmark.Tests.Campaign;

public sealed class EquipmentTests
{
    /// <summary>
    /// Items are offered from left to right; a space parts them and + joins a weapon to what is
    /// fitted on it. In the third row the first Silencer comes before any gun and is carried loose,
    /// while the second goes onto the Glock. In the last row, at Mines, both guns stay in storage
    /// and the clip alone is carried.
    /// </summary>
    [Theory]
    [InlineData("Revolver RevolverClip RevolverClip RevolverClip", "Revolver+RevolverClip RevolverClip RevolverClip")]
    [InlineData("Glock Revolver Rifle Shotgun Helmet Helmet", "Glock Rifle Helmet")]
    [InlineData("Silencer Glock Silencer Rifle RifleScope RifleBullet", "Silencer Glock+Silencer Rifle+RifleBullet+RifleScope")]
    [InlineData("GlockClip Baton Taser Knife GlockClip RifleBullet", "GlockClip Baton Taser GlockClip")]
    [InlineData("Baton Taser Knife LockPick Glock GlockClip GlockClip", "Baton Taser Knife Glock+GlockClip")]
    [InlineData("Baton Taser Knife LockPick Baton Taser Knife", "Baton Taser Knife LockPick Baton Taser", true)]
    [InlineData("Revolver Rifle RevolverClip", "RevolverClip", false, VellmarkMapLocations.Mines)]
    public void ItemsGoWhereTheyFitAndTheRestStayInStorage(string offered, string carried, bool hasBelts = false,
        VellmarkMapLocations mission = VellmarkMapLocations.Railways)
    {
        using var squad = new OutfittingFixture();
        TacticsItems[] kinds = [.. offered.Split(' ').Select(Enum.Parse<TacticsItems>)];
        OwnOnly(kinds);
        (State.Inventory.BoughtExtraInventory, State.Tactics.Location) = (hasBelts, mission);
        var cop = squad.Open(Cops[0]);

        // The order matters, as an earlier item may take the place a later one needs: the Glock
        // keeps out the Revolver, and the Rifle the Shotgun.
        Array.ForEach(kinds, kind => squad.Equipment.Give(cop, kind));

        Assert.Equal(carried, string.Join(' ', cop.Items.Select(item => string.Join('+', item.GetBasicItems()))));
        // What did not fit must still be in storage, so nothing offered is lost or doubled.
        Assert.Equal(kinds.Order(), Owned);
    }

    /// <summary>
    /// A null device stands for the gamepad's ring; the others use the driver's pointer. The steps
    /// and results are the same for all three.
    /// </summary>
    [Theory]
    [InlineData(InputDevices.MouseAndKeyboard)]
    [InlineData(InputDevices.TouchScreen)]
    [InlineData(null)]
    public void ARifleIsPutTogetherAndTakenApartByDragsAndPressesOnEveryDevice(InputDevices? pointer)
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Rifle, RifleBullet, RifleScope);
        var cop = squad.Open(Cops[0]);
        squad.Driver.UsesTouch = pointer == InputDevices.TouchScreen;
        var ring = pointer is null ? new RingHands(squad.Driver, CopWindow.Node.GetInChildren<RoundCursor>()!) : null;
        var (slot, storage) = (Cell(Slot.BigWeapons), CopWindow.StoragePanel.Node);

        // A rifle dropped on the place for small weapons is refused and stays in storage.
        Drag(squad.Equipment.Stored(Rifle), Cell(Slot.SmallWeapons));
        Assert.Empty(cop.Items);
        Drag(squad.Equipment.Stored(Rifle), slot);
        Drag(squad.Equipment.Stored(RifleScope), slot);
        Press(squad.Equipment.Stored(RifleBullet));
        // Dropping the finished rifle on the wrong place must neither move it nor take it apart.
        Drag(slot, Cell(Slot.AllOther));
        Assert.Equal([Rifle, RifleBullet, RifleScope], Assert.Single(cop.Items).GetBasicItems());

        // Each of the three gestures takes off one piece, first the scope, then the bullets, then
        // the rifle itself, and the stock shows them in that order.
        Drag(slot, storage);
        Press(slot);
        Drag(slot, storage);
        Assert.Equal([RifleScope, RifleBullet, Rifle], Stock);

        void Drag(Node from, Node to) => Do(() => squad.Driver.Drag(from, to), () => ring!.Drag(from, to));

        void Press(Node node) => Do(() => squad.Driver.Click(node), () => ring!.Click(node));

        // Exactly one of the two actions runs. The ring's is chosen just when a ring exists, which
        // is why the callers may use it without a check.
        void Do(Action byPointer, Action byRing)
        {
            (ring is null ? byPointer : byRing)();
            squad.Driver.Wait(1);
        }
    }

    [Theory]
    [InlineData("UiYes", false)]
    [InlineData("UiNo", false)]
    [InlineData("UiYes", true)]
    public void AnotherCopsGunIsTakenOnlyAfterAskingAndLeavesHimItsParts(string answer, bool takerHasAShotgun)
    {
        using var squad = new OutfittingFixture();
        OwnOnly();
        var (taker, owner) = (Cops[0], Cops[1]);
        owner.Items.Add(new TacticsItem(Rifle) { Attachment = RifleScope });
        // Loading adds the RifleBullet that the owner's parts show below.
        owner.Items[0].LoadAmmunition();
        if (takerHasAShotgun)
            taker.Items.Add(new TacticsItem(Shotgun));
        squad.Open(taker);

        // Asked even where the cop shown has no room for it; his yes then changes nothing.
        squad.Driver.Click(squad.Equipment.Stored(Rifle, owner));
        squad.Driver.Wait(1);
        Assert.True(OtherCopItemConfirmationWindow.Instance.IsOpen);
        squad.Driver.Click(answer);
        squad.Equipment.Settle();

        // The gun changes hands on a yes from a cop with room for it. The bare rifle moves then,
        // and its bullets and scope stay with the owner.
        var takes = answer == "UiYes" && !takerHasAShotgun;
        Assert.Equal(takes ? [Rifle] : takerHasAShotgun ? [Shotgun] : [], PartsOf(taker));
        Assert.Equal(takes ? [RifleBullet, RifleScope] : [Rifle, RifleBullet, RifleScope], PartsOf(owner));
    }

    [Fact]
    public void TheKeysGoRoundTheMissionsCopsAndThenTheReserveByExperience()
    {
        using var squad = new OutfittingFixture();
        // Leaves three cops, so that the round is short enough to follow.
        Cops.RemoveRange(3, Cops.Count - 3);
        var (novice, veteran, sent) = (Cops[0], Cops[1], Cops[2]);
        (novice.Stats.XP, veteran.Stats.XP, sent.Stats.XP) = (500, 3000, 1200);
        State.Tactics.AddCop(sent);
        // Showing no cop must leave the window closed.
        CopWindow.Show(null);
        Assert.False(CopWindow.IsOpen);
        squad.Open(sent);

        // Select is lazy: the keys are pressed when ToList runs in the assertion, and running
        // through it a second time would press them again.
        var visited = new[] { Keys.E, Keys.E, Keys.E, Keys.Q }.Select(key =>
        {
            squad.Driver.Press(key);
            return CopWindow.Cop;
        });

        // From the cop on the mission, E goes to the veteran with 3000 XP, then to the novice with
        // 500, then round to the start, and Q goes one back to the novice.
        Assert.Equal([veteran, novice, sent, novice], visited.ToList());
    }

    [Fact]
    public void ArrowsAndEnterAloneSwitchTheCopHandAnItemOutAndTakeItBackWhileThePadKeepsToItsRing()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Baton);
        squad.Open(Cops[0]);
        var strip = CopWindow.Navigation.Entries.Select(entry => entry.Node).ToList();
        squad.Driver.Wait(1);
        // The selection stands on the cop shown, and goes with him to the strip's first.
        Assert.Equal(CopWindow.Navigation.Entries.Single(entry => entry.Cop == Cops[0]).Node, EventSystem.Current.Selected);
        CopWindow.SwitchToCop(CopWindow.Navigation.Entries.First().Cop);
        squad.Driver.Wait(0.5f);
        Assert.Equal(strip[0], EventSystem.Current.Selected);

        squad.Driver.Press(Keys.Right);
        squad.Driver.Press(Keys.Enter);
        var cop = CopWindow.Cop;
        Assert.Equal(CopWindow.Navigation.Entries.ElementAt(1).Cop, cop);

        var stored = squad.Equipment.Stored(Baton);
        var path = new List<string?>();
        // Down leaves the strip of cops, and Right then goes along the storage until the baton is
        // selected. The limit of 12 stops a search that goes round in circles, and the path names
        // what was passed if it fails.
        for (var step = 0; step < 12 && EventSystem.Current.Selected != stored; step++)
        {
            squad.Driver.Press(step == 0 ? Keys.Down : Keys.Right);
            path.Add(EventSystem.Current.Selected?.Name);
        }
        Assert.True(EventSystem.Current.Selected == stored, string.Join(" > ", path));
        squad.Driver.Press(Keys.Enter);
        squad.Driver.Wait(1);
        Assert.Equal([Baton], PartsOf(cop));

        var cell = Cell(Slot.AllOther);
        path.Clear();
        // The way back up to the cop's cell may take four presses at most.
        for (var step = 0; step < 4 && EventSystem.Current.Selected != cell; step++)
        {
            squad.Driver.Press(Keys.Up);
            path.Add(EventSystem.Current.Selected?.Name);
        }
        Assert.True(EventSystem.Current.Selected == cell, string.Join(" > ", path));
        squad.Driver.Press(Keys.Enter);
        squad.Driver.Wait(1);
        Assert.Empty(PartsOf(cop));
        Assert.Equal([Baton], Stock);

        var pad = new RingHands(squad.Driver, CopWindow.Node.GetInChildren<RoundCursor>()!);
        pad.Press(GamepadButton.DpadDown);
        // Touching the pad drops the keyboard's selection, and from there the ring does the work.
        Assert.Null(EventSystem.Current.Selected);
        pad.Click(squad.Equipment.Stored(Baton));
        Assert.Equal([Baton], PartsOf(cop));
    }

    [Fact]
    public void GoingFromCopToCopLeavesTheStockWhereItStoodAndListsTheOthersThingsByKind()
    {
        using var squad = new OutfittingFixture();
        // Stored items have no owner and are listed as -1 below.
        OwnOnly(Baton, Taser, RevolverClip, RevolverClip);
        (Cops[0].Items, Cops[1].Items, Cops[2].Items) = ([new(Taser), new(Knife)], [new(Baton), new(MedKitSmall)], [new(LockPick), new(Knife)]);
        squad.Open(Cops[0]);
        squad.Driver.Wait(1);
        var first = Shown();
        CopWindow.SwitchToCop(Cops[1]);
        squad.Driver.Wait(1);
        var second = Shown();

        // The tuples hold the kind, the owner and the position, so equality means that the stock
        // did not move at all when the cop changed.
        Assert.Equal(first.Where(button => button.Owner < 0), second.Where(button => button.Owner < 0));
        // After the stock, what the others carry goes by the order of items, whoever carries it; a kind two carry, by the roster.
        Assert.Equal([(Baton, 1), (Knife, 2), (MedKitSmall, 1), (LockPick, 2)], first.Where(button => button.Owner >= 0).Select(Kind));
        Assert.Equal([(Taser, 0), (Knife, 0), (Knife, 2), (LockPick, 2)], second.Where(button => button.Owner >= 0).Select(Kind));

        static List<(TacticsItems Kind, int Owner, Vector2 Place)> Shown() => [.. CopWindow.StoragePanel.Buttons.Select(button =>
            (button.Kind, button.Owner is { } owner ? Cops.IndexOf(owner) : -1, Driver.CentreOf(button.Node)))];
        static (TacticsItems, int) Kind((TacticsItems Kind, int Owner, Vector2 Place) button) => (button.Kind, button.Owner);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoredItemsKeepTheirPlacesUnderThePointerAndCloseUpOnceItLeaves(bool movesWithinTheStorage)
    {
        using var squad = new OutfittingFixture();
        var cop = OpenOnFourSmallItems(squad);
        var (first, others) = (CopWindow.StoragePanel.Buttons.First(), CopWindow.StoragePanel.Buttons.Skip(1).ToList());
        var (spot, before) = (Driver.CentreOf(first.Node), others.Select(button => Driver.CentreOf(button.Node)).ToList());

        squad.Driver.Click(spot);
        squad.Driver.Wait(1);
        // The second click falls on the gap just left. It must hand out nothing, since the other
        // items keep their places while the pointer rests there.
        squad.Driver.Click(spot);
        squad.Driver.Wait(1);

        Assert.Equal([first.Kind], PartsOf(cop));
        Assert.Equal(before, others.Select(button => Driver.CentreOf(button.Node)));

        // Either way the pointer leaves the gap, and the rows close up: the next item then stands
        // at the spot just clicked.
        RawInput.Current.MoveMouse(movesWithinTheStorage ? BareSpotOfTheStorage() : Driver.CentreOf(Cell(Slot.BigWeapons)));
        squad.Driver.Wait(1);
        Assert.Equal(spot, Driver.CentreOf(others[0].Node));
        squad.Driver.Click(spot);
        squad.Driver.Wait(1);
        Assert.Equal([first.Kind, others[0].Kind], PartsOf(cop));

        // Tries two points, 20 inside either end of the panel at its middle, and takes the one
        // whose nearest button is farther away.
        Vector2 BareSpotOfTheStorage()
        {
            var (panel, inset) = (CopWindow.StoragePanel.RectTransform.ScreenRect, new Vector2(0, 20));
            var middle = (panel.Min.X + panel.Max.X) / 2;
            Vector2[] spots = [new Vector2(middle, panel.Min.Y) + inset, new Vector2(middle, panel.Max.Y) - inset];
            return spots.MaxBy(spot => others.Min(button => Vector2.Distance(spot, Driver.CentreOf(button.Node))));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPlaceEmptiedByQuickPressesStaysOpenWhileThePointerComesBackToIt(bool byPad)
    {
        using var squad = new OutfittingFixture();
        var cop = OpenOnFourSmallItems(squad);
        var buttons = CopWindow.StoragePanel.Buttons.ToList();
        var places = buttons.Select(button => Driver.CentreOf(button.Node)).ToList();
        var ring = byPad ? new RingHands(squad.Driver, CopWindow.Node.GetInChildren<RoundCursor>()!) : null;

        // Two presses a few frames apart open two gaps while the first item may still be fading.
        // The pointer then returns to the first gap.
        Press(0);
        Press(1);
        if (ring is null)
            RawInput.Current.MoveMouse(places[0]);
        else
            ring.PointAt(buttons[0].Node);
        squad.Driver.Wait(1);

        // The remaining items have not moved, so pressing the first place again meets an empty gap
        // and the cop still has two items.
        Assert.Equal(places[2..], buttons[2..].Select(button => Driver.CentreOf(button.Node)));
        Press(0);
        Assert.Equal([buttons[0].Kind, buttons[1].Kind], PartsOf(cop));

        void Press(int place)
        {
            if (ring is null)
                squad.Driver.Click(places[place]);
            else
                ring.Click(buttons[place].Node);
            squad.Driver.Step(2);
        }
    }

    [Fact]
    public void APressHeldDuringASlideStopsItAndHandsOutTheItemDrawnUnderIt()
    {
        using var squad = new OutfittingFixture();
        var cop = OpenOnFourSmallItems(squad);
        var buttons = CopWindow.StoragePanel.Buttons.ToList();
        var spot = Driver.CentreOf(buttons[2].Node);
        // The pointer rests on the gap for this second, which keeps it open until the move below.
        squad.Driver.Click(Driver.CentreOf(buttons[0].Node));
        squad.Driver.Wait(1);

        // Off the items and straight back: the rows begin to close up as the press comes.
        RawInput.Current.MoveMouse(Driver.CentreOf(Cell(Slot.BigWeapons)));
        squad.Driver.Step();
        // Notes which item lies under the spot after one frame of sliding; Single requires that
        // there is exactly one. A press held for 0.3 seconds must hand out this one, not whatever
        // the slide would have brought there later.
        var drawn = CopWindow.StoragePanel.Buttons.Single(button => button.RectTransform.Contains(spot));
        squad.Driver.Click(spot, holdSeconds: 0.3f);
        squad.Driver.Wait(1);

        Assert.Equal([buttons[0].Kind, drawn.Kind], PartsOf(cop));
    }

    /// <summary>Opens the first cop's equipment with four small items in the storage, and waits for it to come to rest.</summary>
    static Employee OpenOnFourSmallItems(OutfittingFixture squad)
    {
        // Four kinds, so that some are left to watch after one or two are taken.
        OwnOnly(Baton, Taser, Knife, LockPick);
        var cop = squad.Open(Cops[0]);
        squad.Driver.Wait(1);
        return cop;
    }

    /// <summary>
    /// The cop carries one Taser and another is stored, so the storage shows Taser, StunGrenade and
    /// Baton. His Taser is dropped right on the grenade's place.
    /// </summary>
    [Fact]
    public void AnItemDroppedOnTheStorageJoinsTheEndSoThatAQuickPressThereTakesWhatWasDrawn()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Taser, StunGrenade, Baton);
        var cop = Cops[0];
        cop.Items.Add(Taser);
        squad.Open(cop);
        squad.Driver.Wait(1);
        var places = CopWindow.StoragePanel.Buttons.Select(button => Driver.CentreOf(button.Node)).ToList();
        var (grenade, baton) = (squad.Equipment.Stored(StunGrenade), squad.Equipment.Stored(Baton));
        var (spot, batonPlace) = (places[1], places[2]);

        squad.Driver.Drag(Driver.CentreOf(Cell(Slot.AllOther)), spot);
        // Just three frames pass, so the press comes before the storage has put itself in order.
        // The grenade must still be where it was drawn, because the new Taser went to the end.
        squad.Driver.Step(3);
        Assert.Equal((spot, batonPlace), (Driver.CentreOf(grenade), Driver.CentreOf(baton)));
        squad.Driver.Click(spot);
        squad.Driver.Wait(1);

        Assert.Equal([StunGrenade], PartsOf(cop));
        Assert.Equal(batonPlace, Driver.CentreOf(baton));
        RawInput.Current.MoveMouse(Driver.CentreOf(Cell(Slot.BigWeapons)));
        squad.Driver.Wait(1);
        // Once the pointer has left, the second Taser moves up beside the first, and the three
        // items fill the same three places as at the start.
        Assert.Equal(places, CopWindow.StoragePanel.Buttons.Select(button => Driver.CentreOf(button.Node)));
        Assert.Equal([Taser, Taser, Baton], CopWindow.StoragePanel.Buttons.Select(button => button.Kind));
    }

    [Fact]
    public void ASectionEmptiedWhileItsLastItemFadesGivesThatButtonBackForTheNextItem()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Glock, Baton);
        var cop = squad.Open(Cops[0]);
        squad.Driver.Wait(1);
        var glock = squad.Equipment.Stored(Glock);

        // The pointer leaves before the fade is over, so the rows close up and the guns' section goes at once.
        squad.Driver.Click(Driver.CentreOf(glock));
        squad.Driver.Step(3);
        RawInput.Current.MoveMouse(Driver.CentreOf(Cell(Slot.BigWeapons)));
        squad.Driver.Wait(1);
        Assert.Equal([Glock], PartsOf(cop));
        squad.Driver.Click(Driver.CentreOf(Cell(Slot.SmallWeapons)));
        squad.Driver.Wait(1);

        Assert.Empty(PartsOf(cop));
        // Compares the buttons present in the tree with those the panel knows of. A faded button
        // left behind would make the first list longer; the sorting makes the order irrelevant.
        var shown = CopWindow.StoragePanel.Node.GetAllInChildren<StorageItemButton>().ToList();
        Assert.Equal(CopWindow.StoragePanel.Buttons.OrderBy(button => button.Kind), shown.OrderBy(button => button.Kind));
    }

    [Fact]
    public void CancelClosesADescriptionBeforeItClosesTheWindow()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Taser);
        squad.Open(Cops[0]);

        // A press this long opens the description instead of handing the item out, so the Taser is
        // still in storage at the end.
        squad.Driver.Click(squad.Equipment.Stored(Taser), holdSeconds: 0.8f);
        Assert.True(CenteredTooltip.Instance.IsTooltipOpened);
        squad.Driver.Press(Keys.Escape);

        Assert.False(CenteredTooltip.Instance.IsTooltipOpened);
        Assert.True(CopWindow.HasFocus);
        Assert.Equal([Taser], Stock);
        squad.Equipment.Close();
    }

    [Fact]
    public void APlayerClicksADescriptionAwayToReachWhatItCovers()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(Taser);
        squad.Open(Cops[0]);
        squad.Driver.Click(squad.Equipment.Stored(Taser), holdSeconds: 0.8f);

        // After this click the description is gone and the Taser has left the storage.
        squad.Driver.Click(squad.Equipment.Stored(Taser));

        Assert.False(CenteredTooltip.Instance.IsTooltipOpened);
        Assert.Empty(Stock);
        squad.Equipment.Close();
    }

    [Fact]
    public void HealingUsesTheStoredMedkitThenACarriedOneThenTheVetAtTheSquadsPrice()
    {
        using var squad = new OutfittingFixture();
        OwnOnly(MedKitBig);
        Cops[2].Items.Add(MedKitBig);
        var cop = Cops[0];
        // The percentage is asked for a street cred of 3, the value set below. The money is one
        // short of two treatments: at a price of 100 it would be 199, which pays once and leaves
        // 99.
        var price = GameParametersDatabase.Instance.HealPrice * GameParametersDatabase.Instance.PricePercentage(3) / 100;
        (State.StreetCred, State.Money) = (3, 2 * price - 1);

        // The four calls build on each other: the first uses up the stored kit, the second the one
        // that Cops[2] carries, the third pays the vet, and the fourth cannot pay, so the cop
        // stays injured.
        Assert.Equal((false, 0, 1, 2 * price - 1), Heal());
        Assert.Equal((false, 0, 0, 2 * price - 1), Heal());
        Assert.Equal((false, 0, 0, price - 1), Heal());
        Assert.Equal((true, 0, 0, price - 1), Heal());

        // The same refusal is checked through the window's own buttons.
        squad.Driver.Click("Heal");
        squad.Driver.Wait(1);
        squad.Driver.Click("VetButton");
        Assert.Equal((true, price - 1), (cop.Injured, State.Money));

        (bool Injured, int Stored, int Owned, int Money) Heal()
        {
            // Injured anew each time, so that every call has something to heal.
            cop.Injured = true;
            squad.Open(cop);
            squad.Equipment.HealTheWounded();
            return (cop.Injured, Stock.Count, Owned.Count, State.Money);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMonkeyOnAllDevicesLeavesNoErrorAndNoDragBehind(int seed)
    {
        using var squad = new OutfittingFixture();
        var monkey = new Monkey(squad.Driver, seed) { MayLeave = false };
        (State.Money, Cops[0].Injured) = (2000, true);

        // It soon finds the way out, so it is put back often.
        for (var visit = 0; visit < 30 && VellmarkMap.InstanceOrNull is not null && !GameLevelManager.IsLoading; visit++)
        {
            squad.Map.GetThroughTheMorning();
            if (visit % 2 == 0)
                squad.Open(Cops[0]);
            else
                squad.Map.OpenShop();
            monkey.Play(Time.Frame + 80);
            squad.Driver.Wait(1);
            // Whatever was pressed, no drag may hang on and the money may not fall below zero.
            Assert.False(DragDropManager.IsDragging);
            Assert.True(State.Money >= 0);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void RandomDragsDropsAndCancelsNeitherMakeNorLoseAnItem(int seed, bool usesTouch)
    {
        using var squad = new OutfittingFixture();
        var (dice, driver) = (new Random(seed), squad.Driver);
        driver.UsesTouch = usesTouch;
        Stock.AddRange([Rifle, RifleBullet, RifleBullet, RifleScope, Glock, GlockClip, Silencer, Shotgun, ShotgunBullet]);
        // Counted once before the first move; each move is measured against this list.
        var (owned, arrangements) = (Owned, new HashSet<string>());
        squad.Open(Cops[0]);

        for (var move = 0; move < 600; move++)
        {
            // A cancel may have closed the window, so it is opened again on some cop.
            if (!CopWindow.IsOpen)
                squad.Open(Cops[dice.Next(Cops.Count)]);

            // Now and then a key falls in the middle of the gesture.
            var interruption = dice.Next(40) switch { 0 => Keys.Escape, 1 => Keys.Z, < 6 => Keys.E, _ => (Keys?)null };
            // The upper bound is excluded, so the key falls on one of the next 1 to 6 steps. Of 40
            // throws one gives Escape, one Z, four E, and the other 34 no key.
            var frames = dice.Next(1, 7);
            // Hooked up for this move alone, because the handler holds this turn's key and
            // countdown.
            driver.Stepped += Interrupt;
            if (dice.Next(2) == 0)
                driver.Click(Somewhere());
            else
                driver.Drag(Somewhere(), Somewhere());
            driver.Step(dice.Next(8));
            driver.Stepped -= Interrupt;

            Assert.Equal(owned, Owned);
            Assert.False(DragDropManager.IsDragging);
            // A button can stand for several pieces, so it is counted as often as its Count says.
            // The panel lists the stock and the other cops' things; with those of the cop shown
            // they must make up everything owned.
            var shown = CopWindow.StoragePanel.Buttons.SelectMany(button => Enumerable.Repeat(button.Kind, button.Count));
            Assert.Equal(owned, shown.Concat(PartsOf(CopWindow.Cop)).Order());
            arrangements.Add(string.Join(' ', Stock));

            void Interrupt()
            {
                // The countdown passes zero once and then goes on below it, so the key is pressed
                // a single time in a move.
                if (--frames != 0 || interruption is not { } key)
                    return;
                RawInput.Current.SetKey(key, true);
                RawInput.Current.SetKey(key, false);
            }
        }
        // Guards against a run in which nearly every gesture missed, which would keep the items
        // intact without testing anything.
        Assert.True(arrangements.Count > 50, "Too few moves did anything.");

        Vector2 Somewhere()
        {
            // Picks among the buttons of the topmost window that can be reached. With no window or
            // no such button it returns a point near the corner, so the move still goes ahead.
            var targets = WindowManager.TopMostWindow?.Node.GetAllInChildren<Button>()
                .Where(button => Driver.IsReachable(button.Node)).ToList();
            return targets is { Count: > 0 } ? Driver.CentreOf(targets[dice.Next(targets.Count)].Node) : Vector2.One;
        }
    }
}
