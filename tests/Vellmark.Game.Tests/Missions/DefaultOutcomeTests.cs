namespace Vellmark.Tests.Missions;

public class DefaultOutcomeTests
{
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

        Assert.Equal((won == true, won == false, won is null), (mission.IsSuccessfull, mission.IsFailed, Battle.Playing));

        static void Down(Cop cop) => cop.TakeDamage(InjuryBodyParts.Torso, gunshot: true, null, null);
    }
}
