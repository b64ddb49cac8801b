/*
 * Builds a perk's cell with its press and hover explanations, which work whether or not the cop
 * has the perk. Initialize then sets only the look, and needs the icon that Build creates.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>One perk's icon on the equipment screen, lit when the cop has it. Pointing at it or pressing it explains it.</summary>
public sealed class CopPerkItem(TacticsSkills skill) : RingCursorInteractible
{
    const float UnlearnedAlpha = 0.2f;

    static readonly ButtonStyle LearnedStyle = ButtonStyle.Normal with { Fill = Theme.InkLight, Border = Theme.Squad };

    Image icon = null!;

    public TacticsSkills Skill => skill;

    public static Node Build(TacticsSkills skill, float size)
    {
        var perk = new CopPerkItem(skill);
        var action = skill.GetAction();
        // The handlers read perk.Node only when they run, by which time With has attached the perk
        // to its node.
        return Stack(Picture(TacticsDatabase.Instance.GetActionIcon(action)).Size(size * 0.72f).As(out perk.icon)).Size(size)
            .Named(skill.ToString()).With(perk)
            .Clickable(() => CenteredTooltip.InstanceOrNull?.ShowToolTip(action.GetName(), action.GetDescription(), null))
            .OnHover(() => ItemToolTip.InstanceOrNull?.ShowPerk(perk.Node, skill), () => ItemToolTip.InstanceOrNull?.Hide(perk.Node));
    }

    /// <summary>
    /// Sets both values either way, so a repeated call leaves nothing of the earlier state.
    /// </summary>
    public void Initialize(bool active) =>
        (icon.Alpha, Node.Require<ControlLook>().Style) = active ? (1, LearnedStyle) : (UnlearnedAlpha, ButtonStyle.Normal);
}
