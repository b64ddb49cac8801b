/*
 * Checks the lookups behind action, body part and skill values: the experience an action pays, its
 * category, and the error raised when a lookup has no entry. The first test writes known numbers
 * into the shared GameParametersDatabase and expects XPForAction to give them back; the second
 * collects failing calls and compares their messages. Both open a World first and dispose it when
 * they end.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Tests.Actions;

public sealed class ActionVocabularyTests
{
    /// <summary>
    /// MedKitSmall and HealCivilian share the 16 of the small kit. The rows with 0 expect a plain
    /// zero, not the exception that unlisted actions raise in the other test.
    /// </summary>
    [Theory]
    [InlineData(Knife, 11, ActionCategory.Violent)]
    [InlineData(ShootHand, 12, ActionCategory.Violent)]
    [InlineData(ShootLeg, 13, ActionCategory.Violent)]
    [InlineData(ShootTorso, 14, ActionCategory.Violent)]
    [InlineData(ShootHead, 15, ActionCategory.Violent)]
    [InlineData(MedKitSmall, 16, ActionCategory.Stealthy)]
    [InlineData(HealCivilian, 16, ActionCategory.Stealthy)]
    [InlineData(MedKitBig, 17, ActionCategory.Stealthy)]
    [InlineData(SaveHostage, 18, ActionCategory.Stealthy)]
    [InlineData(ThrowClip, 19, ActionCategory.Stealthy)]
    [InlineData(Arrest, 0, ActionCategory.Stealthy)]
    [InlineData(AimedShot, 0, ActionCategory.Violent)]
    [InlineData(OrderToSurrender, 0, ActionCategory.Neutral)]
    [InlineData(CollectLoot, 0, ActionCategory.Neutral)]
    [InlineData(HordeLoot, 0, ActionCategory.Neutral)]
    public void EachRewardedActionPaysItsOwnExperienceInItsCategory(TacticsActions action, int experience, ActionCategory category)
    {
        using var world = new World();
        // The nine numbers differ, so an action that reads a neighbour's setting shows up as a
        // wrong amount.
        var tuning = GameParametersDatabase.Instance;
        (tuning.ExpGainKnifeKill, tuning.ExpGainHandshot, tuning.ExpGainLegshot, tuning.ExpGainTorsoshot, tuning.ExpGainHeadshot) =
            (11, 12, 13, 14, 15);
        (tuning.ExpGainHealSmallMedKit, tuning.ExpGainHealBigMedKit, tuning.ExpGainSaveHostage, tuning.ExpGainGiveAmmo) = (16, 17, 18, 19);

        Assert.Equal((experience, category), (action.XPForAction(), action.GetCategory()));
    }

    [Fact]
    public void ALookupOutsideItsListNamesTheValue()
    {
        using var world = new World();
        (Action Lookup, string Message)[] cases =
        [
            (() => KillOff.XPForAction(), "Invalid action: KillOff"),
            (() => Tools.XPForAction(), "Invalid action: Tools"),
            (() => Healing.GetCategory(), "Invalid action: Healing"),
            (() => SeeFar.GetCategory(), "Invalid action: SeeFar"),
            (() => ((TacticsActions)99).XPForAction(), "Invalid action: 99"),
            (() => Gun.GetBodyPart(), "Invalid action: Gun"),
            (() => InjuryBodyParts.Head.GetHospitalDays(), "Invalid body part: Head"),
            (() => InjuryBodyParts.None.GetShotChance(), "Invalid body part: None"),
            (() => TacticsSkills.None.GetAction(), "Invalid skill: None"),
        ];

        // ThrowsAny accepts subclasses of Exception too, so the message is pinned and not the
        // type. The value 99 has no enum name and is printed as digits.
        Assert.All(cases, test => Assert.Equal(test.Message, Assert.ThrowsAny<Exception>(test.Lookup).Message));
    }
}
