/*
 * Plays campaign battles and saves, leaves, loads and resumes them through the game's own windows,
 * then compares the battle before and after. SavedCampaign does the clicking: Save returns the
 * newest record as read back from the file, Snapshot gives the running battle in the same form,
 * and AssertSame compares the two. Tests that resume in a new world take the file's bytes while
 * the first game is alive, because disposing it deletes its data folder. Waits between the steps
 * matter, since windows, fades and saves take game time.
 */
using SkiaSharp;
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Hud;

public class SavingInBattleTests
{
    [Theory]
    [InlineData(PhotoStudio)]
    public void EveryTurnOfAPlayedBattleComesBackTheSameInANewWorld(VellmarkMapLocations location)
    {
        List<(byte[] File, string[] Record)> saves = [];
        using (var game = SavedCampaign.Begin(location))
        {
            // Saves at the start of each turn while Play runs. The bytes are read at once, as the
            // next turn's save changes the file.
            game.Player.TurnStarted += () =>
            {
                var record = game.Save();
                saves.Add((SavedCampaign.SaveFile, record));
            };
            game.Player.Play();
        }

        // Guards against a battle so short that the loop below would compare little or nothing.
        Assert.True(saves.Count > 2);
        foreach (var (file, record) in saves)
        {
            using var resumed = SavedCampaign.Continue(file);
            // The resumed battle is saved again rather than just looked at, so both records have
            // gone through the file.
            SavedCampaign.AssertSame(record, resumed.Save());
        }
    }

    [Fact]
    public void TheSaveIndicatorOutlastsTheSaveWindowThatClosesBehindIt()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        game.OpenSaveWindow();
        game.Driver.Click("SaveSlotSave");
        game.ConfirmIfAsked();
        game.Driver.WaitUntil(() => !WindowManager.AnyWindowOpen, "the window to close");

