/*
 * Plays the main menu of a fully started game and checks its navigation, options, save calendar
 * and handling of a damaged save. The constructor boots to the menu through StartAtMenu, with a
 * temporary folder of the test's own for the player's files. Tests about a restart dispose of that
 * world and start another on the same folder, so only what was written to disk carries over. The
 * game's managers and windows are reached through static members, which is why the first world
 * goes before the second starts. Dispose fails a test whose first world logged an error other than
 * the expected one.
 */
using System.Runtime.InteropServices;
using Vellmark.Playtest;

namespace Vellmark.Tests.Ui;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// Created before the constructor's body runs, which StartAtMenu relies on for its path.
    /// </summary>
    readonly TemporaryFolder folder = new();
    readonly World world;
    /// <summary>
    /// The one message that Dispose lets pass; a test that provokes an error sets it beforehand.
    /// </summary>
    string? expectedError;

    public MainMenuTests() => world = StartAtMenu();

    /// <summary>
    /// Some tests have already disposed of the world, so this may be the second call on it. The
    /// assertion comes last, so that a logged error does not leave the world or the folder behind.
    /// </summary>
    public void Dispose()
    {
        var errors = world.Log.Errors.Where(error => error.Message != expectedError).ToList();
        world.Dispose();
        folder.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void BackingOutOfTheDifficultyChoiceLeavesTheMenuUsable()
    {
        // The folder is new and holds no save, so there is nothing to continue.
        Assert.False(world.Scene.Root.Find("Continue")!.Active);
        world.Click("NewGame");
        Assert.Equal("Normal", EventSystem.Current.Selected?.Name);

        // The first Escape only closes the difficulty choice. The second finds no window open and
        // so brings up the question about quitting.
        world.Press(Key.Escape);
        Assert.Null(WindowManager.TopMostWindow?.Node.Name);

        world.Press(Key.Escape);
        Assert.True(ConfirmationWindow.AnyIsOpen);
        world.Click("Yes");
        world.StepUntil(() => world.Host.QuitRequested, 2);
    }

    [Fact]
    public void TheInfoPanelSetsTheVersionTwoLinesAboveTheLicences()
    {
        var version = TextDatabase.Format("InfoText", BuildInfo.Instance.VersionNumber);
        var licence = TextDatabase.Localize("InfoLicenseFonts");
        // Three line breaks in a row leave two empty lines between the version and the licence.
        Assert.StartsWith($"{version}\n\n\n{licence}\n", InfoPanelHandler.PrivacyPolicyText);
    }

    /// <summary>A 4:3 screen shows more of the picture's height, so its intro lifts the layers from further down.</summary>
    [Theory]
    [InlineData(1024, 768, MainMenuBackground.SquareIntro, 2)]
    [InlineData(1920, 1080, MainMenuBackground.WideIntro, 1.5f)]
    [InlineData(1280, 1024, MainMenuBackground.WideIntro, 1.5f)]
    public void AFourByThreeScreenPlaysItsOwnIntro(int width, int height, string intro, float drop)
    {
        var background = world.Scene.Root.GetInChildren<MainMenuBackground>()!;
        var squad = background.Node.GetInChildren<CopsContainer>()!.Node;
        // The size has to be set before Play, which picks the intro. 1024 by 768 is exactly 4:3;
        // 1280 by 1024 is 5:4, narrower still, and yet gets the wide intro.
        world.Host.SetResolution(width, height, fullScreen: false);
        background.StartTask(background.Play());
        // One frame only, so that the squad is still close to where it starts. With a drop of 2
        // the range below allows a Y from -36 to -30.4, with 1.5 one from -22 to -17.8.
        world.StepFrames(1);

        Assert.Equal(intro, background.Intro);
        // The nearest layer, the squad, stands 20 up at rest and travels half its depth of 56 for each unit of the drop.
        Assert.InRange((20 - squad.Rect.AnchoredPosition.Y) / (28 * drop), 0.9f, 1);
    }

    [Fact]
    public void OnlyAppliedOptionsSurviveARestart()
    {
        world.Click("Options");
        world.Click("NextPage");
        // Read before any change: the music volume is altered later but never applied, so this
        // value must come back after the restart.
        var before = GameSettings.Current.MusicVolume;
        world.Press(Key.Left);
        world.Click("Apply");
        var applied = GameSettings.Current.SFXVolume;
        world.Click("OptionMusicVolume");
        // Escape leaves the options without applying, so this change must be lost.
        world.Press(Key.Left, Key.Escape);
        world.Dispose();

        using var again = StartAtMenu();
        // The applied volume has to differ from the default, or a restart that read no settings at
        // all would pass as well.
        Assert.NotEqual(new GameSettings().SFXVolume, applied);
        Assert.Equal((applied, before), (GameSettings.Current.SFXVolume, GameSettings.Current.MusicVolume));
    }

    // Kept on purpose: applying writes the window size and the screen mode that the rows show. Writing the screen's size and full
    // screen whatever the row says would keep a player who chose a window in full screen.
    [Fact]
    public void ApplyingAWindowLeavesFullScreen()
    {
        world.Click("Options");
        // The game must begin in full screen for leaving it to mean anything.
        Assert.True(world.Host.IsFullScreen);
        world.Click("OptionScreenMode");
        world.Press(Key.Left);
        world.Click("Apply");

        Assert.Equal((false, false), (GameSettings.Current.IsFullScreen, world.Host.IsFullScreen));
    }

    [Fact]
    public void TheRowsShowTheNearestValueAndOnlyApplyingWritesItBack()
    {
        // Set directly, past the menu, to values that the rows need not offer. The effects volume
        // of 0.25 shows as entry 3 and is written back as 0.3, while a volume of 0 stays 0.
        var settings = GameSettings.Current;
        (settings.RenderScale, settings.FPSLimit, settings.SFXVolume, settings.MusicVolume) = (60, 45, 0.25f, 0);
        (settings.Shadows, settings.ShadowsResolution, settings.ParticlesEffects) = (true, ShadowsResolution.High, false);
        world.Click("Options");
        string[] rows =
            ["OptionRenderScale", "OptionFrameRate", "OptionEffectsVolume", "OptionMusicVolume", "OptionShadows", "OptionParticles"];
        // The shadows row stands for two settings: switched on with high resolution is its entry
        // 2, and applying must give back both.
        Assert.Equal([0, 0, 3, 0, 2, 0], rows.Select(row => OptionsMenu.Instance.Node.Find(row)!.Require<OptionsList>().CurrentIndex));
        // Opening the menu must not write the rounded values; that is left to Apply.
        Assert.Equal((60, 45, 0.25f), (settings.RenderScale, settings.FPSLimit, settings.SFXVolume));

        world.Click("Apply");

        Assert.Equal((50, 20, 0.3f, 0f), (settings.RenderScale, settings.FPSLimit, settings.SFXVolume, settings.MusicVolume));
        Assert.Equal((true, ShadowsResolution.High, false), (settings.Shadows, settings.ShadowsResolution, settings.ParticlesEffects));
    }

    [Fact]
    public void AGamepadReachesTheOptionsAndLeavesThem()
    {
        RawInput.Current.ConnectGamepad(Driver.Pad);
        world.StepSeconds(0.5f);
        // Two steps down lead from the entry selected at the start to Options, and South opens it.
        world.Press(GamepadButton.DpadDown, GamepadButton.DpadDown, GamepadButton.South);
        Assert.True(OptionsMenu.AnyIsOpen);
        world.Press(GamepadButton.East);
        // The selection has to return to the entry that opened the options, or the gamepad would
        // have nowhere to go on from.
        Assert.Equal("Options", EventSystem.Current.Selected?.Name);
    }

    [Fact]
    public void TheIconButtonsHintsCoverNoOtherEntryOfTheMenu()
    {
        var menu = world.Shown("MenuButtons");
        // Hidden buttons are left out, since a hint may lie over them without harm.
        var controls = menu.GetAllInChildren<Button>().Where(button => button.Node.IsShown).ToList();
        var screen = new UiRect(Vector2.Zero, world.Host.ScreenSize);
        foreach (var icon in new[] { "Achievements", "CloudSave", "GuestCops", "Info" })
        {
            // The mouse rests on the icon long enough for its hint to appear. The tooltip is a
            // single shared instance, so its place is read anew for each icon.
            RawInput.Current.MoveMouse(world.Shown(icon).Rect.ScreenRect.Center);
            world.StepSeconds(0.6f);
            var hint = ItemToolTip.Instance.Node.Children[0];
            Assert.True(hint.IsShown, icon);
            var place = hint.Rect.ScreenRect;
            // Checked apart from the overlap, because a hint pushed off the screen would cover no
            // button and pass.
            Assert.True(place.Min.X >= screen.Min.X && place.Min.Y >= screen.Min.Y && place.Max.X <= screen.Max.X
                && place.Max.Y <= screen.Max.Y, $"{icon}'s hint leaves the screen at {place}");
            var covered = controls.Where(control => place.Overlaps(control.RectTransform.ScreenRect)).Select(control => control.Node.Name);
            Assert.True(!covered.Any(), $"{icon}'s hint covers {string.Join(", ", covered)}");
        }
    }

    [Fact]
    public void TheMenuWorksAgainAfterAContinueThatFailed()
    {
        expectedError = "No save data loaded to continue.";
        // Called directly, because without a save the Continue button is not active and cannot be
        // clicked.
        MainMenu.InstanceOrNull!.Continue();
        world.StepUntil(() => ScreenFade.FullscreenMessageVisible);
        world.StepSeconds(1);
        world.Click("Option1");
        world.StepSeconds(2);

        world.Click("Options");

        Assert.True(OptionsMenu.AnyIsOpen);
    }

    [Fact]
    public void AGamepadStartsTheCalendarOnItsLoadButtonAndReachesEachEarlierDay()
    {
        ReachTheMenuWithThreeDaysSaved();
        RawInput.Current.ConnectGamepad(Driver.Pad);
        world.Click("Load");
        world.StepSeconds(0.5f);
        world.Press(GamepadButton.DpadDown);
        Assert.Equal("LoadDay", EventSystem.Current.Selected?.Name);

        List<string?> chosen = [];
        // Up from the load button lands on day 2, as the newest day is already chosen and its
        // button is disabled. Each round notes the selected day, picks it with South and moves one
        // to the left, so day 0 is the last one picked.
        world.Press(GamepadButton.DpadUp);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            chosen.Add(EventSystem.Current.Selected?.Name);
            world.Press(GamepadButton.South, GamepadButton.DpadLeft);
        }
        Assert.Equal(["Day2", "Day1", "Day0"], chosen);
        Assert.True(GameLoadWindow.Instance.Node.Find("Day0")!.Require<CalendarButton>().IsSelected);
    }

    [Fact]
    public void AfterAGameOverTheCalendarShowsAndLoadsAnEarlierDay()
    {
        ReachTheMenuWithThreeDaysSaved();
        world.Click("Load");
        var calendar = GameLoadWindow.Instance.Node;
        // Joins the numbers of the days whose node of that name is shown: Day0 to Day3 give
        // "0123". A missing node counts as hidden.
        string Shown(string name) => string.Concat(Enumerable.Range(0, 10)
            .Select(day => calendar.Find($"{name}{day}") is { IsShown: true } ? $"{day}" : ""));
        // Newest point on day 3: its buttons up to it, the marks between days 1 to 3, and the leaves from the day before it.
        Assert.Equal(("0123", "01", "23456789"), (Shown("Day"), Shown("Marker"), Shown("DayText")));
        var newest = calendar.Find("Day3")!.Require<CalendarButton>();
        // The chosen day is the one whose button is disabled; picking another day swaps the two.
        Assert.True(newest.IsSelected && !newest.Button.Enabled && calendar.Find("Day2")!.Require<Button>().Enabled);

        world.Click("Day2");
        // The money saved for day 2: 2 times 6250.
        Assert.Contains(calendar.GetAllInChildren<Label>(), label => label.Text == "12,500");
        Assert.True(calendar.Find("Day3")!.Require<Button>().Enabled && !calendar.Find("Day2")!.Require<Button>().Enabled);
        world.Click("LoadDay");
        // Declining must leave the calendar open, so that the same button can be clicked again.
        world.Click("No");
        Assert.True(MainMenu.InstanceOrNull!.OtherScreenOpen);
        world.Click("LoadDay");
        world.Click("Yes");
        world.StepUntil(() => world.Scene.Name == GameLevelManager.MapScene);

        // Both the running campaign and the last progress point of the save must be at day 2,
        // although day 3 had been saved.
        Assert.Equal((2, 2), (GameManager.State.Day, GameSaveManager.GameSave.LastProgress!.HeaderData.Day));
    }

    [Fact]
    public void NoControlAsksForASecondLoadWhileASavedDayIsReadAndLoaded()
    {
        GameManager.NewGame(GameDifficulties.Normal);
        GameManager.State.Tactics.Location = VellmarkMapLocations.None;
        foreach (var day in new[] { 1, 2 })
        {
            var saved = false;
            GameManager.State.Day = day;
            // Saving finishes later and reports through the callback. Waiting for it keeps the
            // next round from changing the day while this one is being written.
            GameSaveManager.SaveGame(callback: success => saved = success);
            world.StepUntil(() => saved);
        }
        world.Dispose();
        using var again = StartAtMenu();
        var loads = new List<string>();
        // Subscribed after the menu has arrived, so that the menu's own scene is not in the list
        // and the one expected load stands alone.
        again.Scene.Loaded += loads.Add;
        var menu = MainMenu.InstanceOrNull!;

        // The day is read on a worker first, and every other way to a scene is tried in that gap and again during the load.
        GameManager.LoadDay(1);
        Action[] others =
        [
            menu.Continue, menu.NewGame, menu.LoadGame, menu.LoadCredits, menu.StartHordeMode, GameManager.ContinueGame,
            () => GameManager.LoadDay(2), DebugOverlay.ShowCredits, () => DebugOverlay.OpenTacticsLevel("Bank"),
            () => new LoadLevelListButton(CreditsScreen.SceneName).OnClick(),
        ];
        Array.ForEach(others, other => other());
        // Confirms that the attempts above really fell into the gap, with the day still being
        // dealt with.
        Assert.True(GameLevelManager.IsBusy);
        again.StepUntil(() => GameLevelManager.IsLoading);
        Array.ForEach(others, other => other());
        Assert.Null(WindowManager.TopMostWindow?.Node.Name);
        again.StepUntil(() => again.Scene.Name == GameLevelManager.MapScene && !GameLevelManager.IsBusy);
        // Gives a second load that was wrongly queued time to show itself in the list.
        again.StepSeconds(2);

        Assert.Equal([GameLevelManager.MapScene], loads);
        Assert.Equal(1, GameManager.State.Day);
        // Dispose looks only at the log of the first world, so the second one is checked here.
        Assert.Empty(again.Log.Errors);
    }

    [Fact]
    public void TheCalendarLeavesOutAMissionThatTheSavedHeaderNamesWrongly()
    {
        GameManager.NewGame(GameDifficulties.Normal);
        (GameManager.State.Tactics.Location, GameManager.State.Day) = (VellmarkMapLocations.None, 1);
        var saved = false;
        GameSaveManager.SaveGame(callback: success => saved = success);
        world.StepUntil(() => saved);
        // Asked for while the game still runs; the file itself is altered only once the world is
        // gone.
        var path = StandardStorageService.GetSaveFilePath();
        world.Dispose();
        var bytes = File.ReadAllBytes(path);
        // The header is a plain struct at the very start of the file. Writing it back replaces
        // just those bytes and leaves the rest of the save as it was.
        var header = MemoryMarshal.Read<GameProgressFileHeader>(bytes);
        var first = header.ProgressPoints[0].Mission1;
        // A cast to an enum is not checked, so the number goes into the file as it is. Mission1 of
        // the same point stays valid and must still be shown.
        header.ProgressPoints[0].Mission2 = (VellmarkMapLocations)77;
        MemoryMarshal.Write(bytes, in header);
        File.WriteAllBytes(path, bytes);

        using var again = StartAtMenu();
        again.Click("Load");

        var shown = GameLoadWindow.Instance.Node.GetAllInChildren<Label>().Where(label => label.Node.IsShown).Select(label => label.Text);
        Assert.Contains(first.GetTitle(), shown);
        Assert.Empty(again.Log.Errors);
    }

    [Theory]
    [InlineData("en", "copy", true)]
    [InlineData("es", "copia", true)]
    [InlineData("en", "no copy", false)]
    [InlineData("es", "ni guardar una copia", false)]
    public void ANewGameOverAnUnreadableSaveSaysWhetherACopyIsKept(string language, string copy, bool canKeepOne)
    {
        world.Dispose();
        byte[] unreadable = [1, 0, 0, 0, 10];
        var kept = Path.Combine(folder.Path, StandardStorageService.SaveFileName + StandardStorageService.UnreadableSuffix);
        File.WriteAllBytes(Path.Combine(folder.Path, StandardStorageService.SaveFileName), unreadable);
        // A folder in the copy's place turns the copy down, as a full disk would.
        if (!canKeepOne)
            Directory.CreateDirectory(kept);
        // StartAtMenu does not fit here: it sets no language, and the menu comes up only after the
        // message about the save has been answered.
        using var started = GameBoot.Start(new Host { DataDirectory = folder.Path, SystemLanguage = language });
        started.StepUntil(() => started.Scene.Find<FullScreenMessageWindow>() is not null);
        started.Scene.Find<FullScreenMessageWindow>()!.SelectOption(2);
        started.StepUntil(() => started.Scene.Root.Find("MenuButtons") is { Active: true });
        started.StepSeconds(0.5f);

        started.Click("NewGame");
        started.StepUntil(() => ConfirmationWindow.Instance.CompletelyOpen);

        // Single throws unless exactly one label holds the expected text, so the wrong one of the
        // two questions fails here. The word looked for next shows that the text is in the right
        // language.
        var question = ConfirmationWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text)
            .Single(text => text == TextDatabase.Localize(canKeepOne ? "NewGameOverCorruptSaveFile" : "NewGameOverCorruptSaveFileNoCopy"));
        Assert.Contains(copy, question, StringComparison.OrdinalIgnoreCase);
        // The question must also fit its box in both languages.
        Assert.Empty(Proofreader.FindMisfits());
        if (canKeepOne)
            Assert.Equal(unreadable, File.ReadAllBytes(kept));
    }

    /// <summary>
    /// Saves days 1 to 3 with 6250 in money per day, then loses the game to get back to the menu
    /// without a restart. The world stays the same, so callers go on using it.
    /// </summary>
    void ReachTheMenuWithThreeDaysSaved()
    {
        GameManager.NewGame(GameDifficulties.Normal);
        GameManager.State.Tactics.Location = VellmarkMapLocations.None;
        foreach (var day in new[] { 1, 2, 3 })
        {
            var saved = false;
            (GameManager.State.Day, GameManager.State.Money) = (day, day * 6250);
            GameSaveManager.SaveGame(callback: success => saved = success);
            world.StepUntil(() => saved);
        }
        GameOverWindow.Instance.Show("Lost", null);
        world.StepSeconds(0.5f);
        world.Press(Key.Enter);
        // Both conditions are needed: the old campaign must be gone and the menu up before a test
        // clicks anything.
        world.StepUntil(() => !GameManager.GameInitialized && world.Scene.Root.Find("MenuButtons") is { Active: true });
        world.StepSeconds(1);
    }

    /// <summary>
    /// Starts a game on the test's folder and returns once the menu is active and has had half a
    /// second to settle. The caller owns the world and must dispose of it.
    /// </summary>
    World StartAtMenu()
    {
        var started = GameBoot.Start(new Host { DataDirectory = folder.Path });
        started.StepUntil(() => started.Scene.Root.Find("MenuButtons") is { Active: true });
        started.StepSeconds(0.5f);
        return started;
    }
}
