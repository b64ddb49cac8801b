/*
 * Tests the briefing screen, where cops' cards are dragged from a bench into the slots of a
 * mission and its contracts. Each test builds a BriefingFixture, whose prepare step changes the
 * campaign before the screen opens, then acts through the briefing's hands, the raw driver or a
 * gamepad's ring. Outcomes are read from the screen and from the mission's list of cops and
 * groups, which must agree with the slots. Screen, Mission and the settings are global, so they
 * belong to whichever fixture is alive. Disposing it also checks the log.
 */
using static Vellmark.Campaign.VellmarkMapLocations;
using static Vellmark.Tests.Campaign.BriefingFixture;

namespace Vellmark.Tests.Campaign;

public sealed class BriefingTests
{
    static TacticsState Mission => GameManager.State.Tactics;
    /// <summary>
    /// The cards lying on the bench now, read afresh at each use. Bench[0] may be another card
    /// after a drag, so tests keep a card in a local when they need it later.
    /// </summary>
    static IReadOnlyList<ResourceCard> Bench => Screen.CardList.Cards;
    /// <summary>
    /// The slots of the main objective, which is page 0; contract n has page n and stands at index
    /// n - 1 in Map.Contracts.
    /// </summary>
    static List<ResourceSlot> MainSlots => [.. Screen.Map.Objectives.Slots];
    /// <summary>
    /// Reads the button that the player sees, whereas Map.CanProceed asks the model behind it.
    /// </summary>
    static bool CanSetOut => Screen.Node.Find(BriefingScreen.ProceedButton)!.Require<Button>().IsInteractable;

