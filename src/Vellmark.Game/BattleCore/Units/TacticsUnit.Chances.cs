/*
 * Works out the odds of shots, tasers, arrests and shouted orders, and rolls for them.
 * GetActionChance picks the formula for an action; GetActionSuccess takes its result, adds the
 * bonuses that only the roll knows, and compares it with a random number, so the real odds can be
 * better than the chance shown. Gunshot formulas measure from the cells of the firing line, which
 * may differ from the units' own, while tasers and orders use the distance between the units.
 * ConvergenceBonus carries over from one roll to the next.
 */
namespace Vellmark.BattleCore;

// Chances are fractions; distances are straight lines in cells.
public partial class TacticsUnit
{
    const float CopRollBonus = 0.05f;
    const float PointBlankRange = 2;
    const float FenceFactor = 0.75f;
    const float RifleHalfCoverFactor = 0.75f;
    const float GlockHalfCoverFactor = 0.6f;
    const float GlockFactor = 1.05f;
    const float FortificationMalus = 0.1f;
    const float SmoothOpsBonus = 0.3f;
    const float AlarmedFactor = 0.5f;
    const float ResistedArrestChance = 0.25f;
    const int ConvergenceInTheOpen = 10;
    const int ConvergenceInCover = 5;

    /// <summary>
    /// Points are pairs of distance and chance: a freeze order at 4.5 cells, halfway from 0.8 to 0,
    /// gives 0.4.
    /// </summary>
    static readonly Curve FreezeByDistance = Curve.Linear((2, 1), (3, 0.8f), (6, 0));
    static readonly Curve SurrenderByDistance = Curve.Linear((0, 1), (3, 0.5f), (5, 0));

    /// <summary>
    /// Reused by each GetFenceChance call to spare a new list; its content is good only until the
    /// next call.
    /// </summary>
    readonly List<int> rayCastEdges = [];

    /// <summary>Replaces every chance of this unit until its action ends; how scripts fix an outcome.</summary>
    public virtual float? OverrideActionChance { get; set; }

    /// <summary>Percentage points added to gunshots at this unit: misses close in on it until its next turn.</summary>
    public int ConvergenceBonus { get; set; }

    /// <summary>Multiplies shot and taser chances.</summary>
    protected virtual float AccuracyFactor => 1;

    /// <summary>
    /// Half and full cover count the same. Two misses at a target in the open add 20 points, which
    /// is 0.2 in the roll.
    /// </summary>
    public void AddConvergenceBonus(CoverTypes cover) =>
        ConvergenceBonus += cover == CoverTypes.None ? ConvergenceInTheOpen : ConvergenceInCover;

    /// <summary>The chance to show before acting.</summary>
    public float GetActionChance(TacticsActions action, TacticsUnit target) =>
        GetActionChance(action, target, GetFiringLine(action, target));

    public virtual float GetActionChance(TacticsActions action, TacticsUnit target, FiringLine line)
    {
        // The script wins over invincibility here, but GetActionSuccess tests CannotHarm first, so
        // a scripted 1 still fails for an enemy acting against an invincible unit.
        if (OverrideActionChance is { } scripted)
            return scripted;
        if (CannotHarm(target))
            return 0;
        // An action with no formula of its own counts as certain.
        return action switch
        {
            TacticsActions.Taser => GetTaserChance(target),
            TacticsActions.Arrest => GetArrestChance(target),
            TacticsActions.FreezeOrder => GetFreezeChance(target),
            TacticsActions.OrderToSurrender => GetOrdeToSurrenderChance(target),
            _ when action.IsGunshot() => GetShotChance(target, line, action.GetBodyPart()),
            _ => 1,
        };
    }

    /// <summary>Rolls for the action.</summary>
    public bool GetActionSuccess(TacticsActions action, TacticsUnit target, FiringLine line, float multiplier = 1)
    {
        if (CannotHarm(target))
            return false;
        var chance = GetActionChance(action, target, line);
        // A scripted chance takes neither bonuses nor multiplier. Otherwise a cop's 0.6 against a
        // target with 10 points becomes 0.6 + 0.05 + 0.1 = 0.75, and a repeat at 0.5 halves that
        // to 0.375.
        if (OverrideActionChance is null)
            chance = (chance + (this is Cop ? CopRollBonus : 0) + (action.IsGunshot() ? target.ConvergenceBonus / 100f : 0)) * multiplier;
        return Rng.Rules.Value <= chance;
    }

    public virtual float GetShotChance(TacticsUnit target, FiringLine line, InjuryBodyParts bodyPart)
    {
        var distance = CellData.DistanceInCells(line.ShooterX, line.ShooterY, line.TargetX, line.TargetY);
        var aim = GetShotChanceForDistance(distance, target) * bodyPart.GetShotChance();
        var cover = target.GetShotAtCoverChance(line.TargetCoverEdge);
        var fences = GetFenceChance(line.ShooterX, line.ShooterY, line.TargetX, line.TargetY);
        // For rifles and Glocks a milder factor replaces the usual one for half cover: with aim
        // 0.8 and no fences, a Glock gets 0.8 * 0.6 * 1.05 = 0.504, where the default arm gives
        // 0.4. A shotgun in range skips aim, cover and fences; out of range it falls through to
        // the default arm.
        var behindHalfCover = Battle.Grid.GetCoverOnEdge(line.TargetCoverEdge) == CoverTypes.Half;

        // Only cops get anything out of their kind of weapon.
        var chance = (this is Cop ? ActiveWeaponType : WeaponTypes.EmptyHanded) switch
        {
            WeaponTypes.Shotgun when distance <= MaxShotRange => 1,
            WeaponTypes.Rifle => (behindHalfCover ? RifleHalfCoverFactor : cover) * fences,
            WeaponTypes.Glock => aim * (behindHalfCover ? GlockHalfCoverFactor : cover) * fences * GlockFactor,
            _ => aim * cover * fences,
        };
        // The malus is subtracted after all factors, so the clamp is needed below 0 as well as
        // above 1, where the Glock factor can lead.
        return Mathf.Clamp01(target.HasSkill(TacticsSkills.Fortification) ? chance - FortificationMalus : chance);
    }