        // The save itself is already over here, so the indicator must stay up on its own time and
        // not because work is still going on.
        Assert.False(GameSaveManager.IsBusy);
        var indicator = ScreenFade.Instance.Node.Find("SaveMessage")!;
        game.Driver.Wait(0.5f);
        Assert.True(ScreenFade.SaveMessageVisible && indicator.Alpha > 0.9f);
        // Gathers the active buttons that share screen space with the indicator. The indicator's
        // own node is left out, or it would count as covering itself.
        var covered = World.Current.Scene.Root.GetAllInChildren<Button>()
            .Where(button => button.Node.IsActiveInScene && button.Node != indicator && Overlap(button.Node.Rect.ScreenRect, indicator.Rect.ScreenRect))
            .Select(button => button.Node.Name).ToList();
        Assert.True(covered.Count == 0, $"The save indicator covers {string.Join(", ", covered)}");
        game.Driver.Wait(2);
        Assert.False(ScreenFade.SaveMessageVisible);
    }

    [Fact]
    public void ASavedBattlesTileNamesThePlaceAndTheTurn()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        game.Save();
        var turn = game.Player.Battle.PhaseController.TurnNumber;
        game.OpenSaveWindow();
        game.Driver.Wait(0.5f);

        var line = TacticsSaveWindow.Instance.Node.Find("Slot1")!.Find(SaveSlotUIItem.PlaceAndTurn)!.Require<Label>().Text;
        Assert.Equal($"{TextDatabase.Localize("PhotoStudio_LOCATION")} · {TextDatabase.Localize("TacticsTurn")} {turn}", line);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with one ending at
    /// X 10 and the other starting at X 10, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(UiRect one, UiRect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    [Fact]
    public void ContinueResumesABattleThatWasSavedAndLeft()
    {
        byte[] file;
        string[] left;
        using (var game = SavedCampaign.Begin(PhotoStudio))
        {
            // This older slot is there to be passed over: the battle moves on a turn before it is
            // left, so resuming from the slot would not match the later snapshot.
            game.Save();
            game.Player.PlayTurn();
            game.Driver.Wait(2);
            game.Pause();
            // Taken with the pause menu already up and before the exit, since the battle is gone
            // once the main menu shows.
            left = game.Snapshot();
            PauseMenu.Instance.SaveAndExit();
            game.ConfirmIfAsked();
            game.Driver.WaitUntil(() => MainMenu.InstanceOrNull is not null, "the main menu");
            file = SavedCampaign.SaveFile;
        }

        using var resumed = SavedCampaign.Continue(file);
        SavedCampaign.AssertSame(left, resumed.Snapshot());
        resumed.Player.PlayTurn();
        // The slot was saved in turn 1 and the battle left in turn 2, so one more turn gives 3.
        // Resuming from the slot would give 2.
        Assert.Equal(3, resumed.Player.Battle.PhaseController.TurnNumber);
    }

    [Fact]
    public void AMissionCalledOffAfterASaveLeavesNoBattleForContinue()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        // Without a save beforehand, the empty slots at the end would prove nothing.
        game.Save();
        game.Player.Battle.Mission.EndTheGame(false);
        game.Driver.WaitUntil(() => TacticsVictoryWindow.InstanceOrNull is { CompletelyOpen: true }, "the result");
        game.Driver.Click("ResultToMap");
        game.ConfirmIfAsked();
        game.Driver.WaitUntil(() => VellmarkMap.InstanceOrNull is not null && !GameSaveManager.IsBusy, "the city map");

        // Reads the file rather than the game's memory, and only after the save manager is idle,
        // so the checks see what a later start would find.
        var file = Vellmark.Persistence.SaveFile.Parse(SavedCampaign.SaveFile);
        Assert.Null(file.TacticsDay);
        Assert.Empty(file.TacticsSlots);
        Assert.Null(file.SaveAndExitSlot);
    }

    [Fact]
    public void EachSlotShowsItsOwnPicture()
    {
        // Pure colours with the hues 0, 120 and 240, far enough apart to tell the pictures from
        // each other even if storing them shifts the colour a little.
        SKColor[] pictures = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        byte[] file;
        using (var game = SavedCampaign.Begin(PhotoStudio))
        {
            foreach (var picture in pictures)
            {
                // Has to be set before the save, because the screen is captured in whatever colour
                // it shows at that moment.
                game.Screen.Showing = picture;
                game.Save();
            }
            file = SavedCampaign.SaveFile;
        }

        using var resumed = SavedCampaign.Continue(file);
        resumed.OpenSaveWindow();
        var shown = TacticsSaveWindow.Instance.Node.GetAllInChildren<Image>().Where(image => image.Node.Name == "Screenshot");
        Assert.Equal([0, 120, 240], shown.Select(image => HueOf(image.Sprite!)));

        // Draws the picture into a tiny bitmap, reads one inner pixel and rounds its hue to the
        // nearest ten. The remainder folds the top of the circle back to red: 357 becomes 360 and
        // then 0.
        static int HueOf(Sprite sprite)
        {
            using var bitmap = new SKBitmap(4, 4);
            using var canvas = new SKCanvas(bitmap);
            sprite.Draw(canvas, SKRect.Create(4, 4), null);
            return (int)MathF.Round(bitmap.GetPixel(2, 2).Hue / 10) * 10 % 360;
        }
    }

    [Theory]
    [InlineData(Bank, "PauseNoSaveInDrill")]
    [InlineData(PhotoStudio, null)]
    public void AGreyedSaveEntrySaysWhy(VellmarkMapLocations location, string? reasonId)
    {
        using var game = SavedCampaign.Begin(location);
        // Where no reason is expected, the menu may open only once saving is allowed, or a passing
        // refusal at the start of the battle could show one.
        if (reasonId is null)
            game.Driver.WaitUntil(() => TacticsStateManager.CanSaveLoad, "saving to be allowed");
        game.Pause();

        Assert.True(PauseMenu.IsVisible);
        // Inactive nodes are searched too, because the label exists even when there is no reason
        // to show, and Single would fail without it.
        var reason = World.Current.Scene.Root.SelfAndDescendants(includeInactive: true).Single(node => node.Name == "SaveLoadReason");
        Assert.Equal(reasonId is not null, reason.IsActiveInScene);
        if (reasonId is not null)
            Assert.Equal(TextDatabase.Localize(reasonId), reason.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void NothingIsSavedInTheCriminalsTurn()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        var phases = game.Player.Battle.PhaseController;
        game.Player.Hands.EndTurn();
        phases.EnemyPhase.WaitForScriptedEnemy = true;
        // Waits until CanSaveLoad is true in the enemy phase, so that flag cannot be what keeps
        // the slots empty below.
        game.Driver.WaitUntil(() => phases.EnemyPhase.IsActive && TacticsStateManager.CanSaveLoad, "the criminals");
        game.Driver.Click("Save");
        game.Driver.Wait(0.5f);

        // Tries both ways in, the button and the direct call, and neither may add a slot.
        game.Driver.Click("SaveSlotSave");
        TacticsSaveWindow.Instance.AddSaveSlot();

        Assert.Empty(GameSaveManager.GameSave.TacticsSlots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACorruptSlotChangesNothingAndASoundOneStillLoads(bool afterDefeat)
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        var saved = game.Save();
        game.Player.PlayTurn();
        // Added behind the good save, the unreadable slot is the newest: age 0 picks it and age 1
        // picks the good one. Trying to load it accounts for the one expected error.
        GameSaveManager.GameSave.TacticsSlots.Add(new TacticsLazyLoader(new byte[64], new() { Data = new(8, 32) }));
        game.ExpectedErrors = 1;
        if (afterDefeat)
            game.Player.Battle.Mission.LoseTheGame();
        game.Driver.Wait(8);
        // Taken after the wait, so a defeat has had time to play out and the failed load is
        // compared with a battle at rest.
        var before = game.Snapshot();

        Load(age: 0);
        Assert.True(ScreenFade.FullscreenMessageVisible);
        // The error message has to be answered before the slots can be opened again for the second
        // load.
        game.Answers.AnswerOne();
        game.Driver.Wait(2);
        SavedCampaign.AssertSame(before, game.Snapshot());

        Load(age: 1);
        SavedCampaign.AssertSame(saved, game.Snapshot());
        game.Player.PlayTurn();
        Assert.Equal(2, game.Player.Battle.PhaseController.TurnNumber);

        // In battle the strip starts on the tile for a new save.
        void Load(int age)
        {
            game.Driver.Click(afterDefeat ? "ResultLoad" : "Save");
            game.Driver.Wait(0.5f);
            // After a defeat the strip starts on the newest save, so the age is the number of
            // steps. In battle age 1 takes two steps.
            game.Load(afterDefeat ? age : age + 1);
        }
    }

    [Fact]
    public void ALoadAfterADefeatBringsBackWhatTheEndingTookOffTheScreen()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        // Both references are kept across the load and read again afterwards, so the load has to
        // restore this same battle and camera.
        var (battle, camera) = (game.Player.Battle, game.Player.Battle.CameraController);
        var before = (camera.HighlightEffect.HighlightColor, camera.Snow.Rate);
        game.Save();
        var outlined = Outlined();
        battle.Mission.LoseTheGame();
        game.Driver.Wait(8);

        game.Driver.Click("ResultLoad");
        game.Driver.Wait(0.5f);
        game.Load(0);

        var cop = battle.PhaseController.PlayerPhase.SelectedUnit!;
        Assert.Equal(before, (camera.HighlightEffect.HighlightColor, camera.Snow.Rate));
        Assert.Equal(1, OutlineEffectManager.Alpha);
        Assert.Contains(battle.TacticsUI.Node.GetAllInChildren<UnitOverlayInfo>(), plate => plate.IsShowing && plate.Obj == cop);
        // Makes sure that the outlines noted before the defeat include a door or window, so the
        // set comparison below covers those as well.
        Assert.Contains(outlined, renderer => renderer.Node.Get<TacticsDoorWindow>() is not null);
        Assert.Equal(outlined, Outlined());

        static HashSet<Renderer> Outlined() =>
            [.. OutlineEffectManager.Instance.Node.GetAllInChildren<Outline>().SelectMany(outline => outline.Renderers)];
    }

    [Fact]
    public void TheSaveButtonIsRefusedOnceTheMissionHasEnded()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        game.Save();
        // The button is looked up while the battle still runs, so the click below goes to the same
        // node after the defeat.
        var button = game.Driver.Find("Save")!;
        game.Player.Battle.Mission.LoseTheGame();

        // The panel is still up for a moment; a slot loaded from here would have the ending play over a revived battle.
        game.Driver.Click(button);
        game.Driver.Wait(0.5f);
        Assert.False(TacticsSaveWindow.AnyIsOpen);

        game.Driver.Wait(8);
        Assert.True(TacticsVictoryWindow.AnyIsOpen);
        Assert.False(Battle.Playing);
    }

    [Fact]
    public void TheSlotsOpenedAgainAsTheyCloseAreListedOnce()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        game.Save();
        game.Player.Battle.Mission.LoseTheGame();
        game.Driver.Wait(8);

        game.Driver.Click("ResultLoad");
        game.Driver.Wait(0.5f);
        game.Driver.Click("UiClose");
        // A single step leaves the window still closing, which the next check confirms. Opening it
        // again at that moment is the case under test.
        game.Driver.Step();
        Assert.True(TacticsSaveWindow.Instance.Closing);
        TacticsVictoryWindow.Instance.Load();
        game.Driver.Wait(1);

        // There is one save, so exactly one node may carry a slot name. Tiles left from the first
        // opening would make it two.
        Assert.Single(TacticsSaveWindow.Instance.Node.SelfAndDescendants(), node => node.Name.StartsWith("Slot"));
    }

    [Fact]
    public void APressOnTheResultAsItClosesForALoadIsIgnored()
    {
        using var game = SavedCampaign.Begin(PhotoStudio);
        var saved = game.Save();
        game.Player.Battle.Mission.LoseTheGame();
        game.Driver.Wait(8);

        game.Driver.Click("ResultLoad");
        game.Driver.Wait(0.5f);
        game.Driver.Click("SaveSlotLoad");
        game.ConfirmIfAsked();
        game.Driver.WaitUntil(() => TacticsVictoryWindow.Instance.Closing, "the result to close");
        // Behind the black screen only a key reaches the window; this stands for it.
        TacticsVictoryWindow.Instance.Load();
        game.Driver.Wait(3);

        Assert.False(TacticsSaveWindow.AnyIsOpen);
        Assert.False(ScreenFade.IsFading);
        // Matching the saved record shows that the first load ran to its end despite the second
        // request.
        SavedCampaign.AssertSame(saved, game.Snapshot());
    }
}
