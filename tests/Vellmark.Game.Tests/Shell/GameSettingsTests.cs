/*
 * Checks how the settings file is read at start, applied to the host and written back, using real
 * files in a temporary folder. A test usually writes a Settings.xml by hand, starts the managers
 * on a host whose data directory is that folder, and then compares GameSettings.Current, the host
 * and the file on disk. Loading and saving run behind the game, so the world has to be stepped,
 * drained or disposed before a result can be read. Failures reach the player as a full-screen
 * message, which some tests read or answer by a click.
 */
using System.Text;
using System.Xml.Linq;

namespace Vellmark.Tests.Shell;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees a settings file
    /// left by another.
    /// </summary>
    readonly TemporaryFolder folder = new();

    string SettingsFile => folder.File("Settings.xml");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Joins the labels of the message window into one text, so that a test can look for a sentence
    /// without knowing which label holds it. The window must already be in the scene, or the call
    /// fails on null.
    /// </summary>
    static string MessageText() =>
        string.Join("\n", World.Current.Scene.Find<FullScreenMessageWindow>()!.Node.GetAllInChildren<Label>().Select(label => label.Text));

    [Fact]
    public void ASaveThatWasPutOffSurvivesQuitting()
    {
        // No frame is stepped between the two saves, so leaving this block has to bring the later
        // values to disk. A quit that dropped the waiting save would leave the defaults from the
        // first one, and the second start below would read those.
        using (GameBoot.StartManagers(folder.NewHost()))
        {
            GameSettings.Current.Save();
            GameSettings.Current.MusicVolume = 0.7f;
            GameSettings.Current.Tutorial.ZoomTutorial = true;
            GameSettings.Current.Save();
        }

        using var world = GameBoot.StartManagers(folder.NewHost());
        Assert.Equal((0.7f, true), (GameSettings.Current.MusicVolume, GameSettings.Current.Tutorial.ZoomTutorial));
        // FF FE is the byte order mark of little-endian UTF-16, the encoding in which the tests
        // write their own settings files too.
        Assert.Equal([0xFF, 0xFE], File.ReadAllBytes(SettingsFile)[..2]);
        var elements = XDocument.Load(SettingsFile).Root!.Elements().ToList();
        // Pins the layout of the file: 25 elements under the root, in a fixed order. Adding,
        // removing or moving a stored setting means changing these numbers as well.
        Assert.Equal((25, "Width", "GlobalStats"), (elements.Count, elements[0].Name.LocalName, elements[^1].Name.LocalName));
        Assert.Equal(28, elements[^2].Elements().Count());
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(null, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheFirstStartFillsTheScreenUnlessTheCommandLineOrTheSettingsAskForAWindow(
        bool? saved, bool windowGiven, bool fullScreen)
    {
        // With null no file is written, which makes this a first start.
        if (saved is { } stored)
        {
            var xml = $"<GameSettings><Width>1000</Width><Height>600</Height><IsFullScreen>{(stored ? "true" : "false")}</IsFullScreen></GameSettings>";
            File.WriteAllText(SettingsFile, xml, Encoding.Unicode);
        }
        var host = new Host { DataDirectory = folder.Path, ScreenSize = new(800, 500), IsWindowSizeGiven = windowGiven };

        using var world = GameBoot.StartManagers(host);
        GameSettings.Current.Save();
        world.StepSeconds(1);
        // The file is written behind the game, which frames stepped back to back give no time.
        world.Jobs.Drain();

        // The stored 1000 by 600 counts only when there is a file and the command line gave no
        // window size. For (true, true) the host keeps its 800 by 500, although the file names
        // another size.
        var windowed = saved is null || windowGiven ? new Vector2(800, 500) : new Vector2(1000, 600);
        Assert.Equal((fullScreen, windowed), (host.IsFullScreen, host.ScreenSize));
        // The command line rules this run only. In the case (true, true) the game runs in a
        // window, yet the saved file still says true; with no file the default true is written.
        Assert.Equal(saved ?? true, (bool)XDocument.Load(SettingsFile).Root!.Element("IsFullScreen")!);
    }

    /// <summary>
    /// Two outcomes are told apart by the frame rate. A file that can be understood keeps its 30,
    /// with unknown elements ignored and a render scale of 0 raised to 0.25. An unknown language, a
    /// document type, broken XML or a wrong root discards the whole file, so the frame rate falls
    /// back to 60 even where 30 was readable.
    /// </summary>
    [Theory]
    [InlineData("<GameSettings><FPSLimit>30</FPSLimit><Other/><RenderScale>0</RenderScale></GameSettings>", 30, 0.25f)]
    [InlineData("<GameSettings><FPSLimit>30</FPSLimit><Language>Elvish</Language></GameSettings>", 60, 1)]
    [InlineData("<!DOCTYPE a [<!ENTITY n '30'>]><GameSettings><FPSLimit>&n;</FPSLimit></GameSettings>", 60, 1)]
    [InlineData("<GameSettings><FPSLimit>30</FPS", 60, 1)]
    [InlineData("<Other/>", 60, 1)]
    // Frame rates and a quality beyond what the options offer are held to their range; one between stays as it is.
    [InlineData("<GameSettings><FPSLimit>1</FPSLimit><FXQuality>7</FXQuality></GameSettings>", 20, 1, 2)]
    [InlineData("<GameSettings><FPSLimit>0</FPSLimit><FXQuality>-1</FXQuality></GameSettings>", 20, 1, 0)]
    [InlineData("<GameSettings><FPSLimit>-60</FPSLimit></GameSettings>", 20, 1)]
    [InlineData("<GameSettings><FPSLimit>2147483647</FPSLimit></GameSettings>", 999, 1)]
    [InlineData("<GameSettings><FPSLimit>45</FPSLimit><FXQuality>1</FXQuality></GameSettings>", 45, 1, 1)]
    public void AnOddFileIsTamedOrReplacedByTheDefaults(string xml, int frameRate, float renderScale, int quality = GameSettings.BestFXQuality)
    {
        File.WriteAllText(SettingsFile, xml, Encoding.Unicode);
        using var world = GameBoot.StartManagers(folder.NewHost());
        // Cases that name no quality expect the best one, since the parameter's default stands in
        // for the setting's own default.
        Assert.Equal((frameRate, renderScale, quality), (world.Host.TargetFrameRate, world.Host.RenderScale, GameSettings.Current.FXQuality));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableFileIsKeptBeforeTheDefaultsReplaceIt(bool tooLarge)
    {
        // The unknown language makes the file unusable, while the tutorial flag is valid by
        // itself. If the flag showed up later, part of a rejected file would have been taken over.
        var xml = "<GameSettings><Language>Elvish</Language><Tutorial><ZoomTutorial>true</ZoomTutorial></Tutorial></GameSettings>";
        // PadRight counts characters, and UTF-16 spends two bytes on each of these, so the file
        // ends up at about twice MaxSize. The added spaces follow the root element, where XML
        // allows them.
        File.WriteAllText(SettingsFile, tooLarge ? xml.PadRight(SaveFile.MaxSize) : xml, Encoding.Unicode);
        var original = File.ReadAllBytes(SettingsFile);
        var host = folder.NewHost();
        // The file that is too large halts the start at a question, so this case boots with Start
        // and steps the world to the message itself.
        using var world = tooLarge ? GameBoot.Start(host) : GameBoot.StartManagers(host);
        if (tooLarge)
        {
            // The file cannot be read at all, so the player is asked, and goes on with the defaults.
            world.StepUntil(() => ScreenFade.FullscreenMessageVisible);
            Assert.Contains(TextDatabase.Format(
                "SettingsLoadErrorMessage", "Settings.xml", TextDatabase.Format("FileCauseTooLarge", SaveFile.MaxSize / (1024 * 1024))), MessageText());
            new Playtest.Driver(world).Click(ScreenFade.Instance.Node.Find("Option2")!);
            world.StepUntil(() => GameSettings.Loaded);
        }
        StorageResults? result = null;

        Assert.False(GameSettings.Current.Tutorial.ZoomTutorial);
        // The unreadable file is still in place when this save begins, so the save must set it
        // aside before it writes.
        GameSettings.Current.Save(answer => result = answer);
        world.StepUntil(() => result is not null);

        // The rejected file began with Language, so Width in first place shows that a complete new
        // file was written.
        Assert.Equal("Width", XDocument.Load(SettingsFile).Root!.Elements().First().Name.LocalName);
        Assert.Equal(original, File.ReadAllBytes(SettingsFile + StandardStorageService.UnreadableSuffix));
    }

    [Fact]
    public void AFailedSaveAsksThePlayer()
    {
        // A folder with the file's name makes the write fail.
        Directory.CreateDirectory(SettingsFile);
        using var world = GameBoot.StartManagers(folder.NewHost());
        StorageResults? result = null;
        GameSettings.Current.Save(answer => result = answer);
        world.StepUntil(() => ScreenFade.FullscreenMessageVisible);
        // The callback waits for the player's answer: while the question is up, the save has
        // neither succeeded nor failed.
        Assert.Null(result);
    }

    [Fact]
    public void AWriteOnAFullDiskNamesTheSettingsAndTheCauseAndLeavesNothingBehind()
    {
        // Only Linux has a device that is always full.
        if (!OperatingSystem.IsLinux())
            return;
        using var world = GameBoot.StartManagers(folder.NewHost());
        // The save writes to the .tmp name first. With that name linked to the full device, the
        // write runs out of space before Settings.xml is touched.
        File.CreateSymbolicLink(SettingsFile + ".tmp", "/dev/full");

        GameSettings.Current.Save();
        world.StepUntil(() => world.Scene.Find<FullScreenMessageWindow>() is not null);

        Assert.Contains(
            TextDatabase.Format("SettingsSaveErrorMessage", "Settings.xml", TextDatabase.Localize("FileCauseDiskFull")), MessageText());
        // Both names must be free again: a leftover .tmp link would remain in the player's folder,
        // and a Settings.xml would mean that a failed write was put in place.
        Assert.False(File.Exists(SettingsFile + ".tmp") || File.Exists(SettingsFile));
    }

    /// <summary>
    /// The first three sizes are too large in both directions, in width alone and in height alone;
    /// one side is enough to refuse the stored size. The last one fits and is taken.
    /// </summary>
    [Theory]
    [InlineData(100000, 100000, false)]
    [InlineData(32768, 720, false)]
    [InlineData(1280, 16384, false)]
    [InlineData(1600, 900, true)]
    public void AStoredWindowLargerThanTheDisplayKeepsTheWindowAsItIs(int width, int height, bool taken)
    {
        var xml = $"<GameSettings><Width>{width}</Width><Height>{height}</Height><IsFullScreen>false</IsFullScreen></GameSettings>";
        File.WriteAllText(SettingsFile, xml, Encoding.Unicode);
        var host = new Host { DataDirectory = folder.Path, ScreenSize = new(800, 500) };

        using var world = GameBoot.StartManagers(host);

        Assert.Equal(taken ? new Vector2(width, height) : new Vector2(800, 500), host.ScreenSize);
        // A refused size must leave a line in the log, and an accepted one must not.
        Assert.Equal(taken, !world.Log.Entries.Any(entry => entry.Message.Contains("larger than the", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASettingTheFileCannotHoldFailsThatSaveAlone()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var driver = new Playtest.Driver(world);
        var settings = GameSettings.Current;
        StorageResults? result = null;

        // The value 7 has no name in the enum, so the settings cannot be written while it is set.
        settings.ShadowsResolution = (ShadowsResolution)7;
        settings.Save(answer => result = answer);
        driver.Wait(2);
        driver.Click(ScreenFade.Instance.Node.Find("Option2")!);
        driver.Wait(1);
        // Option2 gives up on the save, and only then does the callback receive the error.
        Assert.Equal(StorageResults.OtherError, result);

        settings.ShadowsResolution = ShadowsResolution.High;
        settings.Save(answer => result = answer);
        // The result still holds OtherError from the first save, so waiting for any non-null value
        // would return at once.
        world.StepUntil(() => result == StorageResults.Success);
        Assert.Equal("High", XDocument.Load(SettingsFile).Root!.Element("ShadowsResolution")!.Value);
        Assert.StartsWith("Error while saving the settings: ", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void ReadingTheFileAppliesOnlyWhatTheStartShowsAndTheMainMenuTheRest()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        // Written after the start, so the values in force are still the earlier ones and each
        // change below comes from the Load call.
        File.WriteAllText(SettingsFile, """
            <GameSettings><RenderScale>50</RenderScale><Shadows>false</Shadows><ParticlesEffects>false</ParticlesEffects>
            <FPSLimit>30</FPSLimit><MusicVolume>0.2</MusicVolume><Language>Spanish</Language></GameSettings>
            """, Encoding.Unicode);
        var smoke = new Node().With(new ParticleSystem()).Spawn();
        // Switched on beforehand so that the load has something to switch off.
        RenderSettings.Current.EnableKeyword(GameSettings.FoliageAnimation);
        var (frameRate, music, language) =
            (world.Host.TargetFrameRate, AudioManager.Instance.GameAudioMixer[AudioManager.MusicVolume], TextDatabase.Instance.CurrentLanguage);

        GameSettings.Load(null);
        world.StepUntil(() => GameSettings.Loaded);

        // The file gives the render scale in percent, so 50 becomes 0.5 on the host.
        Assert.Equal((0.5f, 0, false, false), (world.Host.RenderScale, RenderSettings.Current.ShadowResolution, smoke.Active,
            RenderSettings.Current.IsKeywordEnabled(GameSettings.FoliageAnimation)));
        // The file asks for 30 frames, quieter music and Spanish, yet the three values read before
        // the load must still stand.
        Assert.Equal((frameRate, music, language),
            (world.Host.TargetFrameRate, AudioManager.Instance.GameAudioMixer[AudioManager.MusicVolume], TextDatabase.Instance.CurrentLanguage));
    }

    [Fact]
    public void ParticlesSwitchedOffTwiceComeBack()
    {
        using var world = new World();
        var smoke = new Node().With(new ParticleSystem()).Spawn();
        // The second false meets smoke that is already inactive. It must still be remembered as
        // switched off by the setting, or the final true would not wake it.
        foreach (var wanted in new[] { false, false, true })
        {
            GameSettings.Current.ParticlesEffects = wanted;
            GameSettings.Current.ApplyParticlesEffects();
            Assert.Equal(wanted, smoke.Active);
        }
    }
}
