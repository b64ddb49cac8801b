/*
 * Plays the city map through MapFixture and checks what a player meets there: places that open,
 * lessons and messages that must not cover things, cops who come and go, money, street cred and
 * the panning of the town. A test creates its own fixture, usually reaches its starting point with
 * Win, acts through the fixture's Hands, Driver and Answers, and then reads the game state and the
 * window singletons. Those are static, so the fixture has to exist before they are touched and is
 * disposed at the end of the test. Many tests call Continue and repeat their assertions, to show
 * that reloading applies nothing twice.
 */
using static Vellmark.Campaign.VellmarkMapLocations;
using static Vellmark.Tests.Campaign.MapFixture;

namespace Vellmark.Tests.Campaign;

public class CityMapTests
{
    /// <summary>
    /// Read afresh at each use, so after a Continue or a new game the tests see whatever state the
    /// fixture then holds.
    /// </summary>
    static GameState State => MapFixture.Campaign;
    /// <summary>
    /// Looks up the movement controller's node at each use, which needs the map to be loaded. The
    /// panning tests read its anchored position, and its first child is the town's picture.
    /// </summary>
    static Node Town => VellmarkMap.Instance.Node.GetInChildren<VellmarkMapMovementController>()!.Node;

    /// <summary>
    /// Plays ten wins in order within one campaign, so each row builds on the rows before it. A row
    /// gives the mission won, the day that follows and the places then open. Winning Railways, for
    /// instance, leads to day 2 with Estate and PhotoStudio on offer; winning PhotoStudio stays on
    /// day 2 and leaves Estate alone.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void EachDayOpensItsPlacesInFullViewAndLeadsToTheirBriefings(int width, int height)
    {
        using var map = new MapFixture(screen: new Vector2(width, height));
        (VellmarkMapLocations Won, int Day, VellmarkMapLocations[] Open)[] days =
        [
            (Bank, 1, [Railways]), (Railways, 2, [Estate, PhotoStudio]), (PhotoStudio, 2, [Estate]), (Estate, 3, [BigRift, BookStore]),
            (BigRift, 4, [Airport]), (Airport, 5, [Mines]), (Mines, 6, [Mall, PhotoStudioSnowy]), (Mall, 7, [TrailerPark]),
            (TrailerPark, 8, [Casino]), (Casino, 9, [VellmarkMapLocations.FinalMission]),
        ];
        foreach (var (won, day, open) in days)
        {
            map.Win(won);
            Assert.Equal(day, State.Day);
            // The sequences are compared in order, so a row must list its places in the order
            // OpenPlaces returns them.
            Assert.Equal(open, MapHands.OpenPlaces());
            var pins = VellmarkMap.Instance.Pins.Where(pin => pin.Node.Active).ToList();
            Assert.Distinct(pins.Select(pin => pin.PercentageFromMiddle));
            Assert.All(pins.Where(pin => pin.IsOpen), pin => Assert.True(Driver.IsReachable(pin.Node), $"{pin.Location} is out of view."));
            // Roads to places already won stay active, so those are taken out before comparing
            // with the open places. Except also drops duplicates: two roads that end at the same
            // place count once.
            var roadsAhead = VellmarkMap.Instance.Paths.Where(road => road.Path.Active).Select(road => road.Location2);
            Assert.Equal(open.Order(), roadsAhead.Except(State.CompletedMissions).Order());

            // The last open place stands for the row: PhotoStudio after Railways, BookStore after
            // Estate. Going back afterwards leaves the map ready for the next win.
            map.Hands.OpenBriefing(open[^1]);
            new BriefingHands(map.Driver, map.Answers).Settle();
            Assert.Equal(open[^1], BriefingScreen.Instance.Location);
            map.Hands.GoBack();
        }
    }

