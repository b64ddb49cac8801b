/*
 * Pins down the chances of shots, arrests and orders, and how they turn into hits when rolled.
 * Duel sets up one cop and one criminal on the same row with a chosen edge on the criminal's near
 * side, and Line builds the matching line of fire through that edge. ShotAcrossTheEdge joins the
 * two, so a test changes only the gun, the cover or the cop's state and reads the resulting
 * chance. The base most tests work from is a revolver shot at the torso behind a low wall: 0.9 for
 * the torso times 0.5 for the cover makes 0.45.
 */
using static Vellmark.Actions.TacticsActions;

namespace Vellmark.Tests.BattleCore;

public class ChanceTests
{
    const float Tolerance = 0.001f;

    // Within two cells distance costs nothing, so the figures do not depend on the tuned curves.
    [Theory]
    [InlineData(TacticsItems.Revolver, EdgeTypes.None, ShootLeg, 1)]
    [InlineData(TacticsItems.Revolver, EdgeTypes.None, ShootHand, 0.8f)]
    [InlineData(TacticsItems.Revolver, EdgeTypes.None, ShootHead, 0.6f)]
    [InlineData(TacticsItems.Revolver, EdgeTypes.LowWall, ShootTorso, 0.45f)]
    [InlineData(TacticsItems.Revolver, EdgeTypes.Wall, ShootTorso, 0.225f)]
    [InlineData(TacticsItems.Revolver, EdgeTypes.HighFence, ShootLeg, 0.75f)]
    [InlineData(TacticsItems.Glock, EdgeTypes.LowWall, ShootTorso, 0.567f)]
    [InlineData(TacticsItems.Glock, EdgeTypes.Wall, ShootLeg, 0.2625f)]
    [InlineData(TacticsItems.Rifle, EdgeTypes.LowWall, ShootHead, 0.75f)]
    [InlineData(TacticsItems.Rifle, EdgeTypes.Wall, ShootHead, 0.25f)]
    [InlineData(TacticsItems.Shotgun, EdgeTypes.Wall, ShootHead, 1)]
    public void AShotByWeaponCoverAndBodyPart(TacticsItems gun, EdgeTypes edge, TacticsActions shot, float chance)
    {
        // Cover multiplies the body part's share: for the revolver's torso, 0.9 becomes 0.45
        // behind a low wall and 0.225 behind a wall. The rifle's head shot keeps the bare cover
        // figure of 0.25 behind a wall, and the shotgun is not held back by it at all.
        using var fight = Duel(2, gun, edge);
        Assert.Equal(chance, ShotAcrossTheEdge(fight, shot), Tolerance);
    }

    [Fact]
    public void AHandgunFollowsTheCurveToItsRangeAndARifleDoesNot()
    {
        using var fight = Duel(6, TacticsItems.Revolver);
        var (cop, range) = (fight.Cop, fight.Cop.MaxShotRange);
        // The curve is read at the distance as a share of the gun's range and then multiplied by
        // the torso's 0.9.
        Assert.Equal(0.9f * TacticsDatabase.Instance.ShotChance.Evaluate(6f / range),
            cop.GetActionChance(ShootTorso, fight.Enemy), Tolerance);
        Assert.InRange(cop.GetShotChanceForDistance(range, fight.Enemy), 0.1f, 0.9f);
        // The range itself still counts as within reach; a tenth of a cell beyond it the chance is
        // nothing.
        Assert.Equal(0, cop.GetShotChanceForDistance(range + 0.1f, fight.Enemy));

        cop.Items.CopyFrom([new(TacticsItems.Rifle)]);
        // The weapons are built from the items, so they have to be set up again after the bag has
        // been exchanged.
        cop.SetupWeapons();
        Assert.Equal(1, cop.GetActionChance(ShootHead, fight.Enemy));
    }

    // A torso behind a low wall, 0.45 for a plain cop.
    [Theory]
    [InlineData(1, 0, 3, false, false, 0.495f)]
    [InlineData(2, 0, 3, false, false, 0.5175f)]
    [InlineData(0, 2, 3, false, false, 0.63f)]
    [InlineData(0, 2, 1, false, false, 0.88f)]
    [InlineData(3, 3, 1, false, false, 1)]
    [InlineData(0, 0, 3, true, false, 0.3f)]
    [InlineData(0, 0, 3, true, true, 1)]
    public void ACopsSkillBuffsLastBulletAndTiredness(int shooting, int buffs, int bullets, bool tired, bool aimed, float chance)
    {
        // Skill and buffs multiply the base, the last bullet and tiredness shift the result: 0.45
        // × 1.1 is 0.495 for one point of skill, 0.45 × 1.4 is 0.63 for a buff of 2, a last bullet
        // lifts that by 0.25 to 0.88, and tiredness takes 0.15 from 0.45. The total is held at 1,
        // and an aimed shot gives 1 even to a tired cop.
        using var fight = Duel(2, TacticsItems.Revolver, EdgeTypes.LowWall);
        var cop = fight.Cop;
        (cop.EmployeeData.Stats.Shooting, cop.EmployeeData.Stats.IsTired) = (shooting, tired);
        cop.HasAccuracyBuff = buffs > 0;
        cop.AccuracyBuffMultiplier = buffs;
        cop.NumBulletsInGun = bullets;
        cop.IsDoingAimedShot = aimed;
        Assert.Equal(chance, ShotAcrossTheEdge(fight, ShootTorso), Tolerance);
    }