    public float GetShotChanceForDistance(float distance, TacticsUnit target)
    {
        // The range test stands before the point-blank one, so closeness does not help a weapon
        // that cannot reach.
        if (distance > CurrentShotRange)
            return 0;
        if (distance <= PointBlankRange)
            return 1;
        var curves = TacticsDatabase.Instance;
        // The && binds first: cops use ShotChance against anyone, enemies only against enemies,
        // and other shooters get EnemyShotChance.
        var curve = this is Cop || this is Enemy && target is Enemy ? curves.ShotChance : curves.EnemyShotChance;
        return curve.Evaluate(distance / MaxShotRange);
    }

    /// <summary>The share of shots at this unit that get past the cover on that edge.</summary>
    public float GetShotAtCoverChance(int coverEdge)
    {
        // A carrier gets nothing from half cover, while full cover still counts.
        var cover = Battle.Grid.GetCoverOnEdge(coverEdge);
        return GetCoverHitChance(cover == CoverTypes.Half && IsCarrying ? CoverTypes.None : cover);
    }

    public virtual float GetCoverHitChance(CoverTypes cover) => cover switch
    {
        CoverTypes.None => 1,
        CoverTypes.Half => 0.5f,
        CoverTypes.Full => 0.25f,
        _ => throw new ArgumentException($"Invalid cover type: {cover}"),
    };

    /// <summary>Every open fence on the way costs, except one that the shooter stands right against.</summary>
    public float GetFenceChance(int shooterX, int shooterY, int targetX, int targetY)
    {
        var grid = Battle.Grid;
        Battle.Battleground.RayCast(shooterX, shooterY, targetX, targetY, rayCastEdges);
        var factor = 1f;
        foreach (var edge in rayCastEdges)
        {
            // The exemption goes by this unit's own cell, not by the cell it fires from. Two
            // fences on the way give 0.5625, or 0.75 if the unit stands against one of them.
            if (grid.Edges[edge] is EdgeTypes.LowFence or EdgeTypes.HighFence && !grid.IsEdgeAroundCell(edge, GridX, GridY))
                factor *= FenceFactor;
        }
        return factor;
    }

    public float GetTaserChance(TacticsUnit target)
    {
        // The curve takes the distance as a share of the taser's range, not in cells.
        var reach = GetCellDistanceTo(target) / GameParametersDatabase.Instance.WeaponRangeTaser;
        return Mathf.Clamp01(TacticsDatabase.Instance.TaserChance.Evaluate(reach) * AccuracyFactor);
    }

    public float GetArrestChance(TacticsUnit target) =>
        target.RemainingStunnedTurns > 0 || target.RemainingFreezeTurns > 0 || target.Injury != InjuryBodyParts.None
            ? 1
            : ResistedArrestChance;

    /// <summary>
    /// An enemy's order to a cop is certain; distance, skills and alarm play no part.
    /// </summary>
    public float GetFreezeChance(TacticsUnit target) => this is Enemy && target is Cop
        ? 1
        : GetOrderChance(target, FreezeByDistance.Evaluate(GetCellDistanceTo(target)), toughFactor: 0.25f);

    public float GetOrdeToSurrenderChance(TacticsUnit target)
    {
        // An injury decides before stun or freeze: a wounded hand gives 1.5 even if the target is
        // stunned too.
        var weakness = target.Injury switch
        {
            InjuryBodyParts.Hand => 1.5f,
            InjuryBodyParts.Leg or InjuryBodyParts.Torso => 2,
            _ => target.RemainingStunnedTurns > 0 || target is Enemy { RemainingFreezeTurns: > 0 } ? 2 : 1,
        };
        // The product may exceed 1 and is not clamped yet: a leg wound at 1 cell gives about 1.67,
        // which a strong enemy's factor brings down to 0.83.
        return GetOrderChance(target, weakness * SurrenderByDistance.Evaluate(GetCellDistanceTo(target)), toughFactor: 0.5f);
    }

    /// <summary>A shouted order counts for more from a smooth talker, and for less with the alarmed, the strong and the leaders.</summary>
    float GetOrderChance(TacticsUnit target, float chance, float toughFactor)
    {
        // Added before the factors, so they shrink the bonus as well: 0.4 becomes 0.7, then 0.35
        // once the alarm is raised.
        if (HasSkill(TacticsSkills.SmoothOps))
            chance += SmoothOpsBonus;
        if (target is Enemy enemy && Battle.PhaseController.IsAlarmRaisedFor(enemy))
            chance *= AlarmedFactor;
        // An enemy both strong and a leader has the factor applied once.
        if (target is Enemy { IsStrong: true } or Enemy { IsLeader: true })
            chance *= toughFactor;
        return Mathf.Clamp01(chance);
    }

    /// <summary>
    /// Invincibility holds off enemies only; a cop's action on such a unit is worked out as usual.
    /// </summary>
    bool CannotHarm(TacticsUnit target) => this is Enemy && target.IsInvincible;
}
