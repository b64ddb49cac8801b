/*
 * Tests the mall script's reinforcements, alarms, discoveries and final blast on the real map.
 * Stage clears the criminals and runs one check before handing the mission over, and a test may
 * spare some of them. The turn number is set to just before the bus is due, so that a few ended
 * turns are enough. BusIsThere gathers the signs of its arrival, and the same question is put to a
 * mission started from a save.
 */
namespace Vellmark.Tests.Missions;

public sealed class MallMissionTests
{
    static readonly Contracts[] FrontDoor = [Contracts.Default, Contracts.Default];

    [Fact]
    public void TheBusComesOnItsTurnAndIsStillThereAfterALoad()
    {
        TacticsSaveState after;
        using (var mall = Stage(FrontDoor, GameDifficulties.Hard))
        {
            // The turn before the bus brings only the message, the next one the bus itself. The
            // save between them is the state without it.
            mall.Battle.PhaseController.TurnNumber = mall.Mission.ReinforcementTurn - 1;
            mall.EndTurns();
            var before = mall.Save();
            Assert.Equal((1, false), (mall.TimesTold("Mall_DispatchMessage3"), BusIsThere(mall)));
            mall.EndTurns();
            Assert.True(BusIsThere(mall));
            after = mall.Save();
            mall.Load(before);
            // The bus and its blocked cell are checked one by one, since BusIsThere is already
            // false when just one of its signs is missing.
            Assert.False(LevelScene.Instance["GangBus"].Active || !mall.Battle.Grid.IsCellPassable(46, 2));
        }

        // The first mission has been disposed by the end of its block, so whatever is found here
        // comes from the save and not from a leftover scene.
        using var restored = new StagedMission<MallMission>(VellmarkMapLocations.Mall, FrontDoor, GameDifficulties.Hard, after);
        Assert.True(BusIsThere(restored));
        Assert.Single(restored.Cop.Items, item => item.Item == TacticsItems.Explosives);
    }

    [Fact]
    public void CuttingTheGuardsAlarmKeepsTheBusAway()
    {
        using var mall = Stage([Contracts.Contract1]);
        mall.UseSwitch("GuardAlarm");
        mall.EndTurns(2);
        // The same jump in turns brings the bus when the alarm is left alone, so the missing
        // message and bus are owed to the switch.
        mall.Battle.PhaseController.TurnNumber = mall.Mission.ReinforcementTurn - 1;
        mall.EndTurns(2);
        Assert.Equal((1, 0, false), (mall.TimesTold("Mall_DispatchMessage12"), mall.TimesTold("Mall_DispatchMessage3"), BusIsThere(mall)));
    }

    [Fact]
    public void DiscoveriesArePointedOutOnceAndTheFireAlarmOpensTheDoors()
    {
        using var mall = Stage(FrontDoor);
        // Both cells are visited twice, and each message must still be counted once.
        foreach (var (x, y) in new[] { (39, 36), (51, 24), (39, 36), (51, 24) })
            mall.Put(mall.Cop, x, y);
        Assert.All([1, 2, 4], number => Assert.Equal(1, mall.TimesTold($"Mall_DispatchMessage{number}")));

        mall.UseSwitch("FireAlarmSwitch");
        Assert.All(mall.Mission.CombinationDoorsIndices, edge => Assert.Equal(EdgeTypes.DoorOpen, mall.Battle.Grid.GetEdgeType(edge)));
    }

    [Fact]
    public void TheClientsGetTheirGoodsAndTheBlastTakesWhoeverCannotWalk()
    {
        using var mall = Stage(FrontDoor);
        var (runner, lame) = (mall.Cop, mall.Ground.Cops[1]);
        foreach (var spot in mall.Ground.Lootables.Where(spot => spot.Data is { IsImportant: true, IsNote: false }))
            spot.Loot(runner);
        mall.Ground.LootBoxes.First(box => box.Data.IsImportant).CollectLoot();
        // The leg injury is what keeps the second cop from walking out. He is the one the blast
        // must kill.
        lame.Injury = InjuryBodyParts.Leg;
        mall.UseSwitch("BombMall");
        // Setting the bomb ends nothing yet. The runner's step from column 21 to 20 does.
        Assert.False(mall.Mission.GameEnded);

        mall.Put(runner, 21, 11);
        mall.Hands.Move(runner, mall.Battle.Grid[20, 11]);
        mall.Hands.Settle();
        Assert.Equal((true, false, true), (mall.Mission.IsSuccessfull, runner.IsDead, lame.IsDead));
        Assert.Equal(5, mall.Mission.Objectives.Count(objective => objective.IsSuccessful));
        // The important goods went to objectives, so none of them may be counted as loot as well.
        Assert.Empty(mall.Battle.PhaseController.PlayerPhase.CollectedLoot);
    }

    /// <summary>The fire alarm makes the concourse's guards wary, but not one who already lies dead or in cuffs.</summary>
    [Fact]
    public void TheFireAlarmPutsOnlyTheGuardsWhoAreUpOnTheirGuard()
    {
        using var mall = Stage(FrontDoor, spare: enemy => enemy.GroupId == 2);
        // The list is taken while they all stand, so the one killed and the one arrested keep
        // places 0 and 1 in the comparison.
        var guards = mall.Ground.Enemies.FindAll(enemy => enemy is { GroupId: 2, IsActive: true });
        Assert.True(guards.Count >= 3);
        guards[0].Kill(showMarkers: false);
        guards[1].Arrest(mall.Cop);

        mall.UseSwitch("FireAlarmSwitch");
        // With three guards the expected list is false, false, true. The minimum of three above
        // makes sure that at least one of them is up.
        Assert.Equal([false, false, .. Enumerable.Repeat(true, guards.Count - 2)], guards.Select(guard => guard.IsCautious));
    }

    static bool BusIsThere(StagedMission<MallMission> mall) =>
        mall.Mission.State.ReinforcementsArrived && LevelScene.Instance["GangBus"].Active && !mall.Battle.Grid.IsCellPassable(46, 2)
        && mall.Ground.Enemies.Exists(enemy => enemy is { GroupId: 13, IsActive: true });

    static StagedMission<MallMission> Stage(Contracts[] squad, GameDifficulties difficulty = GameDifficulties.Easy,
        Func<Enemy, bool>? spare = null)
    {
        var mall = new StagedMission<MallMission>(VellmarkMapLocations.Mall, squad, difficulty);
        mall.ClearCriminals(spare);
        mall.Check();
        return mall;
    }
}
