/*
 * Builds the overlay's node tree: the notch shapes, a frame counter and a panel of three sections
 * that slides in from the right. The DebugOverlay object is made first, because captions and
 * commands capture it, and is then attached to the panel as a component. Captions are functions
 * read again each frame, so a switch changed by a key or by other code shows without any refresh
 * call.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

// The labels are for developers and stay out of the text table.
public sealed partial class DebugOverlay
{
    const float PanelWidth = 1240;
    const float RowHeight = 52;

    [PersistentManager]
    static Node Build()
    {
        // Without the developer flag a bare node takes the overlay's place. No DebugOverlay is
        // created here, so OnCreate sets no Instance, IsVisible is false and Hide does nothing.
        if (!Host.Current.IsDeveloper)
            return new Node(nameof(DebugOverlay));
        var overlay = new DebugOverlay();
        // Building the sections also fills lightTools, and ShowHide fills animator; SetShown needs
        // both. The slide equals the panel's width, so the hidden panel lies wholly beyond its
        // place.
        var panel = Row(
                Section("Game", overlay.GameCommands()), Section("Graphics", overlay.GraphicsCommands()),
                Section("Go and test", overlay.Tests()))
            .Align(Anchor.Top).Pad(Theme.Padding).Background(Theme.Ink, 0).Blocking().Down(Anchor.Right).Width(PanelWidth)
            .Navigable().ShowHide(out overlay.animator, slide: new Vector2(PanelWidth, 0))
            .With(overlay, new EventTrigger { PointerExited = OnMouseExit });
        // Stands outside the panel and so can be read while that is hidden. It measures a single
        // frame in real time: a RealDelta of 0.02 shows 50 fps, whatever the game speed.
        var counter = Live(() => overlay.fpsVisible ? $"{1 / Time.RealDelta:0} fps" : "", Theme.Number.Outlined)
            .At(Anchor.Top, 0, -Theme.Unit);
        return Screen(nameof(DebugOverlay), CanvasOrder.Developer, DebugPhoneNotchOverlay.Create(), counter, panel)
            .Set<Canvas>(canvas => canvas.VisibleOnFullscreen = true);
    }

    static Node Section(string title, Node[] rows) => Column(Theme.Unit, [Literal(title, Theme.Heading), .. rows]).Flex();

    /// <summary>
    /// The function runs every frame, so it must cope with there being no campaign, battle or
    /// camera, as DebugMoneyChanger.Value does by returning an empty text.
    /// </summary>
    static Node Live(Func<string> text, TextStyle style) => Label(out var label, style).EachFrame(() => label.Text = text());

    static Node Command(string text, Action run) => Command(text, () => text, run);

    /// <summary>A command whose label changes, found by a name that does not.</summary>
    static Node Command(string name, Func<string> text, Action run) => Command(text, run).Named(name);

    /// <summary>
    /// As fetches the label back out of the live node, since Control wants the caption beside the
    /// button.
    /// </summary>
    static Node Command(Func<string> text, Action run) =>
        Row(Live(text, Theme.Small.Centered).Flex().As(out Label caption)).Height(RowHeight).Control(new Button(), run, null, caption);

    static string OnOff(bool isOn) => isOn ? "ON" : "OFF";

    static string RenderScaleText()
    {
        // A 1920 x 1080 screen at a scale of 0.75 reads 75% (1440 x 810).
        var size = Host.Current.ScreenSize * Host.Current.RenderScale;
        return $"Render Scale: {Host.Current.RenderScale * 100:0}% ({size.X:0} x {size.Y:0})";
    }

    /// <summary>Steps through some names; pressing the name does something with it.</summary>
    static Node Chooser(string verb, Func<IReadOnlyList<string>> names, Action<string> run)
    {
        // Captured by the lambdas below, so each chooser keeps its own position. The arrows move
        // it without bounds, and Chosen folds it into the list.
        var index = 0;
        return Row(4, IconButton("ArrowLeft", () => index--, RowHeight),
            Command(() => $"{verb} {Chosen()}", () => run(Chosen())).Named(verb).Flex(),
            IconButton("ArrowRight", () => index++, RowHeight));

        // Repeat wraps both ways: with five names, -1 gives the fifth and 5 the first. The list is
        // asked for anew at each call, which the caption makes every frame; testing IsVisible
        // first spares that work while the panel is hidden.
        string Chosen() => IsVisible && names() is [_, ..] all ? all[(int)Mathf.Repeat(index, all.Count)] : "";
    }

    /// <summary>
    /// An id with a video asset is a film and any other a comic, so each id turns up in just one of
    /// the two choosers.
    /// </summary>
    static List<string> Stories(bool films) => [.. StorySceneDatabase.Instance.GetAllStorySceneIds()
        .Where(id => GameAssetBundleManager.HasAsset(AssetCategory.VideosMJpeg, id) == films).Order(StringComparer.Ordinal)];

    Node[] GameCommands() =>
    [
        Row(4, IconButton("Minus", DebugMoneyChanger.Subtract, RowHeight),
            Live(() => DebugMoneyChanger.Value, Theme.Number.Centered).Flex(),
            IconButton("Plus", DebugMoneyChanger.Add, RowHeight)),
        Command("Give all items", DebugCheats.GiveAllItems),
        Command("Give all loot", DebugCheats.GiveAllLoot),
        Command("Reset tutorials", DebugCheats.ResetTutorials),
        Command("Easy Enemies", () => $"Easy Enemies: {OnOff(Enemy.ForceEasyEnemies)}", ToggleEasyEnemies),
        Command("Enemies visible", () => Enemy.ForceDebugVisible ? "Make Enemys Normal" : "Force Enemys Visible",
            DebugCheats.ToggleEnemiesVisibility),
        Command("Raise the alarm", DebugCheats.RaiseAlarm),
        Command("Injure a cop", DebugCheats.InjureRandomCop),
        Command("Kill a cop", DebugCheats.KillRandomCop),
        Command("Finish one contract", DebugCheats.FinishOneContract),
        Command("Win", DebugCheats.WinTactics),
        Command("Win with all contracts", DebugCheats.WinTacticsWithAllContracts),
        Command("Lose", DebugCheats.LoseTactics),
        Command("Speed", () => $"Speed: {Speed.CurrentSpeed}", ToggleGameSpeed),
    ];

    /// <summary>
    /// Toggle UI shows the opposite of its flag, which forces the UI off. Particles has no flag:
    /// toggleObjects holds the nodes that were switched off, so an empty list means ON, and a press
    /// in a scene without particle systems leaves it at ON.
    /// </summary>
    Node[] GraphicsCommands() =>
    [
        Command("Toggle UI", () => $"Toggle UI: {OnOff(!TacticsScreenUI.ForceUIOff)}", ToggleUI),
        Command("Toggle FPS", () => $"Toggle FPS: {OnOff(fpsVisible)}", ToggleFPS),
        Command("Post effects", () => $"Post effects: {OnOff(GraphicsQualityManager.PostEffectsEnabled)}", TogglePostEffects),
        Command("Shadows", () => $"Shadows: {OnOff(useShadows)}", ToggleShadow),
        Command("Shadow Resolution", () => $"Shadow Resolution: {GameSettings.Current.ShadowsResolution}", ToggleShadowResolution),
        Command("Anti Aliasing", () => $"Anti Aliasing: {Camera.Main?.PostProcessing?.AntiAliasing.Enabled}", ToggleAntiAliasing),
        Command("Render Scale", RenderScaleText, ChangeRenderScale),
        Command("Particles", () => $"Particles: {OnOff(toggleObjects.Count == 0)}", ToggleParticleEffects),
        LightTools(),
    ];

    /// <summary>
    /// Several map locations can share a scene, hence Distinct, and a scene without a level file is
    /// left out of the chooser.
    /// </summary>
    Node[] Tests() =>
    [
        Chooser("Level", () => [.. Enum.GetValues<VellmarkMapLocations>().Select(place => place.GetSceneName()).Distinct()
            .Where(level => GameAssetBundleManager.LoadLevelFile(level) is not null)], OpenTacticsLevel),
        Chooser("Comic", () => Stories(films: false), id => OpenStoryScene(id, isFilm: false)),
        Chooser("Film", () => Stories(films: true), id => OpenStoryScene(id, isFilm: true)),
        Command("Credits", ShowCredits),
        Command("Cloud save", ShowCloudsaveUI),
        Chooser("Unlock", Enum.GetNames<Achievements>, UnlockTestAchievement),
        Command("Unlock next achievement", UnlockAchievement),
        Command("Show achievements", () => MobilePlatformServiceManager.Instance.ShowAchievementUI()),
        Command("Reset achievements", AchievementsManager.ResetAchievements),
        Command("Send a test score", SendTestScore),
        Command("Reset leaderboards", ResetLeaderboards),
        Command("Save a huge campaign", SaveSystemTest.TestGameState),
        Command("Save a huge battle", SaveSystemTest.TestTacticsState),
        DataButton(),
        CacheButton(),
        Command(BugReportButton.Caption, () => BugReportButton.Caption, BugReportButton.SaveReport).With(new BugReportButton()),
    ];

    /// <summary>Imports the designers' sheets into the running game, and says how that goes in its caption.</summary>
    static Node DataButton()
    {
        // Made without Command, whose live caption would be written over every frame; here the
        // text put into the label stays until something else sets it.
        var row = Row(Label(out var caption, Theme.Small.Centered).Flex()).Height(RowHeight).Named(UpdateDataButton.Caption);
        var button = new UpdateDataButton(caption);
        caption.Text = UpdateDataButton.Caption;
        return row.With(button).Control(new Button(), button.UpdateData, null, caption);
    }

    static Node CacheButton()
    {
        // The label has to exist first, as ClearCacheButton takes it in its constructor, and the
        // button has to exist before Control can be given its method.
        var row = Row(Label(out var caption, Theme.Small.Centered).Flex()).Height(RowHeight).Named("Clear Cache");
        var button = new ClearCacheButton(caption);
        caption.Text = "Clear Cache";
        return row.With(button).Control(new Button(), button.ClearCache, null, caption);
    }
}
