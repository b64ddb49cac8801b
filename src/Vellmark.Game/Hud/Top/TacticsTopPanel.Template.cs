/*
 * Builds the top panel's widgets and fills the panel's fields while doing so. Create makes the row
 * of buttons and the status bar, then stacks them in the top right corner opposite the squad's
 * cards. The root fills its whole parent, so Corners names the two groups that hold the visible
 * content. A change of language clears shownStatus.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

public sealed partial class TacticsTopPanel
{
    /// <summary>
    /// Create fills the node and label fields through Ref and out, so on a panel made by the
    /// constructor alone they are still null.
    /// </summary>
    public Node SpellBookButton = null!;
    public Node TacticsInfoButton = null!;

    /// <summary>What the panel shows in the top corners of the screen: the squad's cards, and the buttons with the turn.</summary>
    public IEnumerable<Node> Corners => [cardsRoot, controls];

    Node cardsRoot = null!, controls = null!, buttonsRoot = null!, saveButton = null!;
    /// <summary>
    /// The criminals' counter lies inside hordeCounters: hiding the outer node hides both counters,
    /// while criminalsRoot can be hidden alone and leave the waves.
    /// </summary>
    Node hordeCounters = null!, criminalsRoot = null!, alarmMark = null!;
    TacticsSniperCard sniperCard = null!;
    NumberLabel points = null!, waves = null!, criminalsCount = null!;
    Label turn = null!, side = null!;
    Image statusBar = null!;

    public static Node Create(out TacticsTopPanel panel, Action toggleZoom)
    {
        // The local is needed because a lambda cannot capture an out parameter, and the language
        // handler below uses the panel.
        var top = panel = new TacticsTopPanel();
        // The spell book and case file buttons call the panel's own methods, while the map button
        // runs the caller's toggleZoom.
        var buttons = Row(Theme.Unit,
            Row(Theme.Unit, Icon("Points", 36, Theme.Accent), NumberLabel.Create(out top.points, Theme.Number)).Pad((Theme.Gap, 0))
                .Height(Theme.ControlHeight).Clickable(top.ShowSpellBook).Named("SpellBook").NoFocus().Shortcut(InputActions.SpellBook)
                .Ref(out top.SpellBookButton),
            KeyedIconButton("Info", InputActions.TacticsInfo, top.ShowTacticsInfo).NoFocus()
                .Shortcut(InputActions.TacticsInfo, showGlyph: false).With(new HoverHint("HudCaseFileTitle", "HudCaseFileHint"))
                .Ref(out top.TacticsInfoButton),
            SaveButton.Build().Ref(out top.saveButton).With(new HoverHint("SaveWindowTitle", "HudSaveHint"))
                .With(Icon("Infinity", 22, Theme.Accent).At(Anchor.BottomRight, -2, 0)),
            KeyedIconButton("Map", InputActions.ZoomOut, toggleZoom).NoFocus().Named("Map").With(new HoverHint("HudMapTitle", "HudMapHint")),
            PauseButton.Build().With(new HoverHint("HudPauseTitle", "HudPauseHint"))).Ref(out top.buttonsRoot);

        // The alarm mark starts hidden, whereas the counters and both labels start visible.
        var status = Row(
            Row(Theme.Unit, Icon("Warning", 28, Theme.Danger), Label("HudAlarm", Theme.Heading.Sized(26).In(Theme.Danger))).Pulse().Hidden()
                .Ref(out top.alarmMark),
            Row(
                Row(Theme.Unit, Label("HudWave", Theme.Caption), NumberLabel.Create(out top.waves, Theme.Number.Sized(26))),
                Row(Theme.Unit, Label("HudCriminals", Theme.Caption), NumberLabel.Create(out top.criminalsCount, Theme.Number.Sized(26)))
                    .Ref(out top.criminalsRoot))
                .Ref(out top.hordeCounters),
            Label(out top.side, Theme.Heading.Sized(26).In(Color.White)),
            Label(out top.turn, Theme.Heading.Sized(26)));

        // The sniper's card is created hidden, so the left corner looks empty until the card is
        // shown.
        return Stack(
            Row(Theme.Unit, TacticsSniperCard.Create(out top.sniperCard)).Align(Anchor.TopLeft).At(Anchor.TopLeft).Ref(out top.cardsRoot),
            Column(Theme.Gap, buttons,
                status.Pad((Theme.Gap, 6)).Background(Theme.Ink.WithAlpha(0.9f)).Border(Theme.Line).As(out top.statusBar))
                .Align(Anchor.TopRight).At(Anchor.TopRight).Ref(out top.controls)).Fill().Named("TopPanel")
            .With(top, new LanguageChangedEvent(() => top.shownStatus = null));
    }
}
