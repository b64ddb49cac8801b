/*
 * Checks windows and what stands in them: focus between layers, questions and messages, scrolling
 * lists with their bars, and carousels. Create builds a window and registers it with the map's
 * window manager, while Open also opens it and waits half a second, since a window refuses to
 * close while it is still opening. Tests about the opening itself, or about something that starts
 * with it, use Create and step the world themselves. Positions are compared in screen units, so
 * lengths given in a widget's own units are multiplied or divided by its scale first.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Tests.Ui;

public sealed class WindowTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    /// <summary>
    /// The window manager has to be in the scene before a test registers a window with it, so it is
    /// spawned here, after the world has started.
    /// </summary>
    public WindowTests() => MapWindowManager.Create().Spawn();

    public void Dispose() => world.DisposeAndCheckLog();

    /// <summary>
    /// Opening order alone would give the focus to the second window, but the top layer outranks
    /// it. Among the two default windows the newer one comes next.
    /// </summary>
    [Fact]
    public void TheHighestLayerHasFocusAndAmongEqualsTheNewest()
    {
        var first = Open(WindowsLayers.Default);
        var top = Open(WindowsLayers.Top);
        var second = Open(WindowsLayers.Default);
        Assert.Equal((false, true, false), (first.HasFocus, top.HasFocus, second.HasFocus));

        // A window that is closing still keeps the focus from the others; it passes on only when
        // the closing is over.
        top.Close();
        Assert.False(second.HasFocus);
        world.StepSeconds(0.5f);
        Assert.Equal((false, true), (first.HasFocus, second.HasFocus));
    }

    /// <summary>
    /// OnYes is called with no frame after Show, so the window is still opening and must ignore it.
    /// The single false proves that this early yes was neither reported nor kept for later.
    /// </summary>
    [Fact]
    public void AYesDuringTheOpeningIsNotTheAnswer()
    {
        List<bool> answers = [];
        ConfirmationWindow.Instance.Show("Sure?", answers.Add);
        ConfirmationWindow.Instance.OnYes();
        world.StepSeconds(0.5f);
        world.Click("No");
        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheAnswerThatStandsOutIsTheOneTheKeysStartOnAndItIsNo()
    {
        List<bool> answers = [];
        ConfirmationWindow.Instance.Show("Sure?", answers.Add);
        world.StepSeconds(0.5f);
        var question = ConfirmationWindow.Instance.Node;
        // Single throws unless exactly one control has the primary style, so this also checks that
        // only one answer stands out.
        var outstanding = question.GetAllInChildren<ControlLook>().Single(look => look.Style == ButtonStyle.Primary).Node;
        Assert.Equal("No", outstanding.Name);
        Assert.True(EventSystem.Current.Selected?.IsSelfOrBelow(outstanding), "The keys start elsewhere.");

        world.Press(Key.Enter);
        world.StepSeconds(0.5f);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void AMessageAskedForDuringAnotherIsShownAfterIt()
    {
        List<int> choices = [];
        // Both messages are asked for before any frame passes, so the second has to wait for the
        // first. Each choice is recorded only when its message has been hidden, and the answers 2
        // and then 1 tell the two apart.
        for (var i = 0; i < 2; i++)
            ScreenFade.ShowFullScreenMessage("Trouble", "Retry", "Go on", choice =>
                ScreenFade.HideFullScreenMessage(() => choices.Add(choice)));
        foreach (var option in new[] { "Option2", "Option1" })
        {
            world.StepSeconds(1);
            world.Click(option);
        }
        world.StepSeconds(1);
        Assert.Equal([2, 1], choices);
        Assert.False(ScreenFade.FullscreenMessageVisible);
    }

    /// <summary>
    /// The vertical position runs from 1 at the top to 0 at the bottom. The rows are reached by key
    /// alone, so the list itself has to bring each one into view.
    /// </summary>
    [Fact]
    public void AListFollowsTheSelectionToItsEndAndShowsTheWholeRingOfEachRow()
    {
        ScrollView view = null!;
        Open(WindowsLayers.Default, Scroll(Column([.. Enumerable.Range(0, 6).Select(_ => Button("UiOk"))])).Height(200).As(out view));
        Assert.Equal(1, view.VerticalPosition);
        for (var row = 0; row < 6; row++)
        {
            if (row > 0)
                world.Press(Key.Down);
            world.StepSeconds(0.5f);
            AssertRingShows(EventSystem.Current.Selected!.Rect.ScreenRect);
        }
        Assert.Equal(0, view.VerticalPosition);

        // Only the sides and the end where the content rests show beyond the view: no row peeks out over the list's edges.
        const float Reach = ControlLook.RingReach;
        // The list now rests at its bottom, so the one inset of 0 belongs to the top edge, where
        // rows have been scrolled away.
        Assert.Equal(new Insets(Reach, 0, Reach, Reach), view.Viewport.Node.Require<RectMask>().Overhang);

        void AssertRingShows(UiRect row)
        {
            // The ring reaches beyond the row and the mask lets some of that show beyond the view,
            // so both are widened before they are compared. These lengths are in the widget's
            // units and the rectangles in screen units, hence the scale; half a unit is allowed
            // for rounding.
            var (scale, room, seen) = (view.Node.Scale.Y, view.Viewport.Node.Require<RectMask>().Overhang, view.Viewport.ScreenRect);
            Assert.True(row.Min.X - Reach * scale >= seen.Min.X - room.Left * scale - 0.5f
                && row.Max.X + Reach * scale <= seen.Max.X + room.Right * scale + 0.5f
                && row.Min.Y - Reach * scale >= seen.Min.Y - room.Bottom * scale - 0.5f
                && row.Max.Y + Reach * scale <= seen.Max.Y + room.Top * scale + 0.5f, $"the ring of {row} is cut off by {seen}");
        }
    }

    /// <summary>A finger carries the strip with it; the mouse has the step buttons and the wheel.</summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void ADraggedCarouselFollowsTheFingerAndSettlesOnTheNearestElement(bool touch, int settled)
    {
        var strip = OpenCarouselOfFour(out var carousel);
        // The drag is 400 of the strip's own units, two element widths, turned into screen units.
        // It goes to the left, which brings later elements to the centre.
        var (input, centre, along) = (RawInput.Current, strip.Rect.ScreenRect.Center, new Vector2(400 * strip.Scale.X, 0));
        if (touch)
        {
            input.SetTouch(0, TouchPhase.Began, centre);
            // Began and Moved need a frame each; set within one frame, the touch would simply
            // stand at its new place and there would be no movement to follow.
            world.StepFrames();
            input.SetTouch(0, TouchPhase.Moved, centre - along);
            world.StepFrames();
            input.SetTouch(0, TouchPhase.Ended, centre - along);
        }
        else
        {
            input.MoveMouse(centre);
            input.SetMouseButton(MouseButton.Left, true);
            world.StepFrames();
            input.MoveMouse(centre - along);
            world.StepFrames();
            input.SetMouseButton(MouseButton.Left, false);
        }
        world.StepSeconds(1);
        Assert.Equal(settled, carousel.SelectedElementIndex);
        // It is not enough that the index is right: the strip must also have come to rest with
        // that element on its centre.
        Assert.Equal(centre.X, carousel.Elements[settled].RectTransform.ScreenPosition.X, 0.1f);
    }

    /// <summary>
    /// A row chosen beyond the view comes in with a margin of 10 below it; the scrollbar's track stands at its distance beside
    /// the view, 8 wide, with its arrows' middles 15 beyond the view's top and bottom.
    /// </summary>
    [Fact]
    public void AListScrollsToARowWithItsMarginAndItsBarStandsAtItsDistances()
    {
        ScrollView view = null!;
        Open(WindowsLayers.Default,
            Scroll(Column(40, [.. Enumerable.Range(0, 12).Select(_ => Button("UiOk"))])).Height(400).As(out view));
        world.StepSeconds(0.5f);
        // Four steps down select the fifth of twelve rows, which lies below the view at first. The
        // check that the position is neither 0 nor 1 matters, because at an end the list could not
        // scroll far enough to show the margin.
        world.Press(Key.Down, Key.Down, Key.Down, Key.Down);
        world.StepSeconds(0.5f);
        var scale = view.Node.Scale.Y;
        var (row, seen) = (EventSystem.Current.Selected!.Rect.ScreenRect, view.Viewport.ScreenRect);
        Assert.InRange(view.VerticalPosition, 0.01f, 0.99f);
        Assert.Equal(10, (row.Min.Y - seen.Min.Y) / scale, 0.5f);

        var bar = view.Node.GetInChildren<SmartScrollbar>()!.Node;
        var (track, up, down) = (bar.Find("Handle")!.Parent!.Rect.ScreenRect, bar.Find("ArrowUp")!.Rect, bar.Find("ArrowDown")!.Rect);
        var box = view.Node.Rect.ScreenRect;
        var settings = view.Node.Require<SmartScrollbarInitializer>();
        Assert.Equal((settings.ScrollDistance, 8), ((track.Max.X - box.Max.X) / scale, track.Size.X / scale),
            new ToleranceComparer(0.5f));
        // Each arrow's middle is 15 beyond the view, so neither covers the first or the last row.
        Assert.Equal((15, 15), ((up.ScreenRect.Center.Y - box.Max.Y) / scale, (box.Min.Y - down.ScreenRect.Center.Y) / scale),
            new ToleranceComparer(0.5f));
        // The middles alone do not show that the arrows keep clear of the rows, so their near
        // edges are checked against the view as well.
        Assert.True(up.ScreenRect.Min.Y >= seen.Max.Y && down.ScreenRect.Max.Y <= seen.Min.Y);
        // A bar set up with nothing of its own.
        var plain = new SmartScrollbarInitializer();
        Assert.Equal((40f, 8f, 15f, 15f), (plain.ScrollDistance, plain.ScrollWidth, plain.TopDistance, plain.BottomDistance));
    }

    /// <summary>
    /// The window is opened by hand because Open would let half a second pass, in which the fade
    /// would be over.
    /// </summary>
    [Fact]
    public void AScrollbarFadesInAtTwoAlphaASecondOverAListTallerThanItsView()
    {
        var rows = Column(Theme.Gap, [.. Enumerable.Range(0, 30).Select(i => Label($"Row {i}"))]);
        var list = Scroll(rows).Size(400, 300);
        var window = Create(WindowsLayers.Default, list);
        window.Open();
        world.StepFrames();
        var bar = list.GetInChildren<SmartScrollbar>()!.Node.Find("Handle")!.Parent!;
        world.StepSeconds(0.25f);
        // At 2 a second, 0.25 s gives an alpha of about 0.5. Another half second would take it to
        // 1.5, so the exact 1 shows that it stops at its limit.
        Assert.InRange(bar.Require<CanvasGroup>().Alpha, 0.4f, 0.6f);
        world.StepSeconds(0.5f);
        Assert.Equal(1, bar.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void ACarouselDrawsNoElementThatItsEdgesCutThrough()
    {
        OpenCarouselOfFour(out var carousel);
        // Element 0 has not been left yet, so force makes the carousel take the selection all the
        // same, and teleport spares the wait for a slide.
        carousel.SelectElement(0, force: true, teleport: true);
        world.StepFrames();
        float[] Alphas() => [.. carousel.Elements.Select(element => element.Node.Require<CanvasGroup>().Alpha)];

        // Whole, cut through by the edge, so that half its name would show, and beyond it.
        Assert.Equal([1, 1, 0, 0], Alphas());

        // With the last element at the centre the picture is mirrored: 2 and 3 are whole, 1 is cut
        // by the left edge and 0 lies beyond it.
        carousel.SelectElement(3);
        world.StepSeconds(1);
        Assert.Equal([0, 0, 1, 1], Alphas());
    }

    [Fact]
    public void ACarouselSlidesOnGameTimeAndDrawsTheElementAtItsCentreOnTop()
    {
        var strip = OpenCarouselOfFour(out var carousel);
        var centre = strip.Rect.ScreenRect.Center.X;
        float Offset(int index) => carousel.Elements[index].RectTransform.ScreenPosition.X - centre;
        // Siblings are drawn in order, so the last index in this list is the element on top.
        int[] DrawOrder() => [.. carousel.Elements.OrderBy(element => element.Node.SiblingIndex).Select(element => carousel.Elements.IndexOf(element))];

        // With game time stopped the carousel has its new target but may not move: it reports that
        // it is moving, element 2 is still far from the centre and element 0 stays on top.
        Time.Scale = 0;
        carousel.SelectElement(2);
        world.StepSeconds(1);
        Assert.True(carousel.IsMovingToSelectedElement && Offset(2) > 100, $"{Offset(2)}");
        Assert.Equal(0, DrawOrder()[^1]);

        Time.Scale = 1;
        world.StepSeconds(1);
        Assert.False(carousel.IsMovingToSelectedElement);
        Assert.Equal(0, Offset(2), 0.1f);
        Assert.Equal(2, DrawOrder()[^1]);

        // A teleport needs no game time, so it must arrive even while the scale is 0.
        Time.Scale = 0;
        carousel.SelectElement(0, force: true, teleport: true);
        world.StepFrames();
        Assert.Equal(0, Offset(0), 0.1f);
        Assert.Equal(0, DrawOrder()[^1]);
    }

    /// <summary>
    /// Element d is pinned first and a last. Index 0 is the first place and not an inner one, so
    /// b's pin cannot be met and b drops out, which leaves c alone between the two.
    /// </summary>
    [Fact]
    public void PinnedElementsReturnToTheirPlacesEachFrameAndAPinOutsideTheInnerPlacesLeavesItsElementOut()
    {
        OpenCarouselOfFour(out var carousel);
        var (a, b, c, d) = (carousel.Elements[0], carousel.Elements[1], carousel.Elements[2], carousel.Elements[3]);
        var added = 0;
        carousel.OnElementAdded += _ => added++;
        carousel.ForcedPositionElements.AddRange([new(a, Last: true), new(b, ForcedIndex: 0), new(d, First: true)]);

        world.StepFrames();
        Assert.Equal([d, c, a], carousel.Elements);

        // Taken out and put back again in every frame, each pinned element that stays is added anew.
        var before = added;
        world.StepFrames();
        Assert.Equal([d, c, a], carousel.Elements);
        // The two are d and a. The count would be 0 if pinned elements were left in place, so
        // handlers of OnElementAdded must expect repeated calls for the same element.
        Assert.Equal(before + 2, added);
    }

    [Fact]
    public void SmoothScrollingStandsStillWhileTheGameDoes()
    {
        var list = Scroll(Column([.. Enumerable.Range(0, 30).Select(row => Button("UiOk").Named($"Row{row}"))])).Size(400, 300);
        Open(WindowsLayers.Default, list);
        var (view, glide) = (list.Require<ScrollView>(), list.Require<SmoothScroll>());

        Time.Scale = 0;
        // The scroll is accepted while time stands still, but the position may not change until
        // time runs again.
        glide.Scroll(-1);
        world.StepSeconds(1);
        Assert.Equal((1, true), (view.VerticalPosition, glide.IsScrolling));

        // A step is taken from where the list stands, so a second notch while it stands still aims at the same place.
        glide.Scroll(-1);
        Time.Scale = 1;
        world.StepSeconds(1);
        Assert.False(glide.IsScrolling);
        // One notch is 300 units, and the position is a share of the overflow, the height by which
        // the content exceeds the view. Had the two notches been added up, this would be 600.
        Assert.Equal(1 - 300 / view.Overflow.Y, view.VerticalPosition, 3);
    }

    /// <summary>A carousel 1,000 wide in a window, with four elements 200 wide.</summary>
    Node OpenCarouselOfFour(out GenericCarousel carousel)
    {
        var strip = GenericCarousel.Build(out carousel).Size(1000, 300);
        for (var i = 0; i < 4; i++)
            carousel.AddElement(Box(Theme.Squad).Size(200).Add<CarouselElement>());
        Open(WindowsLayers.Default, strip);
        return strip;
    }

    // Kept on purpose: a window opened before it first wakes stays open. Hiding it as it wakes, as a window that wakes closed is
    // hidden, would drop the opening and call back for a window never shown.
    [Fact]
    public void AWindowOpenedBeforeItWakesStaysOpenAndCallsBackOnlyWhenItCloses()
    {
        List<string> calls = [];
        var node = Window.Dialog<BaseWindow>(null, _ => Space(100), WindowsLayers.Default);
        // The node is switched off before it is registered, so the window has not woken when it is
        // told to open. Create leaves no room for that, which is why the window is built by hand.
        node.Active = false;
        var window = node.Require<BaseWindow>();
        MapWindowManager.AddWindow(window, WindowsLayers.Default);
        window.OpenWithCallback(() => calls.Add("callback"));
        world.StepSeconds(0.5f);
        Assert.Equal((true, 0), (window.CompletelyOpen, calls.Count));

        window.Close();
        world.StepSeconds(0.5f);
        Assert.Equal(["callback"], calls);
    }

    /// <summary>
    /// The close asked for during the opening is refused altogether: neither its own callback nor
    /// the close event may come from it. The callback given on opening is used up by the first
    /// closing, so the second closing raises only the event.
    /// </summary>
    [Fact]
    public void AWindowCallsBackOnceAfterItHasClosedAndRefusesToCloseWhileOpening()
    {
        List<string> calls = [];
        var window = Create(WindowsLayers.Default);
        window.OnCloseEvent += () => calls.Add("closed");
        window.OpenWithCallback(() => calls.Add("callback"));
        window.Close(() => calls.Add("too early"));
        world.StepSeconds(0.5f);
        Assert.True(window.CompletelyOpen);

        window.Close();
        world.StepSeconds(0.5f);
        window.Open();
        world.StepSeconds(0.5f);
        window.Close();
        world.StepSeconds(0.5f);
        Assert.Equal(["closed", "callback", "closed"], calls);
    }

    /// <summary>
    /// The HUD's canvas stays on while the window is still opening, since it can be seen behind it,
    /// and comes back as soon as the closing starts. The window's own canvas has to be spared, or
    /// it would hide itself.
    /// </summary>
    [Fact]
    public void AFullScreenWindowHidesTheOtherCanvasesFromItsOpeningToTheStartOfItsClosing()
    {
        var hud = Screen("Hud", CanvasOrder.Hud, Space(10)).Spawn().Require<Canvas>();
        var window = Create(WindowsLayers.Default);
        window.IsFullScreen = true;
        window.Open();
        Assert.True(hud.Enabled);
        world.StepSeconds(0.5f);
        Assert.Equal((false, true), (hud.Enabled, window.Node.GetInParents<Canvas>()!.Enabled));

        window.Close();
        Assert.Equal((true, true), (hud.Enabled, window.Closing));
        world.StepSeconds(0.5f);
        Assert.False(WindowManager.IsFullScreenWindowOpened);
    }

    [Fact]
    public void APictureWaitsUntilOneWindowHasOpenedAndAnotherClosed()
    {
        // The second window is only created here, so that its opening and the first one's closing
        // overlap.
        var (closing, opening) = (Open(WindowsLayers.Default), Create(WindowsLayers.Default));
        closing.Close();
        opening.Open();
        Assert.True(Album.IsMoving(world));

        // Waiting for the movement to end is enough only if both changes are finished by then,
        // which the last line checks on the two windows.
        Assert.True(new Driver(world).TryWaitUntil(() => !Album.IsMoving(world), 2));
        Assert.Equal((false, true), (closing.IsOpen, opening.CompletelyOpen));
    }

    /// <summary>
    /// Without content the window gets a plain space of 100, enough for tests that care only about
    /// its state.
    /// </summary>
    BaseWindow Create(WindowsLayers layer, Node? content = null)
    {
        var window = Window.Dialog<BaseWindow>(null, _ => content ?? Space(100), layer).Require<BaseWindow>();
        MapWindowManager.AddWindow(window, layer);
        return window;
    }

    BaseWindow Open(WindowsLayers layer, Node? content = null)
    {
        var window = Create(layer, content);
        window.Open();
        // The opening takes time, and until it is over Close does nothing. Half a second here lets
        // a test close the window straight away.
        world.StepSeconds(0.5f);
        return window;
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Two pairs within the tolerance count as equal, so they must have the same hash code. No
        /// hash of the values could promise that, whereas a constant does.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
