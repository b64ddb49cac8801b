/*
 * Builds the root nodes of the menu scene around one MainMenu instance. The entries' clicks are
 * bound to its methods, while Ref, As and ShowHide hand the built nodes and components to its
 * fields, which Initialize and OnUpdate rely on. The roots are yielded in turn: backdrop, camera,
 * the menu itself, windows, tooltips and the beta overlay.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

public sealed partial class MainMenu
{
    const float LeftEdge = 112;

    [Scene(SceneName)]
    static IEnumerable<Node> Build()
    {
        // Created before the nodes because they bind to its methods and fill its fields; it joins
        // the scene only with the menu's own screen below.
        var menu = new MainMenu();
        // Continue and Load are kept in fields because ShowWhatTheSaveHolds switches them on and
        // off with the save file.
        var entries = Column(4,
            MenuEntry("MenuContinue", menu.Continue).Named("Continue").Ref(out menu.continueButton),
            MenuEntry("MenuNewGame", menu.NewGame).Named("NewGame"),
            MenuEntry("MenuLoadDay", menu.LoadGame).Named("Load").Ref(out menu.loadButton),
            MenuEntry("HordeModeName", menu.StartHordeMode).Named("HordeMode"),
            MenuEntry("MenuOptions", menu.ShowOptions).Named("Options"),
            MenuEntry("MenuCredits", menu.LoadCredits).Named("Credits"),
            MenuEntry("MenuQuit", menu.CloseGameOnEscape).Named("Quit"));
        var services = Row(Theme.Unit,
            CloudSaveAchievementsButtons.Build(menu.OpenAchievements, menu.OpenCloudSave),
            StreamerWindowActivator.Build(),
            IconButton("Info", InfoPanelHandler.ClickInfo).With(new HoverHint("InfoTitle", "MenuInfoHint")).Ref(out menu.infoButton));
        // Starts hidden: Initialize activates it once the save file is read and the background's
        // intro is over, and then the animator shows it.
        var buttons = Column(Theme.Padding, entries, services.Pad((Theme.Padding, 0))).Width(440).At(Anchor.TopLeft, -Theme.Padding, -250)
            .Named("MenuButtons").Navigable().As(out menu.mainGroup).ShowHide(out menu.menuButtons, slide: new Vector2(-48, 0)).Hidden();
        var title = Column(0,
            Literal("Vellmark", Theme.Display with { Size = 152, Tracking = 0.06f, LineHeight = 1.1f }),
            Row(Box(Theme.Accent, 0).Size(64, 4), Label("MenuTagline", Theme.Caption.Sized(28).In(Theme.Accent))));

        // Both skies are built and Initialize activates one, the winter sky when the credits are
        // enabled. Only the first is kept as a component, so ReplayBackground plays and awaits
        // that one alone.
        yield return Screen(SceneName + "Backdrop", CanvasOrder.Backdrop,
            MainMenuBackground.Build("MenuSky", Color.White).As(out menu.background),
            MainMenuBackground.Build("MenuSkyWinter", Color.Hex(0xB4C8F0)).Hidden().Ref(out menu.alternateBackground));
        yield return PostEffectProfiles.CanvasCamera(PostEffectProfiles.Menu, CanvasOrder.Background);
        yield return Screen(SceneName, CanvasOrder.Background,
            Stack().Gradient(Theme.Ink.WithAlpha(0.92f), Theme.Ink.WithAlpha(0), horizontal: true).Down(Anchor.Left).Width(1100),
            Stack(title.At(Anchor.TopLeft), buttons).Size(760, 860).At(Anchor.Left, LeftEdge, 10),
            Label(out _, Theme.Small).With(new VersionNumberObject()).At(Anchor.BottomRight, -Theme.Margin, Theme.Gap))
            .With(menu, menu.musicSource = new AudioSource());

        var windows = MapWindowManager.Create();
        yield return windows.With(MainMenuMessageWindow.Build().As(out menu.messageWindow));
        yield return Tooltips.Create();
        // A root of its own, because BuildVersionOverlay either keeps its whole node across scenes
        // or destroys it.
        yield return Screen("BetaOverlay", CanvasOrder.Developer, Label("MenuBeta", Theme.Caption).At(Anchor.Top, 0, -Theme.Unit))
            .With(new BuildVersionOverlay());
    }
}