    // A scripted chance is no shelter from tiredness; only an arrest and an aimed shot are.
    [Theory]
    [InlineData(ShootTorso, 1f, true, false, 0.85f)]
    [InlineData(Taser, 1f, true, false, 0.85f)]
    [InlineData(ShootTorso, 0f, true, false, -0.15f)]
    [InlineData(Arrest, 1f, true, false, 1)]
    [InlineData(ShootTorso, 1f, true, true, 1)]
    [InlineData(ShootTorso, 1f, false, false, 1)]
    public void TirednessWeighsOnEveryChanceButAnArrestOrAnAimedShot(
        TacticsActions action, float? scripted, bool tired, bool aimed, float chance)
    {
        using var fight = Duel(2, TacticsItems.Revolver, EdgeTypes.LowWall);
        var cop = fight.Cop;
        cop.EmployeeData.Stats.IsTired = tired;
        (cop.OverrideActionChance, cop.IsDoingAimedShot) = (scripted, aimed);
        // The scripted figure replaces the low wall's effect, but tiredness still takes its 0.15.
        // A scripted 0 therefore comes out as -0.15: the result is not raised to zero.
        Assert.Equal(chance, cop.GetActionChance(action, fight.Enemy, Line(fight)), Tolerance);
    }

    [Fact]
    public void FortificationTurnsHalfCoverFull()
    {
        using var fight = Duel(1, TacticsItems.Revolver, EdgeTypes.LowWall);
        // The edge is asked for from the criminal's cell at 2,1, whose west side is where Duel put
        // the wall.
        var edge = fight.Battle.Grid.GetEdgeIndex(2, 1, EdgeDirection.W);
        Assert.Equal(0.5f, fight.Cop.GetShotAtCoverChance(edge));
        fight.Cop.EmployeeData.Stats.Skills.Add(TacticsSkills.Fortification);
        Assert.Equal(0.25f, fight.Cop.GetShotAtCoverChance(edge));
    }

    [Theory]
    [InlineData(Arrest, 1, "Thug", InjuryBodyParts.None, false, false, 0.25f)]
    [InlineData(Arrest, 1, "Thug", InjuryBodyParts.Hand, false, false, 1)]
    [InlineData(FreezeOrder, 2, "Thug", InjuryBodyParts.None, false, false, 1)]
    [InlineData(FreezeOrder, 4, "Thug", InjuryBodyParts.None, false, false, 0.5333f)]
    [InlineData(FreezeOrder, 6, "Thug", InjuryBodyParts.None, true, false, 0.3f)]
    [InlineData(FreezeOrder, 3, "Leader", InjuryBodyParts.None, false, true, 0.1f)]
    [InlineData(OrderToSurrender, 4, "Thug", InjuryBodyParts.None, false, false, 0.25f)]
    [InlineData(OrderToSurrender, 1, "Thug", InjuryBodyParts.Hand, false, true, 0.625f)]
    [InlineData(OrderToSurrender, 4, "Strongman", InjuryBodyParts.Leg, true, false, 0.4f)]
    public void OrdersByDistanceTargetAndAlarm(
        TacticsActions order, int distance, string kind, InjuryBodyParts injury, bool smooth, bool alarm, float chance)
    {
        // The rows vary several things at once, so a figure belongs to its whole row. Two pairs
        // can be read alone: a hurt hand lifts an arrest from 0.25 to 1, and a freeze order falls
        // from 1 at two cells to 0.5333 at four.
        using var fight = Duel(distance, TacticsItems.Revolver, kind: kind);
        fight.Enemy.Injury = injury;
        fight.Phases.AlarmIsRaisedForAll = alarm;
        if (smooth)
            fight.Cop.EmployeeData.Stats.Skills.Add(TacticsSkills.SmoothOps);
        Assert.Equal(chance, fight.Cop.GetActionChance(order, fight.Enemy), Tolerance);
    }

    // 0.45, and 0.05 for being a cop.
    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(2, 1, 0.7f)]
    [InlineData(2, 0.5f, 0.35f)]
    public void TheRollAddsTheCopsEdgeAndEarlierMisses(int misses, float multiplier, float share)
    {
        const int Rolls = 4000;
        using var fight = Duel(2, TacticsItems.Revolver, EdgeTypes.LowWall);
        // Each earlier miss adds 0.1, so two make 0.45 + 0.05 + 0.2 = 0.7. The multiplier applies
        // to that whole sum, which gives 0.35 for one half.
        for (var i = 0; i < misses; i++)
            fight.Enemy.AddConvergenceBonus(CoverTypes.None);
        // The rolls must leave the criminal's bonus as it is, or the share would drift away while
        // it is being counted.
        var hits = Enumerable.Range(0, Rolls).Count(_ => fight.Cop.GetActionSuccess(ShootTorso, fight.Enemy, Line(fight), multiplier));
        // At 4000 rolls the standard deviation of the share is about 0.008 at most, so the
        // tolerance allows for roughly three of them.
        Assert.Equal(share, hits / (float)Rolls, 0.024f);
    }

    /// <summary>
    /// The criminal's column is 1 + distance, and on a map 12 wide the distance can be 10 at most.
    /// The gun comes with two lots of its own ammunition.
    /// </summary>
    static BattleFixture Duel(int distance, TacticsItems gun, EdgeTypes edge = EdgeTypes.None, string kind = "Thug") => new($"""
        size: 12x4
        walls: edge {1 + distance},1w kind={edge}
        cops: 1,1e
        criminals: {kind} {1 + distance},1e
        """, gun, gun.GetAmmunitionItem(), gun.GetAmmunitionItem());

    static FiringLine Line(BattleFixture fight) =>
        new(1, 1, -1, fight.Enemy.GridX, 1, fight.Battle.Grid.GetEdgeIndex(fight.Enemy.GridX, 1, EdgeDirection.W));

    static float ShotAcrossTheEdge(BattleFixture fight, TacticsActions shot) => fight.Cop.GetActionChance(shot, fight.Enemy, Line(fight));
}
