/*
 * Checks what wounds, stuns, freezes and arrests do to units over several turns, and what a cop
 * brings back to the roster. Each test gets a fresh battle with two cops side by side, a thug and
 * a lookout. Turns are advanced by calling a unit's OnTurnStarted, which reports through a
 * callback that fight.Await waits for. Wounds go through Hit, which strikes the first cop.
 */
using static Vellmark.Actions.InjuryBodyParts;

namespace Vellmark.Tests.BattleCore;

public sealed class HarmTests : IDisposable
{
    readonly BattleFixture fight = new("""
        size: 14x6
        cops: 1,1e 2,1e
        criminals:
          - Thug 8,1e
          - Lookout 8,4e lookout
        """, TacticsItems.BodyArmor, TacticsItems.Helmet);

    Cop Cop => fight.Cop;

    public void Dispose() => fight.Dispose();

    /// <summary>
    /// A hand or leg wound leaves 2 action points and kills on the fifth turn; a torso wound leaves
    /// none and kills on the third. A head wound kills at once, so the loop does not run.
    /// </summary>
    [Theory]
    [InlineData(Hand, 5, 2)]
    [InlineData(Leg, 5, 2)]
    [InlineData(Torso, 3, 0)]
    [InlineData(Head, 0, 0)]
    public void AWoundBleedsToDeath(InjuryBodyParts part, int turns, int pointsKept)
    {
        Hit(part);
        Assert.Equal(pointsKept, Cop.ActionPoints);
        // A cop left without points no longer blocks his cell, even while he is still alive.
        Assert.Equal(pointsKept == 0, fight.Battle.Grid[1, 1].IsPassable);

        for (var turn = 0; turn < turns; turn++)
        {
            // Checked before each turn, so dying a turn early fails as surely as dying late.
            Assert.False(Cop.IsDead);
            fight.Await(Cop.OnTurnStarted);
        }
        Assert.True(Cop.IsDead);
        Assert.True(fight.Battle.Grid[1, 1].IsPassable);
    }

    [Fact]
    public void AStaunchedWoundNeverKillsButASecondHitDoes()
    {
        Hit(Hand);
        Cop.StopBloodloss();
        // Six turns go past the five in which an unstaunched hand wound kills.
        for (var turn = 0; turn < 6; turn++)
            fight.Await(Cop.OnTurnStarted);
        Assert.Equal((Hand, false), (Cop.Injury, Cop.IsDead));

        Hit(Leg);
        Assert.True(Cop.IsDead);
    }

    [Fact]
    public void DyingUnderSomeonesFeetLeavesTheirCellBlocked()
    {
        Hit(Torso);
        // The torso wound has freed the cell, so the second cop can stand on it. The death that
        // follows must not free it again under him.
        fight.Cops[1].TeleportToNewCell(1, 1);
        Cop.Kill();
        Assert.False(fight.Battle.Grid[1, 1].IsPassable);
    }

    /// <summary>
    /// Stuns do not add up: 3 and 2 last three turns, not five, and a later, longer stun extends a
    /// shorter one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    public void AStunLastsItsLongestAndEndsWithFullPoints(int first, int second, int turns)
    {
        var enemy = fight.Enemy;
        enemy.GetStunned(first, isTaser: true, null, gainXP: true);
        enemy.GetStunned(second, isTaser: false, null, gainXP: true);
        // Emptied by hand so that the full points at the end can only come from waking up.
        enemy.ActionPoints = 0;
        for (var turn = 0; turn < turns; turn++)
        {
            Assert.Equal((false, 0), (enemy.IsConscious, enemy.ActionPoints));
            fight.Await(enemy.OnTurnStarted);
        }
        Assert.Equal((true, enemy.MaxActionPointsCount), (enemy.IsConscious, enemy.ActionPoints));
    }

    [Fact]
    public void AFreezeCostsOneTurnButHoldsALookoutAndHisGuardForGood()
    {
        var (thug, lookout) = (fight.Enemies[0], fight.Enemies[1]);
        thug.Freeze(fight.Cops[0]);
        lookout.Freeze(fight.Cops[1]);

        // The thug is still held after the first turn start and free after the second; the lookout
        // stays held through both.
        foreach (var thawed in new[] { false, true })
        {
            fight.Await(thug.OnTurnStarted);
            fight.Await(lookout.OnTurnStarted);
            Assert.Equal((thawed, false), (thug.CanExecuteActions, lookout.CanExecuteActions));
        }
        // The cop who froze the thug can act, while the one holding the lookout is tied up with
        // him.
        Assert.Equal([true, false], fight.Cops.Select(cop => cop.CanExecuteActions));
    }

    [Fact]
    public void AnArrestedLookoutNeedsNobodyToHoldHim()
    {
        var lookout = fight.Enemies[1];
        lookout.Freeze(fight.Cops[1]);
        Assert.False(fight.Cops[1].CanExecuteActions);

        lookout.Arrest(fight.Cop);

        Assert.True(fight.Cops[1].CanExecuteActions);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheRosterGetsBackWhatSurvived(int armourHits, bool keepsArmour)
    {
        fight.Await(Cop.SavedByHelmet);
        for (var i = 0; i < armourHits; i++)
            Cop.SavedByBodyArmor();
        Hit(Leg);
        Cop.Items.AddRange([new(TacticsItems.Key), new TacticsItem(TacticsItems.Revolver) { Bullets = 1 }, new(TacticsItems.Glock)]);
        // Things picked up in battle stay out of the roster until ApplyChangesToMainGame; it still
        // lists the armour and the helmet.
        Assert.Equal(2, Cop.EmployeeData.Items.Count);

        fight.Battle.ApplyChangesToMainGame();

        // The used helmet and the key do not come back. The revolver's single round returns as a
        // RevolverClip, while the empty Glock brings no clip.
        TacticsItems[] guns = [TacticsItems.Revolver, TacticsItems.RevolverClip, TacticsItems.Glock];
        Assert.Equal(keepsArmour ? [TacticsItems.BodyArmor, .. guns] : guns,
            Cop.EmployeeData.Items.SelectMany(item => item.GetBasicItems()));
        Assert.Equal([true, false], fight.Cops.Select(cop => cop.EmployeeData.Injured));
    }

    void Hit(InjuryBodyParts part) => fight.Await(done => Cop.TakeDamage(part, gunshot: true, null, done));
}
