/*
 * Plays the mission windows in a simulated world: locks, tutorials, dispatch messages and seized
 * loot are opened through their own Show calls, worked by clicks or keys, and judged by what comes
 * back. Most callbacks append to one answers list, so its order and length show which ran, when
 * and how often. Windows act only as time is stepped, which is why Click and the tests advance the
 * world between inputs. The constructor lays the ground in a fixed order: managers, campaign,
 * mission, then the map window.
 */
using Vellmark.Tests.Ui;

namespace Vellmark.Tests.Missions;

public sealed class MissionWindowTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so the managers are up when NewGame is
    /// called. xUnit builds a new instance per test case, which gives each case its own world and
    /// an empty answers list.
    /// </summary>
    readonly World world = GameBoot.StartManagers();
    readonly List<bool> answers = [];

    public MissionWindowTests()
    {
        GameManager.NewGame(GameDifficulties.Easy);
        GameManager.State.Tactics.InitializeMission(VellmarkMapLocations.Railways);
        MapWindowManager.Create().Spawn();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheKeypadOpensOnlyToTheExactCode()
    {
        SecurityCodeWindow.Show("042", answers.Add);
        // Entering 42 for 042 is refused, so the leading zero counts. Trash then empties the
        // entry, and 0, 4, 2, 7, 7 leaves 0427 because a fifth digit is dropped. A refused
        // LockOpen neither clears the entry nor calls back.
        Click("Key4", "Key2", "LockOpen", "Trash", "Key0", "Key4", "Key2", "Key7", "Key7", "LockOpen");
        Assert.Equal("0427", SecurityCodeWindow.Instance.Combination);
        Assert.Empty(answers);

        // Erase takes off the last digit only, turning 0427 into 042, which opens the lock and
        // answers true. Cancelling the second window answers false.
        Click("Erase", "LockOpen");
        SecurityCodeWindow.Show("042", answers.Add);
        Click("UiCancel");
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void ACodeTypedOnTheKeyboardIsConfirmedWithEnter()
    {
        SecurityCodeWindow.Show("0042", answers.Add);
        world.StepSeconds(1);
        Type("0043");
        world.Press(Key.Enter);
        Assert.Empty(answers);

        // The refused 0043 is still there, so one Backspace and a 2 make 0042.
        world.Press(Key.Backspace);
        Type("2");
        world.Press(Key.KeypadEnter);
        Assert.Equal([true], answers);

        void Type(string text)
        {
            RawInput.Current.TypeText(text);
            // Gives the window a frame to take in the text before the next key arrives.
            world.StepFrames(1);
        }
    }

    [Fact]
    public void TheWheelsWrapAndAreReadAsANumber()
    {
        MechanicalLockWindow.Show("91", answers.Add);
        world.StepSeconds(1);
        // Down rolls the chosen wheel from 0 back to 9, and Enter then tries the setting and is
        // refused.
        world.Press(Key.Right, Key.Right, Key.Down, Key.Enter);
        // Keys roll only the chosen wheel: were every wheel to follow them, most codes could not be set from the keyboard.
        Assert.Equal([0, 9, 0, 0], MechanicalLockWindow.Instance.Digits.Select(wheel => wheel.Value));
        Assert.Empty(answers);
        // Digits lists the ones wheel first, so 0, 9, 0, 0 reads as 90. One step up on the ones
        // wheel makes 91, which matches although two wheels still stand at zero.
        Click("ArrowUp", "LockOpen");
        Assert.Equal([true], answers);
    }

    [Fact]
    public void TheFirstMissionsLockGivesAHintInsteadOfClosing()
    {
        // Replaces the Railways mission from the constructor, because the hint depends on being at
        // the Bank.
        GameManager.State.Tactics.InitializeMission(VellmarkMapLocations.Bank);
        SecurityCodeWindow.Show("1", answers.Add);
        // Here UiCancel brings up the hint and UiContinue puts it away. The keypad then still
        // takes the code, and no false reaches the answers.
        Click("UiCancel", "UiContinue", "Key1", "LockOpen");
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData("CollectedLootSell", 0)]
    [InlineData("CollectedLootKeep", 3)]
    public void SeizedGoodsAreEitherSoldOrStashed(string button, int stashed)
    {
        var campaign = GameManager.State;
        var goods = LootDatabase.Instance.Items.Where(loot => loot.SellPrice > 0).OrderBy(loot => loot.SellPrice).ToList();
        // The cheapest item is seized twice, so with prices of 10 and 25 the haul is worth 2 * 10
        // + 25 = 45.
        var (money, worth) = (campaign.Money, 2 * goods[0].SellPrice + goods[1].SellPrice);
        campaign.Tactics.CollectedLoot.AddRange([goods[0].Id, goods[1].Id, goods[0].Id]);
        TacticsCollectedLootWindow.Show(() => answers.Add(true));
        // Three seized goods make two entries, since duplicates share one.
        Assert.Equal(2,
            TacticsCollectedLootWindow.Instance.Node.SelfAndDescendants().Count(node => node.Name == nameof(CollectedLootItem)));

        Click(button);
        // Keeping stores each piece separately, hence 3 in the stash and not 2, and leaves the
        // money alone. Selling stashes nothing and pays the full worth.
        Assert.Equal((stashed, stashed == 0 ? money + worth : money), (campaign.Loot.Count, campaign.Money));
        Assert.Empty(campaign.Tactics.CollectedLoot);
        Assert.Single(answers);
    }

    [Fact]
    public void ALessonAskedForDuringAnotherFollowsIt()
    {
        TutorialWithIconWindow.Show(null, ["Tutorial_Trade", "Tutorial_Boss"], ["TradeIcon", "CrownIcon"], () => answers.Add(true));
        TutorialWithIconWindow.ShowSingle(null, "Tutorial_SafeZones", "SafeZoneIcon", () => answers.Add(false));
        // This only turns to the first lesson's second page. Of the next two clicks, one ends that
        // lesson and the other ends the single page that waited behind it.
        Click("UiContinue");
        Assert.Empty(answers);
        Click("UiContinue", "UiContinue");
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void ALessonsPageTurnsOverASecondWithItsTextSwappedHalfWayAndTheOtherDotsHalfLit()
    {
        TutorialWithIconWindow.Show(null, ["Tutorial_Trade", "Tutorial_Boss"], ["TradeIcon", "CrownIcon"], null);
        world.StepSeconds(0.7f);
        var window = TutorialWithIconWindow.Instance.Node;
        var text = window.GetAllInChildren<Label>().Single(label => label.Text == LessonText.Localize("Tutorial_Trade"));
        var dots = window.Find(nameof(PageCounter))!.Children;
        Assert.Equal([1, 0.5f], dots.Select(dot => dot.Alpha));

        // The old text fades out for half a second and the new one fades in for another half.
        // Alpha is near 0.5 at 0.25 s, the old text still stands at 0.45 s, the new one is faint
        // at 0.6 s, and by 1.1 s it is fully shown.
        window.GetInChildren<TutorialPages>()!.Proceed();
        world.StepSeconds(0.25f);
        Assert.Equal(0.5f, text.Node.Alpha, 0.1f);
        world.StepSeconds(0.2f);
        Assert.Equal(LessonText.Localize("Tutorial_Trade"), text.Text);
        world.StepSeconds(0.15f);
        Assert.Equal(LessonText.Localize("Tutorial_Boss"), text.Text);
        Assert.InRange(text.Node.Alpha, 0.05f, 0.4f);
        world.StepSeconds(0.5f);
        Assert.Equal(1, text.Node.Alpha);
        Assert.Equal([0.5f, 1], dots.Select(dot => dot.Alpha));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheFocusedButtonWorksAndItPressesTheRealOne(bool removeOtherListeners)
    {
        var row = Widgets.Row(Widgets.Button("UiNo", () => answers.Add(false)), Widgets.Button("UiYes", () => answers.Add(true)))
            .At(Anchor.TopLeft);
        Widgets.Screen("Hud", CanvasOrder.Hud, row).Spawn();
        var (window, completed, strays) = (TutorialMessageWindow.Instance, 0, new List<string>());
        window.Show(darkenScreen: true);
        window.FocusObject(row, buttonIsActive: true, callback: () => completed++, activeButtonName: "UiYes");
        window.ShowMessage("Press it.");
        // Listeners hung on the real button after it was lifted, and on its lifted copy.
        var real = row.Find("UiYes")!.Require<Button>();
        real.Clicked += () => strays.Add("real");
        // The search starts at the tutorial window's node, so it finds the lifted copy and not the
        // button in the Hud.
        window.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "UiYes").Clicked += () => strays.Add("copy");
        if (removeOtherListeners)
            window.RemoveOtherButtonListeners();

        // UiNo does nothing because only UiYes was named active. Pressing the copy of UiYes runs
        // the real button's own listener, completes the step once and closes the window.
        Click("UiNo", "UiYes");
        Assert.Equal([true], answers);
        Assert.Equal((1, false), (completed, window.IsOpen));
        // The real button keeps the listeners it was built with once the lesson is over.
        Click("UiYes");
        Assert.Equal([true, true], answers);
        // The first click adds real before copy, as the copy passes the press on before its later
        // listener runs. The second click reaches the real button alone and adds real again. With
        // the other listeners removed, neither stray fires, even after the lesson.
        Assert.Equal(removeOtherListeners ? [] : ["real", "copy", "real"], strays);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void ADispatchScrollsOnlyWhenTallAndCallsBackOnce(int lines)
    {
        var text = string.Join('\n', Enumerable.Repeat("Unit seven, respond.", lines));
        DispatchMessageWindow.Show(text, () => answers.Add(true));
        var window = DispatchMessageWindow.Instance.Node;
        var label = window.SelfAndDescendants().Select(node => node.Get<Label>()).First(label => label?.Text == text)!;
        var height = window.GetInChildren<ScrollView>()!.Node.Rect.SizeDelta.Y;

        // A short message gets its text height plus 20, while a tall one stops at 430 and scrolls.
        Assert.Equal(lines > 1 ? 430 : label.PreferredHeight + 20, height);
        Click("DispatchAcknowledge");
        // Shown without a callback, so a second true in the answers would mean the first message's
        // callback had been kept.
        DispatchMessageWindow.Show("Over.");
        Click("DispatchAcknowledge");
        Assert.Equal([true], answers);
        Assert.False(DispatchMessageWindow.AnyIsOpen);
    }

    [Fact]
    public void AMessageIsConfirmedOnceAndClosingTakesTheLiftedCopiesAlong()
    {
        var (window, confirmed) = (TutorialMessageWindow.Instance, new List<int>());
        var card = Widgets.Screen("Hud", CanvasOrder.Hud, Widgets.Label("UiYes").At(Anchor.TopLeft)).Spawn();
        window.Show(darkenScreen: true, openCallback: () =>
        {
            window.FocusObject(card);
            window.ShowMessage("One.", callback: () =>
            {
                confirmed.Add(1);
                window.ShowMessage("Two.", callback: () => confirmed.Add(2));
            });
        });
        world.StepSeconds(1);

        window.Proceed();
        // The second call comes before any time has passed and must not confirm the message that
        // follows, so only 1 is recorded.
        window.Proceed();
        world.StepSeconds(1);
        Assert.Equal([1], confirmed);
        window.Proceed();
        world.StepSeconds(1);
        Assert.Equal([1, 2], confirmed);

        window.Close();
        world.StepSeconds(1);
        Assert.Empty(window.Node.Find("FocusObjects")!.Children);

        // Starts as null so that a callback that never ran fails the final assertion too. The
        // window must already count as closed when the callback runs.
        bool? openAtCallback = null;
        window.ShowSimpleMessage("Three.", () => openAtCallback = window.IsOpen);
        world.StepSeconds(1);
        window.Proceed();
        world.StepSeconds(2);
        Assert.False(openAtCallback);
    }

    [Theory]
    [InlineData(false, 0.2f, 6)]
    [InlineData(true, 0.2f, 0)]
    [InlineData(true, 2, 1)]
    public void AFillButtonFiresWhileTheMouseHoldsItAndOnceWhenAFingerHasHeldItLongEnough(bool touch, float seconds, int fired)
    {
        // At 30 frames a second, a hold of 0.2 s spans six frames, and the mouse fires once in
        // each. A finger gets nothing for 0.2 s and a single firing for 2 s.
        var driver = new Playtest.Driver(world) { UsesTouch = touch, FrameSeconds = 1 / 30f };
        var (overlay, times) = (new Image(), 0);
        var button = Widgets.Box(Theme.Ink, 0).Size(300, 100).At(Anchor.Center).Blocking()
            .With(new TutorialFillButton { FillOverlay = overlay, OnActivated = () => times++ })
            .With(Widgets.Element("Overlay", overlay).Fill());
        Widgets.Screen("Hud", CanvasOrder.Hud, button).Spawn();
        driver.Wait(0.5f);

        driver.Click(button, seconds);
        driver.Wait(0.5f);

        if (touch)
            Assert.Equal(fired, times);
        else
            Assert.InRange(times, fired, fired + 1);
    }

    void Click(params string[] names)
    {
        foreach (var name in names)
        {
            // The wait comes before each click, so a window opened by the previous one has time to
            // become usable. Nothing is stepped after the last click, so callers see its immediate
            // effect.
            world.StepSeconds(0.7f);
            world.Click(name);
        }
    }
}
