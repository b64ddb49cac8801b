using System.Xml.Linq;
using SkiaSharp;

namespace Vellmark.Tests.Hud;

/// <summary>A real campaign in a mission, with a data folder of its own, saved and loaded by clicks. Logged errors fail the test.</summary>
sealed class SavedCampaign : IDisposable
{
    readonly World world;

    SavedCampaign()
    {
        world = GameBoot.StartManagers(Screen, seed: 1);
        Driver = new Driver(world);
        Answers = new WindowAnswers(Driver);
    }

    public PaintedHost Screen { get; } = new();
    public Driver Driver { get; }
    public WindowAnswers Answers { get; }
    public MissionPlayer Player { get; private set; } = null!;
    public int ExpectedErrors { get; set; }

    public static byte[] SaveFile => File.ReadAllBytes(StandardStorageService.GetSaveFilePath());

    public static SavedCampaign Begin(VellmarkMapLocations location)
    {
        var game = new SavedCampaign();
        GameManager.NewGame(GameDifficulties.Easy);
        StartingSquads.BeginTest(location);
        GameManager.State.IsPractice = false;
        GameLevelManager.LoadLevel(location.GetSceneName());
        return game.AwaitBattle();
    }

    /// <summary>A new world that finds this save file and continues it from the main menu.</summary>
    /// <param name="awaitBattle">Returns once the battle runs; else as soon as Continue is pressed.</param>
    public static SavedCampaign Continue(byte[] saveFile, bool awaitBattle = true)
    {
        var game = new SavedCampaign();
        Directory.CreateDirectory(game.Screen.DataDirectory);
        File.WriteAllBytes(StandardStorageService.GetSaveFilePath(), saveFile);
        GameLevelManager.LoadLevel(MainMenu.SceneName);
        game.Driver.WaitUntil(() => game.Driver.Find("Continue") is not null && !ScreenFade.IsFading, "the main menu");
        game.Driver.Click("Continue");
        return awaitBattle ? game.AwaitBattle() : game;
    }

    /// <summary>A record's values by their paths, without its time stamp and what idle animation changes while a window is up.</summary>
    public static string[] Lines(TacticsSaveState record)
    {
        record.TimeTicks = 0;
        var xml = XDocument.Load(new MemoryStream(GameSerializationUtils.ToXml(record)));
        xml.Descendants("LayerState").Remove();
        xml.Descendants("ParameterState").Where(parameter => parameter.Element("Type")!.Value != "Bool").Remove();

        // A load counts whatever loot is in view as spotted, which only spares the player a call-out.
        xml.Descendants("HasBeenSpotted").Remove();
        return [.. xml.Descendants().Where(leaf => !leaf.HasElements).Select(leaf => $"{PathOf(leaf)}={Rounded(leaf.Value)}")];

        // An angle goes through a quaternion and back.
        static string Rounded(string value) => float.TryParse(value, out var number) ? $"{MathF.Round(number, 2) + 0}" : value;

        static string PathOf(XElement leaf) => string.Join('/', leaf.AncestorsAndSelf().Reverse().Skip(1)
            .Select(step => $"{step.Name}{(step.ElementsBeforeSelf(step.Name).Count() is > 0 and var index ? index : "")}"));
    }

    public static void AssertSame(string[] expected, string[] actual) => Assert.True(expected.SequenceEqual(actual),
        $"Lost:\n{string.Join('\n', expected.Except(actual).Take(8))}\nGained:\n{string.Join('\n', actual.Except(expected).Take(8))}");

    /// <summary>The battle as it stands.</summary>
    public string[] Snapshot() => Lines(Player.Battle.Save());

    public void Pause()
    {
        Driver.Click(World.Current.Scene.Find<PauseButton>()!.Node);
        Driver.Wait(0.5f);
    }

    public void OpenSaveWindow()
    {
        Driver.WaitUntil(() => TacticsStateManager.CanSaveLoad, "saving to be allowed");
        Pause();
        Driver.Click("SaveLoad");
        Driver.Wait(1);
    }

    /// <returns>The record as the file holds it.</returns>
    public string[] Save()
    {
        OpenSaveWindow();
        Driver.Click("SaveSlotSave");
        ConfirmIfAsked();
        Driver.WaitUntil(() => !WindowManager.AnyWindowOpen && !GameSaveManager.IsBusy, "the save");
        TacticsSaveState? record = null;
        Vellmark.Persistence.SaveFile.Parse(SaveFile).TacticsSlots[^1].Load(read => record = read);
        Driver.WaitUntil(() => record is not null, "the record");
        return Lines(record!);
    }

    /// <summary>Loads the open save window's tile that is so many steps to the left.</summary>
    public void Load(int stepsLeft)
    {
        for (var step = 0; step < stepsLeft; step++)
            Driver.Press(Key.Left);
        Driver.Click("SaveSlotLoad");
        ConfirmIfAsked();
        Driver.Wait(3);
    }

    public void ConfirmIfAsked()
    {
        Driver.Wait(0.5f);
        if (Driver.Find("Yes") is { } yes)
            Driver.Click(yes);
    }

    public void Dispose()
    {
        world.DisposeAndCheckLog(ExpectedErrors);
        Directory.Delete(Directory.CreateDirectory(Screen.DataDirectory).FullName, recursive: true);
    }

    SavedCampaign AwaitBattle()
    {
        Driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle");
        Player = new MissionPlayer(Driver, Answers, Walkthrough.For(world.Scene.Name));
        Player.Hands.Settle();
        return this;
    }

    /// <summary>A screen that shows one colour.</summary>
    public sealed class PaintedHost : Host
    {
        public SKColor Showing { get; set; } = SKColors.Black;

        /// <summary>The pictures that the game had decoded ahead of drawing them, and whether the screen was dark at the time.</summary>
        public List<(Sprite Picture, bool InTheDark)> Prepared { get; } = [];

        public override void PreparePictures(IEnumerable<Sprite> pictures) =>
            Prepared.AddRange(pictures.Select(picture => (picture, ScreenFade.IsFading)));

        public override SKImage Capture(bool withInterface)
        {
            using var surface = SKSurface.Create(new SKImageInfo(16, 9));
            surface.Canvas.Clear(Showing);
            return surface.Snapshot();
        }
    }
}
