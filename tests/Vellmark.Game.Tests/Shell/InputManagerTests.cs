/*
 * Checks how raw keys, mouse, touch and gamepads become the game's actions, and which device the
 * game believes is in use. A test queues events on RawInput.Current, steps the world so that the
 * managers take them in, and then asks InputManager for buttons, axes or the current device. The
 * change between mouse and gamepad is decided at periodic checks and not in each frame, so those
 * tests step by fractions of a second. Button presses are read right after the frame in which they
 * arrive.
 */
namespace Vellmark.Tests.Shell;

public sealed class InputManagerTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    /// <summary>
    /// Looked up at each use, so that it follows whichever world is current.
    /// </summary>
    static RawInput Raw => RawInput.Current;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An action with several keys is tested once, and one gamepad binding is enough for it. The
    /// "or" joins two patterns, so the match on the action applies to buttons and axes alike.
    /// </summary>
    [Fact]
    public void EveryActionOfTheKeysCanBeReachedFromAGamepad() => Assert.All(
        InputBindings.All.Where(binding => binding.Control.Kind == InputControl.Kinds.Key).Select(binding => binding.Action).Distinct(),
        action => Assert.Contains(InputBindings.All, binding =>
            binding.Action == action && binding.Control.Kind is InputControl.Kinds.GamepadButton or InputControl.Kinds.GamepadAxis));

    [Theory]
    [InlineData(InputMapCategories.Default)]
    [InlineData(InputMapCategories.Map)]
    public void OnTheMapThePadsBackPressesTheShopAndNothingElseThatTheMapAnswers(InputMapCategories category)
    {
        InputManager.CurrentMapCategory = category;
        Raw.ConnectGamepad(3);
        // The pad is taken in on a frame of its own, before its button goes down.
        world.StepFrames();
        Raw.SetGamepadButton(3, GamepadButton.Back, true);
        world.StepFrames();

        Assert.True(InputManager.GetButtonDown(InputActions.Shop));
        // Back must not also set off another action in the same press, such as confirming a dialog
        // while it opens the shop.
        Assert.All(new[] { InputActions.Calls, InputActions.Messages, InputActions.SelectBuilding, InputActions.Submit },
            action => Assert.False(InputManager.GetButtonDown(action), $"{action}"));
    }

    [Fact]
    public void AnExclusiveActionSilencesOtherButtonsButNotAxes()
    {
        InputManager.SetExclusiveActionId(InputActions.Submit);
        // Enter stands for the exclusive action, Escape for a button that must fall silent, and
        // Left for an axis that must still answer with -1.
        foreach (var key in new[] { Key.Enter, Key.Escape, Key.Left })
            Raw.SetKey(key, true);
        world.StepFrames();

        Assert.True(InputManager.GetButtonDown(InputActions.Submit));
        Assert.False(InputManager.GetButtonDown(InputActions.Cancel));
        Assert.Equal(-1, InputManager.GetAxisRaw(InputActions.Horizontal));
    }

    [Fact]
    public void ASecondHolderOfTheExclusiveFocusTakesItAndTheClashIsReportedAsAFault()
    {
        var (first, second) = (new Node("FirstHolder"), new Node("SecondHolder"));
        InputManager.GetExclusiveFocus(first);
        Assert.Empty(world.Log.Errors);

        InputManager.GetExclusiveFocus(second);

        Assert.Same(second, InputManager.ExclusiveFocusHolder);
        // The error names the holder that lost the focus, not the one that took it.
        Assert.Equal("ExclusiveFocusHolder: FirstHolder", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void AGamepadTakesOverAtTheNextCheckRumblesAndCanBeUnplugged()
    {
        Raw.ConnectGamepad(7, GamepadKind.PlayStation);
        Raw.SetGamepadAxis(7, GamepadAxis.LeftX, 0.5f);
        // Long enough to include a device check. The stick at 0.5 is too little to claim the game,
        // while 0.9 below is enough.
        world.StepSeconds(0.2f);
        Assert.False(InputManager.UsingGamepad);

        Raw.SetGamepadAxis(7, GamepadAxis.LeftX, 0.9f);
        world.StepSeconds(0.2f);
        VibrationManager.PlayVibration(VibrationTypes.BigHit);
        world.StepFrames();
        Assert.Equal(InputDevices.PlayStationController, InputManager.CurrentDevice);
        Assert.Equal(1, Raw.Gamepads[0].Rumble.Low);
        // The vibration does not loop, so it has to end by itself within this second.
        world.StepSeconds(1);
        Assert.Equal(default, Raw.Gamepads[0].Rumble);

        // The pad's place is kept until the mouse takes it back.
        Raw.DisconnectGamepad(7);
        world.StepSeconds(0.2f);
        // The stick was last at 0.9, so an axis of 0 shows that an unplugged pad no longer steers,
        // though it still counts as the current device.
        Assert.Equal((InputDevices.PlayStationController, 0), (InputManager.CurrentDevice, InputManager.GetAxisRaw(InputActions.Horizontal)));
        // Twelve frames last about 0.2 seconds, so a check falls while the mouse is moving.
        for (var frame = 0; frame < 12; frame++)
        {
            Raw.MoveMouse(Raw.MousePosition + new Vector2(30, 0));
            world.StepFrames();
        }
        Assert.Equal(InputDevices.MouseAndKeyboard, InputManager.CurrentDevice);
        var said = world.Log.Entries.ToList();
        var before = said.FindIndex(entry => entry is { Level: LogLevel.Info, Message: "OnControllerPreDisconnect id: 7 type: PlayStation" });
        var after = said.FindIndex(entry => entry is { Level: LogLevel.Warning, Message: "OnControllerDisconnected id: 7 type: PlayStation" });
        // FindIndex gives -1 for a missing entry. Asking for before >= 0 and before < after
        // therefore proves that both lines exist and stand in the right order.
        Assert.True(before >= 0 && before < after, string.Join("\n", said));
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Each pad is connected as the Xbox kind, so only the name can turn the first one into a
    /// PlayStation controller.
    /// </summary>
    [Theory]
    [InlineData("Sony DualShock 4: PS4 Controller", InputDevices.PlayStationController)]
    [InlineData("XInput Gamepad: Xbox 360 Controller", InputDevices.XboxController)]
    [InlineData("Xbox Series X Controller", InputDevices.XboxController)]
    [InlineData("Nintendo Switch Pro Controller", InputDevices.MouseAndKeyboard)]
    [InlineData("Arcade Stick", InputDevices.MouseAndKeyboard)]
    public void AGamepadIsKnownByItsNameAndAnUnknownOneIsTurnedAway(string name, InputDevices device)
    {
        Raw.ConnectGamepad(4, GamepadKind.Xbox, name);
        Raw.SetGamepadButton(4, GamepadButton.South, true);
        Raw.SetGamepadAxis(4, GamepadAxis.LeftX, 1);
        world.StepSeconds(0.2f);

        Assert.Equal(device, InputManager.CurrentDevice);
        // Button and stick are both in use, yet a pad that was turned away must leave the axis at
        // 0.
        Assert.Equal(device == InputDevices.MouseAndKeyboard ? 0 : 1, InputManager.GetAxisRaw(InputActions.Horizontal));
    }

    /// <summary>
    /// After 0.05 seconds no check has come, so even a fast mouse changes nothing. After 0.2
    /// seconds one has: a pixel per frame is too little, but a held button or 30 pixels per frame
    /// gives the game to the mouse.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 30, false, InputDevices.XboxController)]
    [InlineData(0.2f, 1, false, InputDevices.XboxController)]
    [InlineData(0.2f, 1, true, InputDevices.MouseAndKeyboard)]
    [InlineData(0.2f, 30, false, InputDevices.MouseAndKeyboard)]
    public void TheMouseTakesTheGameBackAtACheckWhenItMovesOrHoldsAButton(float seconds, float pixels, bool held,
        InputDevices device)
    {
        // Right after the check that hands the game to the pad.
        Raw.ConnectGamepad(4);
        Raw.SetGamepadButton(4, GamepadButton.South, true);
        // Stops just after a check, so that the seconds of each case are counted from there.
        world.StepUntil(() => InputManager.CurrentDevice == InputDevices.XboxController);
        // Released so that the pad makes no claim of its own at the next check.
        Raw.SetGamepadButton(4, GamepadButton.South, false);

        // The mouse moves a little in each frame, so it is moving when the check comes.
        Raw.SetMouseButton(MouseButton.Left, held);
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1 / 60f)
        {
            Raw.MoveMouse(Raw.MousePosition + new Vector2(pixels, 0));
            world.StepFrames();
        }

        Assert.Equal(device, InputManager.CurrentDevice);
    }

    /// <summary>
    /// From 96 to 144 dpi the density grows by half, and the threshold follows from 13 to 20
    /// pixels. A screen that reports 0 gets 10 pixels instead of a threshold of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(96, 13)]
    [InlineData(144, 20)]
    public void TheDragThresholdGrowsWithTheScreensDensity(float dpi, int pixels)
    {
        using var dense = GameBoot.StartManagers(new Host { ScreenDpi = dpi });
        Assert.Equal(pixels, EventSystem.Current.PixelDragThreshold);
    }

    /// <summary>
    /// The fade lasts half a second, so the pad still rumbles after 0.4 and is still after 0.6. A
    /// second stop with 0 cuts a running fade short, which shows already after 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false, true)]
    [InlineData(0.6f, false, false)]
    [InlineData(0.05f, true, false)]
    public void AFadingVibrationDiesAwayUnlessStoppedAtOnce(float seconds, bool stopAtOnce, bool rumbling)
    {
        Raw.ConnectGamepad(7, GamepadKind.PlayStation);
        Raw.SetGamepadAxis(7, GamepadAxis.LeftX, 0.9f);
        // Looping keeps the rumble alive through the second that follows; otherwise it might end
        // before the stop under test.
        VibrationManager.PlayVibration(VibrationTypes.LowFrequency, looping: true);
        world.StepSeconds(1);
        Assert.True(Raw.Gamepads[0].Rumble.Low > 0);

        VibrationManager.StopVibration(0.5f);
        if (stopAtOnce)
            VibrationManager.StopVibration(0);
        world.StepSeconds(seconds);
        Assert.Equal(rumbling, Raw.Gamepads[0].Rumble.Low > 0);
    }

    /// <summary>
    /// Nine pixels still count as a tap, and ten make a swipe. A swipe steps along one axis only:
    /// the diagonal of 20 by 20 moves vertically and not sideways.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true, 0, 0)]
    [InlineData(-10, 0, false, -1, 0)]
    [InlineData(20, 20, false, 0, 1)]
    public void ALiftedFingerIsATapOrASwipe(float x, float y, bool tap, float stepX, float stepY)
    {
        InputManager.CurrentMapCategory = InputMapCategories.Map;
        Raw.SetTouch(0, TouchPhase.Began, new(100, 100));
        Raw.SetTouch(0, TouchPhase.Ended, new(100 + x, 100 + y));
        // The finger goes down in the first frame and lifts in the second, where the tap or swipe
        // is decided.
        world.StepFrames(2);

        Assert.Equal(tap, InputManager.GetButtonDown(InputActions.SelectBuilding));
        Assert.Equal((stepX, stepY), (InputManager.GetAxisRaw(InputActions.MapHorizontal),
            InputManager.GetAxisRaw(InputActions.Mapvertical)));
    }

    /// <summary>
    /// Space ends the turn in Tactics and submits in the other two sets, while a tap selects a
    /// building only in Map. Each row thus gives a different answer to the same input.
    /// </summary>
    [Theory]
    [InlineData(InputMapCategories.Tactics, true, false, false)]
    [InlineData(InputMapCategories.Map, false, true, true)]
    [InlineData(InputMapCategories.Default, false, false, true)]
    public void OnlyTheChosenSetOfBindingsAnswers(InputMapCategories category, bool endsTurn, bool tapSelects, bool submits)
    {
        // Pass through every set first, so that a set left switched on by an earlier mode would show.
        foreach (var earlier in new[] { InputMapCategories.Map, InputMapCategories.Tactics, category })
            InputManager.CurrentMapCategory = earlier;
        // The finger lifts in the second frame, and the key, queued behind it, goes down in the same one.
        Raw.SetTouch(0, TouchPhase.Began, new(100, 100));
        Raw.SetTouch(0, TouchPhase.Ended, new(100, 100));
        Raw.SetKey(Key.Space, true);
        world.StepFrames(2);

        Assert.Equal((endsTurn, tapSelects, submits), (InputManager.GetButtonDown(InputActions.EndTurn),
            InputManager.GetButtonDown(InputActions.SelectBuilding), InputManager.GetButtonDown(InputActions.Submit)));
    }
}
