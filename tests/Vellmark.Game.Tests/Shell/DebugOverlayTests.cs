/*
 * Checks the developer's debug overlay: who gets it, how it is opened and closed, and what its
 * commands, switches and sliders do to the running game. Most tests start a developer's world,
 * bring up the panel by moving the pointer into the far corner of the screen, click a command by
 * name through the Driver and then read the game's own state. Commands that act on a mission need
 * a started level in which the player's hands have settled. Many tests end by demanding a log
 * without errors, so a command that fails quietly is caught too.
 */
namespace Vellmark.Tests.Shell;

public sealed class DebugOverlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyADeveloperGetsTheOverlayAndItsKeys(bool isDeveloper)
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = isDeveloper });
        var driver = new Driver(world);

        // The corner pixel is what opens the panel, and F7 speeds up the clock. A player who is
        // not a developer does both to no effect, so both values stay false.
        RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
        driver.Press(Key.F7);

        Assert.Equal((isDeveloper, isDeveloper), (DebugOverlay.IsVisible, Time.Scale > 1));
    }

    [Fact]
    public void TheLightSlidersReadTheSceneOpenNowAndChangeItsLight()
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var driver = new Driver(world);
        SceneRig.Build(new SceneLook { Time = TimeOfDay.Dusk }).Node.Spawn();
        // The sun is fetched after the rig is spawned, so the sliders are compared with the light
        // of this scene, not with that of an earlier one.
        var sun = SunLight.Main!;

        RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
        driver.Wait(0.5f);
        // The sliders are told apart by the name of their parent node, and ToDictionary throws if
        // two share a name.
        var sliders = DebugOverlay.Instance!.Node.GetAllInChildren<Slider>().ToDictionary(slider => slider.Node.Parent!.Name);
        Assert.Equal(sun.Intensity, sliders["Sun"].Value);
        Assert.Equal(Angles.YawOf(sun.Node.Forward), sliders["Sun heading"].Value, 0.01f);

        driver.Click(sliders["Sun"].Node);
        driver.Click(sliders["Ambient"].Node);
        // All three sliders are read before the first click, since each click changes the light
        // that the readings are compared with.
        driver.Click(sliders["Sun heading"].Node);

        Assert.Equal(1.5f, sun.Intensity, 0.05f);
        Assert.Equal(0.5f, RenderSettings.Current.Ambient.G, 0.02f);
        Assert.Equal(180, Angles.YawOf(sun.Node.Forward), 2);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void TheCheatsReachTheCampaignAndTheBattle()
    {
        using var world = GameBoot.Start(new Host { IsDeveloper = true }, seed: 1, "PhotoStudio");
        var driver = new Driver(world);
        var player = new MissionPlayer(driver, new WindowAnswers(driver), []);
        player.Hands.Settle();
        var (state, cops) = (GameManager.State, player.Battle.Battleground.Cops);
        // These are copied as numbers because the commands below change the same state object.
        var (money, items) = (state.Money, state.Inventory.Items.Count);

        // Win comes last, as it ends the mission that the commands before it act on.
        string[] commands =
            ["Plus", "Give all items", "Give all loot", "Injure a cop", "Save a huge campaign", "Save a huge battle", "Win"];
        foreach (var command in commands)
        {
            // The pointer leaves the corner to click a command, so it is put back for each one and
            // given half a second for the panel to appear.
            RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
            driver.Wait(0.5f);
            driver.Click(command, DebugOverlay.Instance!.Node);
        }

        Assert.Equal(money + 100, state.Money);
        Assert.True(state.Inventory.Items.Count > items && state.Loot.Count > 0 && player.Battle.Mission.IsSuccessfull);
        Assert.Single(cops, cop => cop.Injury == InjuryBodyParts.Torso);
        // This counts the message over the whole log, so a further command that reports success in
        // the same words would break it.
        Assert.Equal(2, world.Log.Entries.Count(entry => entry.Message == "Success!"));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void TheBattleCommandsDoWhatTheirLabelsSayToTheMissionAndItsRecord()
    {
        using var world = GameBoot.Start(new Host { IsDeveloper = true }, seed: 1, "Estate");
        var driver = new Driver(world);
        new MissionPlayer(driver, new WindowAnswers(driver), []).Hands.Settle();
        var battle = Battle.Instance;
        var contracts = battle.Mission.Objectives.FindAll(goal => goal.IsContract);
        // The check fails with a plain reason if the level's contracts change, instead of in the
        // comparisons further down.
        Assert.True(contracts.Count >= 3, "The level needs three open contracts.");
        // ToList takes the values now; a lazy query would read the experience after the commands
        // and find no gain.
        var experience = battle.Battleground.Cops.Select(cop => cop.XP).ToList();
        void Press(string command)
        {
            RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
            driver.Wait(0.5f);
            driver.Click(command, DebugOverlay.Instance!.Node);
            // The pointer is taken well away from the corner afterwards, so that each press starts
            // by opening the panel anew.
            RawInput.Current.MoveMouse(Host.Current.ScreenSize / 8);
            driver.Wait(0.5f);
        }

        Press("Finish one contract");
        Press("Finish one contract");
        // Each press finishes the first contract still open, so two presses complete two different
        // ones and leave the third alone.
        Assert.Equal([true, true, false], contracts.Take(3).Select(goal => goal.IsSuccessful));
        Assert.All(battle.Battleground.Cops.Zip(experience), pair => Assert.True(pair.First.XP > pair.Second));

        Press("Raise the alarm");
        Press("Enemies visible");
        Press("Kill a cop");
        Assert.True(battle.PhaseController.AlarmIsRaisedForAll);
        Assert.True(Enemy.ForceDebugVisible);
        // The node keeps the command's name while its caption changes, which is why it can still
        // be found by the old words. The caption is compared as the game spells it.
        Assert.Equal("Make Enemys Normal", DebugOverlay.Instance!.Node.Find("Enemies visible")!.GetInChildren<Label>()!.Text);
        Assert.Single(battle.Battleground.Cops, cop => cop.IsDead);

        Press("Win with all contracts");
        // The window has to have the focus before its button is clicked, not merely be on top.
        driver.WaitUntil(() => WindowManager.TopMostWindow is TacticsVictoryWindow { HasFocus: true }, "the result");
        driver.Click("UiContinue");
        // The campaign's record is written only after the result is confirmed, so the test waits
        // for it before reading the objectives.
        world.StepUntil(() => GameManager.State.Tactics.MissionSuccessful);

        Assert.True(battle.Mission.IsSuccessfull);
        // The record must show each objective as met, including the contracts that were not
        // finished one by one above.
        Assert.All(GameManager.State.Tactics.Objectives, goal => Assert.True(goal is { IsSuccessful: true, IsFailed: false }));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void EachSwitchChangesWhatItsLabelNamesAndTheLabelWithItAndLoseLoses()
    {
        using var world = GameBoot.Start(new Host { IsDeveloper = true }, seed: 1, "PhotoStudio");
        var driver = new Driver(world);
        new MissionPlayer(driver, new WindowAnswers(driver), []).Hands.Settle();
        var settings = GameSettings.Current;
        (string Command, Func<object?> Reading)[] switches =
        [
            ("Easy Enemies", () => Enemy.ForceEasyEnemies),
            ("Toggle UI", () => TacticsScreenUI.ForceUIOff),
            ("Toggle FPS", () => DebugOverlay.Instance!.Node.Parent!.GetAllInChildren<Label>().Any(label => label.Text.EndsWith(" fps"))),
            ("Post effects", () => GraphicsQualityManager.PostEffectsEnabled),
            ("Shadows", () => RenderSettings.Current.ShadowResolution),
            ("Shadow Resolution", () => settings.ShadowsResolution),
            ("Anti Aliasing", () => Camera.Main?.PostProcessing?.AntiAliasing.Enabled),
            ("Render Scale", () => Host.Current.RenderScale),
            ("Particles", () => world.Scene.Root.GetAllInChildren<ParticleSystem>().Count(particles => particles.Node.IsActiveInScene)),
            ("Speed", () => Time.Scale),
        ];
        // Each reading is a function, so it can be taken before and after the click. The values
        // come back boxed, and Equals compares them by value, which lets numbers, flags and
        // settings share one loop.
        foreach (var (command, reading) in switches)
        {
            var (before, label) = (reading(), Caption(command));
            RawInput.Current.MoveMouse(Host.Current.ScreenSize - Vector2.One);
            driver.Wait(0.5f);
            driver.Click(command, DebugOverlay.Instance!.Node);
            // A further step lets the switch take effect before the reading and the caption are
            // compared.
            driver.Step();

            Assert.True(!Equals(before, reading()), $"{command} left {before} as it was");
            Assert.NotEqual(label, Caption(command));
        }

        // The panel's shadows are its own: the player's setting stays as he chose it.
        Assert.True(settings.Shadows);

        // Losing comes after the switches because it fails the mission they were tried in.
        DebugCheats.LoseTactics();
        Assert.True(Battle.Instance.Mission.IsFailed);
        Assert.Empty(world.Log.Errors);

        static string Caption(string command) => DebugOverlay.Instance!.Node.Find(command)!.GetInChildren<Label>()!.Text;
    }

    [Fact]
    public void WhileAControlDarkensTheScreenBeforeItLoadsTheOverlayAsksForNoLoadOfItsOwn()
    {
        using var world = GameBoot.Start(new Host { IsDeveloper = true }, seed: 1, "PhotoStudio");
        var driver = new Driver(world);
        new MissionPlayer(driver, new WindowAnswers(driver), []).Hands.Settle();
        var loads = new List<string>();
        // The handler is added once the level is running, so the list holds only the loads that
        // follow.
        world.Scene.Loaded += loads.Add;
        GameOverWindow.Instance.Show("Over", null, withCutscene: false);
        driver.WaitUntil(() => WindowManager.TopMostWindow is GameOverWindow { HasFocus: true }, "the game-over window");

        GameOverWindow.Instance.GoToMainMenu();
        // Both overlay calls are repeated in every frame until the menu arrives, so they fall into
        // the time when the screen darkens and no load has begun. If either were obeyed, the list
        // would hold a second scene. The limit of 600 frames keeps a failed change from looping
        // forever.
        for (var frame = 0; frame < 600 && world.Scene.Name != MainMenu.SceneName; frame++)
        {
            DebugOverlay.ShowCredits();
            DebugOverlay.OpenTacticsLevel("Bank");
            driver.Step();
        }

        Assert.Equal([MainMenu.SceneName], loads);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void F12PressesTheBugReportButtonWhichSavesTheLogAndThePicture()
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var driver = new Driver(world);
        // The warning is logged before the key is pressed, so that the report has something known
        // to contain.
        Log.Warning("Something to report");
        var folder = Path.Combine(Host.Current.DataDirectory, "BugReports");

        driver.Press(Key.F12);
        // The report is looked for only after one more step, which gives the picture a frame to be
        // taken.
        driver.Step();

        var report = Assert.Single(Directory.GetFiles(folder, "*.txt"));
        Assert.Contains("Warning: Something to report", File.ReadAllText(report));
        // The picture shares the report's file name and differs only in its extension.
        Assert.True(File.Exists(Path.ChangeExtension(report, ".png")));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void BothShouldersOpenTheOverlayAndOnlyPressingThemAgainClosesIt()
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var driver = new Driver(world);
        RawInput.Current.ConnectGamepad(Driver.Pad);
        // Both buttons change before the step, so the overlay sees them go down or up in the same
        // frame.
        void Shoulders(bool down)
        {
            RawInput.Current.SetGamepadButton(Driver.Pad, GamepadButton.LeftShoulder, down);
            RawInput.Current.SetGamepadButton(Driver.Pad, GamepadButton.RightShoulder, down);
            driver.Step();
        }

        Shoulders(true);
        driver.Wait(1);
        Assert.True(DebugOverlay.IsVisible);

        // Releasing must not close the overlay. If it did, the next press would open it again and
        // the last check would find it visible.
        Shoulders(false);
        Shoulders(true);
        Assert.False(DebugOverlay.IsVisible);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Two fingers are the most that leave the overlay closed; the third opens it.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void MoreThanTwoFingersOpenTheOverlay(int fingers, bool opens)
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var driver = new Driver(world);
        // The touches all begin in the same frame, 40 pixels apart from the centre of the screen.
        for (var finger = 0; finger < fingers; finger++)
            RawInput.Current.SetTouch(finger, TouchPhase.Began, Host.Current.ScreenSize / 2 + new Vector2(40 * finger, 0));
        driver.Step();

        Assert.Equal(opens, DebugOverlay.IsVisible);
    }

    [Fact]
    public void TheSpeedCyclesFastSlowAndBackAndTheMoneyStopsAtNothing()
    {
        using var world = GameBoot.StartManagers(new Host { IsDeveloper = true });
        var speed = GameSpeedManager.Instance;
        var seen = new List<(float, bool)>();
        for (var press = 0; press < 3; press++)
        {
            DebugOverlay.ToggleGameSpeed();
            seen.Add((speed.CurrentSpeed, speed.SpeedLocked));
        }
        // Three presses run through the whole cycle, 30, 0.1 and back to 1. The speed is locked
        // while it is unusual and freed at 1.
        Assert.Equal([(30f, true), (0.1f, true), (1f, false)], seen);

        GameManager.NewGame(GameDifficulties.Normal);
        // Subtracting takes more than the 50 there are, so the money has to stop at 0 and not go
        // negative.
        GameManager.State.Money = 50;
        DebugMoneyChanger.Subtract();
        Assert.Equal(0, GameManager.State.Money);
        // Only 50 more would fit into an int, so the addition has to stop at the maximum instead
        // of wrapping round to a negative sum.
        GameManager.State.Money = int.MaxValue - 50;
        DebugMoneyChanger.Add();
        Assert.Equal(int.MaxValue, GameManager.State.Money);
    }
}
