/*
 * Plays one battle through simulated mouse, touch, keyboard and gamepad input, then checks the
 * orders, game speed and pause state that result. `driver` sends device events and steps frames,
 * while `hands` gives whole orders such as a move or an arrest and lets them play out. Both act on
 * the battle in `fight`, which xUnit builds anew for each test case because it makes a new
 * instance of the class. Raw state set through `RawInput.Current` needs a driver step or wait
 * after it before a result is read. The gamepad tests go through `Press` and `PressAt`, which add
 * the waiting and steering that `hands` gives the others.
 */
namespace Vellmark.Tests.TacticsInput;

public sealed class OrderTests : IDisposable
{
    /// <summary>
    /// The door is on the west edge of 6,4, so a cop on 5,4 stands right outside it and one on 6,4
    /// stands next to the first thug on 7,4. The second thug, deaf and far off at 58,2, is still at
    /// large when the first is arrested.
    /// </summary>
    readonly BattleFixture fight = new("""
        size: 60x9
        cops: 3,4e 3,6e
        rooms: building brick; hall 6,2:10,6
        doors: wood 6,4w
        criminals: Thug 7,4e; Thug 58,2e deaf
        """, TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.Baton);

    readonly Driver driver;
    readonly BattleHands hands;

    /// <summary>
    /// Assigned here and not in the field initializers, since an initializer cannot read another
    /// instance field such as `fight`.
    /// </summary>
    public OrderTests() => (driver, hands) = fight.ByHand();

    BattleGrid Grid => fight.Battle.Grid;
    TacticsInputManager Controller => fight.Battle.InputManager;

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APointerSelectsMovesOpensStunsArrestsAndEndsTheTurn(bool touch)
    {
        driver.UsesTouch = touch;
        var cop = fight.Cops[1];

        // The order matters: from 5,4 the door's pin is within reach, and only the opened door
        // lets the cop step to 6,4, from where the baton and the arrest reach the thug.
        Assert.True(hands.Move(cop, Grid[5, 4]));
        Assert.True(hands.UsePin(cop, Grid.GetEdgeByIndex(Grid.GetEdgeIndexBetweenCells(5, 4, 6, 4)).GetWorldPosition3D()));
        // The work is spread over three turns: walk and open, step in and stun, then arrest.
        EndTurn();
        Assert.True(hands.Move(cop, Grid[6, 4]));
        Assert.True(hands.Act(cop, fight.Enemy, TacticsActions.Baton));
        EndTurn();
        Assert.True(hands.Act(cop, fight.Enemy, TacticsActions.Arrest));
        hands.Settle();

        Assert.True(fight.Enemy.IsArrested);
    }

    [Fact]
    public void AGamepadDoesTheSameAndShootsAtABodyPart()
    {
        // The pad is connected in mid-battle, and a frame passes before its first button so that
        // the game can notice it.
        RawInput.Current.ConnectGamepad(Driver.Pad);
        driver.Step();
        Press(GamepadButton.RightShoulder);
        Press(GamepadButton.RightShoulder);
        Assert.Equal(fight.Cop, fight.Phases.PlayerPhase.SelectedUnit);

        PressAt(Grid[5, 4].PositionWorldSpace3D);
        hands.Settle();
        Assert.Equal((5, 4), (fight.Cop.GridX, fight.Cop.GridY));

        // `Single` also checks that the cop at the door has exactly one pin he can use.
        var badge = fight.Battle.TacticsUI.ObjectPinManager.GetPins().Single(pin => pin.IsInteractive).Badge;
        // The stick moves a cursor over the ground while the badge is drawn above it, so the
        // badge's centre on screen is turned into the ground point at height 0 that lies under it.
        PressAt(fight.Battle.CameraController.GameCamera.ScreenToGround(Driver.CentreOf(badge), 0));
        Assert.True(badge.Parent!.Find("BackHint")!.IsActiveInScene, "The open pin does not say how to back out.");
        Press(GamepadButton.South);
        hands.Settle();
        Assert.False(Grid.IsClosedDoorOrWindow(Grid.GetEdgeIndexBetweenCells(5, 4, 6, 4)));

        // The trigger is held for 1.5 seconds, not tapped, to end the turn.
        Press(GamepadButton.RightTrigger, seconds: 1.5f);
        hands.Settle();
        Assert.Equal(2, fight.Phases.TurnNumber);

        var bullets = fight.Cop.NumBulletsInGun;
        // `PressAt` already confirms once, so with the two presses below the shot takes three: on
        // the thug, in the ring and on the body part.
        PressAt(fight.Enemy.GridWorldPosition3D);
        Press(GamepadButton.South);
        Press(GamepadButton.South);
        hands.Settle();
        Assert.Equal(bullets - 1, fight.Cop.NumBulletsInGun);
    }

