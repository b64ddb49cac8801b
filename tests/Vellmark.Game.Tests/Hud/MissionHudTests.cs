/*
 * Plays a small battle of two cops against one distant thug and checks what the HUD shows and how
 * it answers mouse, keys, touch and gamepad. BattleFixture builds the battle, the driver sends
 * input and lets game time pass, and the hands select cops and let running actions settle. A test
 * typically acts through these, waits long enough for a fade, a tooltip or a camera move, and then
 * reads the HUD's nodes. Much of what it touches is reached through statics such as
 * RawInput.Current, ItemToolTip.Instance and Time.Scale, so each step starts from what the one
 * before it left.
 */
namespace Vellmark.Tests.Hud;

public sealed class MissionHudTests : IDisposable
{
    /// <summary>
    /// The thug stands 55 columns away from the cops. The kit matters to later tests: its two clips
    /// share one cell in the cop's bar.
    /// </summary>
    readonly BattleFixture fight = new("""
        size: 60x9
        cops: 3,4e 3,6e
        criminals: Thug 58,2e deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.RevolverClip, TacticsItems.Baton);

    readonly Driver driver;
    readonly BattleHands hands;

    /// <summary>
    /// Field initializers run before this body, so the fixture is ready when ByHand is called on
    /// it.
    /// </summary>
    public MissionHudTests() => (driver, hands) = fight.ByHand();

    TacticsScreenUI Hud => fight.Battle.TacticsUI;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void AGamepadLeafsThroughTheOrdersAndPaysOnce()
    {
        // Far more than one order costs, so a second payment would go through and show up in the
        // balance.
        fight.Battle.DovrinPoints = 1000;
        RawInput.Current.ConnectGamepad(Driver.Pad);
        driver.Step();
        Press(GamepadButton.West);

        Press(GamepadButton.DpadRight);
        Press(GamepadButton.RightShoulder);
        Press(GamepadButton.RightShoulder);
        // No pause here: Validate follows straight after the button, so the same order is
        // confirmed twice. Paying twice would leave 1000 less two costs.
        Press(GamepadButton.South, pause: 0);
        TacticsSpellBookWindow.Instance.Validate();
        hands.Settle();

        Assert.Equal(1000 - SpellBookActions.Haste.GetCost(fight.Battle), fight.Battle.DovrinPoints);
    }

    [Fact]
    public void TheWideViewClosesOverWhereThePlayerDraggedIt()
    {
        var camera = fight.Battle.CameraController;
        driver.Click("Map");
        driver.Wait(1);
        var middle = Host.Current.ScreenSize / 2;
        // Each drag pulls the view 600 pixels. The check below makes sure that the cop really is
        // off centre by then, or the rest would prove nothing.
        for (var drag = 0; drag < 4; drag++)
            driver.Drag(middle + new Vector2(300, 0), middle - new Vector2(300, 0));
        driver.Wait(0.5f);
        var looked = camera.GameCamera.ScreenToGround(middle);
        Assert.True(OffCentre(fight.Cop) > 0.4f);

        driver.Click("HudZoomIn");
        driver.Wait(2);
        Assert.False(camera.IsZoomedOut);
        // The place the player went to see is still before him, as the button's words promise nothing else.
        Assert.True(OffCentre(fight.Cop) > 0.4f);
        // Compares the ground point under the middle of the screen before and after, and allows
        // for a drift of less than two units.
        Assert.True(Vector3.Distance(looked, camera.GameCamera.ScreenToGround(middle)) < 2);

        // Measured as a share of the screen's height, so the limit of 0.4 does not depend on the
        // resolution.
        float OffCentre(Cop cop) =>
            Vector2.Distance(camera.GameCamera.WorldToScreen(cop.Node.Position), middle) / Host.Current.ScreenSize.Y;
    }

    [Fact]
    public void TheWideViewTakenAndLeftWhileTheCameraIsAwaitedLetsTheWaitEnd()
    {
        var arrived = false;
        fight.Cops[1].FocusCamera(() => arrived = true);
        // Both presses come while the camera is still on its way to the cop. If they dropped the
        // callback, whatever waits for it would never go on.
        driver.Press(Key.Z);
        driver.Press(Key.Z);
        Assert.True(driver.TryWaitUntil(() => arrived, 10));
    }

    [Fact]
    public void AWoundAndItsBleedingAreSaidInWordsOnTheCardTheSheetAndOverTheCop()
    {
        // The two bleeding counters get different values to tell them apart: the text must quote
        // 4, from BloodlossTurnsTillDeath, and not 5.
        var cop = fight.Cops[1];
        (cop.Injury, cop.BloodlossTurnsTillDeath, cop.BloodlossTurns) = (InjuryBodyParts.Leg, 4, 5);
        var camera = fight.Battle.CameraController;
        camera.SetTarget(cop.Node, autoReset: true);
        driver.Wait(1);

        // There is one mouse and one tooltip, so the card's text is read out before Sheet moves
        // the pointer on.
        Assert.All([PointAt(Hud.TopPanel.Node.Find($"Card {cop.EmployeeData.Id}")!), Sheet()], said =>
        {
            Assert.Contains(TextDatabase.Localize("HudStatusLeg"), said);
            Assert.Contains(TextDatabase.Localize("HudStatusBleeding").Replace("{0}", "4"), said);
        });
        Assert.DoesNotContain("{0}", Sheet());

        // Aims one unit above the cop's position, to meet his figure and not the floor. Single
        // then also demands that no other plate is showing.
        RawInput.Current.MoveMouse(camera.GameCamera.WorldToScreen(cop.Node.Position + Vector3.UnitY));
        driver.Wait(1);
        var plate = Hud.UnitOverlayInfo.Node.GetAllInChildren<UnitOverlayInfo>().Single(shown => shown.IsShowing);
        Assert.Contains(plate.Node.GetAllInChildren<Label>(), label => label.Text.Contains(TextDatabase.Localize("HudStatusLeg")));

        string Sheet()
        {
            hands.Select(cop);
            return PointAt(Hud.Node.Find("CopStatus")!);
        }

        string PointAt(Node shown)
        {
            RawInput.Current.MoveMouse(Driver.CentreOf(shown));
            driver.Wait(0.6f);
            // The tooltip is shared and may still hold the text of an earlier control. Full alpha
            // shows that it is up now.
            Assert.Equal(1, ItemToolTip.Instance.CanvasGroup.Alpha);
            return ItemToolTip.Instance.Description.Text;
        }
    }

    // The sheet shows every mark, in the accent where it applies to the cop and in the dark colour where it does not.
    [Theory]
    [InlineData(InjuryBodyParts.Leg, 2, 0, false, false, "LegInjury Bleeding")]
    [InlineData(InjuryBodyParts.None, 0, 1, false, true, "Stun")]
    [InlineData(InjuryBodyParts.Torso, 0, 0, true, false, "TorsoInjury Bleeding")]
    [InlineData(InjuryBodyParts.Head, 0, 0, false, false, "")]
    public void TheSheetLightsWhatTheCopSuffersInTheAccentAndDimsTheRest(
        InjuryBodyParts injury, int bleeding, int stunned, bool isDead, bool alarm, string lit)
    {
        // In the third row no turns of bleeding are set, yet Bleeding is expected to be lit
        // because the cop is dead.
        var cop = fight.Cops[1];
        (cop.Injury, cop.BloodlossTurnsTillDeath, cop.RemainingStunnedTurns, cop.IsDead) = (injury, bleeding, stunned, isDead);
        // The expected colours come from the same blend that is handed to the panel, so the alarm
        // row shows that the marks follow the given colours and not fixed ones.
        var (colors, sheet) = (HudColors.Blend(alarm ? 1 : 0), Hud.BottomPanel.Node.Find("CopSheet")!);
        Hud.BottomPanel.SetDynamicColor(colors);
        Hud.BottomPanel.ShowInfo(cop);

        string[] marks = ["HandInjury", "LegInjury", "TorsoInjury", "Bleeding", "Stun"];
        Assert.Equal(marks.Select(mark => lit.Split(' ').Contains(mark) ? colors.Normal : colors.Dark),
            marks.Select(mark => sheet.Find(mark)!.GetInChildren<Image>()!.Color));
        Assert.Equal(colors.Normal, sheet.Find("Bar")!.Get<Image>()!.Color);
        // Cells without an item are left out, as only those that hold one must be drawn in the
        // accent.
        Assert.All(sheet.GetAllInChildren<TradeableItem>().Where(cell => cell.Item is not null),
            cell => Assert.Equal(colors.Normal, cell.Icon.Color));
    }

    [Fact]
    public void PointingAtACopNeverChosenSaysHisMarksInWords()
    {
        var partner = fight.Cops[1];
        partner.HasOverwatchBuff = true;
        partner.UpdateBuffMarkers();

        // Wherever his own figure, and not his partner's, is under the pointer.
        var camera = fight.Battle.CameraController.GameCamera;
        foreach (var height in (float[])[1.5f, 1, 0.5f, 0])
        {
            RawInput.Current.MoveMouse(camera.WorldToScreen(partner.Node.Position + height * Vector3.UnitY));
            driver.Wait(1);
            if (Hud.UnitOverlayInfo.Node.GetAllInChildren<UnitOverlayInfo>().Any(shown => shown.IsShowing && shown.Obj == partner))
                break;
        }

        // The plate must come from pointing alone, so the cop under the pointer may not be the
        // selected one.
        Assert.NotEqual(partner, fight.Phases.PlayerPhase.SelectedUnit);
        var plates = Hud.UnitOverlayInfo.Node.GetAllInChildren<UnitOverlayInfo>().Where(shown => shown.IsShowing).ToList();
        // The loop above ends quietly when no height brought up his plate, so this message names
        // the plates that did show.
        Assert.True(plates.Exists(shown => shown.Obj == partner), $"Showing: {string.Join(", ", plates.Select(shown => shown.Obj.Name))}, not {partner.Name}");
        var plate = plates.Single(shown => shown.Obj == partner);
        Assert.True(plate.Node.Alpha > 0.9f, $"The plate shows at {plate.Node.Alpha}.");
        Assert.Contains(plate.Node.GetAllInChildren<Label>(), label => label.Text.Contains(TextDatabase.Localize("HudStatusOverwatch")));
    }

    /// <summary>A dead man's body lies over the cells beside his own; his plate shows there, and a click there is still theirs.</summary>
    [Fact]
    public void PointingAnywhereAtALyingBodyShowsHisPlate()
    {
        var (partner, grid) = (fight.Cops[1], fight.Battle.Grid);
        fight.Await(done => partner.TakeDamage(InjuryBodyParts.Head, true, fight.Enemy, done));
        // Gives the body time to come to rest, as the joints' places are read only once below.
        fight.World.StepSeconds(2);
        Assert.True(partner.IsLyingOnGround);

        var camera = fight.Battle.CameraController.GameCamera;
        var own = grid[partner.GridX, partner.GridY];
        // Keeps the screen points of joints whose floor cell is neither his own nor taken by
        // another object. A joint over no cell at all gives null and drops out too.
        var body = partner.Renderers.OfType<MeshRenderer>().SelectMany(mesh => mesh.Bones).Where(joint => joint.IsActiveInScene)
            .Select(joint => camera.WorldToScreen(joint.Position))
            .Where(point => grid.GetCellByWorldCoords(camera.ScreenToGround(point)) is { } floor && floor != own
                && fight.Battle.Battleground.GetObjectInCell(floor.PositionX, floor.PositionY) is null)
            .ToList();
        // With an empty list the loop below would check nothing and still pass.
        Assert.True(body.Count >= 3, $"Only {body.Count} of his joints lie beyond his cell.");
        foreach (var point in body)
        {
            RawInput.Current.MoveMouse(point);
            driver.Wait(0.3f);
            var shown = Hud.UnitOverlayInfo.Node.GetAllInChildren<UnitOverlayInfo>().Where(plate => plate.IsShowing).Select(plate => plate.Obj);
            Assert.Equal([partner], shown);
            Assert.Equal(grid.GetCellByWorldCoords(camera.ScreenToGround(point)), fight.Battle.InputManager.GetCellAtScreenPosition(point, 0, out _));
        }
    }

    [Fact]
    public void TheTurnAndTheNextGoalFollowAChangeOfLanguage()
    {
        // A menu text stands in as the goal's words, because the test can look it up in both
        // languages.
        Hud.Objectives.AddObjective(new ObjectiveState { Objective = ObjectiveTypes.Extra, ExtraTextId = "MenuQuit" });
        driver.Step();
        // Must be looked up before the change, since Localize answers in the language of the
        // moment.
        var english = (TextDatabase.Localize("HudYourMove"), TextDatabase.Localize("MenuQuit"));

        TextDatabase.Instance.ApplyLanguageChange(SystemLanguage.Spanish);
        driver.Step(2);

        // Hidden labels are included, so one that kept its English text while out of sight fails
        // as well.
        var shown = Hud.Node.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();
        var spanish = (TextDatabase.Localize("HudYourMove"), TextDatabase.Localize("MenuQuit"));
        Assert.NotEqual(english, spanish);
        Assert.Contains(spanish.Item1, shown);
        Assert.Contains(spanish.Item2, shown);
        Assert.DoesNotContain(english.Item1, shown);
        Assert.DoesNotContain(english.Item2, shown);
    }

    [Fact]
    public void APerkTooltipWithTheCallersOwnOffsetStandsThatFarFromThePerksMiddle()
    {
        driver.Wait(1);
        var perk = Hud.Node.GetAllInChildren<BottomPanelSkillItem>(includeInactive: true).First();
        var tooltip = ItemToolTip.Instance;
        var panel = tooltip.Node.Children[0];

        // Shown against a control near the middle of the screen, so that nothing is pushed back onto it.
        var control = Hud.Node.GetAllInChildren<TradeableItem>().First(item => item.Node.IsShown).Node;
        tooltip.ShowPerk(control, perk.Skill, new Vector2(-100, 100));
        driver.Step(2);

        // The offset is in the panel's own units: at a scale of 2, (-100, 100) puts the panel's
        // lower left corner 200 pixels left of the control's centre and 200 above it.
        var expected = control.Rect.ScreenRect.Center + new Vector2(-100, 100) * panel.Scale.Y;
        Assert.True(panel.IsShown);
        Assert.True(Vector2.Distance(expected, panel.Rect.ScreenRect.Min) < 1, $"{panel.Rect.ScreenRect.Min} for {expected}");
    }

    [Fact]
    public void AnItemsTooltipInTheCopBarLeavesTheOtherItemsInView()
    {
        driver.Wait(1);
        var items = Hud.Node.GetAllInChildren<TradeableItem>().Where(item => item.Node.IsShown).ToList();
        var described = 0;
        foreach (var item in items.Where(item => item.Item is not null))
        {
            RawInput.Current.MoveMouse(item.RectTransform.ScreenRect.Center);
            driver.Wait(0.3f);
            var tooltip = ItemToolTip.Instance.Node.Children[0];
            // An item without a tooltip is passed over, so only the count at the end shows that
            // the loop compared anything.
            if (!tooltip.IsShown)
                continue;
            described++;
            var place = tooltip.Rect.ScreenRect;
            Assert.DoesNotContain(items, other => other != item && place.Overlaps(other.RectTransform.ScreenRect));
        }
        Assert.True(described > 1, "Too few items were described.");
    }

    [Fact]
    public void AnItemsTooltipStandsAStepOffItAwayFromTheScreensNearerEdges()
    {
        driver.Wait(1);
        var tooltip = ItemToolTip.Instance;
        var panel = tooltip.Node.Children[0];
        // The step is 125 of the panel's own units, which makes 250 pixels at a scale of 2.
        var step = 125 * panel.Scale.Y;
        // An item in the cop bar, low on the left, and a control high on the right, as a cell of the cop's sheet can be.
        var low = Hud.BottomPanel.SmallPanel.Node.GetAllInChildren<TradeableItem>().First(item => item.Node.IsShown && item.Item is not null);
        var high = Hud.TopPanel.Node.GetAllInChildren<PauseButton>().Single().Node;

        tooltip.ShowItem(low.Node, low.Item!.Item.ToString());
        driver.Step(2);
        // Screen heights grow upwards. The low item's panel has its lower left corner up and to
        // the right of the item, and the high control's panel has its upper right corner down and
        // to the left.
        var lowCorner = low.RectTransform.ScreenRect.Center + new Vector2(step, step);
        Assert.True(Vector2.Distance(lowCorner, panel.Rect.ScreenRect.Min) < 1, $"{panel.Rect.ScreenRect.Min} for {lowCorner}");

        tooltip.ShowPerk(high, TacticsSkills.AimedShot);
        driver.Step(2);
        var highCorner = high.Rect.ScreenRect.Center - new Vector2(step, step);
        Assert.True(Vector2.Distance(highCorner, panel.Rect.ScreenRect.Max) < 1, $"{panel.Rect.ScreenRect.Max} for {highCorner}");
        // The panel may be 275 of its units wide at most. Half a pixel is left for rounding.
        Assert.True(panel.Rect.ScreenRect.Width <= 275 * panel.Scale.Y + 0.5f);
    }

    [Fact]
    public void TheIconButtonsAtTheTopSayWhatTheyDoWhenPointedAt()
    {
        driver.Wait(1);
        var top = Hud.TopPanel.Node;
        var icons = top.GetAllInChildren<HoverHint>().Where(hint => hint.Node.IsShown).Select(hint => hint.Node).ToList();
        Assert.Contains(Hud.TopPanel.TacticsInfoButton, icons);
        Assert.Contains(top.GetAllInChildren<SaveButton>().Single().Node, icons);
        Assert.Contains(icons, icon => icon.Name == "Map");
        Assert.Contains(top.GetAllInChildren<PauseButton>().Single().Node, icons);

        var headings = new HashSet<string>();
        foreach (var icon in icons)
        {
            RawInput.Current.MoveMouse(icon.Rect.ScreenRect.Center);
            driver.Wait(0.5f);
            var tooltip = ItemToolTip.Instance.Node.Children[0];
            Assert.True(tooltip.IsShown, $"Nothing explains {icon.Name}.");
            var texts = tooltip.GetAllInChildren<Label>().Where(label => label.Node.IsShown).Select(label => label.Text).ToList();
            // A hint needs at least two visible texts, the heading and what explains it, and none
            // of them may be blank.
            Assert.True(texts.Count >= 2 && texts.All(text => text.Length > 0), $"The hint of {icon.Name} is incomplete.");
            // Add returns false for a heading already seen, so a tooltip left over from the icon
            // before fails here too.
            Assert.True(headings.Add(texts[0]), $"Two icons share the heading {texts[0]}.");
        }
        Assert.Empty(TextDatabase.Instance.MissingIds);
    }

    [Fact]
    public void AWoundTakenInTheCriminalsTurnIsOnTheCopBarWhenThePlayersTurnComes()
    {
        Assert.True(hands.Select(fight.Cop));
        driver.Wait(1);
        // Finds the node anew on each call, so the answer does not hang on one that the bar may
        // have replaced.
        Node Injury() => Hud.BottomPanel.SmallPanel.Node.Find("HandInjury")!;
        Assert.False(Injury().Active);

        driver.Click(Hud.EndTurn.Node, holdSeconds: 1.2f);
        driver.WaitUntil(() => fight.Phases.EnemyPhase.IsActive, "the criminals' turn");
        // The wound has to fall inside the criminals' turn, hence the wait above. Settle then
        // carries the battle on until the player may act again.
        fight.Await(done => fight.Cop.TakeDamage(InjuryBodyParts.Hand, gunshot: true, fight.Enemy, done));
        hands.Settle();
        driver.Wait(1);

        Assert.True(fight.Phases.PlayerPhase.IsActive);
        Assert.Equal(fight.Cop, fight.Phases.PlayerPhase.SelectedUnit);
        Assert.True(Injury().Active);
    }

    /// <summary>
    /// A press on the map is a click while it has moved less than 10 pixels, however dense the screen: the camera takes a
    /// press as a drag from 1.5% of the screen's height on, and a click threshold grown with the density would give an order
    /// at the end of a press that had already moved the view.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    [InlineData(20, false)]
    public void APressOnTheMapIsAClickWhileItMovesUnderTenPixels(float moved, bool isClick)
    {
        // Sets the event system's threshold well above ten. If the map went by it, the moves of 11
        // and 20 pixels would still count as clicks.
        EventSystem.Current.PixelDragThreshold = 27;
        driver.Wait(1);
        var (input, from) = (RawInput.Current, Host.Current.ScreenSize / 2);
        input.MoveMouse(from);
        driver.Step();
        input.SetMouseButton(MouseButton.Left, true);
        driver.Step();
        input.MoveMouse(from + new Vector2(moved, 0));
        driver.Step();
        // Read while the button is still down, because letting go ends the drag.
        var dragsTheView = fight.Battle.CameraController.IsDragging;
        input.SetMouseButton(MouseButton.Left, false);
        driver.Step();

        Assert.Equal(isClick, fight.Battle.InputManager.ActionButtonPressed);
        // On a screen 1080 pixels high the camera starts to drag beyond 16.2 pixels, so a move of
        // 11 is neither a click nor a drag, and one of 20 is a drag.
        Assert.Equal(moved > 0.015f * Host.Current.ScreenSize.Y, dragsTheView);
    }

    [Fact]
    public void ACopsCardLightsAPipForEachPointLeftAndFadesToHalfWhenNoneIs()
    {
        var (cop, card) = (fight.Cops[1], Hud.TopPanel.Cards[1]);
        var pips = card.Node.Find("Pips")!.Children;
        (int, float) Shown()
        {
            // The card follows the cop's points as frames run, so a frame has to pass before it is
            // read.
            driver.Step();
            return (pips.Count(pip => pip.Active), card.Node.Alpha);
        }

        Assert.Equal((2, 1), Shown());
        cop.ActionPoints = 1;
        Assert.Equal((1, 1), Shown());
        cop.ActionPoints = 0;
        Assert.Equal((0, 0.5f), Shown());
        cop.ActionPoints = 4;
        Assert.Equal((4, 1), Shown());
        // More points than pips leave the pips as they were.
        cop.ActionPoints = 6;
        Assert.Equal((4, 1), Shown());
    }

    [Fact]
    public void AChangeOfCopFadesTheBarsContentOutAndInAtFourASecond()
    {
        var content = Hud.BottomPanel.SmallPanel.Node.Find("CopBarContent")!;
        var name = content.GetAllInChildren<Label>().First();
        driver.Wait(1);
        var first = name.Text;
        fight.Phases.PlayerPhase.SelectUnit(fight.Cops[1]);
        // At four a second the fade takes a quarter of a second each way. After 0.125 seconds the
        // old content is half gone and still carries the first cop's name.
        driver.Wait(0.125f);
        Assert.InRange(content.Alpha, 0.4f, 0.6f);
        Assert.Equal(first, name.Text);

        // The first half of this wait finishes the fade-out, where the name changes, and the
        // second half brings the new content back to about 0.5.
        driver.Wait(0.25f);
        Assert.NotEqual(first, name.Text);
        Assert.InRange(content.Alpha, 0.4f, 0.6f);
        driver.Wait(0.25f);
        Assert.Equal(1, content.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCopsBarFadesOutAtFourASecondWhileACutscenePlaysOrTheHudIsOff(bool cutscene)
    {
        var bar = Hud.BottomPanel.SmallPanel.Node;
        driver.Wait(1);
        Assert.Equal(1, bar.Alpha);
        // Playing is static and is set by reflection, hence the null target. The bar then behaves
        // as in a cutscene without one being run.
        if (cutscene)
            typeof(BaseTacticsCutscene).GetProperty(nameof(BaseTacticsCutscene.Playing))!.SetValue(null, true);
        else
            TacticsScreenUI.ForceUIOff = true;
        // An eighth of a second at four a second takes away half of the alpha.
        driver.Wait(0.125f);
        Assert.InRange(bar.Alpha, 0.4f, 0.6f);
        driver.Wait(0.25f);
        // A bar that cannot be seen must not catch clicks either, so its raycasts have to be off
        // as well.
        Assert.Equal((0, false), (bar.Alpha, bar.Require<CanvasGroup>().BlocksRaycasts));
    }

    [Fact]
    public void ASheetThatClosesLetsGoOfWhatTheKeysWereOnInIt()
    {
        Hud.BottomPanel.ShowOtherCop(fight.Cops[1]);
        driver.Wait(0.5f);
        // Such as a cell of the cop's kit that a stick has moved to.
        var item = Hud.BottomPanel.Node.Find("CopSheet")!.GetAllInChildren<TradeableItem>().First().Node;
        // The selection is held by the event system and not by the sheet, so it could outlast the
        // sheet and go on receiving the keys.
        EventSystem.Current.Selected = item;
        driver.Step();
        // Shows that the selection holds while the sheet is up, so that losing it below is due to
        // the closing.
        Assert.Equal(item, EventSystem.Current.Selected);
        // As when a window comes up over it.
        TacticsScreenUI.ForceUIOff = true;
        driver.Step();
        Assert.False(Hud.BottomPanel.IsVisible);
        Assert.Null(EventSystem.Current.Selected);
    }

    /// <summary>
    /// The mouse opens the sheet from the cop's bar, and a tap does not. Cancel closes it once it has opened; its close button
    /// closes it at any time.
    /// </summary>
    [Fact]
    public void TheCopsBarOpensHisSheetToTheMouseOnly()
    {
        var sheet = Hud.BottomPanel;
        driver.Click("CopBar");
        // Comes straight after the click, while the sheet is still opening, so this Escape must
        // have no effect.
        driver.Press(Key.Escape);
        Assert.True(sheet.IsVisible);
        driver.Wait(0.5f);
        driver.Press(Key.Escape);
        Assert.False(sheet.IsVisible);

        driver.Wait(0.5f);
        driver.UsesTouch = true;
        driver.Click("CopBar");
        driver.Wait(0.5f);
        Assert.False(sheet.IsVisible);

        fight.Phases.PlayerPhase.SelectUnit(fight.Cops[1]);
        driver.Wait(0.5f);
        // Opened by a call, since a tap on the bar does not do it. Close is then tapped without
        // waiting for the sheet to finish opening.
        sheet.ShowOtherCop(fight.Cops[0]);
        driver.Click("Close");
        Assert.False(sheet.IsVisible);
    }

    // Kept on purpose: the end-turn key reaches the button where no pointer could, so the button also waits while the script
    // holds the input or the wide view is up.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheEndTurnKeyEndsNothingWhileTheInputIsHeldOrTheWideViewIsUp(bool inputDisabled, bool zoomedOut)
    {
        (fight.Battle.InputManager.InputDisabled, fight.Battle.CameraController.IsZoomedOut) = (inputDisabled, zoomedOut);
        driver.Press(Key.Space);
        driver.Wait(2);
        Assert.Equal((true, 1), (fight.Phases.PlayerPhase.IsActive, fight.Phases.TurnNumber));

        (fight.Battle.InputManager.InputDisabled, fight.Battle.CameraController.IsZoomedOut) = (false, false);
        // With both blocks lifted the same key has to work, which shows that the blocks were what
        // held the first press back.
        driver.Wait(1);
        driver.Press(Key.Space);
        driver.Wait(0.5f);
        Assert.True(Hud.Banner.IsVisible);
    }

    [Fact]
    public void ATapDoesNotEndTheTurnButAHoldDoes()
    {
        driver.UsesTouch = true;
        // Half a second is too short a hold to end the turn by touch, and the 1.2 seconds below
        // are enough.
        driver.Click(Hud.EndTurn.Node, holdSeconds: 0.5f);
        driver.Wait(2);
        Assert.True(fight.Phases.PlayerPhase.IsActive);

        driver.Click(Hud.EndTurn.Node, holdSeconds: 1.2f);
        Assert.True(Hud.Banner.IsVisible);
        // The banner comes up before the criminals' phase begins. Settle then runs their turn
        // through, which brings the count to 2.
        Assert.False(fight.Phases.EnemyPhase.IsActive);
        hands.Settle();
        Assert.Equal(2, fight.Phases.TurnNumber);
    }

    [Fact]
    public void AHoldCutShortByAWindowGoesOnFromWhereItGot()
    {
        RawInput.Current.ConnectGamepad(Driver.Pad);
        driver.Step();
        HoldEndTurn(true);
        driver.Wait(0.7f);
        ConfirmationWindow.Instance.Show("", null);
        // The trigger stays down under the question, but this time must not count: 0.7 and 0.5
        // seconds would make 1.2, enough to end the turn.
        driver.Wait(0.5f);
        HoldEndTurn(false);
        driver.Press(GamepadButton.East);
        driver.WaitUntil(() => !WindowManager.AnyWindowOpen, "the question to close");
        driver.Step(3);
        Assert.True(fight.Phases.PlayerPhase.IsActive);

        // Less than a full hold: what was held before the question still counts.
        HoldEndTurn(true);
        // Together with the 0.7 seconds from before the question this makes 1.15. Alone, 0.45
        // would fall short, as even 0.7 did not end the turn.
        driver.Wait(0.45f);
        HoldEndTurn(false);
        driver.Step();

        Assert.True(Hud.Banner.IsVisible);

        static void HoldEndTurn(bool down) => RawInput.Current.SetGamepadButton(Driver.Pad, GamepadButton.RightTrigger, down);
    }

    [Fact]
    public void TheBarShowsTheKitOfTheCopWhoseCardWasClicked()
    {
        var other = Hud.TopPanel.Cards.First(card => !card.Cop.IsSelected);
        // The taser goes to this cop alone, so a bar that still showed the other one's kit would
        // fail.
        other.Cop.Items.Add(TacticsItems.Taser);

        driver.Click(other.Node);
        driver.Wait(1);

        Assert.True(other.Cop.IsSelected);
        // The two clips share one cell and so appear once. OfType drops the cells that hold
        // nothing.
        Assert.Equal([TacticsItems.RevolverClip, TacticsItems.Baton, TacticsItems.Taser],
            Hud.BottomPanel.SmallPanel.Node.GetAllInChildren<TradeableItem>().Select(cell => cell.Item?.Item).OfType<TacticsItems>());
    }

    [Fact]
    public void EachCancelClosesOneThing()
    {
        driver.Click("CopBar");
        driver.Wait(0.5f);
        driver.Click(nameof(TacticsSkills.AimedShot));
        Assert.Equal((true, true, false), Showing());

        // Cancel takes the note first and leaves the sheet under it for the next press. Once
        // nothing is open, as in the last check below, the same key brings up the pause menu.
        Assert.Equal((false, true, false), Cancel());
        Assert.Equal((false, false, false), Cancel());
        driver.Click(Hud.BottomPanel.SmallPanel.Node.GetInChildren<TradeableItem>()!.Node, holdSeconds: 0.7f);
        Assert.Equal((true, false, false), Showing());
        Assert.Equal((false, false, false), Cancel());
        Assert.Equal((false, false, true), Cancel());

        (bool Note, bool Sheet, bool Pause) Showing() =>
            (CenteredTooltip.Instance.IsTooltipOpened, Hud.BottomPanel.IsVisible, PauseMenu.IsVisible);

        (bool, bool, bool) Cancel()
        {
            driver.Press(Key.Escape);
            // The sheet ignores Cancel until it has opened, and closing takes time as well, so
            // each press is given half a second.
            driver.Wait(0.5f);
            return Showing();
        }
    }

    [Fact]
    public void TheHudStepsBackForTheCriminalsAndMakesWayForTheWholeMapAndTheEnd()
    {
        var edges = Hud.Node.Find("Panels")!.Require<CanvasGroup>();
        // Taken during the player's own turn, to compare with later. A smaller value means a lower
        // place on the screen.
        var endTurnHeight = Hud.EndTurn.Node.Rect.ScreenRect.Center.Y;
        Assert.Equal((1f, false), (edges.Alpha, Hud.Node.Find("HudZoomIn")!.IsShown));

        driver.Click("Map");
        driver.Wait(1);
        Assert.Equal((0f, true), (edges.Alpha, Hud.Node.Find("HudZoomIn")!.IsShown));
        driver.Click("HudZoomIn");
        driver.Wait(1);
        Assert.Equal(1f, edges.Alpha);

        driver.Click(Hud.EndTurn.Node);
        driver.Wait(0.5f);
        Assert.Equal((true, TacticsScreenUI.WatchingAlpha), (Hud.Banner.IsVisible, edges.Alpha));
        Assert.True(Hud.EndTurn.Node.Rect.ScreenRect.Center.Y < endTurnHeight, "The turn's buttons sink while the player waits.");

        fight.Battle.Mission.LoseTheGame();
        driver.Wait(1);
        // The end hides the panels completely, where the criminals' turn only dims them to
        // WatchingAlpha.
        Assert.Equal(0f, edges.Alpha);
    }

    [Fact]
    public void SpeedingUpEndsWithThePressThoughTheMissionEndedUnderIt()
    {
        // Put off by half a second so that the defeat falls within the three-second hold below. It
        // must be arranged first, because Click returns only after the release.
        fight.Battle.InvokeAction(fight.Battle.Mission.LoseTheGame, 0.5f);

        driver.Click(Hud.Node.GetInChildren<SpeedUpButton>()!.Node, holdSeconds: 3);
        driver.Step();

        Assert.True(TacticsVictoryWindow.AnyIsOpen);
        // The release has to bring the speed back to normal even though the result window came up
        // during the press.
        Assert.Equal(1, Time.Scale);
    }

    // Kept on purpose: letting go of the speed-up under the pause menu leaves the pause alone, or the game would run on
    // behind the menu.
    [Fact]
    public void LettingGoOfTheSpeedUpUnderThePauseMenuKeepsTheGameStill()
    {
        // The menu opens halfway through the one-second hold, so the button is let go while time
        // is already stopped. Setting the scale back to 1 then would undo the pause.
        fight.Battle.InvokeAction(() => PauseMenu.Instance.Open(), 0.5f);

        driver.Click(Hud.Node.GetInChildren<SpeedUpButton>()!.Node, holdSeconds: 1);
        driver.Step();

        Assert.Equal((true, 0f), (PauseMenu.IsVisible, Time.Scale));
    }

    // Kept on purpose: the save button waits for every window, not only the save window, as the pause menu does: a window that
    // is closing may be starting a load under it.
    [Fact]
    public void TheSaveButtonOpensNothingWhileAnotherWindowIsUp()
    {
        var save = Hud.Node.GetInChildren<SaveButton>()!.Node;
        SimpleWindow.Instance.Open();
        driver.Wait(0.5f);

        // The click is sent to the button itself, so it does not depend on the pointer reaching it
        // past the open window and puts the button's own check to the test.
        UiEvents.Click(save);
        driver.Wait(0.5f);
        Assert.False(TacticsSaveWindow.AnyIsOpen);

        SimpleWindow.Instance.Close();
        driver.WaitUntil(() => !WindowManager.AnyWindowOpen, "the window to close");
        // The same call now opens the save window, which shows that the other window was what
        // stopped it before.
        UiEvents.Click(save);
        driver.Wait(0.5f);
        Assert.True(TacticsSaveWindow.AnyIsOpen);
    }

    [Fact]
    public void ALoadAfterDefeatBringsTheSilhouettesBack()
    {
        var (saved, silhouettes) = (fight.Save(), fight.Battle.CameraController.HighlightEffect);
        fight.Battle.Mission.LoseTheGame();
        driver.Wait(1);
        Assert.Equal(Color.Clear, silhouettes.HighlightColor);

        // The state is loaded into the same battle with the same camera, so the highlight colour
        // that the defeat cleared stays clear unless these two calls put it back.
        fight.Battle.RestoreGameForLoading();
        fight.Battle.LoadFromSavedState(saved);

        Assert.Equal(silhouettes.DefaultColor, silhouettes.HighlightColor);
    }

    /// <summary>
    /// The default pause gives a window time to react before the next button. Zero lets the caller
    /// act at once.
    /// </summary>
    void Press(GamepadButton button, float pause = 0.6f)
    {
        driver.Press(button);
        driver.Wait(pause);
    }
}