    /// <summary>
    /// Runs from the briefing into the battle, by mouse and by touch, on a narrow, a common and a
    /// wide screen.
    /// </summary>
    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(false, 2560, 1080)]
    public void TheFittestCopsGoIntoTheLevelWithTheirContract(bool byTouch, int width, int height)
    {
        // With the best cop injured, a squad picked by fitness alone would include him and fail.
        using var briefing = new BriefingFixture(Airport, screen: new Vector2(width, height),
            prepare: game => game.Employees.BestCop!.Injured = true);
        briefing.Driver.UsesTouch = byTouch;
        var fittest = GameManager.State.Employees.Employees.Where(cop => cop.IsHealthy).OrderDescending().Take(5).ToList();

        briefing.Hands.Play(1);
        briefing.Driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle");

        // The mission lists the main objective's cops before a contract's. The fittest goes to the
        // contract, so for A to E in falling order the list reads B, C, D, E, A, and the last
        // group is Contract1.
        Assert.Equal([.. fittest[1..], fittest[0]], Mission.Cops);
        Assert.Equal(Contracts.Contract1, Mission.CopGroups[^1]);
        // Both sides are sorted by id, because the order of the cops in the level does not matter
        // here.
        Assert.Equal(fittest.Select(cop => cop.Id).Order(), Battle.Instance.Battleground.Cops.Select(cop => cop.EmployeeData.Id).Order());
    }

    [Fact]
    public void AGamepadAloneTakesAContractStaffsTheSquadAndSetsOut()
    {
        // A baton for every cop keeps the question about empty-handed cops from coming between the
        // button and the level.
        using var briefing = new BriefingFixture(Airport,
            prepare: game => game.Employees.Employees.ForEach(cop => cop.Items.Add(new(TacticsItems.Baton))));
        var pad = new RingHands(briefing.Driver, Screen.Cursor);
        var (first, second) = (Bench[0], Bench[1]);

        // The first card goes into the second slot, leaving the first one empty; the mission's
        // list closes such gaps.
        pad.Drag(first.Node, MainSlots[1].Node);
        pad.Press(GamepadButton.RightShoulder);
        pad.Click(briefing.Driver.Find(Contract.AcceptButton)!);
        pad.Click(second.Node);
        pad.Click(Screen.Map.Contracts[0].Slots.First().Node);
        pad.Press(GamepadButton.LeftShoulder);
        Assert.Equal([first.Employee!, second.Employee!], Mission.Cops);

        // A short press on the button must not start the mission; the trigger has to be held.
        pad.Click(briefing.Driver.Find(BriefingScreen.ProceedButton)!);
        Assert.False(GameLevelManager.IsLoading);
        pad.Press(GamepadButton.RightTrigger, holdSeconds: 0.8f);
        briefing.Driver.WaitUntil(() => briefing.World.Scene.Name == nameof(Airport), "the level");
    }

    /// <summary>
    /// Steps through what lets a squad set out: nobody placed bars it, one cop on the main job
    /// allows it, an accepted but empty contract bars it again, and staffing or declining that
    /// contract clears the way.
    /// </summary>
    [Fact]
    public void AnItemContractHoldsTheMissionBackFromItsAcceptanceUntilItIsStaffedOrDeclined()
    {
        using var briefing = new BriefingFixture(Estate);
        Assert.False(CanSetOut);
        briefing.Hands.Staff(Screen.Map.Objectives, 1);
        Assert.True(CanSetOut);

        briefing.Hands.Accept(1);
        Assert.False(Screen.Map.CanProceed);
        briefing.Driver.Click(Contract.DeclineButton);
        Assert.True(Screen.Map.CanProceed);

        briefing.Hands.Accept(1);
        briefing.Hands.Staff(Screen.Map.Contracts[0], 1);
        Assert.True(Screen.Map.CanProceed);
        briefing.Driver.Click(Contract.DeclineButton);
        // Declining also takes out the cop who was on the contract, so a single Default entry is
        // left.
        Assert.Equal([Contracts.Default], Mission.CopGroups);
        Assert.False(Mission.HasAcceptedContract(Contracts.Contract1));
    }

    /// <summary>
    /// The squad is filled from page 0 while the accepted contract's empty slots are on the next
    /// page. The labels are searched over the whole screen, so an invitation left on that page is
    /// found.
    /// </summary>
    [Fact]
    public void TheNeighbouringPageStopsInvitingCopsWhenTheSquadIsFull()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Hands.Accept(1);
        briefing.Driver.Click(UnifiedBriefingScreen.PreviousButton);
        briefing.Hands.Staff(Screen.Map.Objectives, MainSlots.Count);
        briefing.Driver.Wait(0.5f);

        Assert.False(Screen.Map.CanAcceptMoreCops());
        Assert.DoesNotContain(Screen.Node.GetAllInChildren<Label>(), label => label.Text == TextDatabase.Localize("BriefingEmptySlot"));
    }

    /// <summary>
    /// The cards' centres are recorded before any drag, and later drags start from these remembered
    /// places, whether or not a card still lies there.
    /// </summary>
    [Fact]
    public void TheBenchHoldsEachCopInHisPlaceWhileOthersAreTakenAndPutBack()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Driver.Wait(1);
        var places = Bench.ToDictionary(card => card, card => Driver.CentreOf(card.Node));
        var (first, second) = (Bench[0], Bench[1]);

        briefing.Driver.Drag(places[first], Driver.CentreOf(MainSlots[0].Node));
        Assert.All(Bench, card => Assert.Equal(places[card], Driver.CentreOf(card.Node)));
        // The first card has left this place, so the drag must pick up nothing. Had the others
        // closed the gap, a neighbour would be taken here.
        briefing.Driver.Drag(places[first], Driver.CentreOf(MainSlots[1].Node));
        Assert.Equal([first.Employee!], Mission.Cops);
        briefing.Driver.Drag(places[second], Driver.CentreOf(MainSlots[1].Node));
        Assert.Equal([first.Employee!, second.Employee!], Mission.Cops);

        // Dropped anywhere on the strip, the card must return to its own old place, not to the end
        // of the row.
        briefing.Driver.Drag(MainSlots[0].Node, Screen.CardList.Node);
        Assert.Equal(places[first], Driver.CentreOf(first.Node));
    }

    /// <summary>
    /// The mouse is worked by hand, because the drag has to be held over the slot while its size is
    /// measured.
    /// </summary>
    [Fact]
    public void AnOpenSlotGrowsUnderADraggedCardAndSettlesBackOnceTheCardIsIn()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Driver.Wait(1);
        var (input, slot, card) = (RawInput.Current, MainSlots[0], Bench[0]);
        var (from, to) = (Driver.CentreOf(card.Node), Driver.CentreOf(slot.Node));
        input.MoveMouse(from);
        briefing.Driver.Step();
        input.SetMouseButton(MouseButton.Left, true);
        briefing.Driver.Step();
        // The pointer travels in quarters, with a frame after each, so that the drag is seen as a
        // movement and not as a jump.
        for (var step = 1; step <= 4; step++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, step / 4f));
            briefing.Driver.Step();
        }
        // Time for the slot to finish growing; it is compared with 1.2 to within a thousandth.
        briefing.Driver.Wait(0.5f);
        Assert.Equal(1.2f, slot.Node.LocalScale.X, 0.001f);

        input.SetMouseButton(MouseButton.Left, false);
        briefing.Driver.Wait(0.5f);
        Assert.Equal((1, card), (slot.Node.LocalScale.X, slot.Card));
    }

    [Fact]
    public void TheSquadsPanelLightsUnderThePointerWithoutADragAndGoesOutAFrameAfterItLeaves()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Driver.Wait(1);
        var (input, well) = (RawInput.Current, MainSlots[0].Node.Parent!.Require<Image>());
        input.MoveMouse(Driver.CentreOf(MainSlots[0].Node));
        briefing.Driver.Step();
        Assert.Equal(4, well.BorderWidth);

        input.MoveMouse(new Vector2(2, 2));
        // Keeps the border of three frames: the first after the pointer leaves is still lit at 4,
        // and the next two must be 0.
        var lit = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            briefing.Driver.Step();
            lit.Add(well.BorderWidth);
        }
        Assert.Equal([4, 0, 0], lit);
    }

    /// <summary>
    /// The spare card's drop on a free slot is refused when the squad is full, while drops on taken
    /// slots exchange the two cards.
    /// </summary>
    [Fact]
    public void AFullSquadTakesNoMoreCardsButStillSwapsThem()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Hands.Prepare([2], copsPerContract: 2);
        var (squad, spare) = (Mission.Cops.ToList(), Bench[0]);

        briefing.Driver.Drag(spare.Node, MainSlots[4].Node);
        Assert.Equal(squad, Mission.Cops);

        briefing.Driver.Drag(MainSlots[0].Node, MainSlots[1].Node);
        Assert.Equal([squad[1], squad[0], .. squad[2..]], Mission.Cops);

        // After the swap, slot 0 holds squad[1]. The spare takes his slot, and he lands on the
        // bench where the spare lay, at index 0.
        briefing.Driver.Drag(spare.Node, MainSlots[0].Node);
        Assert.Equal([spare.Employee!, squad[0], .. squad[2..]], Mission.Cops);
        Assert.Equal(squad[1], Bench[0].Employee);
    }

    /// <summary>
    /// Reopening from the shop keeps cops and contracts; opening another mission otherwise must
    /// start with nothing.
    /// </summary>
    [Fact]
    public void TheSquadAndItsContractsOutlastAVisitToTheShopAndNothingElse()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Hands.Accept(2);
        briefing.Hands.TurnTo(0);
        briefing.Hands.Staff(Screen.Map.Objectives, 2);

        briefing.Reopen(Estate, comesFromShop: true);
        briefing.Hands.TurnTo(2);
        // The contract is staffed without being accepted again, which works because its acceptance
        // outlasted the shop.
        briefing.Hands.Staff(Screen.Map.Contracts[1], 1);
        Assert.Equal([Contracts.Default, Contracts.Default, Contracts.Contract2], Mission.CopGroups);

        briefing.Reopen(Mall, comesFromShop: false);
        Assert.Empty(Mission.Cops);
        Assert.DoesNotContain(Screen.Map.Contracts, contract => contract.IsAccepted);
        // With the squad dropped, the bench must hold a card for every employee again.
        Assert.Equal(GameManager.State.Employees.Count, Bench.Count);
    }

    /// <summary>
    /// Tells the bench's node being active from the bench taking input. On closing, input stops at
    /// once while the node stays until the screen is gone; on opening, the node is there first and
    /// input follows once the screen has settled.
    /// </summary>
    [Fact]
    public void TheBenchTakesTheFocusOnlyOnceInViewAndGoesWithTheBriefing()
    {
        using var briefing = new BriefingFixture(Estate);
        var bench = Screen.CardList;
        Assert.True(bench.IsActive);

        Screen.Close();
        Assert.False(bench.IsActive);
        briefing.Driver.WaitUntil(() => Screen.CompletelyClosed, "the briefing to close");
        Assert.False(bench.Node.Active);

        Screen.Show(Estate, null, comesFromShop: false);
        Assert.Equal((true, false), (bench.Node.Active, bench.IsActive));
        briefing.Hands.Settle();
        Assert.True(bench.IsActive);
    }

    /// <summary>
    /// While the details are open the home button is ignored, so the screen must still be
    /// completely open after the first call. Escape then shuts the details, and the second call
    /// closes the briefing and gives up squad and contract.
    /// </summary>
    [Fact]
    public void BackClosesTheDetailsFirstAndThenGivesUpTheSquad()
    {
        using var briefing = new BriefingFixture(Estate);
        briefing.Hands.Prepare([1]);
        briefing.Driver.Click(Contract.DetailsButton);
        Screen.CloseWithHomeButton();
        Assert.True(Screen.CompletelyOpen);

        briefing.Driver.Press(Key.Escape);
        Screen.CloseWithHomeButton();
        briefing.Driver.WaitUntil(() => Screen.CompletelyClosed, "the briefing to close");
        Assert.Empty(Mission.Cops);
        Assert.False(Mission.HasAcceptedContract(Contracts.Contract1));
    }

    /// <summary>
    /// Left and Right turn pages on the bare briefing, but must move between buttons while the
    /// details are open. Page index 1 is checked twice for that reason.
    /// </summary>
    [Fact]
    public void TheKeysStartOnTheDetailsCloseAndReachItsOtherButtonsWithoutTurningThePage()
    {
        using var briefing = new BriefingFixture(Estate);
        Screen.Pages.NextPage();
        briefing.Driver.Click(Contract.DetailsButton);
        briefing.Driver.Wait(0.5f);
        Assert.Equal("UiClose", EventSystem.Current.Selected?.Name);

        briefing.Driver.Press(Key.Left);
        Assert.Equal(Contract.AcceptButton, EventSystem.Current.Selected?.Name);
        briefing.Driver.Press(Key.Enter);
        Assert.True(Screen.Map.Contracts[0].IsAccepted);
        Assert.Equal(1, Screen.Pages.PageIndex);

        // Three presses at most, so a missing way to the close button fails the next checks
        // instead of looping for ever.
        for (var step = 0; step < 3 && EventSystem.Current.Selected?.Name != "UiClose"; step++)
            briefing.Driver.Press(Key.Right);
        briefing.Driver.Press(Key.Enter);
        Assert.False(Screen.Pages.CurrentPage.DetailsAreShown);
        Assert.Equal(1, Screen.Pages.PageIndex);
    }

    /// <summary>
    /// Escape shuts the details without running the callback. The close button then runs it the
    /// first time and not the second, so the count goes 0, 1, 1.
    /// </summary>
    [Fact]
    public void ACallbackForClosingTheDetailsWaitsForTheCloseButtonAndRunsOnce()
    {
        using var briefing = new BriefingFixture(Estate);
        var calls = 0;
        Screen.Pages.CurrentPage.CloseDetailsCallback(() => calls++);
        briefing.Driver.Click(Contract.DetailsButton);
        briefing.Driver.Press(Key.Escape);
        Assert.Equal(0, calls);

        for (var opening = 0; opening < 2; opening++)
        {
            briefing.Driver.Click(Contract.DetailsButton);
            briefing.Driver.Click("UiClose");
            Assert.False(Screen.Pages.CurrentPage.DetailsAreShown);
        }
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The mission must ask before it takes a cop without items, and both ways of backing out must
    /// leave the level unloaded. The last line sets out after all, which shows that the screen
    /// still works.
    /// </summary>
    [Fact]
    public void EmptyHandedCopsAreQueriedAndBackingOutLeavesTheBriefingUsable()
    {
        // Only the best cop is stripped, and he is the one expected to be picked for the single
        // place.
        using var briefing = new BriefingFixture(Mines, prepare: game => game.Employees.BestCop!.Items.Clear());
        briefing.Hands.Staff(Screen.Map.Objectives, 1);
        briefing.Driver.Click(BriefingScreen.ProceedButton);
        briefing.Driver.WaitUntil(() => UnequippedCopsWindow.Instance.HasFocus, "the question");
        Assert.Contains(TextDatabase.Localize("UnequippedCopMessage"),
            UnequippedCopsWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text));
        briefing.Driver.Press(Key.Escape);
        briefing.Hands.Settle();
        Assert.False(GameLevelManager.IsLoading);

        // The safe answer is the one that stands out, and Enter at once takes it.
        briefing.Driver.Click(BriefingScreen.ProceedButton);
        var question = UnequippedCopsWindow.Instance.Node;
        // Enter acts on the selected control, so the selection must have reached the question
        // before the key is pressed.
        briefing.Driver.WaitUntil(() => EventSystem.Current.Selected?.IsSelfOrBelow(question) == true, "a choice in the question");
        Assert.Equal("UiBack", question.GetAllInChildren<ControlLook>().Single(look => look.Style == ButtonStyle.Primary).Node.Name);
        briefing.Driver.Press(Key.Enter);
        briefing.Hands.Settle();
        Assert.False(GameLevelManager.IsLoading);
        briefing.Hands.Proceed();
    }

    /// <summary>
    /// Accepting on the contract's page lends nothing; accepting in the client's window does. A
    /// second acceptance there must not add another kit, and declining there takes the kit back.
    /// </summary>
    [Fact]
    public void TheClientsMedkitIsLentOnceByHerWindowAndTakenBackByItFromWhoeverHoldsIt()
    {
        // The cops start with nothing, so a big medkit found on one later can only be the
        // client's.
        using var briefing = new BriefingFixture(TrailerPark, prepare: game => game.Employees.Employees.ForEach(cop => cop.Items.Clear()));
        var (storage, cop) = (GameManager.State.Inventory.Items, GameManager.State.Employees[0]);
        // Counts the big medkits in the common storage; one carried by a cop is not included.
        int Kits() => storage.Count(item => item == TacticsItems.MedKitBig);
        // Opens the client's window, presses the named button inside it and waits for the
        // briefing. The search is limited to her window because the page has buttons of the same
        // names.
        void InHerWindow(string button)
        {
            briefing.Driver.Click("Client");
            briefing.Driver.WaitUntil(() => BriefingContractWindow.Instance.HasFocus, "the contract's window");
            briefing.Driver.Click(button, BriefingContractWindow.Instance.Node);
            briefing.Hands.Settle();
        }

        briefing.Hands.Accept(1);
        Assert.Equal(0, Kits());
        briefing.Driver.Click(Contract.DeclineButton);

        InHerWindow(Contract.AcceptButton);
        Assert.True(Screen.Map.Contracts[0].IsAccepted);
        briefing.Driver.Click(Contract.DeclineButton);
        InHerWindow(Contract.AcceptButton);
        Assert.Equal(1, Kits());

        // The kit is moved from storage to a cop by hand, so that the refusal has to look through
        // the cops' items as well.
        Assert.True(storage.Remove(TacticsItems.MedKitBig));
        cop.Items.Add(new TacticsItem(TacticsItems.MedKitBig));
        InHerWindow(Contract.DeclineButton);
        Assert.False(Screen.Map.Contracts[0].IsAccepted);
        Assert.False(cop.Items.Contains(TacticsItems.MedKitBig));
        Assert.Equal(0, Kits());
    }

    /// <summary>
    /// Covers the main job's details and a contract's, as the flag decides which page is open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDetailsOpenAtTheTopHoweverFarTheyWereReadBefore(bool ofAContract)
    {
        using var briefing = new BriefingFixture(Estate);
        if (ofAContract)
            Screen.Pages.NextPage();
        briefing.Driver.Click(Contract.DetailsButton);
        briefing.Driver.Wait(0.5f);
        var scroll = Screen.Node.SelfAndDescendants(includeInactive: false).Single(node => node.Name == "Details").GetInChildren<ScrollView>()!;
        // A description longer than its box, read to its end.
        var text = scroll.Node.GetInChildren<Label>()!;
        // Four copies of the text make it overflow its box, and the step lets the layout measure
        // it before the scroll is set to the end.
        text.Text = string.Join("\n\n", Enumerable.Repeat(text.Text, 4));
        briefing.Driver.Step();
        scroll.Offset = scroll.Overflow;
        briefing.Driver.Step();
        Assert.True(scroll.Offset.Y > 0, "The description fits, so it cannot be read further down.");
        briefing.Driver.Click("UiClose");
        Screen.Pages.CurrentPage.ShowDetails();
        // Checked at once and again after half a second, since an opening animation or a late
        // layout could still move the scroll.
        Assert.Equal(Vector2.Zero, scroll.Offset);
        briefing.Driver.Wait(0.5f);
        Assert.Equal(Vector2.Zero, scroll.Offset);
    }

    /// <summary>
    /// Throws 200 random drags at the screen and checks after each that no card was lost or doubled
    /// and that the mission matches the slots.
    /// </summary>
    [Fact]
    public void RandomDragsNeverStrandACardAndTheMissionAlwaysMirrorsTheSlots()
    {
        using var briefing = new BriefingFixture(Estate, prepare: game => game.Employees[2].Injured = true);
        briefing.Hands.Prepare([1, 2]);
        // A fixed seed makes a failing sequence repeat on the next run.
        var (random, cards) = (new Random(7), Screen.CardList.AllCards);
        for (var i = 0; i < 200; i++)
        {
            // Collected again on each pass, because the drags move cards about and turn pages.
            var places = Screen.Node.GetAllInChildren<RingCursorInteractible>()
                .Where(place => place is ResourceCard or ResourceSlot).ToList();
            // Three drags in four end on a card or slot. The rest end at a random point, possibly
            // at negative coordinates outside the screen.
            var to = random.Next(4) > 0
                ? Driver.CentreOf(places[random.Next(places.Count)].Node)
                : new Vector2(random.Next(-100, 1380), random.Next(-100, 820));
            var turnsPageMidway = random.Next(5) == 0;
            // Holds an arrow key down while a card is in the air, so that the page turns under the
            // drag; with no drag under way it lets the key go.
            Action turn = () => RawInput.Current.SetKey(random.Next(3) == 0 ? Key.Right : Key.Left, DragDropManager.IsDragging);
            // Adding null leaves the event as it was, and removing a handler that was not added
            // does nothing, so both lines serve either case.
            briefing.Driver.Stepped += turnsPageMidway ? turn : null;
            briefing.Driver.Drag(Driver.CentreOf(places[random.Next(places.Count)].Node), to);
            briefing.Driver.Stepped -= turn;
            // A key held at the end of the drag would otherwise stay down into the next pass.
            RawInput.Current.ReleaseAll();

            // The main objective is put first because that is the order in which the mission lists
            // its cops.
            var placed = Screen.Map.Contracts.Prepend<BriefingSlotGroup>(Screen.Map.Objectives).SelectMany(job => job.Cops).ToList();
            Assert.False(DragDropManager.IsDragging);
            Assert.All(cards, card =>
                Assert.True(card.Slot?.Card == card ^ (Bench.Contains(card) && card.Node.Parent == Screen.CardList.Node)));
            Assert.Equal(cards.Count, placed.Count + Bench.Count);
            Assert.Equal(placed, Mission.Cops);
            // Six is the largest squad here, and the injured employee must not have slipped in.
            Assert.True(placed.Count <= 6 && placed.TrueForAll(cop => cop.IsHealthy));
        }
    }

    /// <summary>
    /// Follows a newcomer from the news of the sniper through the lessons on the briefing, the
    /// equipment and the contracts.
    /// </summary>
    [Fact]
    public void TheFirstLessonsComeInOrderAndGoOnWhenTheDetailsAreClosedByKey()
    {
        using var briefing = new BriefingFixture(Railways, isNewcomer: true);
        var (driver, taught) = (briefing.Driver, GameSettings.Current.Tutorial);
        driver.WaitUntil(() => TacticsMessageWithPictureWindow.AnyIsOpen, "the news of the sniper");
        // Answers the messages one by one until a lesson's overlay is up. AnswerOne must find
        // something to answer, so the loop cannot idle.
        while (!Screen.CheckForOverlay())
            Assert.True(new WindowAnswers(driver).AnswerOne());
        driver.WaitUntil(() => Screen.HasFocus, "the slip to close");
        // The first lesson already counts as taught, the second does not, and the series is still
        // running.
        Assert.Equal((true, false, true), (taught.BriefingTutorial, taught.EquipmentTutorial, Screen.DoingTutorials));

        // Escape shuts the details that the first lesson opened, and the next lesson has to follow
        // from that as it would from the close button.
        driver.Press(Key.Escape);
        driver.WaitUntil(() => Screen.CardsAreLifted, "the lesson on equipment");
        briefing.Hands.Settle();
        // The contract lesson ends on page 1, the first contract's. The lesson on tired cops is
        // not part of this series.
        Assert.Equal((true, true, false), (taught.EquipmentTutorial, taught.ContractTutorial, taught.TiredCopTutorial));
        Assert.Equal((1, false), (Screen.Pages.PageIndex, Screen.DoingTutorials));
        briefing.Hands.Prepare([1]);
        Assert.Equal(4, Mission.Cops.Count);
    }

    /// <summary>
    /// The button can be pressed by two ways at once, as the selected control and as the one under
    /// the ring. The count shows that a single press is taken once.
    /// </summary>
    [Fact]
    public void TheFirstLessonKeepsTheRingAtWorkAndOnePressOfItsLiftedButtonOpensTheDetailsOnce()
    {
        using var briefing = new BriefingFixture(Estate, isNewcomer: true);
        var (driver, pad) = (briefing.Driver, new RingHands(briefing.Driver, Screen.Cursor));
        driver.WaitUntil(() => TutorialMessageWindow.InstanceOrNull is { CompletelyOpen: true }, "the first lesson");
        driver.Wait(0.5f);
        Assert.True(Screen.Cursor.ForceVisible);
        var opened = 0;
        Screen.Pages.CurrentPage.Node.Find(Contract.DetailsButton)!.Require<Button>().Clicked += () => opened++;

        // The lifted button is both selected and under the ring.
        var lifted = EventSystem.Current.Selected!;
        Assert.Equal(Contract.DetailsButton, lifted.Name);
        pad.PointAt(lifted);
        pad.Press(GamepadButton.South);
        driver.Wait(1);
        Assert.Equal((1, false, true), (opened, Screen.Cursor.ForceVisible, GameSettings.Current.Tutorial.BriefingTutorial));
        Assert.True(Screen.Pages.CurrentPage.DetailsAreShown);
    }

    /// <summary>
    /// Marks the earlier news and lessons as seen, so that the contract lesson is the first thing
    /// to appear.
    /// </summary>
    [Fact]
    public void TheContractLessonKeepsTheRingAtWorkAndTheBenchDeafUntilItsThirdMessageIsRead()
    {
        using var briefing = new BriefingFixture(Railways, isNewcomer: true, prepare: game =>
        {
            game.Messasge.SniperTheftShown = true;
            GameSettings.Current.Tutorial.BriefingTutorial = GameSettings.Current.Tutorial.EquipmentTutorial = true;
        });
        var driver = briefing.Driver;
        // One flag starts true and falls if the ring is missing in any frame checked; the other
        // starts false and rises if the bench has the focus. Both keep a fault that lasts a single
        // frame.
        var (seen, ringAtWork, benchHeard) = (new HashSet<string>(), true, false);
        string[] lessons = ["Tutorial_Contracts1", "Tutorial_Contracts2", "Tutorial_Contracts3"];
        var bench = Screen.Node.Find("Bench")!.Require<UIFocusGroup>();
        driver.Stepped += () =>
        {
            // Frames between two messages, or while one is opening, are not judged.
            if (TutorialMessageWindow.InstanceOrNull is not { CompletelyOpen: true })
                return;
            ringAtWork &= Screen.Cursor.ForceVisible;
            benchHeard |= bench.HasFocus;
            var texts = TutorialMessageWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
            // A set keeps each lesson once however many frames it is shown, so a count of 3 means
            // that all three texts were seen.
            seen.UnionWith(lessons.Where(id => texts.Contains(LessonText.Localize(id))));
        };
        driver.WaitUntil(() => TutorialMessageWindow.InstanceOrNull is { CompletelyOpen: true }, "the lesson on contracts");
        // At most ten presses, so a lesson that does not finish fails the checks below instead of
        // hanging the test.
        for (var tries = 0; tries < 10 && !GameSettings.Current.Tutorial.ContractTutorial; tries++)
        {
            driver.WaitUntil(() => driver.Find("UiContinue") is { Active: true, Alpha: > 0 }, "a message");
            driver.Click("UiContinue");
            driver.Wait(1);
        }
        briefing.Hands.Settle();
        Assert.Equal((3, true, false), (seen.Count, ringAtWork, benchHeard));
        Assert.True(GameSettings.Current.Tutorial.ContractTutorial);
        Assert.False(Screen.Cursor.ForceVisible);
    }

    /// <summary>
    /// The cost must be the whole text of some label, not a part of one. Easy and Hard both show
    /// -2, and Normal -1.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulties.Easy, "-2")]
    [InlineData(GameDifficulties.Normal, "-1")]
    [InlineData(GameDifficulties.Hard, "-2")]
    public void AContractShowsWhatFailingItCostsOnThisDifficulty(GameDifficulties difficulty, string cost)
    {
        using var briefing = new BriefingFixture(Railways, prepare: game => game.Difficulty = difficulty);
        briefing.Hands.Accept(1);
        Assert.Contains(cost, TextsIn(Screen.Pages.CurrentPage.Node));
    }

    /// <summary>
    /// The revolver is the cops' whole kit, so its three or zero bullets alone decide whether the
    /// ready hint appears.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASquadIsCalledReadyOnlyWithItsGunsLoaded(bool isLoaded)
    {
        using var briefing = new BriefingFixture(Railways, prepare: game => game.Employees.Employees.ForEach(cop =>
            cop.Items = [new(TacticsItems.Revolver) { Bullets = isLoaded ? 3 : 0 }]));

        briefing.Hands.Prepare([]);

        Assert.Equal(isLoaded, TextsIn(Screen.Node).Contains(TextDatabase.Localize("BriefingHintReady")));
    }

    /// <summary>
    /// The cop is healed while his window covers the briefing, so the hint has to be worked out
    /// anew when the screen gets the focus back.
    /// </summary>
    [Fact]
    public void TheHintStopsCallingACopInjuredOnceHeIsHealed()
    {
        using var briefing = new BriefingFixture(Estate, prepare: game => game.Employees[0].Injured = true);
        // Single also asserts that nobody but the employee injured above is hurt.
        var card = Screen.CardList.Cards.Single(card => card.Employee!.Injured);
        var warning = TextDatabase.Localize("BriefingHintInjured");
        briefing.Driver.Click(card.Node);
        Assert.Contains(warning, TextsIn(Screen.Node));

        briefing.Driver.Click(BriefingScreen.EquipButton);
        briefing.Driver.WaitUntil(() => CopDetailedInfoWindow.Instance.HasFocus, "the cop's window");
        card.Employee!.Injured = false;
        briefing.Driver.Press(Key.Escape);
        briefing.Driver.Wait(1);

        Assert.True(Screen.HasFocus);
        Assert.DoesNotContain(warning, TextsIn(Screen.Node));
    }

    /// <summary>
    /// The cards are opened in the order 0, 2, 1, so the selection has to jump forwards and back
    /// and cannot pass by moving on one place.
    /// </summary>
    [Fact]
    public void TheStripsSelectionGoesWithTheCopOpenedByARightClick()
    {
        using var briefing = new BriefingFixture(Estate);
        var driver = briefing.Driver;
        foreach (var card in new[] { Bench[0], Bench[2], Bench[1] })
        {
            RawInput.Current.MoveMouse(Driver.CentreOf(card.Node));
            driver.Step();
            RawInput.Current.SetMouseButton(MouseButton.Right, true);
            driver.Step();
            RawInput.Current.SetMouseButton(MouseButton.Right, false);
            driver.WaitUntil(() => CopDetailedInfoWindow.AnyIsOpen && CopDetailedInfoWindow.Instance.HasFocus, "the cop's equipment");
            driver.Wait(0.5f);

            var window = CopDetailedInfoWindow.Instance;
            Assert.Equal(card.Employee, window.Cop);
            // Turns the selected control back into the cop of its entry. The list must hold just
            // the opened cop, so a selection outside the strip fails as well.
            var framed = window.Navigation.Entries.Where(entry => entry.Node == EventSystem.Current.Selected).Select(entry => entry.Cop);
            Assert.Equal([card.Employee!], framed);
            driver.Press(Key.Escape);
            driver.WaitUntil(() => Screen.HasFocus, "the briefing");
        }
    }

    /// <summary>
    /// The ring's pointing spot must lie inside the button while its drawing stays off the words.
    /// This is checked with the pad on a live and a disabled button, then with the mouse in the
    /// details.
    /// </summary>
    [Fact]
    public void TheRingStandsBeforeTheWordsOfTheButtonItPointsAtAndStillPressesIt()
    {
        using var briefing = new BriefingFixture(Railways);
        var driver = briefing.Driver;
        var pad = new RingHands(driver, Screen.Cursor);
        pad.Press(GamepadButton.RightShoulder);
        pad.Click(driver.Find(Contract.AcceptButton)!);
        var decline = Screen.Pages.CurrentPage.Node.Find(Contract.DeclineButton)!;
        Assert.True(Screen.Map.Contracts[0].IsAccepted);
        pad.PointAt(decline);
        driver.Wait(0.3f);
        AssertClearOfTheWords(decline);
        Assert.True(decline.Rect.ScreenRect.Contains(Screen.Cursor.ScreenPosition));
        pad.Press(GamepadButton.South);
        Assert.False(Screen.Map.Contracts[0].IsAccepted);

        // A button that cannot be pressed at the moment, as the details are while a lesson speaks: its words are read, and the
        // press does nothing.
        var accept = Screen.Pages.CurrentPage.Node.Find(Contract.AcceptButton)!;
        accept.Require<Button>().Interactable = false;
        pad.PointAt(accept);
        driver.Wait(0.3f);
        AssertClearOfTheWords(accept);
        Assert.True(accept.Rect.ScreenRect.Contains(Screen.Cursor.ScreenPosition));
        pad.Press(GamepadButton.South);
        driver.Wait(0.3f);
        Assert.False(Screen.Map.Contracts[0].IsAccepted);
        // Put back before the mouse part, so that the disabled state does not carry over.
        accept.Require<Button>().Interactable = true;

        // The mouse, whose pointer the ring is on these screens, on the middle of the words: of a choice in the details, and of
        // their close, with its key's sign before them.
        Screen.Pages.CurrentPage.Node.Find(Contract.DetailsButton)!.Require<Button>().Click();
        driver.Wait(0.5f);
        var details = Screen.Node.SelfAndDescendants(includeInactive: false).First(node => node.Name == "Details" && node.IsShown);
        var close = details.Find("UiClose")!;
        // The close button comes last on purpose: the click after the loop falls where the mouse
        // was left and must shut the details.
        foreach (var button in new[] { details.Find(Contract.AcceptButton)!, close })
        {
            // The mouse glides there over half a second, as a hand moves it, and takes over from the pad on its way.
            var (from, to) = (Words(button).Last().Center + new Vector2(-200, -100), Words(button).Last().Center);
            for (var step = 1; step <= 30; step++)
            {
                RawInput.Current.MoveMouse(Vector2.Lerp(from, to, step / 30f));
                driver.Step();
            }
            driver.Wait(0.3f);
            AssertClearOfTheWords(button);
            Assert.True(button.Rect.ScreenRect.Contains(Screen.Cursor.ScreenPosition),
                $"{InputManager.CurrentDevice} ring {Screen.Cursor.ScreenPosition} button {button.Rect.ScreenRect.Min}-{button.Rect.ScreenRect.Max} mouse {InputManager.MousePosition}");
        }
        RawInput.Current.SetMouseButton(MouseButton.Left, true);
        driver.Step();
        RawInput.Current.SetMouseButton(MouseButton.Left, false);
        driver.Wait(0.5f);
        Assert.False(details.IsShown);

        // Hidden and empty labels are left out, as they have no words to cover.
        static List<UiRect> Words(Node button) =>
            [.. button.GetAllInChildren<Label>().Where(label => label.Node.IsShown && label.Text.Length > 0).Select(label => label.RectTransform.ScreenRect)];

        static void AssertClearOfTheWords(Node button)
        {
            // Measures the drawn picture, the first child of the ring, which may stand apart from
            // the spot that the cursor points at.
            var drawn = Screen.Cursor.Node.Find("Ring")!.Children[0].Rect.ScreenRect;
            foreach (var words in Words(button))
                Assert.False(drawn.Overlaps(words), $"The ring at {drawn.Min}-{drawn.Max} covers the words at {words.Min}-{words.Max} of '{button}'.");
        }
    }

    /// <summary>
    /// The fixture opens the briefing once and Reopen a second time, so a gift made at each opening
    /// would leave four tasers, not two.
    /// </summary>
    [Fact]
    public void TheContactSendsHisTasersOnce()
    {
        using var briefing = new BriefingFixture(Mines, prepare: game => game.Messasge.ContactMessage1 = false);
        briefing.Reopen(Mines, comesFromShop: false);
        Assert.Equal([TacticsItems.Taser, TacticsItems.Taser], GameManager.State.Inventory.Items);
    }

    /// <summary>
    /// Checks the tooltip on three widths of screen, for the first and last cards of the bench and
    /// for one in a slot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheCardTooltipStandsClearOfTheCardItExplainsAndInsideTheScreen(int width, int height)
    {
        // Layout may leave edges off by a fraction, so half a unit is forgiven in all comparisons.
        const float Rounding = 0.5f;
        using var briefing = new BriefingFixture(Estate, screen: new Vector2(width, height));
        briefing.Hands.Staff(Screen.Map.Objectives, 1);
        var tip = Screen.Node.Find(RoundCursor.ToolTipName)!.Rect;
        var screen = Host.Current.ScreenSize;

        foreach (var card in new[] { Bench[0], Bench[^1], MainSlots[0].Card! })
        {
            RawInput.Current.MoveMouse(card.RectTransform.ScreenRect.Center + new Vector2(8, -8));
            briefing.Driver.Wait(0.5f);

            Assert.True(Screen.Cursor.ToolTipVisible);
            var (shown, explained) = (tip.ScreenRect, card.RectTransform.ScreenRect);
            // The tooltip must be wholly below or wholly above the card; standing beside it does
            // not count.
            Assert.True(shown.Min.Y >= explained.Max.Y - Rounding || shown.Max.Y <= explained.Min.Y + Rounding, $"{shown} covers {explained}");
            Assert.True(shown.Min.X >= -Rounding && shown.Min.Y >= -Rounding && shown.Max.X <= screen.X + Rounding
                && shown.Max.Y <= screen.Y + Rounding, $"{shown} leaves the screen");
            // The tooltip's own labels are excluded, and any other shown label under it fails the
            // test by its text.
            var under = Screen.Node.GetAllInChildren<Label>().Where(label => label.Node.IsShown && !label.Node.IsSelfOrBelow(tip.Node))
                .Where(label => Overlap(label.RectTransform.ScreenRect, shown, Rounding));
            Assert.Empty(under.Select(label => label.Text));
        }

        // Rectangles that share no more than the margin do not overlap: with 0 to 10 and 9.6 to 20
        // across, 9.6 is not below 10 - 0.5 = 9.5.
        static bool Overlap(UiRect one, UiRect other, float margin) => one.Min.X < other.Max.X - margin && other.Min.X < one.Max.X - margin
            && one.Min.Y < other.Max.Y - margin && other.Min.Y < one.Max.Y - margin;
    }

    static IEnumerable<string> TextsIn(Node node) => node.GetAllInChildren<Label>().Select(label => label.Text);

    /// <summary>
    /// Stops the playing source and looks for the music again after a fifth of a second. The search
    /// covers the whole scene, so it may come back on another source.
    /// </summary>
    [Fact]
    public void TheBriefingsMusicComesBackWhenSomethingStopsIt()
    {
        using var briefing = new BriefingFixture(Estate);
        Music()!.Stop();
        briefing.Driver.Wait(0.2f);
        Assert.NotNull(Music());

        AudioSource? Music() => briefing.World.Scene.Root.GetAllInChildren<AudioSource>()
            .FirstOrDefault(source => source.Clip?.Name == "Briefing" && source.IsPlaying);
    }

    /// <summary>
    /// The answer starts as null, which tells no answer yet from a refusal. Accept comes before the
    /// window is open and must be ignored, so the closing gives false.
    /// </summary>
    [Fact]
    public void AConfirmationWhileTheQuestionIsStillOpeningIsNotTakenAsTheAnswer()
    {
        using var briefing = new BriefingFixture(Estate);
        bool? answer = null;
        var question = UnequippedCopsWindow.Instance;
        question.Show([GameManager.State.Employees[0]], confirmed => answer = confirmed);
        question.Accept();
        briefing.Driver.WaitUntil(() => question.CompletelyOpen, "the question");
        question.Close();
        briefing.Driver.WaitUntil(() => answer is not null, "the answer");
        Assert.False(answer);
    }

    /// <summary>
    /// Calls Proceed directly, past the button, so the screen itself has to refuse. Neither the
    /// level nor the question about empty-handed cops may come up.
    /// </summary>
    [Fact]
    public void NoMissionStartsFromUnderAPagesDetails()
    {
        using var briefing = new BriefingFixture(Estate,
            prepare: game => game.Employees.Employees.ForEach(cop => cop.Items.Add(new(TacticsItems.Baton))));
        briefing.Hands.Staff(Screen.Map.Objectives, 1);
        Screen.Pages.CurrentPage.ShowDetails();
        Screen.Proceed();
        briefing.Driver.Wait(0.5f);
        Assert.False(GameLevelManager.IsLoading);
        Assert.False(UnequippedCopsWindow.AnyIsOpen);
    }

    [Fact]
    public void EveryRebuildOfTheSquadIsLoggedAndTheNeighbouringPagesShowAtHalfOpacity()
    {
        using var briefing = new BriefingFixture(Estate);
        var rebuilds = Rebuilds();
        briefing.Hands.Staff(Screen.Map.Objectives, 1);
        // Asks for more entries than before and not for a number, since placing one cop may
        // rebuild the squad several times.
        Assert.True(Rebuilds() > rebuilds);

        Screen.Pages.NextPage();
        // The pages beside the current one are told by their groups not taking input.
        var previews = Screen.Pages.Node.Find("Pages")!.GetAllInChildren<CanvasGroup>().Where(group => !group.Interactable).ToList();
        // A check over an empty list would pass, so there must be at least one preview.
        Assert.NotEmpty(previews);
        Assert.All(previews, group => Assert.Equal(0.5f, group.Node.Get<CanvasGroup>()!.Alpha));

        int Rebuilds() => briefing.World.Log.Entries.Count(entry => entry is { Level: LogLevel.Info, Message: "SlotChanged" });
    }
}