    [Fact]
    public void NothingRestartsTimeUnderThePauseMenuAndNoClickGetsThroughIt()
    {
        // Taken before the menu opens, so the clicks below land on a walkable cell that would draw
        // an order if they got through.
        var cell = fight.Battle.CameraController.GameCamera.WorldToScreen(Grid[0, 8].PositionWorldSpace3D);
        driver.Press(Key.F10);
        driver.Wait(0.5f);

        // Each of these would act in a running game: the speed key sets the scale to 3, a click
        // picks the cell, and a finger held for a second hurries time.
        driver.Press(Key.LeftShift);
        driver.Click(cell);
        driver.UsesTouch = true;
        driver.Click(cell, holdSeconds: 1);
        Assert.Equal(0, Time.Scale);

        driver.Click("Resume");
        hands.Settle();
        // The scale is back at 1 and the cop is still on his starting cell, so no click was kept
        // back and carried out after the menu closed.
        Assert.Equal((1, 3, 4), (Time.Scale, fight.Cop.GridX, fight.Cop.GridY));
    }

    [Fact]
    public void BackingOutOfTheBodyPartMenuCostsNothing()
    {
        using var open = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 5,2e",
            TacticsItems.Revolver, TacticsItems.RevolverClip);
        var (keys, mouse) = open.ByHand();
        var bullets = open.Cop.NumBulletsInGun;

        Assert.True(mouse.Act(open.Cop, open.Enemy, TacticsActions.Gun));
        // Two rounds, one for each open level: the body-part menu and the ring beneath it. The key
        // is chosen anew each time, Escape while modal UI is visible and J otherwise, after half a
        // second for the level to settle.
        for (var i = 0; i < 2; i++)
        {
            keys.Wait(0.5f);
            keys.Press(open.Battle.TacticsUI.ModalUIVisible ? Key.Escape : Key.J);
        }
        mouse.Settle();

