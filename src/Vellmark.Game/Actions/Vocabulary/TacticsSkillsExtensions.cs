/*
 * Describes the perks: their action value, moral category, passivity and cooldown. Each lookup by
 * perk goes through Checked, directly or by way of IsPassive, so None and numbers outside the enum
 * throw instead of giving an answer.
 */
using static Vellmark.Actions.TacticsSkills;

namespace Vellmark.Actions;

public static class TacticsSkillsExtensions
{
    /// <summary>The action value that carries the perk's icon and texts.</summary>
    public static TacticsActions GetAction(this TacticsSkills skill) => TacticsActions.AimedShot + (int)Checked(skill);

    /// <summary>
    /// The last arm takes the remaining perks, so a new one counts as Violent until it is named
    /// above.
    /// </summary>
    public static ActionCategory GetCategory(this TacticsSkills skill) => Checked(skill) switch
    {
        OrderToSurrender or Bide or SmoothOps => ActionCategory.Stealthy,
        SeeFar => ActionCategory.Neutral,
        _ => ActionCategory.Violent,
    };

    public static bool IsPassive(this TacticsSkills skill) => Checked(skill) is not (AimedShot or OrderToSurrender);

    public static int GetCoolDown(this TacticsSkills skill) => skill.IsPassive() ? 0 : 1;

    /// <summary>A new list of every perk.</summary>
    public static List<TacticsSkills> SkillsList() => [.. Enum.GetValues<TacticsSkills>().Where(skill => skill != None)];

    /// <summary>
    /// Returns the perk itself so that it can wrap an argument; the range depends on which perks
    /// are first and last.
    /// </summary>
    static TacticsSkills Checked(TacticsSkills skill) =>
        skill is >= AimedShot and <= Resilience ? skill : throw new ArgumentException($"Invalid skill: {skill}");
}
