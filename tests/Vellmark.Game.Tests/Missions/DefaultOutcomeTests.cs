/*
 * Checks which deeds win, lose or leave open a mission, first under the default rules and then
 * with single rules overridden by a small mission class. Each theory row builds a battle from
 * level text, commits one deed directly on the units or objects, and then calls CheckMissionState,
 * which the tests rely on to settle the outcome. Two further tests cover the turn limit and the
 * experience paid at the end.
 */
namespace Vellmark.Tests.Missions;

public class DefaultOutcomeTests
{
    /// <summary>
    /// Deeds shared by both theories. The two switches handle different subsets and end in a
    /// discard arm, so a new value without an arm of its own would silently run as the squad's
    /// downfall.
    /// </summary>
    public enum Deed { ArrestThug, ArrestLeader, KillLeader, KillHostage, DefuseBomb, DownOneCop, DownTheSquad }

    [Theory]
    [InlineData(Deed.ArrestThug, null)]
    [InlineData(Deed.DownOneCop, null)]
    [InlineData(Deed.ArrestLeader, true)]
    [InlineData(Deed.DefuseBomb, true)]
    [InlineData(Deed.KillLeader, false)]
    [InlineData(Deed.KillHostage, false)]
    [InlineData(Deed.DownTheSquad, false)]
    public void WhatEndsAMission(Deed deed, bool? won)
    {
        using var fight = new BattleFixture("""
            size: 14x8
            cops: 1,1e 1,2e
            objects:
              - hostage 4,6
              - bomb 6,6
            criminals:
              - Thug 8,1e
              - Leader 8,3e
            """);
        var (ground, mission) = (fight.Battle.Battleground, fight.Battle.Mission);
        // The deed is only chosen here and runs later as one call. DownOneCop hurts the first cop
        // alone, while the discard arm does the same to the whole squad.
        Action commit = deed switch
        {
            Deed.ArrestThug => () => fight.Enemies[0].Arrest(fight.Cop),
            Deed.ArrestLeader => () => fight.Enemies[1].Arrest(fight.Cop),
            Deed.KillLeader => () => fight.Enemies[1].Kill(),
            Deed.KillHostage => ground.Hostages[0].Kill,
            Deed.DefuseBomb => ground.Bombs[0].Defuse,
            Deed.DownOneCop => () => Down(fight.Cop),
            _ => () => ground.Cops.ForEach(Down),
        };

        commit();
        mission.CheckMissionState();

        // The nullable result becomes three flags: true expects (won, not lost, not playing),
        // false expects (not won, lost, not playing), and null expects neither result with the
        // battle still playing.
        Assert.Equal((won == true, won == false, won is null), (mission.IsSuccessfull, mission.IsFailed, Battle.Playing));

        static void Down(Cop cop) => cop.TakeDamage(InjuryBodyParts.Torso, gunshot: true, null, null);
    }

    public enum Rule { LeaderNotWanted, HostagesExpendable, EveryoneCaught, EveryoneInSight, BombsBeside }

