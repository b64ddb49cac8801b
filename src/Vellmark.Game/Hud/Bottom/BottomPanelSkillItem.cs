using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>One perk's icon, lit when the cop has it. Hovering an owned perk, or clicking any, explains it.</summary>
public sealed class BottomPanelSkillItem(TacticsSkills skill) : UiComponent
{
    Image icon = null!;
    bool isEnabled;

    /// <summary>The perk's tooltip stands up and to the left of it, clear of the panel's row of perks.</summary>
    static readonly Vector2 PerkTooltipOffset = new(-100, 100);

    public TacticsSkills Skill { get; } = skill;

    public static Node Create(TacticsSkills skill)
    {
        var item = new BottomPanelSkillItem(skill);
        return Box(Theme.InkRaised).Border(Theme.InkLight).Size(56).Named(skill.ToString()).With(Icon(out item.icon, 40)).With(item)
            .OnClick(() => CenteredTooltip.Instance.ShowToolTip(skill.GetAction().GetName(), skill.GetAction().GetDescription(), null))
            .NoFocus()
            .OnHover(item.ShowTooltipInternal, item.HideTooltipInternal);
    }

    public void Initialize(Color color, bool enabled)
    {
        (isEnabled, icon.Sprite, icon.Alpha) = (enabled, TacticsDatabase.Instance.GetActionIcon(Skill.GetAction()), enabled ? 1 : 0.15f);
        Node.Require<Image>().BorderColor = enabled ? color : Theme.InkLight;
    }

    void ShowTooltipInternal()
    {
        if (isEnabled)
            ItemToolTip.InstanceOrNull?.ShowPerk(Node, Skill, PerkTooltipOffset);
    }

    void HideTooltipInternal() => ItemToolTip.InstanceOrNull?.Hide(Node);
}
