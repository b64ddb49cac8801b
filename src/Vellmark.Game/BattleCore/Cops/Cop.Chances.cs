/*
 * Adjusts the chances that the base unit works out by the cop's own state. Action chances lose a
 * flat amount for tiredness, while shot chances are scaled by volley, skill and accuracy buff,
 * then raised for the last bullet and clamped to 0..1.
 */
namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    const float TirednessMalus = 0.15f;
    const float VolleyFactor = 0.5f;
    const float BonusPerShootingPoint = 0.05f;
    const float BonusPerAccuracyBuff = 0.2f;
    const float LastBulletBonus = 0.25f;

    public bool IsDoingAimedShot { get; set; }
    public bool IsDoingMultipleShots { get; set; }

    protected override float AccuracyFactor => HasAccuracyBuff ? 1 + BonusPerAccuracyBuff * AccuracyBuffMultiplier : 1;

    /// <remarks>Tiredness weighs on a scripted chance too, and may take a chance below 0.</remarks>
    public override float GetActionChance(TacticsActions action, TacticsUnit target, FiringLine line)
    {
        var chance = base.GetActionChance(action, target, line);
        var tiredness = Stats.IsTired && action != TacticsActions.Arrest && !IsDoingAimedShot;
        return tiredness ? chance - TirednessMalus : chance;
    }

    public override float GetShotChance(TacticsUnit target, FiringLine line, InjuryBodyParts bodyPart)
    {
        var chance = base.GetShotChance(target, line, bodyPart);
        // An aimed shot is certain only if the base chance is above 0; otherwise it goes through
        // the ordinary sums below.
        if (chance > 0 && IsDoingAimedShot)
            return 1;

        // The first point of Shooting counts twice.
        var skill = 1 + BonusPerShootingPoint * (Stats.Shooting + Math.Min(Stats.Shooting, 1));
        // With a base of 0.5, Shooting 3 and a volley, skill is 1.2 and the chance 0.5 * 0.5 * 1.2
        // = 0.3; the last bullet makes it 0.55.
        chance *= (IsDoingMultipleShots ? VolleyFactor : 1) * skill * AccuracyFactor;
        return Mathf.Clamp01(NumBulletsInGun == 1 ? chance + LastBulletBonus : chance);
    }

    public override float GetCoverHitChance(CoverTypes cover) =>
        base.GetCoverHitChance(cover == CoverTypes.Half && HasSkill(TacticsSkills.Fortification) ? CoverTypes.Full : cover);
}
