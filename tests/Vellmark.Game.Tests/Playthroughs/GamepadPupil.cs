/*
 * Plays the tutorial through the gamepad alone, reading the game's state to decide each input.
 * FollowAllSteps loops until the tutorial ends: it waits until the game wants input, lets Type
 * enter a keypad's code or Steer bring the cursor to the step's cell, then confirms. Press and
 * Tilt both step the driver, so the game has run on before its state is read again.
 */
namespace Vellmark.Tests.Playthroughs;

/// <summary>Follows the Bank's lesson as its hints tell a gamepad player to: cursor to the ring, confirm, confirm.</summary>
sealed class GamepadPupil(Driver driver, Battle battle)
{
    /// <summary>
    /// Bounds the rounds of FollowAllSteps, so a lesson that stops advancing fails with its step
    /// named instead of looping forever.
    /// </summary>
    const int MaxPresses = 400;

    static RawInput Input => RawInput.Current;
    TacticsInputManager Controller => battle.InputManager;

    public void FollowAllSteps()
    {
        Input.ConnectGamepad(Driver.Pad);
        for (var presses = 0; !TacticsTutorial.HasTutorialEnded; presses++)
        {
            var step = Controller.ExecutingTutorialAction;
            Assert.True(presses < MaxPresses, $"Stuck at {step}.");
            driver.WaitUntil(() => WantsInput, $"the game to ask for something at {step}");
            driver.Wait(0.6f);
            // The lesson may have moved on during the wait, so the action is read afresh; step
            // serves only the messages.
            if (WindowManager.TopMostWindow is SecurityCodeWindow keypad)
                Type(keypad);
            else if (battle.TacticsUI.TutorialTooltip.IsVisible && Controller.ExecutingTutorialAction is { CopIndex: > 0 } current)
                Steer(battle.Grid[current.X, current.Y]);
            Press(GamepadButton.South);
        }
    }

    bool WantsInput => WindowManager.AnyWindowOpen || battle.TacticsUI is { RadialMenu.IsVisible: true }
        or { ObjectPinManager.AnyPinOpen: true } or { TutorialTooltip.IsVisible: true };

    void Press(GamepadButton button)
    {
        driver.Press(button, driver.FrameSeconds);
        driver.Step();
    }

    void Steer(CellData cell)
    {
        var camera = battle.CameraController.GameCamera.Node;
        // Running out of frames fails nothing here: the caller confirms anyway and steers again in
        // its next round.
        for (var frame = 0; frame < 300 && Controller.SelectedCell != cell; frame++)
        {
            // The stick works relative to the camera, so a cell straight to its right gives a tilt
            // of (1, 0).
            var way = (cell.PositionWorldSpace3D - Controller.SelectedCellPosition).Flat().Normalized();
            Tilt(Vector3.Dot(way, camera.Right), Vector3.Dot(way, camera.Forward.Flat().Normalized()));
        }
        Tilt(0, 0);
    }

    void Tilt(float x, float y)
    {
        Input.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftX, x);
        Input.SetGamepadAxis(Driver.Pad, GamepadAxis.LeftY, y);
        driver.Step();
    }

    void Type(SecurityCodeWindow keypad)
    {
        driver.WaitUntil(() => EventSystem.Current.Selected is not null, "a key to be selected");
        foreach (var digit in keypad.Code)
        {
            for (var moves = 0; moves < 6 && keypad.Node.Find($"Key{digit}") is var key && EventSystem.Current.Selected != key; moves++)
            {
                // Rows come before columns: a key 50 right and 40 up takes DpadUp first, and
                // DpadRight once the heights differ by at most 1.
                var way = Driver.CentreOf(key!) - Driver.CentreOf(EventSystem.Current.Selected!);
                Press(way.Y > 1 ? GamepadButton.DpadUp
                    : way.Y < -1 ? GamepadButton.DpadDown
                    : way.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
            }
            Press(GamepadButton.South);
        }
        Press(GamepadButton.North);
    }
}