    [Fact]
    public void TheStudiosWinterJobTakesItsPinOnlyWhileItIsOnOffer()
    {
        using var map = new MapFixture();
        // Marks the earlier missions as complete directly on the state, so that just the wins of
        // Mines and of the winter job are played through the map.
        foreach (var won in new[] { Bank, Railways, PhotoStudio, Estate, BigRift, Airport })
            State.CompleteAMission(won);
        // Single fails if a place has no pin or more than one. Hidden pins are in the list too,
        // which is why Shows can ask for their state.
        static VellmarkMapPin Pin(VellmarkMapLocations place) => VellmarkMap.Instance.Pins.Single(pin => pin.Location == place);
        static bool Shows(VellmarkMapLocations place) => Pin(place).Node.Active;

        map.Win(Mines);
        Assert.True(Shows(PhotoStudioSnowy));
        Assert.False(Shows(PhotoStudio));

        map.Win(PhotoStudioSnowy);
        // Once the winter job is won both pins are back, but the studio's ordinary pin must not
        // offer its mission again.
        Assert.True(Shows(PhotoStudio) && Shows(PhotoStudioSnowy));
        Assert.False(Pin(PhotoStudio).IsOpen);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheFirstDaysShopLessonLeavesThePlacesOnTheMapInSight(int width, int height)
    {
        using var map = new MapFixture(screen: new Vector2(width, height));
        // Sets up the won mission by hand and loads the map itself, so that the loop below can
        // stop at the moment when the lesson stands open.
        State.Tactics.InitializeMission(Bank);
        State.Tactics.IsFinished = State.Tactics.MissionSuccessful = true;
        map.Load(GameLevelManager.MapScene);
        // Each turn either answers one window or, with nothing to answer, steps the game. The
        // deadline ends the loop if the lesson never comes, and the assertion after it tells the
        // two endings apart.
        for (var deadline = new Deadline(map.World, 30); !IsLessonUp() && !deadline.IsPast;)
        {
            if (!map.Answers.AnswerOne())
                map.Driver.Step();
        }
        Assert.True(IsLessonUp());
        map.Driver.Wait(1);

        var slip = map.Driver.Find(TutorialMessageWindow.SlipName)!.Rect.ScreenRect;
        var places = VellmarkMap.Instance.Pins.Where(pin => pin.Node.Active).ToList();
        // Without a pin the loop below would pass while checking nothing.
        Assert.NotEmpty(places);
        foreach (var pin in places)
        {
            // Looks at each part of a pin by itself, since a pin's parts may reach beyond its own
            // rectangle. Parts without an area drop out in Overlap.
            var covered = pin.Node.GetAllInChildren<RectTransform>().Select(part => part.ScreenRect).Where(part => Overlap(part, slip));
            Assert.False(covered.Any(), $"The lesson covers {pin.Location}.");
        }

        // AnyIsOpen comes first so that Instance is asked just when a window is open.
        // CompletelyOpen then rules out a slip that is still on its way in.
        static bool IsLessonUp() => TutorialMessageWindow.AnyIsOpen && TutorialMessageWindow.Instance.CompletelyOpen;
    }

    /// <summary>The map after the Bank is won, at that size and in that language.</summary>
    static MapFixture PastTheBank(SystemLanguage language, int width, int height)
    {
        // The caller owns the fixture returned and disposes it.
        var map = new MapFixture(screen: new Vector2(width, height));
        map.Win(Bank);
        // The language changes after the win, so what is opened from here on is read in the new
        // language.
        TextDatabase.Instance.ApplyLanguageChange(language);
        return map;
    }

    /// <summary>
    /// Watches the four briefing lessons frame by frame and gathers whatever their slip covers, in
    /// the language and at the size given.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 1280, 720)]
    [InlineData(SystemLanguage.Spanish, 1280, 720)]
    [InlineData(SystemLanguage.Spanish, 1024, 768)]
    public void TheBriefingsLessonsLeaveTheRosterAndThePagesWordsAndButtonsInSight(SystemLanguage language, int width, int height)
    {
        using var map = PastTheBank(language, width, height);
        map.Hands.OpenBriefing(Railways);
        string[] lessons = ["Tutorial_Stealth", "Tutorial_Contracts1", "Tutorial_Contracts2", "Tutorial_Contracts3"];
        // Look runs at every step and meets the same slip many times; the sets keep one entry for
        // each lesson and each complaint.
        var (seen, covered) = (new HashSet<string>(), new HashSet<string>());
        var liftsTheObjectives = false;
        // Has to be hooked up before Settle, because the lessons come and go while Settle runs.
        map.Driver.Stepped += Look;
        new BriefingHands(map.Driver, map.Answers).Settle();
        // An empty list of complaints proves nothing unless each lesson was in fact seen fully
        // open, so that is asserted first.
        Assert.Equal(lessons.Order(), seen.Order());
        // The first lesson lifts the panel of the objectives, not only the button that opens their details.
        Assert.True(liftsTheObjectives);
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Look()
        {
            // Passes over the frames in which the window is missing, still moving, or has a slip
            // that is not visible, as their positions would not be final.
            if (TutorialMessageWindow.InstanceOrNull is not { CompletelyOpen: true } || map.Driver.Find(TutorialMessageWindow.SlipName) is not { Alpha: > 0 } slip)
                return;
            var texts = slip.GetAllInChildren<Label>().Select(label => label.Text).ToList();
            // Tells the lesson by its localized text, which must equal the whole text of one of
            // the slip's labels. Other messages match none and are ignored.
            if (lessons.FirstOrDefault(id => texts.Contains(LessonText.Localize(id))) is not { } lesson)
                return;
            seen.Add(lesson);
            // Lifted parts are found under the tutorial window's own node, so finding the main
            // job's terms there shows that the panel was lifted. The |= keeps one sighting through
            // the later frames.
            liftsTheObjectives |= lesson == "Tutorial_Stealth"
                && TutorialMessageWindow.Instance.Node.Find(Contract.MainJob)?.Find(Contract.Terms) is not null;
            var (briefing, paper) = (BriefingScreen.Instance, slip.Rect.ScreenRect);
            if (paper.Min.X < 0 || paper.Min.Y < 0 || paper.Max.X > width || paper.Max.Y > height)
                covered.Add($"{lesson} runs off the screen at {paper}");
            // A contract's lessons speak of its page, whose words fill it to the edges: they may stand over the end of the bench.
            var roster = lesson.StartsWith("Tutorial_Contracts", StringComparison.Ordinal) ? [] : briefing.CardList.Cards;
            // The roster is empty for the contract lessons, so this check concerns the stealth
            // lesson.
            foreach (var card in roster.Where(card => Overlap(card.Node.Rect.ScreenRect, paper)))
                covered.Add($"{lesson} covers the card of {card.Employee?.Surname} at {paper}");
            // Looks the parts up by name on the page now shown. A part that is absent or inactive
            // cannot be covered and is passed over.
            foreach (var name in (string[])[Contract.Client, Contract.Heading, Contract.Goal, Contract.Terms, Contract.Staffing, Contract.DetailsButton, Contract.AcceptButton])
            {
                if (briefing.Pages.CurrentPage.Node.Find(name) is { IsActiveInScene: true } part && Overlap(part.Rect.ScreenRect, paper))
                    covered.Add($"{lesson} covers {name} at {paper}");
            }
        }
    }

    /// <summary>
    /// Shows the save indicator on three screens in turn and lists the labels and buttons that it
    /// overlaps. The assertion comes after all three, so one failure reports them together.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 1024, 768)]
    [InlineData(SystemLanguage.Spanish, 1024, 768)]
    [InlineData(SystemLanguage.Spanish, 1280, 720)]
    public void TheSaveIndicatorCoversNothingOnTheMapTheShopOrABriefing(SystemLanguage language, int width, int height)
    {
        using var map = PastTheBank(language, width, height);
        var covered = new List<string>();
        Look("the map");
        map.Hands.OpenShop();
        Look("the shop");
        map.Hands.GoBack();
        map.Hands.OpenBriefing(Railways);
        Look("the briefing");
        Assert.True(covered.Count == 0, string.Join("\n", covered));

        void Look(string screen)
        {
            // Lets the screen come to rest before the indicator is shown, and then gives the
            // indicator half a second to appear before it is measured.
            map.Driver.Wait(1);
            ScreenFade.ShowSaveMessage(true);
            map.Driver.Wait(0.5f);
            var indicator = ScreenFade.Instance.Node.Find("SaveMessage")!;
            var shown = indicator.Rect.ScreenRect;
            // Counts just labels and buttons that a player can see; the indicator's own parts are
            // left out, as they would always overlap it.
            foreach (var part in map.World.Scene.Root.GetAllInChildren<UiComponent>().Where(part => part is Label or Button
                && part.Node.IsShown && !part.Node.IsSelfOrBelow(indicator) && part.Node.Alpha > 0 && Overlap(part.RectTransform.ScreenRect, shown)))
                covered.Add($"On {screen} it covers {part.Node} ({(part as Label)?.Text}) at {part.RectTransform.ScreenRect.Min}-{part.RectTransform.ScreenRect.Max}, itself at {shown.Min}-{shown.Max}");
            ScreenFade.HideSaveMessage();
            // Gives the indicator time to go before the caller moves to the next screen.
            map.Driver.Wait(2.5f);
        }
    }

    /// <summary>
    /// Edges that merely touch do not overlap: a rectangle from 0 to 100 and one from 100 to 200
    /// fail the test 100 &lt; 100. The size check on the first is needed because an empty rectangle
    /// lying inside the other would pass the four comparisons.
    /// </summary>
    static bool Overlap(UiRect one, UiRect other) =>
        one.Width > 0 && one.Height > 0 && one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    /// <summary>
    /// The last argument is the index of the victim who comes home; the other one, at 1 - freed,
    /// dies. With BookStore and ConstructionSite it is 1, so victims[1] is back in the squad and
    /// victims[0] is listed among the dead.
    /// </summary>
    [Theory]
    [InlineData(BigRift, Airport, 0)]
    [InlineData(BookStore, ConstructionSite, 1)]
    public void OneOfTwoKidnappedCopsComesHomeHoweverOftenTheGameIsContinued(
        VellmarkMapLocations trail, VellmarkMapLocations rescue, int freed)
    {
        using var map = new MapFixture();
        map.Win(Bank, Railways, Estate);
        // Keeps ids rather than cops, so that the comparison holds after a Continue whatever
        // objects the squad then consists of.
        var victims = Squad.KidnappedEmployees.ConvertAll(cop => cop.Id);
        Assert.Equal(2, victims.Count);
        map.Continue();
        Assert.Equal(victims, Squad.KidnappedEmployees.Select(cop => cop.Id));

        map.Win(trail);
        map.Continue();
        Assert.Equal([rescue], MapHands.OpenPlaces());
        Assert.Equal(victims, Squad.KidnappedEmployees.Select(cop => cop.Id));

        map.Win(rescue);
        // Checked before and after the Continue: a rescue applied again on loading would show as a
        // second cop with the same id or a second death.
        AssertSettled();
        map.Continue();
        AssertSettled();

        void AssertSettled()
        {
            Assert.Empty(Squad.KidnappedEmployees);
            Assert.Single(Squad.Employees, cop => cop.Id == victims[freed]);
            Assert.Equal([victims[1 - freed]], Squad.DeadEmployeesIds);
            Assert.Equal([Mines], MapHands.OpenPlaces());
        }
    }

    /// <summary>
    /// The squad starts at five, and hired is its size afterwards, not the number who joined. A
    /// street cred of 1 brings it to 10 and a cred of 0 leaves it at 5; one who wants to leave, or
    /// a cred of -9, brings it to 4 with one cop listed as having left.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10, 0)]
    [InlineData(0, false, 5, 0)]
    [InlineData(0, true, 4, 1)]
    [InlineData(-9, false, 4, 1)]
    public void CopsJoinAndLeaveOnceADay(int cred, bool oneResigns, int hired, int left)
    {
        using var map = new MapFixture();
        map.Win(Bank);
        // Cuts the squad to its first five, which needs at least five to begin with: a negative
        // count would throw.
        Squad.Employees.RemoveRange(5, Squad.Count - 5);
        (Squad[0].WantsToLeave, State.StreetCred) = (oneResigns, cred);
        map.Win(Railways);
        // The icon is turned exactly in the rows that start with a negative street cred.
        Assert.Equal(cred < 0, VellmarkMap.Instance.RespectIcon.Node.LocalRotation != Quaternion.Identity);
        Assert.Equal((hired, left), (Squad.Count, Squad.LeftEmployeesIds.Count));
        // The same day is loaded again, and nobody may join or leave a second time.
        map.Continue();
        Assert.Equal((hired, left), (Squad.Count, Squad.LeftEmployeesIds.Count));
    }

    [Theory]
    [InlineData(1, "SniperLeaveMessage")]
    [InlineData(2, "NewSniperMessage")]
    public void TheSnipersWindowIsHeadedWithTheNameThatTheStoryGoesOnToUse(int day, string toldNext)
    {
        using var map = new MapFixture();
        map.Win(Bank);
        State.Day = day;
        MessageWithPortraitWindow.ShowSniper("", null);
        map.Driver.Wait(1);

        // Takes the first label that has any text as the heading, so the heading must come before
        // the window's other filled labels in the tree.
        var speaker = MessageWithPortraitWindow.Instance.Node.GetAllInChildren<Label>().First(label => label.Text.Length > 0).Text;
        Assert.Contains(speaker, TextDatabase.Localize(toldNext));
    }

    [Fact]
    public void TheFirstMorningLeadsToTheShopWhichPaysTheBudgetOnceAndThenExplainsStreetCred()
    {
        using var map = new MapFixture();
        List<string> seen = [];
        // Hooked up before the win, because the windows of the first morning open and close while
        // Win runs.
        map.Driver.Stepped += () =>
        {
            // A story counts before a lesson if both are open, and null means neither is.
            var now = TacticsMessageWithPictureWindow.AnyIsOpen ? "story" : TutorialWithIconWindow.AnyIsOpen ? "lesson" : null;
            if (now is not null && ShopWindow.AnyIsOpen)
                now += " in the shop";
            // Adds an entry when the window differs from the last one noted. Frames with no window
            // are not noted, so two stories in a row at the same place make one entry.
            if (now is not null && seen.LastOrDefault() != now)
                seen.Add(now);
        };
        map.Win(Bank);
        // The hunt for the paymaster, then the budget, then what street cred is.
        Assert.Equal(["story", "story in the shop", "lesson in the shop"], seen);
        Assert.True(GameSettings.Current.Tutorial.StreetCredTutorial);
        var budget = State.Money;
        Assert.True(budget > 0 && State.Messasge.SniperLeaveMessage);
        map.Continue();
        Assert.Equal(budget, State.Money);

        // A small odd sum makes a second payment easy to see. The shop is entered from the
        // briefing this time, and the money must still be 7 afterwards.
        State.Money = 7;
        map.Hands.OpenBriefing(Railways);
        new BriefingHands(map.Driver, map.Answers).Settle();
        map.Hands.OpenShop();
        map.Driver.Wait(1);
        map.Hands.GoBack();
        map.Driver.WaitUntil(() => BriefingScreen.Instance.HasFocus, "the briefing to come back");
        Assert.Equal(7, State.Money);
    }

    /// <summary>
    /// All the money is the amount to be shared, so amount - paid is what must remain: on Normal,
    /// choice 2 takes 500 of 1000. Choice 3 pays nothing and costs street cred, 2 on Easy and 3 on
    /// Hard.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulties.Normal, 1, 10, 2, 0)]
    [InlineData(GameDifficulties.Normal, 1, 14, 4, 0)]
    [InlineData(GameDifficulties.Normal, 2, 1000, 500, 1)]
    [InlineData(GameDifficulties.Hard, 2, 1000, 850, 1)]
    [InlineData(GameDifficulties.Easy, 3, 1000, 0, -2)]
    [InlineData(GameDifficulties.Hard, 3, 1000, 0, -3)]
    public void TheTownsShareIsPaidOnceHoweverOftenItIsClicked(GameDifficulties difficulty, int choice, int amount, int paid, int cred)
    {
        using var map = new MapFixture(difficulty);
        MapWindowManager.Create().Spawn();
        State.Money = amount;
        List<int> reported = [];
        MoneyShareWindow.Instance.Show(amount, reported.Add);
        map.Driver.Wait(1);
        // The place is worked out once, so the second click lands on the same spot even if the
        // first has already sent the button away.
        var answer = Driver.CentreOf(map.Driver.Find($"Choice{choice}")!);
        map.Driver.Click(answer);
        map.Driver.Click(answer);
        map.Driver.Wait(1);
        Assert.Equal([choice], reported);
        // The cred is still pending in its own field here and has not been checked against the
        // total.
        Assert.Equal((amount - paid, cred), (State.Money, State.MoneyShareStreetCredChange));
    }

    [Fact]
    public void SellingRichLootAfterAContinueMovesTheStreetCredByTheShareAndNotByAJobStillUndone()
    {
        using var map = new MapFixture();
        map.Win(Bank);
        State.Loot.AddRange(LootDatabase.Instance.Items.OrderByDescending(loot => loot.SellPrice).Take(3).Select(loot => loot.Id));
        map.Win(Railways);
        map.Continue();
        GameSettings.Current.Tutorial.Shop2Tutorial = true;
        // Taken after the Continue and before the sale, so the differences below come from what
        // follows.
        var (money, cred) = (State.Money, State.StreetCred);
        // This answer gives the undone studio job a street cred of 1, as the test of the
        // photographer's fee shows. Were it paid out along with the share, the total would end at
        // cred + 2 instead of cred + 1.
        map.Answers.StudioFee = 3;
        map.Hands.OpenBriefing(PhotoStudio);
        new BriefingHands(map.Driver, map.Answers).Settle();
        map.Hands.GoBack();
        map.Hands.OpenShop();
        map.Driver.Click("ShopSellTab");
        map.Driver.Wait(1);
        // ToList collects the rows before the first click, so that changes the clicks make to the
        // window cannot disturb the loop.
        foreach (var row in ShopWindow.Instance.Node.GetAllInChildren<ShopSellItem>().Where(row => row.LootId is not null).ToList())
            map.Driver.Click(row.Node);
        map.Driver.Click("ShopSellButton");
        map.Driver.WaitUntil(() => MoneyShareWindow.AnyIsOpen, "the question of the share");
        // Measured while the question is still open, so it is the full price before the town's
        // part is taken.
        var proceeds = State.Money - money;

        map.Answers.MoneyShare = 2;
        map.Hands.GetThroughTheMorning();
        // The tolerance allows for whole money: of 1001, half is 500.5, and both 500 and 501 pass.
        Assert.Equal(money + proceeds / 2f, State.Money, 0.5f);
        // The pending change must be back at 0 once it is added, or it could count again.
        Assert.Equal((cred + 1, 0), (State.StreetCred, State.MoneyShareStreetCredChange));
    }

    [Theory]
    [InlineData(1, 1800, -2)]
    [InlineData(3, 0, 1)]
    public void ThePhotographersFeeBecomesTheMissionsReward(int choice, int money, int cred)
    {
        using var map = new MapFixture();
        map.Win(Bank, Railways);
        // The answer has to be set before the briefing opens, because the question comes up while
        // it settles.
        map.Answers.StudioFee = choice;
        map.Hands.OpenBriefing(PhotoStudio);
        new BriefingHands(map.Driver, map.Answers).Settle();
        Assert.Equal((money, cred), (State.Tactics.MoneyReward, State.Tactics.StreetCred));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DraggingPansTheTownUpToItsEdgeAndWindowsGiveItBack(bool byTouch)
    {
        using var map = new MapFixture();
        map.Driver.UsesTouch = byTouch;
        map.Win(Bank, Railways);
        map.Hands.OpenBriefing(Estate);
        new BriefingHands(map.Driver, map.Answers).Settle();
        map.Hands.GoBack();
        // Opens windows and gets through them again, so the drags that follow also show that the
        // town takes input once they are gone.
        map.Driver.Click(nameof(PhotoStudio));
        map.Hands.GetThroughTheMorning();

        // Each drag pulls 1000 to the left and 500 along Y. Four ask for more than the town has to
        // give, so the picture must stop with its right edge at 1280 and its lower Y bound at 0.
        for (var drags = 0; drags < 4; drags++)
            map.Driver.Drag(new Vector2(1100, 100), new Vector2(100, 600));
        var picture = Town.Children[0].Rect.ScreenRect;
        Assert.Equal(1280, picture.Max.X, 1f);
        Assert.Equal(0, picture.Min.Y, 1f);
    }

    /// <summary>Beyond the finger that the town was drawn for, a desktop pans it with the keys, the right stick or the ring.</summary>
    [Theory]
    [InlineData("D", false)]
    [InlineData("Right", false)]
    [InlineData("RightStick", false)]
    [InlineData("RingAtTheEdge", false)]
    [InlineData("D", true)]
    [InlineData("RightStick", true)]
    public void TheKeysTheStickAndTheRingPanTheTownUnlessTheGameIsPaused(string way, bool paused)
    {
        using var map = new MapFixture();
        map.Win(Bank);
        var input = RawInput.Current;
        // The hands are made for their effect alone: the stick's axes are set directly below.
        if (way is "RightStick" or "RingAtTheEdge")
            new RingHands(map.Driver, map.World.Scene.Root.GetInChildren<VellmarkMapCursor>()!);
        if (paused)
        {
            map.Driver.Press(Key.F10);
            map.Driver.WaitUntil(() => PauseMenu.IsVisible, "the pause menu");
        }
        var start = Town.Rect.AnchoredPosition;

        // Turns each name into one input that can be held and let go. The last arm serves
        // RingAtTheEdge, which moves the ring with the left stick.
        Action<bool> hold = way switch
        {
            "D" => down => input.SetKey(Key.D, down),
            "Right" => down => input.SetKey(Key.Right, down),
            "RightStick" => down => input.SetGamepadAxis(Driver.Pad, GamepadAxis.RightX, down ? 1 : 0),
            _ => down => input.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, down ? 1 : 0),
        };
        hold(true);
        // The ring gets longer because it must first travel to the edge before the town moves.
        map.Driver.Wait(way == "RingAtTheEdge" ? 3 : 0.3f);
        hold(false);
        map.Driver.Wait(0.3f);

        // Looking to the right moves the town to the left, so X must fall by more than 100. Under
        // the pause menu the position must be exactly as before.
        if (paused)
            Assert.Equal(start, Town.Rect.AnchoredPosition);
        else
            Assert.True(Town.Rect.AnchoredPosition.X < start.X - 100, $"{way} left the town at {Town.Rect.AnchoredPosition}.");
    }

    /// <summary>
    /// A hold of up to 0.55 seconds still presses the button, while 0.7 seconds lifts it instead.
    /// Either way no drag may be left over after the release.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.55f, true)]
    [InlineData(0.7f, false)]
    public void TheRingPressesAButtonAtTheReleaseOfATapButLiftsItWhenHeldHalfASecondPastTheGuard(float holdSeconds, bool opens)
    {
        using var map = new MapFixture();
        map.Win(Bank);
        var cursor = map.World.Scene.Root.GetInChildren<VellmarkMapCursor>()!;
        var ring = new RingHands(map.Driver, cursor);

        ring.Click(map.Driver.Find("Shop")!, holdSeconds);
        map.Driver.Wait(1);

        Assert.Equal(opens, ShopWindow.AnyIsOpen);
        Assert.False(cursor.IsDragging);
    }

    [Fact]
    public void AGamepadPansTheTownAndOpensABriefing()
    {
        using var map = new MapFixture();
        map.Win(Bank);
        var ring = new RingHands(map.Driver, map.World.Scene.Root.GetInChildren<VellmarkMapCursor>()!);
        var start = Town.Rect.AnchoredPosition;
        RawInput.Current.SetGamepadAxis(0, GamepadAxis.RightX, 1);
        map.Driver.Wait(0.3f);
        RawInput.Current.SetGamepadAxis(0, GamepadAxis.RightX, 0);
        map.Driver.Wait(0.5f);
        Assert.True(Town.Rect.AnchoredPosition.X < start.X - 100);

        // The pin is clicked first, and South pressed a second later brings up the briefing.
        ring.Click(map.Driver.Find(nameof(Railways))!);
        map.Driver.Wait(1);
        ring.Press(GamepadButton.South);
        map.Driver.WaitUntil(() => BriefingScreen.Instance.CompletelyOpen, "the briefing");
    }

    [Fact]
    public void OnlyTheExactWordBringsGuestsIntoANewGame()
    {
        using var map = new MapFixture();
        map.Load(MainMenu.SceneName);
        Assert.Equal("Lucky", Try("horseshoe"));
        GameManager.NewGame(GameDifficulties.Easy);
        Assert.Contains(Squad.Employees, cop => cop.IsInvincible);
        // The same word with a capital is refused and also clears the guest accepted before, while
        // the window stays open.
        Assert.Null(Try("Horseshoe"));
        Assert.True(StreamerPasswordWindow.AnyIsOpen);

        // Types the word as a player would, with waits for the menu and the window to be ready,
        // and returns the guest id that is then in force, or null.
        string? Try(string word)
        {
            map.Driver.Wait(2);
            map.Driver.Click("GuestCops");
            map.Driver.Wait(1);
            RawInput.Current.TypeText(word);
            map.Driver.Step();
            map.Driver.Press(Key.Enter);
            map.Driver.Wait(1);
            return InfluencerDatabase.InfluencerId;
        }
    }

    [Fact]
    public void AWordEnteredWhileTheWindowOpensStillCounts()
    {
        using var map = new MapFixture();
        map.Load(MainMenu.SceneName);
        var window = StreamerPasswordWindow.Instance;
        window.Open();
        // No frame is stepped between Open and Enter. This line confirms that the window is in
        // fact still opening when the word goes in.
        Assert.False(window.CompletelyOpen);
        window.InputField.Text = "horseshoe";
        window.Enter();
        Assert.Equal("Lucky", InfluencerDatabase.InfluencerId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomInputBreaksNothing(int seed)
    {
        using var map = new MapFixture();
        map.Win(Bank, Railways);
        // The seed makes a run repeatable. No assertion follows, so trouble has to show as a
        // failure during the 4000 frames themselves.
        new Monkey(map.Driver, seed) { MayLeave = false }.Play(Time.Frame + 4000);
    }

    [Fact]
    public void EveryPlaceHasItsThreePictures()
    {
        using var map = new MapFixture();
        // None is left out because it is no place. The three pictures are the location's image,
        // its asset in the bundle and the map of its mission.
        Assert.All(Enum.GetValues<VellmarkMapLocations>().Except([None]), place => Assert.True(place.GetImage() is not null
            && GameAssetBundleManager.HasAsset(AssetCategory.Locations, $"{place}_IMAGE")
            && MissionDatabase.Instance[place].Map is not null));
    }
}
