using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>One body part of the range target, with its chance.</summary>
public sealed class BodyPartButton(BodyPartSelectionMenu menu, InjuryBodyParts bodyPart) : UIListItem
{
    const float DisabledAlpha = 0.35f;
    const float Diameter = 64;
    const float ChanceDistance = 37;

    Image background = null!, sight = null!;
    ChanceGauge chance = null!;

    public InjuryBodyParts BodyPart { get; } = bodyPart;
    public TacticsAction Action { get; private set; } = null!;

    public static Node Create(BodyPartSelectionMenu menu, InjuryBodyParts bodyPart)
    {
        var button = new BodyPartButton(menu, bodyPart);
        return Disc(Theme.Ink, Diameter).As(out button.background).OnClick(button.OnClick).Named(bodyPart.GetAction().ToString()).With(
            Icon("Sight", 46).As(out button.sight),
            ChanceGauge.Create(ChanceDistance, out button.chance, numberSize: 20)).With(button, new ButtonClickSound());
    }

    /// <summary>The part can be fired at. One that cannot still answers a press, to say why not.</summary>
    public bool IsUsable => Action.IsEnabled;

    public void Initialize(TacticsAction action)
    {
        Action = action;
        chance.Show(action.Chance);
    }

    public override void OnClick()
    {
        if (IsUsable)
            menu.OnItemSelected(this);
        else
            menu.OnItemRefused(this);
    }

    protected override void OnHighlight() => menu.OnItemHighlighted(this);

    protected override void OnLateUpdate()
    {
        var isChosen = menu.SelectedItem == this;
        // Only the disc fades for a part out of reach: its chance hangs over it and must read as plainly as the others.
        var fade = Color.White.WithAlpha(IsUsable ? 1 : DisabledAlpha);
        var (fill, mark) = isChosen ? (Theme.Accent, Theme.Ink) : (Theme.InkLight, Theme.Muted);
        var (border, width) = Button.IsSelected ? (Color.White, 5) : (Theme.Line, 2);
        (background.Color, sight.Color, background.BorderColor, background.BorderWidth) = (fill * fade, mark * fade, border * fade, width);
    }
}
