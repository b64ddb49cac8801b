/*
 * Answers questions about action values: their texts, experience, points, moral category and
 * membership of the shot and interaction groups. FindCategory is the shared table: GetCategory
 * throws where it has no answer, and XPForAction uses it to tell a known action worth 0 from an
 * invalid one. Several tests are ranges or subtractions on the enum, so inserting or moving a
 * value in TacticsActions can change their results without an error.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Actions;

/// <summary>The texts, rewards and kinds of the action values.</summary>
public static class TacticsActionsExtensions
{
    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    /// <summary>
    /// The id is built from the enum name: Arrest looks up Arrest_ActionName, so renaming a value
    /// changes its text id.
    /// </summary>
    public static string GetName(this TacticsActions action) => TextDatabase.Localize($"{action}_ActionName");

    public static string GetDescription(this TacticsActions action) => TextDatabase.Localize($"{action}_ActionDescription");

    /// <summary>The perk behind a perk's action value; any other value gives a number that is no perk.</summary>
    public static TacticsSkills GetSkill(this TacticsActions action) => (TacticsSkills)(action - AimedShot);

    /// <summary>Menus show a chance gauge for it.</summary>
    public static bool HasChance(this TacticsActions action) =>
        action is >= Baton and <= ShootHead or KillOff or FreezeOrder or LockPick or MultipleGunshots or AimedShot or OrderToSurrender
            or DiffuseBomb;

    /// <summary>
    /// Arrest and OrderToSurrender earn points, with a separate amount in horde mode; other values
    /// give 0 and never throw.
    /// </summary>
    public static int GetDovrinPoints(this TacticsActions action, Battle battle) =>
        action is not (Arrest or OrderToSurrender) ? 0
        : battle.Mission.IsHordeMode ? Tuning.ArrestDovrinPointsHorde
        : Tuning.ArrestDovrinPoints;

    /// <summary>
    /// Values with no reward of their own give 0 if they have a category, as Reload does. KillOff
    /// has a category but is excluded, so it throws like a value with none, such as Tools.
    /// </summary>
    public static int XPForAction(this TacticsActions action) => action switch
    {
        Knife => Tuning.ExpGainKnifeKill,
        ShootHand => Tuning.ExpGainHandshot,
        ShootLeg => Tuning.ExpGainLegshot,
        ShootTorso => Tuning.ExpGainTorsoshot,
        ShootHead => Tuning.ExpGainHeadshot,
        MedKitSmall or HealCivilian => Tuning.ExpGainHealSmallMedKit,
        MedKitBig => Tuning.ExpGainHealBigMedKit,
        SaveHostage => Tuning.ExpGainSaveHostage,
        ThrowClip => Tuning.ExpGainGiveAmmo,
        not KillOff when FindCategory(action) is not null => 0,
        _ => throw Invalid(action),
    };

    public static ActionCategory GetCategory(this TacticsActions action) => FindCategory(action) ?? throw Invalid(action);

    public static bool IsGunshot(this TacticsActions action) => action is >= Gun and <= ShootHead;

    public static bool IsBodyPartSelection(this TacticsActions action) => action is >= ShootHand and <= ShootHead;

    /// <summary>
    /// Relies on both enums listing the parts in the same order, straight after Gun and None:
    /// ShootLeg - Gun is 2, which is Leg.
    /// </summary>
    public static InjuryBodyParts GetBodyPart(this TacticsActions action) =>
        action.IsBodyPartSelection() ? (InjuryBodyParts)(action - Gun) : throw Invalid(action);

    /// <summary>
    /// Covers Interact, OpenBackDoor, LightSwitch, CameraFeed and DiffuseBomb; PutDown and
    /// CollectLoot lie just outside.
    /// </summary>
    public static bool IsInteractAction(this TacticsActions action) => action is >= Interact and <= DiffuseBomb;

    public static bool ShouldBeInRadialMenu(this TacticsActions action) => action != Interact;

    /// <summary>
    /// Null marks values with no moral side, such as Helmet or SeeFar. OrderToSurrender is Neutral
    /// here but Stealthy as a TacticsSkills value.
    /// </summary>
    static ActionCategory? FindCategory(TacticsActions action) => action switch
    {
        Knife or >= Gun and <= ShootHead or MultipleGunshots or AimedShot or KillOff => ActionCategory.Violent,
        MedKitSmall or MedKitBig or HealCivilian or SaveHostage or ThrowClip or Baton or Taser or StunGrenade or Arrest or Trade =>
            ActionCategory.Stealthy,
        Move or Reload or Carry or FreezeOrder or LockPick or Perks or OrderToSurrender or >= PutDown and <= CollectLoot
            or OpenDoorWindow or BreakDoorWindow or SwitchWeapon or HordeLoot => ActionCategory.Neutral,
        _ => null,
    };

    static ArgumentException Invalid(TacticsActions action) => new($"Invalid action: {action}");
}
