/*
 * Drives the game with random input drawn from one seeded Random. Play alternates two phases:
 * antics run until enough frames have passed, then input is released, focus and screen size are
 * put back, and TakeOver plays sensibly before the next round. The Stepped handler counts frames
 * while IsPawing is set, so a round is measured in frames and not in antics. Since both phases
 * draw from the same dice, adding or reordering a draw changes what a seed does from there on.
 */
namespace Vellmark.Playtest;

/// <summary>Paws at every input device at random, and now and then checks that a sane player could still take over.</summary>
public sealed partial class Monkey
{
    const int FramesBetweenChecks = 1200;

    static readonly Key[] Keys =
    [
        Key.Enter, Key.Enter, Key.Escape, Key.Escape, Key.Space, Key.Tab, Key.F10, Key.LeftShift, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.PageUp, Key.PageDown,
        Key.Q, Key.E, Key.I, Key.C, Key.B, Key.X, Key.Y, Key.Z, Key.V, Key.F, Key.O, Key.R, Key.M, Key.W, Key.A, Key.S, Key.D,
    ];

    static readonly Vector2[] ScreenSizes = [new(1024, 768), new(1280, 720), new(1920, 1080), new(2560, 1080)];

    readonly Driver driver;
    readonly Random dice;
    readonly WindowAnswers windows;
    readonly Action[] antics;
    int framesSinceCheck;

    public Monkey(Driver driver, int seed)
    {
        (this.driver, dice, windows) = (driver, new Random(seed), new WindowAnswers(driver));
        // Entries repeat to weight the draw: ClickControl fills 3 of the 18 places, Disturb one.
        antics =
        [
            ClickControl, ClickControl, ClickControl, ClickNearUnit, ClickNearUnit, ClickNearUnit,
            PressKey, PressKey, PressButton, PressButton,
            () => driver.Click(AnyPoint()), () => driver.Drag(AnyControlOrPoint(), AnyControlOrPoint(), dice.Next(1, 6)),
            PushStick, RightClick, Pinch, () => Input.Scroll(new Vector2(0, dice.Next(-3, 4))), () => driver.Step(dice.Next(40)), Disturb,
        ];
        Input.ConnectGamepad(Driver.Pad);
        driver.Stepped += () => framesSinceCheck += IsPawing ? 1 : 0;
    }

    /// <summary>It sometimes gets past the question that guards the way out of a mission.</summary>
    public bool MayLeave { get; init; } = true;

    /// <summary>The input is random just now, and not that of somebody taking over.</summary>
    public bool IsPawing { get; private set; }

    public MonkeyTally Tally { get; init; } = new();

    static RawInput Input => RawInput.Current;

    /// <summary>Goes on until that frame, or until it has quit the game.</summary>
    public void Play(long lastFrame) => Play(() => Time.Frame >= lastFrame);

    public void Play(Func<bool> until)
    {
        // Disturb may change the size during a round, so the one to restore is noted before the
        // first.
        var screenSize = Host.Current.ScreenSize;
        while (!IsDone())
        {
            // An antic can step many frames itself, so a round may run past 1200. The step in the
            // header gives a frame even to an antic that makes none.
            for (IsPawing = true; framesSinceCheck < FramesBetweenChecks && !IsDone(); driver.Step())
            {
                driver.UsesTouch ^= dice.Next(12) == 0;
                Host.Current.HasFocus = dice.Next(400) > 0;

                // Left to itself it would be out of the game within seconds.
                if (WindowManager.TopMostWindow is ConfirmationWindowNonSingleton && (!MayLeave || dice.Next(20) > 0))
                    driver.Press(Key.Escape);
                else
                    Any(antics)();
            }
            (Host.Current.HasFocus, Host.Current.ScreenSize) = (true, screenSize);
            Input.ReleaseAll();
            driver.UsesTouch = IsPawing = false;
            driver.Step(2);
            if (IsDone())
                return;
            TakeOver();
            // Without the reset the next round would end before its first antic.
            framesSinceCheck = 0;
        }

        bool IsDone() => until() || Host.Current.QuitRequested;
    }

    T Any<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Host.Current.ScreenSize;

    /// <summary>
    /// Falls back to a bare point when no control can be used, since Any needs at least one choice.
    /// </summary>
    Vector2 AnyControlOrPoint() =>
        Driver.UsableControls(driver.World.Scene.Root).ToList() is [_, ..] controls ? Driver.CentreOf(Any(controls).Node) : AnyPoint();

    void ClickControl() => driver.Click(AnyControlOrPoint(), dice.Next(8) == 0 ? 1.2f : 0);

    /// <summary>Twice, since the first press only selects a cell.</summary>
    void ClickNearUnit()
    {
        if (Battle.InstanceOrNull is not { Initialized: true } battle)
            return;
        var units = battle.Battleground.Units.Where(unit => unit is Cop || unit.IsVisible).ToList();
        // The factor is 0 half of the time, which aims at the unit itself; otherwise the point is
        // shifted by up to 8 along x and z.
        var offset = dice.Next(2) * new Vector3(dice.Next(-8, 9), 0, dice.Next(-8, 9));
        var point = battle.CameraController.GameCamera.WorldToScreen(Any(units).GridWorldPosition3D + offset);
        // A point outside the picture is moved to the nearest edge of the screen.
        for (var press = 0; press < 2; press++)
            driver.Click(Vector2.Clamp(point, Vector2.Zero, Host.Current.ScreenSize));
    }

    void PressKey()
    {
        var key = Any(Keys);
        Hold(down => Input.SetKey(key, down));
    }

    void PressButton()
    {
        var button = dice.Next(3) == 0 ? GamepadButton.South : Any(Enum.GetValues<GamepadButton>());
        Hold(down => Input.SetGamepadButton(Driver.Pad, button, down));
    }

    void PushStick()
    {
        var (axis, tilt) = (Any(Enum.GetValues<GamepadAxis>()), dice.NextSingle() * 2 - 1);
        Hold(down => Input.SetGamepadAxis(Driver.Pad, axis, down ? tilt : 0));
    }

    void RightClick()
    {
        Input.MoveMouse(AnyControlOrPoint());
        Hold(down => Input.SetMouseButton(MouseButton.Right, down));
    }

    /// <summary>Once in a while the gamepad's cable comes out, or the window changes its size.</summary>
    void Disturb()
    {
        // 0 pulls the gamepad out and puts it back after 0 to 19 frames, 1 changes the screen size
        // unless there is an album, and 2 to 11 do nothing.
        var mishap = dice.Next(12);
        if (mishap == 0)
        {
            Input.DisconnectGamepad(Driver.Pad);
            driver.Step(dice.Next(20));
            Input.ConnectGamepad(Driver.Pad);
        }
        else if (mishap == 1 && driver.Album is null)
        {
            Host.Current.ScreenSize = Any(ScreenSizes);
        }
    }

    void Pinch()
    {
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended])
        {
            Input.SetTouch(0, phase, AnyPoint());
            Input.SetTouch(1, phase, AnyPoint());
            driver.Step();
        }
    }

    /// <summary>Mostly a tap; sometimes long, and sometimes with something else done meanwhile.</summary>
    void Hold(Action<bool> set)
    {
        set(true);
        // Five times in six this is one frame; otherwise 0 to 39, where 0 releases the input
        // without a step between.
        driver.Step(dice.Next(6) == 0 ? dice.Next(40) : 1);
        // The nested antic may itself be a Hold, so several inputs can be down at once; at one
        // chance in ten the nesting soon ends.
        if (dice.Next(10) == 0)
            Any(antics)();
        set(false);
    }
}
