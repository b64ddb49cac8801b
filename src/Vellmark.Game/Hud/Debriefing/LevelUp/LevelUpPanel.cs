/*
 * Shows a set of choice cards and runs the action of the one picked. Show replaces the cards and
 * sets IsActive; a click reaches Pick, which hides the panel first and then calls the choice's
 * Take. Code that waits for the player polls IsVisible, which turns false on the pick.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A row of cards from which the player picks one.</summary>
public sealed class LevelUpPanel : SimpleFocusGroup
{
    Node list = null!;
    Animator animator = null!;

    /// <summary>Up and waiting for a pick.</summary>
    public bool IsVisible => IsActive;

    /// <summary>
    /// While false the cards stay on view but clicks do nothing; the perk lesson relies on this.
    /// </summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The cards on offer, named after what they give.</summary>
    public IReadOnlyList<Node> Cards => list.Children;

    public static Node Create(out LevelUpPanel panel, string titleId)
    {
        panel = new LevelUpPanel();
        return Column(Theme.Padding, Label(titleId, Theme.Title.Centered), Row().Align(Anchor.Center).Ref(out panel.list))
            .Named(titleId).With(panel).Navigable().ShowHide(out panel.animator, scale: 0.9f);
    }

    public void Show(IEnumerable<LevelUpChoice> choices)
    {
        list.DestroyChildren();
        foreach (var choice in choices)
            list.AddChild(ChoiceCard(choice));
        SetVisible(true);
    }

    Node ChoiceCard(LevelUpChoice choice) => Column(
            Stack(Picture(choice.Icon).Size(128)).Height(144),
            Literal(choice.Title, Theme.Heading.Centered.In(Theme.Accent)),
            Literal(choice.Description, Theme.Body.Sized(24).Centered))
        .Pad(Theme.Padding).Size(360, 440).Named(choice.Name).Clickable(() => Pick(choice));

    void Pick(LevelUpChoice choice)
    {
        // A pick does not destroy the cards, so a second click during the hiding animation is
        // dropped here and one offer gives one reward.
        if (!IsVisible || !IsEnabled)
            return;
        SetVisible(false);
        choice.Take();
    }

    void SetVisible(bool visible) => animator.SetBool(UiAnimators.IsVisible, IsActive = visible);
}
