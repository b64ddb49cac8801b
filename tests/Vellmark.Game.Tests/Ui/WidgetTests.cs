/*
 * Checks single widgets, from page dots and context menus to option panels and tooltips, inside a
 * running game world. A test builds its widget, puts it on a HUD canvas (mostly through Show,
 * which also lets half a second pass), drives it with clicks, keys, raw input or direct calls,
 * steps the world and then reads the outcome. Input, selection, time scale and settings live in
 * statics such as RawInput.Current and EventSystem.Current, so the managers have to be started
 * before a widget is built. Time moves only when a test steps it, which is why the assertions can
 * rely on exact spans and frame counts.
 */
using System.Globalization;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Ui;

/// <summary>
/// xUnit makes a new instance for each test case, so the world below is started anew for each one
/// and no widget is carried over.
/// </summary>
public sealed class WidgetTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    /// <summary>
    /// The field initializer has run by the time this body does, so the managers are up before the
    /// pad is connected.
    /// </summary>
    public WidgetTests() => RawInput.Current.ConnectGamepad(Driver.Pad);

    /// <summary>
    /// xUnit calls this after a failed test too. The log is checked here, so a test whose
    /// assertions all hold can still fail in its teardown.
    /// </summary>
    public void Dispose() => world.DisposeAndCheckLog();

    /// <summary>
    /// The four handlers write to one list, which tests their order as well as their number. The
    /// exit handler is there to show that it stays silent.
    /// </summary>
    [Fact]
    public void APageDotReportsThePointerUntilItsPageIsOnShow()
    {
        List<string> heard = [];
        Show(PageIndicatorBar.Build(out var bar));
        // The length has to be known before Initialize, and the dot is fetched only after two more
        // frames.
        bar.BarLength = 3;
        bar.Initialize();
        world.StepFrames(2);
        var dot = bar.GetIndicatorAt(1)!;
        dot.OnPointerEnterCallback += () => heard.Add("enter");
        dot.OnPointerExitCallback += () => heard.Add("exit");
        dot.OnPointerPressedCallback += () => heard.Add("press");
        dot.OnPointerReleasedCallback += () => heard.Add("release");
        // The text is put together when the click is heard, so "page 1" also proves that the bar
        // has already changed its selection by the time it calls back.
        dot.OnClickedCallback += () => heard.Add($"page {bar.SelectedIndex}");

        // The first click yields all four entries. The second lands on a dot whose page is already
        // on show, and the third takes the pointer off it to dot 2; neither adds anything, not
        // even an exit.
        world.Click("Indicator 1");
        world.Click("Indicator 1");
        world.Click("Indicator 2");

        Assert.Equal(["enter", "press", "release", "page 1"], heard);
    }

    /// <summary>
    /// Every row has a menu of its own whose one entry records the row's name, so the list of
    /// choices tells whose menu was open when the entry was pressed.
    /// </summary>
    [Fact]
    public void AContextMenuMovesToTheRowClickedAndGivesTheListBackWhenItCloses()
    {
        List<string> chosen = [];
        Node[] rows = [ListRow("First"), ListRow("Second")];
        Show(Column(rows).Width(300).Navigable());

        // The open menu makes the other row uninteractable, yet a click on that row must still
        // move the menu there. That is why "UiOk" then records "Second" and not "First".
        world.Click("First");
        Assert.False(rows[1].Require<Button>().Interactable);
        world.Click("Second");
        world.Click("UiOk");
        world.StepSeconds(0.5f);
        Assert.Equal(["Second"], chosen);

        world.Click("First");
        world.Press(Key.Enter);
        world.StepSeconds(0.5f);
        Assert.Equal(["Second", "First"], chosen);

        // South opens the menu on the selected row and East leaves it without a choice. The count
        // therefore stays at 2, the selection is back on "First" and the other row can be used
        // again.
        world.Press(GamepadButton.South, GamepadButton.East);
        Assert.Equal((2, "First", true), (chosen.Count, EventSystem.Current.Selected?.Name, rows[1].Require<Button>().Interactable));
        Assert.False(WindowManager.IsShowing(UIElementPriority.Top));

        Node ListRow(string name) => Button("UiYes").Named(name)
            .With(ListItemContextMenu.Build(out var menu, ("UiOk", () => chosen.Add(name))))
            .With(new ListItemWithContextMenu { ContextMenu = menu });
    }

    /// <summary>
    /// The shoulder buttons must count from the page that was clicked, not from the one the manager
    /// last reached by itself: a click on tab 1 and one step to the right end on tab 2.
    /// </summary>
    [Fact]
    public void TabsGoOnFromThePageThatWasClickedAndStopAtTheEnd()
    {
        Node[] headers = [Button("UiYes"), Button("UiNo"), Button("UiOk")];
        UITab[] tabs = [.. headers.Select(header => Space(100).Add(new UITab { Button = header.Require<Button>() }))];
        Show(Column(Row(headers), Stack([.. tabs.Select(tab => tab.Node)])).With(new TabManager { Tabs = tabs }));
        Assert.Equal([true, false, false], tabs.Select(tab => tab.Node.Active));

        world.Click("UiNo");
        world.Press(GamepadButton.RightShoulder);
        Assert.Equal([false, false, true], tabs.Select(tab => tab.Node.Active));
        // Starting on the last tab, the right step must do nothing and the left one leads to tab
        // 1, whose header is the one switched off. Had the right step wrapped round to tab 0, the
        // left one could not have ended on tab 1.
        world.Press(GamepadButton.RightShoulder, GamepadButton.LeftShoulder);
        Assert.Equal([true, false, true], headers.Select(header => header.Require<Button>().Interactable));
    }

    /// <summary>
    /// There is no TabManager here, so ActivateTab alone has to move its page and switch the other
    /// pages off.
    /// </summary>
    [Fact]
    public void AShownTabGoesJustBeneathItsParentsLastChild()
    {
        Node[] headers = [Button("UiYes"), Button("UiNo"), Button("UiOk")];
        UITab[] tabs = [.. headers.Select(header => Space(100).Add(new UITab { Button = header.Require<Button>() }))];
        var pages = Stack([.. tabs.Select(tab => tab.Node), Space(100).Named("Frame")]);
        Show(Column(Row(headers), pages));

        // The orders build on one another. From "0 1 2 Frame", showing 1 moves it to just before
        // the frame, giving "0 2 1 Frame"; showing 0 next gives "2 1 0 Frame", and showing 2 then
        // gives "1 0 2 Frame".
        foreach (var (tab, order) in new[] { (1, "0 2 1 Frame"), (0, "2 1 0 Frame"), (2, "1 0 2 Frame") })
        {
            tabs[tab].ActivateTab();
            Assert.Equal(order, string.Join(" ", pages.Children.Select(page => page.Name == "Frame" ? "Frame" : $"{Array.FindIndex(tabs, t => t.Node == page)}")));
            Assert.Equal([.. tabs.Select(t => t == tabs[tab])], tabs.Select(t => t.Node.Active));
        }
    }

    /// <summary>
    /// The hold is measured from outside, through the gamepad's South button, which the activator
    /// hands on to the fill button as down and up.
    /// </summary>
    [Fact]
    public void AFillButtonFiresOnceAfterAWholeHoldOfTheGamepad()
    {
        var fired = 0;
        var bar = Bar(out var overlay, Theme.Accent).Width(200);
        var fill = new FillButton { FillOverlay = overlay, OnActivated = () => fired++ };
        Show(bar.With(fill, new UIButtonActionActivator { OnButtonDown = fill.OnButtonDown, OnButtonUp = fill.OnButtonUp }));

        // The rows run on from one another. A hold of 0.7 s is too short, both at first and after
        // a release; the last row leaves the button down, so that hold lasts 0.7 + 3 s and must
        // fire once, not again and again.
        foreach (var (held, seconds, expected) in new[] { (true, 0.7f, 0), (false, 1, 0), (true, 0.7f, 0), (true, 3, 1) })
        {
            RawInput.Current.SetGamepadButton(Driver.Pad, GamepadButton.South, held);
            world.StepSeconds(seconds);
            Assert.Equal(expected, fired);
        }
    }

    /// <summary>
    /// One held key reaches two widgets: the option row takes it as a single step, while the turbo
    /// button listens for it as its activation key and repeats.
    /// </summary>
    [Fact]
    public void AHeldKeySpeedsATurboButtonUpButStepsAnOptionOnce()
    {
        var clicks = 0;
        var row = OptionsList.Build(out var option, "OptionMusicVolume").Width(800);
        option.SetItems(Enumerable.Range(0, 100).Select(value => $"{value}"));
        Show(Column(row, Button("UiOk", () => clicks++).With(new TurboButton { ActivationKey = ArrowKeys.Right })).Navigable());

        // Set on the raw input, the key stays down over the steps that follow until it is set up
        // again.
        RawInput.Current.SetKey(Key.Right, true);
        world.StepSeconds(0.5f);
        Assert.InRange(clicks, 2, 5);
        world.StepSeconds(1);
        // The count runs on from the start of the hold. With at most 5 clicks in the first half
        // second, the following second has to add at least 10.
        Assert.InRange(clicks, 15, 40);
        Assert.Equal(1, option.CurrentIndex);

        RawInput.Current.SetKey(Key.Right, false);
        world.StepSeconds(0.1f);
        // Only a new press moves the option on, from 1 to 2, which shows that the long hold was
        // spent on its one step.
        world.Press(Key.Right);
        Assert.Equal(2, option.CurrentIndex);

        // A tap clicks once, however long the button has stood: each press of the direction starts the repeat over.
        var before = clicks;
        RawInput.Current.SetKey(Key.Right, true);
        world.StepSeconds(0.15f);
        RawInput.Current.SetKey(Key.Right, false);
        world.StepSeconds(0.1f);
        Assert.Equal(before + 1, clicks);
    }

    /// <summary>
    /// The first two rows differ only in game speed and must give the same counts, so a stopped
    /// game does not stop the repeat. The other two, a disabled button and a selection wanted
    /// elsewhere, must give no click during the hold.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 1f)]
    public void AHeldPointerRepeatsAfterTheFirstDelayEverFasterOnRealTime(bool interactable, bool elsewhereSelected, float gameSpeed)
    {
        var clicks = 0;
        Show(Column(Button("UiNo", () => { }).Named("Other"),
            Button("UiOk", () => clicks++).As(out Button button).With(new TurboButton()).Named("Turbo")).Navigable());
        var turbo = button.Node.Get<TurboButton>()!;
        button.Interactable = interactable;
        // The press selects the button itself, so a row meant elsewhere is never the selection.
        if (elsewhereSelected)
            turbo.SelectableParent = world.Shown("Other");
        Time.Scale = gameSpeed;
        RawInput.Current.MoveMouse(world.Shown("Turbo").Rect.ScreenRect.Center);
        RawInput.Current.SetMouseButton(MouseButton.Left, true);

        // The delay shrinks while it is waited out, so the first repeat comes once 0.2 - 0.2 t is passed, at a sixth of a second.
        world.StepSeconds(0.15f);
        // The counts are taken at 0.15, 0.2, 1.2 and 2.2 s of one hold. The first delay is over
        // when t = 0.2 - 0.2 t, which is t = 0.2 / 1.2 or about 0.167 s, so it falls between the
        // first two.
        var early = clicks;
        world.StepSeconds(0.05f);
        var afterTheDelay = clicks;
        world.StepSeconds(1);
        var second = clicks;
        world.StepSeconds(1);
        var held = clicks;
        RawInput.Current.SetMouseButton(MouseButton.Left, false);
        world.StepSeconds(0.5f);

        // Letting go may count as one ordinary click, but the repeat must not run on in the half
        // second after it.
        Assert.InRange(clicks - held, 0, 1);
        if (!interactable || elsewhereSelected)
            Assert.Equal(0, held);
        else
        {
            Assert.Equal((0, 1), (early, afterTheDelay));
            // At its least the delay is 0.03 s, a click every other frame; it took some 0.85 s to get there.
            Assert.InRange(held - second, 20, 34);
            // This second, from 0.2 to 1.2 s, covers most of the speeding up, hence the lower and
            // wider range. The second after it runs wholly at the shortest delay, where 1 / 0.03
            // allows some 33 clicks.
            Assert.InRange(second - afterTheDelay, 12, 30);
        }
    }

    [Fact]
    public void ACardGrowsUnderThePointerAndDarkensWhenDisabled()
    {
        var card = new CardButton();
        Show(Stack(Box(Color.Clear).Fill().As(out card.Overlay)).Size(200).Blocking().With(card).Named("Card"));
        // The click serves to bring the pointer over the card, where it stays, so the growth is
        // still there once the click has settled.
        world.Click("Card");
        Assert.Equal(1.1f, card.Node.LocalScale.X, 0.001f);

        // The pointer has not moved, so disabling the card must override the hover: the scale goes
        // back to 1 although the card is still pointed at.
        card.Interactable = false;
        world.StepSeconds(0.5f);
        Assert.Equal((1, Color.Black.WithAlpha(0.4f)), (card.Node.LocalScale.X, card.Overlay!.Color));
    }

    /// <summary>
    /// The keys stand in for the stick, which SupportKeyboardInput allows. From "Start", "Near"
    /// wins at (300, 40) although "Far" lies exactly in line at (600, 0).
    /// </summary>
    [Fact]
    public void TheStickPicksTheNearerOfTwoButtonsInItsDirection()
    {
        Show(Stack(At("Start", 0, 0), At("Far", 600, 0), At("Near", 300, 40), At("Above", 0, 300))
            .With(new UIDirectionNavigation { SupportKeyboardInput = true }));
        // Each press goes on from where the last one ended: right to "Near", right again to "Far",
        // left back to "Near" rather than "Start", and from there up to "Above".
        foreach (var (key, expected) in new[] { (Key.Right, "Near"), (Key.Right, "Far"), (Key.Left, "Near"), (Key.Up, "Above") })
        {
            world.Press(key);
            Assert.Equal(expected, EventSystem.Current.Selected?.Name);
        }

        static Node At(string name, float x, float y) => Button("UiOk").At(Anchor.Center, x, y).Named(name);
    }

    /// <summary>
    /// The screen is spawned by hand because Show would let half a second pass, and the first
    /// frame, in which nothing may be selected yet, would be gone.
    /// </summary>
    [Fact]
    public void TheStickWaitsAPassForTheLayoutBeforeItTakesItsButtons()
    {
        Screen("Widgets", CanvasOrder.Hud, Stack(At("Start", 0, 0), At("Right", 300, 0))
            .With(new UIDirectionNavigation { SupportKeyboardInput = true })).Spawn();
        List<string?> selected = [];
        for (var frame = 0; frame < 3; frame++)
        {
            world.StepFrames();
            selected.Add(EventSystem.Current.Selected?.Name);
        }
        Assert.Equal([null, "Start", "Start"], selected);
    }

    /// <summary>
    /// Sorting overwrites the nodes' names with their rank, so afterwards they can no longer be
    /// found under the names given here. Rows go from top to bottom and within a row from left to
    /// right: "HighLeft" becomes 0, "HighRight" 1 and "Low" 2.
    /// </summary>
    [Fact]
    public void AGroupSortedByPositionNamesItsControlsByTheirPlaceFromTheTop()
    {
        Node[] placed = [At("Low", 0, -100), At("HighRight", 100, 100), At("HighLeft", -100, 100)];
        Show(Stack(placed).Size(800, 600).With(new UIGroupNavigation { SupportKeyboardInput = true, SortByPosition = true }));
        Assert.Equal(["2", "1", "0"], placed.Select(node => node.Name));
        Assert.Equal("0", EventSystem.Current.Selected?.Name);
    }

    static Node At(string name, float x, float y) => Button("UiOk").Size(60, 40).At(Anchor.Center, x, y).Named(name);

    /// <summary>
    /// The grid is two wide and filled row by row. The second Right, Left and Up each run into an
    /// edge and must leave the selection where it is, so those names stand twice in a row.
    /// </summary>
    [Fact]
    public void TheKeysStepThroughAGridOfButtonsAndStopAtItsEdges()
    {
        string[] names = ["NorthWest", "NorthEast", "SouthWest", "SouthEast"];
        Show(Grid(2, new Vector2(200, 80), Theme.Gap, [.. names.Select(name => Button("UiOk").Named(name))]).Navigable());
        List<string?> visited = [EventSystem.Current.Selected?.Name];
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Left, Key.Left, Key.Up, Key.Up })
        {
            world.Press(key);
            visited.Add(EventSystem.Current.Selected?.Name);
        }
        Assert.Equal(["NorthWest", "NorthEast", "NorthEast", "SouthEast", "SouthWest", "SouthWest", "NorthWest", "NorthWest"], visited);
    }

    [Fact]
    public void DownFromAWideLineLeadsToTheIconNearestItsMiddleAndOnlyTheChosenControlWearsTheRing()
    {
        Show(Column(Theme.Gap, Button("UiOk").Width(440).Named("Line"),
            Row(Theme.Unit, [.. Enumerable.Range(1, 4).Select(icon => IconButton("Info").Named($"Icon{icon}"))])).Navigable());
        List<string?> visited = [EventSystem.Current.Selected?.Name];
        foreach (var key in new[] { Key.Down, Key.Left, Key.Left, Key.Right, Key.Up })
        {
            world.Press(key);
            visited.Add(EventSystem.Current.Selected?.Name);
            // A ring is hidden by making its colour transparent, so looking for alpha above 0
            // finds the rings that can be seen. Comparing with a list of one also catches a ring
            // left behind on the control just quitted.
            var ringed = world.Scene.Root.GetAllInChildren<ControlLook>().Where(look => look.Ring!.BorderColor.A > 0);
            Assert.Equal([EventSystem.Current.Selected?.Name], ringed.Select(look => look.Node.Name));
        }
        // The icons are narrower than the line, so the last of them lies nearest its middle.
        Assert.Equal(["Line", "Icon4", "Icon3", "Icon2", "Icon3", "Line"], visited);
    }

    /// <summary>
    /// The rows fix the limits. Up and down take a control 0.5 higher or lower but not one 0.005
    /// off; left and right take one whose height differs by 0.9 but not by 1. So C at (-200, -0.5)
    /// is both down and left. A and B are equally near in the first row, and the one placed first
    /// wins. Without IsHorizontal the sideways links stay empty, though A stands at the right.
    /// </summary>
    [Theory]
    // Controls placed around "From" in pixels, y up, and the neighbours that it is linked to: up, down, left, right.
    [InlineData(true, "A:-100,100 B:100,100 C:0,-200", "A C - -")]
    [InlineData(true, "A:0,0.005 B:300,0 C:-200,-0.5", "- C C B")]
    [InlineData(true, "A:100,-1 B:-100,0.9 C:0,-500", "B A B -")]
    [InlineData(false, "A:100,0 B:0,100", "B - - -")]
    public void EachControlIsLinkedToTheNearestCentreThatLiesThatWay(bool twoWays, string placed, string linked)
    {
        // The cases turn on offsets of less than a pixel, so the screen's size is fixed before the
        // controls are laid out.
        Host.Current.ScreenSize = new Vector2(1920, 1080);
        // "A:-100,100" splits into the name, x and y. The invariant culture keeps "0.005" readable
        // on a machine that writes decimals with a comma. The query is lazy: its buttons come into
        // being when the stack below is filled, and going through it again would build a second
        // set.
        var others = placed.Split(' ').Select(entry => entry.Split(':', ',')).Select(part =>
            Button("UiOk").Size(60, 40).At(Anchor.Center, float.Parse(part[1], CultureInfo.InvariantCulture),
                float.Parse(part[2], CultureInfo.InvariantCulture)).Named(part[0]));
        Show(Stack([Button("UiOk").Size(60, 40).At(Anchor.Center).Named("From"), .. others]).Size(1600, 1000)
            .With(new UIGroupNavigation { SupportKeyboardInput = true, IsHorizontal = twoWays }));
        var from = world.Scene.Root.Find("From")!.Require<Selectable>();

        string[] links = [.. new[] { from.SelectOnUp, from.SelectOnDown, from.SelectOnLeft, from.SelectOnRight }
            .Select(link => link?.Node.Name ?? "-")];

        Assert.Equal(linked, string.Join(' ', links));
    }

    [Fact]
    public void TheRingIsInkOnPaperAndWhiteElsewhere()
    {
        Show(Row(Theme.Gap, Paper(Button("UiOk").Named("OnPaper")), Button("UiOk").Named("OnInk")).Navigable());
        // ToDictionary throws on a repeated key, so the controls here need names that differ.
        var looks = world.Scene.Root.GetAllInChildren<ControlLook>().ToDictionary(look => look.Node.Name!);
        foreach (var (name, ground) in new[] { ("OnPaper", Theme.Ink), ("OnInk", Color.White) })
        {
            // The selection is set directly, and the ring takes its colour in the frame after it.
            EventSystem.Current.Selected = looks[name].Node;
            world.StepFrames();
            Assert.Equal(ground, looks[name].Ring!.BorderColor);
        }
    }

    /// <summary>A ticker 200 wide, showing a caption that does not fit it, and the caption's rectangle.</summary>
    (Node Frame, TickerString Ticker, RectTransform Text) ShowAWideCaption()
    {
        var frame = TickerString.Build(out var ticker, Theme.Body).Width(200);
        // The caption is set before the frame is shown, so the tests start with the wide text
        // already laid out and at rest.
        ticker.Text = "A caption far too wide for its frame";
        Show(frame);
        return (frame, ticker, frame.Children[0].Rect);
    }

    [Fact]
    public void ATickerRunsToTheEndOfAWideCaptionAndStartsOver()
    {
        var (frame, _, text) = ShowAWideCaption();
        Assert.Equal(Vector2.Zero, text.AnchoredPosition);

        // The caption runs sideways first and moves up only when that run is over. A height above
        // 0 thus marks the moment at which its right end has to meet the frame's right end, to
        // within a pixel.
        world.StepUntil(() => text.AnchoredPosition.Y > 0);
        Assert.Equal(frame.Rect.ScreenRect.Max.X, text.ScreenRect.Max.X, 1f);
        world.StepUntil(() => text.AnchoredPosition == Vector2.Zero, 2);
    }

    // Kept on purpose: a caption that fits, set while a wider one had scrolled aside, comes back to rest at once instead of
    // standing cut off where the wide one stopped.
    [Fact]
    public void ACaptionThatFitsComesBackToRestFromWhereAWideOneScrolled()
    {
        var (frame, ticker, text) = ShowAWideCaption();
        // The wide caption has to be well aside before the text changes, or the short one would
        // stand at rest without having had to come back.
        world.StepUntil(() => text.AnchoredPosition.X < -50);

        ticker.Text = "Short";
        world.StepFrames(2);
        Assert.True(text.ScreenRect.Min.X >= frame.Rect.ScreenRect.Min.X - 0.5f);
    }

    /// <summary>
    /// The value shown at first is the old one, 10, and the change carries its sign. Only playing
    /// the animation takes the value to the sum: 10 + 3 = 13, or 10 - 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(3, "10", "+3", "13")]
    [InlineData(-2, "10", "-2", "8")]
    public void ARatingShowsItsChangeInYellowOrRedAndStepsToTheNewValue(int change, string before, string shown, string after)
    {
        Show(RatingAnimation.Build(out var rating));
        rating.InitializeAnimation(10, change);
        var (value, changeText) = (rating.Node.Children[0].Require<Label>(), rating.Node.Children[1].Require<Label>());
        Assert.Equal((before, shown), (value.Text, changeText.Text));
        Assert.Equal(change > 0 ? new Color(1, 0.922f, 0.016f) : new Color(1, 0, 0), changeText.Color);

        rating.PlayAnimation();
        world.StepSeconds(1);
        Assert.Equal(after, value.Text);
    }

    // Kept on purpose: filling a cell unlocks it, and its owner locks it again where it must. A lock that outlived its cause would
    // keep an item in a cell out of reach.
    [Fact]
    public void ACellFilledAfterItWasLockedTakesClicksAgain()
    {
        var cell = new CopItemButton(InventorySlotAcceptedItems.AllOther);
        Show(BaseItemButton.Build(cell));
        cell.Lock();
        var clicked = 0;

        // The order is what matters: the cell is locked first and filled after. OnClick is then
        // called directly, and the one recorded click shows that the lock no longer holds it back.
        cell.Initialize(new TacticsItem(TacticsItems.Baton), null, _ => clicked++);
        cell.OnClick();

        Assert.Equal((false, 1), (cell.IsLocked, clicked));
    }

    /// <summary>
    /// A render scale of 100 belongs at index 2. The row still stands at index 0 after 8 frames and
    /// has its value after 11, so code that reads the rows earlier sees defaults and not settings.
    /// </summary>
    [Fact]
    public void TheOptionsFillTheirRowsAMomentAfterOpeningAndOnlyATurnClicks()
    {
        GameSettings.Current.RenderScale = 100;
        var pages = OptionsPanel.Build(out var panel, () => { });
        Show(pages);
        var (title, scale) = (pages.Find("PageTitle")!.Require<Label>(), pages.Find("OptionRenderScale")!.Require<OptionsList>());
        panel.ShowFirst();

        world.StepFrames(8);
        Assert.Equal(0, scale.CurrentIndex);
        world.StepFrames(3);
        Assert.Equal(2, scale.CurrentIndex);

        var (driver, clicks, sounding) = (new Driver(world) { FrameSeconds = WorldStepping.FrameSeconds }, 0, new HashSet<AudioSource>());
        // The sources are looked at after every frame. Add is true only when a source was not yet
        // in the set, so a click that sounds for many frames counts once; the source leaves the
        // set when it stops or plays another clip, and can then count again.
        driver.Stepped += () =>
        {
            foreach (var source in SoundEffectManager.Instance.Node.GetAllInChildren<AudioSource>())
            {
                if (!source.IsPlaying || source.Clip?.Name.EndsWith("Click") != true)
                    sounding.Remove(source);
                else if (sounding.Add(source))
                    clicks++;
            }
        };
        // This press comes too soon after the opening to turn the page, so the title stays and
        // nothing sounds. After a wait of 0.4 s the same key turns to the sound page with one
        // click, and the arrow back makes it two.
        driver.Press(Key.E);
        Assert.Equal((TextDatabase.Localize("OptionsGraphics"), 0), (title.Text, clicks));
        driver.Wait(0.4f);
        driver.Press(Key.E);
        Assert.Equal((TextDatabase.Localize("OptionsSound"), 1), (title.Text, clicks));
        driver.Wait(0.4f);
        driver.Click("PreviousPage");
        Assert.Equal((TextDatabase.Localize("OptionsGraphics"), 2), (title.Text, clicks));
    }

    /// <summary>
    /// Two frames after opening the rows still stand at index 0, while a scale of 100 belongs at
    /// index 2. Applying them then would overwrite the setting with a value nobody chose. The page
    /// turn asked for at the same moment is dropped as well.
    /// </summary>
    [Fact]
    public void ApplyPressedBeforeTheRowsAreFilledChangesNothing()
    {
        GameSettings.Current.RenderScale = 100;
        var pages = OptionsPanel.Build(out var panel, () => { });
        Show(pages);
        panel.ShowFirst();
        world.StepFrames(2);

        panel.ApplySettings();
        panel.ShowNext();

        Assert.Equal(100, GameSettings.Current.RenderScale);
        world.StepFrames(10);
        Assert.Equal(TextDatabase.Localize("OptionsGraphics"), pages.Find("PageTitle")!.Require<Label>().Text);
    }

    [Fact]
    public void ATurnedPageSlidesOutWithoutTheFocusAndTheNextTakesItOnceItHasCome()
    {
        var pages = OptionsPanel.Build(out var panel, () => { }).Navigable();
        Show(pages);
        panel.ShowFirst();
        world.StepSeconds(0.6f);
        var (graphics, sound) = (pages.Find("OptionsGraphics")!.Require<OptionsGroup>(), pages.Find("OptionsSound")!.Require<OptionsGroup>());
        EventSystem.Current.Selected = pages.Find("OptionRenderScale");

        panel.ShowNext();
        world.StepSeconds(0.2f);
        // Halfway through the turn both pages are in the scene and neither is active, so there is
        // no moment at which two pages answer to the keys.
        Assert.Equal((true, false, true, false), (graphics.Node.IsActiveInScene, graphics.IsActive, sound.Node.IsActiveInScene, sound.IsActive));
        Assert.Null(EventSystem.Current.Selected);
        Assert.False(pages.Find("OptionRenderScale")!.Require<OptionsList>().IsInteractable);

        // At 0.4 s the old page has left the scene, and the new one becomes active and selects its
        // first row.
        world.StepSeconds(0.2f);
        Assert.Equal((false, true), (graphics.Node.IsActiveInScene, sound.IsActive));
        Assert.Equal("OptionEffectsVolume", EventSystem.Current.Selected?.Name);
    }

    [Fact]
    public void ALockedOptionIsGreyWithDeadArrowsAndAnUnlockedOneWhite()
    {
        var row = OptionsList.Build(out var option, "OptionMusicVolume", "OptionOff", "OptionLow");
        Show(row);
        // The value is the last label in the row, after the caption, so a label added behind it
        // would be tested in its place.
        var value = row.GetAllInChildren<Label>().Last();
        var next = row.Find("Next")!.Require<Button>();

        // The option has two items and stands on the first, so NextItem would reach index 1 if the
        // lock did not stop it. The colour and the arrows change at once, with no frame in
        // between.
        option.IsLocked = true;
        option.NextItem();
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), false, 0), (value.Color, next.Interactable, option.CurrentIndex));
        option.IsLocked = false;
        Assert.Equal((Color.White, true), (value.Color, next.Interactable));
    }

    // Kept on purpose: an entry that is switched off and on keeps its selection. Its tick is drawn by its owner and does not
    // start over on enabling, so forgetting the selection alone would leave a ticked entry that is not chosen.
    [Fact]
    public void AGridEntryKeepsItsSelectionWhileItIsSwitchedOff()
    {
        var entry = new AnimatedGridItem();
        var node = Button("UiOk").With(entry);
        Show(node);
        entry.OnClick();

        node.Active = false;
        world.StepFrames();
        node.Active = true;
        world.StepFrames();

        Assert.Equal((true, true), (entry.IsVisible, entry.IsSelected));
    }

    /// <summary>
    /// The same 0.35 s of real time is 0.35 s of game time at speed 1 and 0.7 s at speed 2, on
    /// either side of the half second needed.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AnItemHeldForHalfASecondOfGameTimeIsDescribed(float speed, bool described)
    {
        Tooltips.Create().Spawn();
        var node = TradeableItem.Create();
        Show(node);
        node.Require<TradeableItem>().Initialize(new TacticsItem(TacticsItems.Baton));
        GameSpeedManager.Instance.SetGameSpeed(speed);

        node.Require<HoldToDescribe>().IsPointerStillClicking = true;
        world.StepSeconds(0.35f);

        Assert.Equal(described, CenteredTooltip.Instance.IsTooltipOpened);
    }

    /// <summary>
    /// Yes calls the accept handler at once and brings up the result with its own "UiOk"; only that
    /// button calls the close handler. The focus the message held must be given up by then, or
    /// other input would stay shut out.
    /// </summary>
    [Fact]
    public void AnInlineQuestionAcceptsBeforeItsResultAndClosesAfterIt()
    {
        List<string> calls = [];
        Show(ConfirmationMessage.Build().As(out ConfirmationMessage message));
        message.Show("Sure?", "Done.", () => calls.Add("accepted"), () => calls.Add("closed"));
        world.StepSeconds(0.5f);
        world.Click("UiYes");
        Assert.Equal(["accepted"], calls);
        world.Click("UiOk");
        Assert.Equal(["accepted", "closed"], calls);
        Assert.Null(InputManager.ExclusiveFocusHolder);
    }

    [Fact]
    public void TheItemTooltipIsThereToBeAskedForOnlyWhileItIsEnabled()
    {
        Tooltips.Create().Spawn();
        world.StepFrames(2);
        // The instance is fetched while the tooltip is enabled and kept, because InstanceOrNull
        // gives null as soon as it is disabled. A hint is open at that point, and disabling has to
        // hide it at once.
        var tooltip = ItemToolTip.Instance;
        tooltip.ShowHint(tooltip.Node, "UiOk", "UiOk");

        tooltip.Enabled = false;
        Assert.Null(ItemToolTip.InstanceOrNull);
        Assert.Equal(0, tooltip.CanvasGroup.Alpha);
        tooltip.Enabled = true;
        Assert.Same(tooltip, ItemToolTip.InstanceOrNull);
    }

    /// <summary>
    /// With C disabled, going on from B leads past it to D. From D there is nothing further on, so
    /// the search turns back past C to B. With -1 as the last argument it looks only backwards:
    /// from B to A, and from A to nothing.
    /// </summary>
    [Fact]
    public void AfterARowGoesTheSelectionPassesOverRowsThatCannotBeChosen()
    {
        string[] names = ["A", "B", "C", "D"];
        var list = Column([.. names.Select(name => Button("UiOk").Named(name))]);
        Show(list);
        list.Children[2].Require<Button>().Interactable = false;
        var (a, b, d) = (list.Children[0], list.Children[1], list.Children[3]);

        Assert.Equal("D", After(() => LayoutUtils.SelectNextObjectInSiblings(b)));
        Assert.Equal("B", After(() => LayoutUtils.SelectNextObjectInSiblings(d)));
        Assert.Equal("A", After(() => LayoutUtils.SelectNextObjectInSiblings(b, 1, -1)));
        Assert.Null(After(() => LayoutUtils.SelectNextObjectInSiblings(a, 0, -1)));

        // D is gone from the children before the call, so index 3 lies one past the end. The
        // search has to cope with that and go back past C to B.
        d.DestroyNow();
        Assert.Equal("B", After(() => LayoutUtils.SelectNextObjectInParentAfterRemoval(list, 3)));

        // The selection is cleared first, so that one left over from the call before cannot pass
        // for a result.
        static string? After(Action select)
        {
            EventSystem.Current.Selected = null;
            select();
            return EventSystem.Current.Selected?.Name;
        }
    }

    /// <summary>
    /// Half a second lets the layout and the first selection settle before a test acts. Tests that
    /// look at the first frames spawn their screen themselves.
    /// </summary>
    void Show(Node widget)
    {
        Screen("Widgets", CanvasOrder.Hud, widget).Spawn();
        world.StepSeconds(0.5f);
    }
}
