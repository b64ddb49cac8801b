/*
 * Shows one squad-wide effect as a card with icon, title and price, and hides its description text
 * for the book to read. Create builds the node tree and fills the label and frame fields through
 * out arguments; Initialize must follow, since it supplies the battle from which price, usability
 * and colours come. A click hands the card itself to OnClickCallback.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>The card of one order in the action book.</summary>
public sealed class SpellBookItem(SpellBookActions action) : SubmitButtonBase<SpellBookActions>
{
    Label cost = null!;
    Image frame = null!;
    Battle battle = null!;

    public SpellBookActions Action { get; } = action;

    /// <summary>Rims the card that the book has selected; a card grown a step each frame instead would have no end of growing.</summary>
    public bool IsHighlighted { set => (frame.BorderColor, frame.BorderWidth) = value ? (Theme.Accent, 4) : (Theme.Line, 2); }

    public Action<SpellBookItem>? OnClickCallback { get; set; }

    public static Node Create(SpellBookActions action)
    {
        var item = new SpellBookItem(action);
        return Column(Theme.Unit,
                Widgets.Icon(out item.Icon, 96),
                Label(out item.Title, Theme.Heading.Sized(26).Centered).Size(184, 68),
                Row(Theme.Unit, Widgets.Icon("Points", 28, Theme.Accent), Label(out item.cost, Theme.Number.In(Color.White))),
                Label(out item.Description).Hidden())
            .Align(Anchor.Center).Size(208, 256).Background(Theme.InkRaised).As(out item.frame)
            .OnClick(item.OnClicked).NoFocus().Named(action.ToString()).With(item);
    }

    public void Initialize(Battle owner, UIFocusGroup focusGroup, Action submitCallback)
    {
        // Stored before the inherited Initialize is called, because the override below reads the
        // battle.
        battle = owner;
        Initialize(Action, focusGroup, submitCallback);
    }

    /// <summary>
    /// The text comes from the hidden label, so it is the effect's own only after Initialize has
    /// filled it.
    /// </summary>
    public string GetDescription() => Description.Text;

    public void OnClicked() => OnClickCallback?.Invoke(this);

    protected override void Initialize(SpellBookActions type)
    {
        var (isHorde, isUsable) = (battle.Mission.IsHordeMode, Action.CanBeUsed(battle));

        // A horde is never unaware of the squad.
        if (isHorde && Action is SpellBookActions.Invisibility or SpellBookActions.ShockAndAwe)
            Node.Active = false;
        (Title.Text, Description.Text, Icon.Sprite) = (Action.GetTitle(), Action.GetDescription(isHorde), Action.GetIcon());
        cost.Text = $"{Action.GetCost(battle)}";
        // The price turns to the danger colour for lack of points alone. With 5 points and a cost
        // of 5 it stays paper-coloured, even if the alarm dims the icon and title.
        cost.Color = battle.DovrinPoints >= Action.GetCost(battle) ? Theme.PaperColor : Theme.Danger;
        Icon.Color = isUsable ? Theme.Accent : Theme.Line;
        Title.Color = Color.White.WithAlpha(isUsable ? 1 : 0.5f);
    }
}