    /// <remarks>The second thug waits for a later wave, and so is not active yet.</remarks>
    [Theory]
    [InlineData(Rule.LeaderNotWanted, Deed.ArrestLeader, true, null)]
    [InlineData(Rule.LeaderNotWanted, Deed.KillLeader, true, false)]
    [InlineData(Rule.HostagesExpendable, Deed.KillHostage, true, null)]
    [InlineData(Rule.BombsBeside, Deed.DefuseBomb, true, null)]
    [InlineData(Rule.EveryoneCaught, Deed.ArrestThug, true, null)]
    [InlineData(Rule.EveryoneCaught, Deed.ArrestThug, false, null)]
    [InlineData(Rule.EveryoneInSight, Deed.ArrestThug, false, true)]
    [InlineData(Rule.EveryoneCaught, Deed.DownTheSquad, false, false)]
    public void WhatALevelsOwnRulesChange(Rule rule, Deed deed, bool withLeader, bool? won)
    {
        // Without a leader the interpolated line is left blank. The rows that arrest or kill the
        // leader all pass withLeader as true, which the null-forgiving calls below depend on.
        using var fight = new BattleFixture($"""
            size: 14x8
            zones: safe 0,0 0,7
            cops: 1,1e 1,3e
            objects:
              - hostage 4,6
              - bomb 6,6
            criminals:
              - Thug 8,1e deaf
              - Thug 8,5e deaf wave=1
            {(withLeader ? "  - Leader 8,3e deaf" : "")}
            """, _ => { }, mission: new Rules(rule));
        var (ground, mission) = (fight.Battle.Battleground, fight.Battle.Mission);
        var leader = ground.Enemies.Find(enemy => enemy.IsLeader);
        // Here the discard arm sends the whole squad into the safe zone instead of wounding it.
        // With the thugs still free, that counts as a loss.
        Action commit = deed switch
        {
            Deed.ArrestLeader => () => leader!.Arrest(fight.Cop),
            Deed.KillLeader => () => leader!.Kill(),
            Deed.KillHostage => ground.Hostages[0].Kill,
            Deed.DefuseBomb => ground.Bombs[0].Defuse,
            Deed.ArrestThug => () => fight.Enemy.Arrest(fight.Cop),
            _ => () => ground.Cops.ForEach(cop => cop.EnterSafeZone()),
        };

        commit();
        mission.CheckMissionState();

        Assert.Equal((won == true, won == false), (mission.IsSuccessfull, mission.IsFailed));
    }

    [Fact]
    public void WhenTimeRunsOutTheBombsStillTickingGoOffAndTheMissionIsLost()
    {
        using var fight = new BattleFixture("size: 14x8\ncops: 1,1e\ncriminals: Thug 12,1e deaf\nobjects: bomb 6,6; bomb 9,6");
        var (ground, mission) = (fight.Battle.Battleground, fight.Battle.Mission);
        // One bomb is defused before the clock is set to turn 2 of at most 1. Only the other may
        // then explode, which gives the pairs (defused, not exploded) and (not defused, exploded).
        ground.Bombs[0].Defuse();
        (fight.Phases.MaxTurnsCount, fight.Phases.TurnNumber) = (1, 2);

        mission.CheckMissionState();

        Assert.True(mission.IsFailed);
        Assert.Equal([(true, false), (false, true)], ground.Bombs.Select(bomb => (bomb.IsDefused, bomb.IsExploded)));
    }

    [Fact]
    public void AWonMissionPaysEveryLivingCopByHisHealthAndOnlyOnce()
    {
        using var fight = new BattleFixture("size: 14x8\ncops: 1,1e 1,3e 1,5e\ncriminals: Thug 12,1e deaf");
        var (cops, mission, tuning) = (fight.Cops, fight.Battle.Mission, GameParametersDatabase.Instance);
        cops[1].TakeDamage(InjuryBodyParts.Leg, gunshot: true, null, null);
        cops[2].Kill();
        // Experience is noted after the wound and the death, so the differences below hold only
        // what the end of the mission pays.
        var before = cops.Select(cop => cop.XP).ToList();

        // The first call settles the mission. The losing call and the second ending must change
        // neither the result nor the pay, or the exact sums below would not match.
        mission.WinTheGame();
        mission.LoseTheGame();
        mission.EndTheGame(true);

        Assert.True(mission.IsSuccessfull && !mission.IsFailed);
        Assert.Equal([tuning.ExpGainMissionNoHarm, tuning.ExpGainMissionWithInjury, 0], cops.Select((cop, i) => cop.XP - before[i]));
    }

    /// <summary>
    /// Changes the answers for one rule at a time. EveryoneCaught and EveryoneInSight both allow a
    /// win by arrests, but only the latter ignores inactive enemies: with the second thug still
    /// waiting for his wave, arresting the first leaves the former undecided and wins the latter.
    /// </summary>
    sealed class Rules(Rule rule) : BaseTacticsMission
    {
        protected override bool CaughtLeaderIsWin => rule != Rule.LeaderNotWanted;
        protected override bool HostagesMustKeptAlive => rule != Rule.HostagesExpendable;
        protected override bool DeactivatedBombsIsWin => rule != Rule.BombsBeside;
        protected override bool WinIfAllEnemiesCaught => rule is Rule.EveryoneCaught or Rule.EveryoneInSight;
        protected override bool CountInactiveEnemies => rule != Rule.EveryoneInSight;
    }
}