        Assert.Equal((2, bullets), (open.Cop.ActionPoints, open.Cop.NumBulletsInGun));
        // A move that still works shows that backing out left no menu or lock behind to swallow
        // orders.
        Assert.True(mouse.Move(open.Cop, open.Battle.Grid[2, 2]));
    }

    [Fact]
    public void APartThatTheLessonHoldsBackIsRefusedInWordsAndTheWantedOneFires()
    {
        using var open = new BattleFixture("size: 12x5\ncops: 1,2e\ncriminals: Thug 5,2e",
            TacticsItems.Revolver, TacticsItems.RevolverClip);
        var (driver, mouse) = open.ByHand();
        // Set before the menu opens, on every action the cop has against this thug, so that the
        // torso is the one part the lesson wants.
        foreach (var action in open.Cop.GetActions(open.Enemy))
            action.SetTutorialAction(TacticsActions.ShootTorso);
        var (menu, info) = (open.Battle.TacticsUI.RadialMenu.BodyPartMenu, open.Battle.TacticsUI.RadialMenu.BodyPartMenu.Info);
        var bullets = open.Cop.NumBulletsInGun;

        Assert.True(mouse.Act(open.Cop, open.Enemy, TacticsActions.Gun));
        driver.WaitUntil(() => menu.CompletelyOpen, "the body-part menu");
        var (hand, torso) = (Part(InjuryBodyParts.Hand), Part(InjuryBodyParts.Torso));
        driver.Click(Driver.CentreOf(hand.Node));
        driver.Wait(0.5f);

        // The refused click must leave the menu open, because the torso is clicked next without
        // opening it again.
        Assert.True(menu.IsVisible);
        Assert.Equal(bullets, open.Cop.NumBulletsInGun);
        Assert.Contains(TextDatabase.Localize("BodyPartLessonRefused").Replace("{0}", torso.Action.Title), Description());
        driver.Click(Driver.CentreOf(torso.Node));
        mouse.Settle();
        Assert.Equal(bullets - 1, open.Cop.NumBulletsInGun);

        BodyPartButton Part(InjuryBodyParts part) => menu.Buttons.Single(button => button.BodyPart == part);
        // Finds the label by the hand's own description, so the refusal has to stand in the same
        // text as that description. `Single` fails if no label or more than one holds it.
        string Description() => info.Node.GetAllInChildren<Label>().Select(label => label.Text).Single(text => text.Contains(hand.Action.Description));
    }

    [Fact]
    public void TheNextCopKeyWorksOverTheMapButNotOverAPanel()
    {
        var phase = fight.Phases.PlayerPhase;
        var before = phase.SelectedUnit;
        // The pointer rests on the end-of-turn button, which counts as a panel; the same key is
        // tried again below with the pointer over a map cell.
        RawInput.Current.MoveMouse(Driver.CentreOf(fight.Battle.TacticsUI.EndTurn.Node));
        driver.Press(Key.E);
        Assert.Equal(before, phase.SelectedUnit);

        RawInput.Current.MoveMouse(fight.Battle.CameraController.GameCamera.WorldToScreen(Grid[0, 8].PositionWorldSpace3D));
        driver.Step();
        driver.Press(Key.E);
        Assert.NotEqual(before, phase.SelectedUnit);
    }

    [Fact]
    public void TheSpeedKeyAndAFingerHeldStillHurryTheGameUntilLetGo()
    {
        var cell = fight.Battle.CameraController.GameCamera.WorldToScreen(Grid[0, 8].PositionWorldSpace3D);
        var input = RawInput.Current;
        input.SetKey(Key.LeftShift, true);
        driver.Step(2);
        Assert.Equal(3, Time.Scale);
        input.SetKey(Key.LeftShift, false);
        driver.Step(2);
        Assert.Equal(1, Time.Scale);

        // A finger held still locks the hurried speed, so letting go of the key meanwhile changes nothing,
        // and lifting the finger gives no order.
        driver.UsesTouch = true;
        input.SetKey(Key.LeftShift, true);
        input.SetTouch(0, TouchPhase.Began, cell);
        driver.Wait(1);
        input.SetKey(Key.LeftShift, false);
        driver.Step(2);
        Assert.Equal(3, Time.Scale);
        input.SetTouch(0, TouchPhase.Ended, cell);
        driver.Step(2);
        Assert.Equal((1, 3, 4, false), (Time.Scale, fight.Cop.GridX, fight.Cop.GridY, fight.Cop.IsMoving));

        // A short tap hurries nothing, and gives the order at once.
        driver.Click(cell, holdSeconds: 0.3f);
        Assert.Equal((1, true), (Time.Scale, fight.Cop.IsMoving));
    }

    /// <summary>
    /// The hold is measured in game time, seconds times speed. At speed 0.5, one second is 0.5 of
    /// game time and too short, while 1.5 seconds is 0.75 and enough; at speed 1, 0.7 seconds is
    /// enough too. The end-of-turn button is the exception even then.
    /// </summary>
    [Theory]
    [InlineData("map", 1, 0.7f, true)]
    [InlineData("map", 0.5f, 1, false)]
    [InlineData("map", 0.5f, 1.5f, true)]
    [InlineData("panel", 1, 0.7f, true)]
    [InlineData("end of turn", 1, 0.7f, false)]
    public void AFingerStillForMoreThanAMomentOfGameTimeHurriesTheGameAnywhereButOnTheEndOfTheTurn(
        string where, float speed, float seconds, bool hurried)
    {
        var hud = fight.Battle.TacticsUI;
        var point = where switch
        {
            "map" => fight.Battle.CameraController.GameCamera.WorldToScreen(Grid[0, 8].PositionWorldSpace3D),
            "panel" => Driver.CentreOf(hud.TopPanel.Node),
            _ => Driver.CentreOf(hud.EndTurn.Node),
        };
        GameSpeedManager.Instance.SetGameSpeed(speed);
        RawInput.Current.SetTouch(0, TouchPhase.Began, point);
        driver.Wait(seconds);

        // A hurried game runs at 3 whatever speed it started from; otherwise the speed set above
        // must be untouched.
        Assert.Equal(hurried ? 3 : speed, Time.Scale);
        Assert.Equal(1, fight.Phases.PhaseNumber);
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, true)]
    public void AShortTapHandsALockedSpeedBackToItsBaseButAClickDoesNot(bool touch, float speed, bool locked)
    {
        var cell = fight.Battle.CameraController.GameCamera.WorldToScreen(Grid[0, 8].PositionWorldSpace3D);
        var speeds = GameSpeedManager.Instance;
        // Starts from a locked speed of 2. The tap must leave 1 and unlocked, the mouse click 2
        // and still locked.
        speeds.SetGameSpeed(2);
        speeds.LockSpeed();

        driver.UsesTouch = touch;
        driver.Click(cell, holdSeconds: 0.3f);

        Assert.Equal((speed, locked), (Time.Scale, speeds.SpeedLocked));
    }

    [Fact]
    public void TheSpeedKeyHurriesTheCriminalsTurnFromBannerToBanner()
    {
        var phases = fight.Battle.PhaseController;
        var banner = fight.Battle.TacticsUI.Banner;
        hands.Settle();
        RawInput.Current.SetKey(Key.LeftShift, true);
        hands.EndTurn();

        var (frames, slow, bannerFrames) = (0, 0, 0);
        // Ends when the player's phase is active, past its preparation and clear of the banner.
        // The limit of 3000 frames keeps a turn that never comes back from hanging the test.
        for (; frames < 3000 && !(phases.PlayerPhase is { IsActive: true, IsPrepairing: false } && !banner.IsVisible); frames++)
        {
            driver.Step();
            slow += Time.Scale < 3 ? 1 : 0;
            bannerFrames += banner.IsVisible ? 1 : 0;
        }
        RawInput.Current.SetKey(Key.LeftShift, false);
        driver.Step(2);

        // Guards the count below: had the loop stopped at once on the player's own phase, no frame
        // would have been slow and the test would prove nothing.
        Assert.True(bannerFrames > 0, "no banner showed");
        Assert.Equal((0, 1f), (slow, Time.Scale));
    }

    /// <summary>A cancel takes back the walk on show before it pauses; B brings the stick's cursor home and never pauses.</summary>
    [Fact]
    public void ACancelTakesBackThePreviewBeforeItPauses()
    {
        var camera = fight.Battle.CameraController.GameCamera;
        // A function and not a value, because the camera may have moved between rounds and the
        // cell must be found on screen again.
        Vector2 Goal() => camera.WorldToScreen(Grid[5, 4].PositionWorldSpace3D);
        var takeBacks = new (string Name, Action Cancel)[]
        {
            ("Esc", () => driver.Press(Key.Escape)),
            ("a right click", () =>
            {
                // A frame passes between press and release, so that the game sees the button down
                // before it goes up.
                RawInput.Current.SetMouseButton(MouseButton.Right, true);
                driver.Step();
                RawInput.Current.SetMouseButton(MouseButton.Right, false);
                driver.Step();
            }),
        };
        foreach (var (name, cancel) in takeBacks)
        {
            // One click only shows the walk; a second on the same cell would set the cop going and
            // leave no preview to cancel.
            driver.Click(Goal());
            driver.Wait(0.3f);
            Assert.True(Controller.PathVisualizer.ActionPoints > 0, $"no walk on show before {name}");
            cancel();
            driver.Wait(0.3f);
            Assert.Equal((false, null, 0), (PauseMenu.IsVisible, Controller.SelectedCell, Controller.PathVisualizer.ActionPoints));
        }
        // The same key as in the first round, now with no preview on show, so it falls through to
        // the pause menu.
        driver.Press(Key.Escape);
        driver.Wait(0.5f);
        Assert.True(PauseMenu.IsVisible, "Esc with nothing to take back did not pause");
        PauseMenu.Instance.Close();
        driver.Wait(0.5f);

        RawInput.Current.ConnectGamepad(Driver.Pad);
        driver.Step();
        // Pushes the cursor off the cop's cell and lets the stick go, since a stick still held
        // would carry the cursor away again after the cancel.
        RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, 1);
        driver.Wait(0.4f);
        RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, 0);
        driver.Step(2);
        var cop = fight.Phases.PlayerPhase.SelectedUnit!;
        Assert.NotEqual(Grid[cop.GridX, cop.GridY], Controller.SelectedCell);
        Press(GamepadButton.East);
        Assert.Equal((false, Grid[cop.GridX, cop.GridY]), (PauseMenu.IsVisible, Controller.SelectedCell));
    }

    /// <summary>
    /// Settles on both sides: before, so that the last order is finished when the turn ends, and
    /// after, so that the caller can give the next order straight away.
    /// </summary>
    void EndTurn()
    {
        hands.Settle();
        hands.EndTurn();
        hands.Settle();
    }

    /// <summary>
    /// The wait after each press gives menus and the camera time to finish before the next one.
    /// `seconds` is how long the button is held, zero being a tap.
    /// </summary>
    void Press(GamepadButton button, float seconds = 0)
    {
        driver.Press(button, seconds);
        driver.Wait(0.6f);
    }

    /// <summary>Steers the cursor there with the stick and confirms.</summary>
    void PressAt(Vector3 point)
    {
        var view = fight.Battle.CameraController.GameCamera.Node;
        // The condition does the steering: each check sets the stick afresh from where the cursor
        // is now. It turns true only within 0.3 of the point, when both axes have just been set
        // back to zero.
        driver.WaitUntil(() =>
        {
            var offset = (point - Controller.SelectedCellPosition).Flat();
            var up = view.Up.Flat();
            // Splits the offset into the camera's right and its flattened up. That up is shorter
            // than one when the camera looks down, hence the division by its squared length: for
            // an up of length 0.5 and an offset of 2 along it, the dot product is 1, and 1 / 0.25
            // gives 4 ups.
            var stick = offset.Length() < 0.3f
                ? Vector2.Zero
                : Vector2.Normalize(new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, up) / up.LengthSquared()));
            RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, stick.X);
            RawInput.Current.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftY, stick.Y);
            return stick == Vector2.Zero;
        }, "the cursor", 10);
        driver.Step(2);
        Press(GamepadButton.South);
    }
}
