using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

public sealed partial class TacticsObjectPin
{
    const int MaxOptions = 3;
    const float BadgeSize = 52;
    const float MaxCaptionWidth = 300;

    /// <summary>How far the open card reaches over the badge's edge.</summary>
    const float CardOverlap = Theme.Unit / 2;

    sealed record OptionRow(Button Button, TickerString Text, Image Icon);

    readonly List<OptionRow> rows = [];
    Node card = null!, backHint = null!;
    Image cardBackground = null!;
    Image badge = null!, icon = null!;
    TickerString title = null!;
    UIGroupNavigation navigation = null!;

    /// <summary>The closed pin's own button.</summary>
    public Node Badge => badge.Node;

    public Node OptionButton(int index) => rows[index].Button.Node;

    internal static TacticsObjectPin Create(Battle battle, Node parent)
    {
        var pin = new TacticsObjectPin(battle);

        // The card stands over the badge, clear of what the pin is about and of the cops who use it, and overlaps the badge
        // a little, so that the pointer that opened it goes from one to the other without leaving the pin.
        // The sides leave room for the focus ring of an option, with a little of the card still showing beyond it.
        Panel(Row(Caption(out pin.title, Theme.Heading.Sized(26), Theme.Ink)).Align(Anchor.Center).Height(BadgeSize - Theme.Gap))
            .Pad((ControlLook.RingReach + Theme.Unit, 12)).Set<LayoutGroup>(column => column.Spacing = Theme.Unit).MinSize(256, 0).Floating()
            .Navigable().As(out pin.navigation).As(out pin.cardBackground).Hidden().Ref(out pin.card);
        for (var i = 0; i < MaxOptions; i++)
            pin.card.AddChild(pin.CreateOption(i));
        pin.backHint = pin.card.AddChild(Row(Hint(InputActions.Cancel, "ActionMenuBack")).Align(Anchor.Center).Named("BackHint"));

        var badge = Disc(Theme.Ink, BadgeSize).Shadow(8).As(out pin.badge).OnClick(pin.Open).NoFocus().With(Icon(out pin.icon, 32));
        parent.AddChild(Stack(badge.Named("Badge"), pin.card).Size(BadgeSize).Named("Pin").Hidden().With(pin));
        return pin;
    }

    static Node Caption(out TickerString ticker, TextStyle style, Color background) =>
        TickerString.Build(out ticker, style, background).Set<TickerString>(caption => caption.MaxWidth = MaxCaptionWidth);

    Node CreateOption(int index)
    {
        var caption = Caption(out var text, Theme.ButtonText.Sized(24), ButtonStyle.Normal.Fill);
        var row = Row(Theme.Unit, Icon(out var picture, 32), caption).Align(Anchor.Center)
            .Pad((Theme.Gap, 0)).Height(56).Named($"Option{index}")
            .Control(new Button(), () => ButtonClicked(index), null, [.. text.Labels, picture]);
        rows.Add(new OptionRow(row.Require<Button>(), text, picture));
        return row.With(new EventTrigger { PointerEntered = Enter, Selected = Enter, PointerExited = Leave, Deselected = Leave });

        void Enter() => ButtonPointerEnder(index);
        void Leave() => ButtonPointerExit(index);
    }

    void ButtonPointerEnder(int index) => Content.Options.ElementAtOrDefault(index)?.Hovered?.Invoke(IsOpen);

    void ButtonPointerExit(int index) => Content.Options.ElementAtOrDefault(index)?.Hovered?.Invoke(false);

    void Fill()
    {
        var pictures = TacticsDatabase.Instance;
        var palette = Content.IsImportant ? pictures.ImportantPinColors : pictures.NormalPinColors;
        var mark = Content.IsImportant ? Theme.Accent : Theme.PaperColor;
        title.Text = Content.Title ?? "";
        icon.Sprite = UiArt.Load($"Pin{Content.Icon}");
        (badge.Color, cardBackground.Color, title.Background, icon.Color) = (palette[0], palette[0], palette[0], mark);
        (badge.BorderColor, badge.BorderWidth) = (mark, 3);
        cardBackground.BorderColor = Content.IsImportant ? Theme.Accent : Theme.InkLight;
        badge.RaycastTarget = IsInteractive;

        foreach (var (index, row) in rows.Index())
        {
            row.Button.Node.Active = index < Content.Options.Count;
            if (Content.Options.ElementAtOrDefault(index) is not { } option)
                continue;
            (row.Text.Text, row.Button.Interactable) = (option.Text, option.IsEnabled);
            row.Icon.Sprite = option.IsLoud ? UiArt.Load("Noise") : option.Icon;
            row.Icon.Node.Active = row.Icon.Sprite is not null;
            var fill = option.IsLoud ? pictures.AlarmColorPin : palette[index + 1];

            // The hover shows in the frame and the text, so that the caption's fades keep matching the fill.
            row.Button.Node.Require<ControlLook>().Style = ButtonStyle.Normal with { Fill = fill, HighlightFill = fill };
            row.Text.Background = fill;
        }
    }
}
