/*
 * Plays the script of the trailer park mission on a StagedMission: the truck that takes the squad
 * in, the warning and the church wave that come with the turns, and the end of the mission. Each
 * test brings about a condition by arrests, a turn number or units that are saved or killed, has
 * the script check its state and settle, then reads units, message counts and objectives. Two of
 * the tests start from InThePark, which clears the active criminals but for their leader.
 */
namespace Vellmark.Tests.Missions;

public sealed class TrailerParkMissionTests
{
    const int ChurchWave = 1, TruckWave = 2;

    [Fact]
    public void TheTruckTakesTheSquadInOnceItsCrewIsDownAndThenTheGameCanBeSaved()
    {
        Contracts[] squad = [Contracts.Default, Contracts.Contract1];
        TacticsSaveState inside;
        using (var park = new StagedMission<TrailerParkMission>(VellmarkMapLocations.TrailerPark, squad))
        {
            var (rider, waiter) = (park.Cop, park.Ground.Cops[1]);
            var crew = park.Ground.Enemies.FindAll(enemy => enemy.WaveNumber == TruckWave);
            Assert.Equal([(18, 31), (22, 31)], crew.Take(2).Select(enemy => (enemy.GridX, enemy.GridY)));
            // Until the truck's crew is down, the second cop has no action points and saving is
            // barred. Both are asserted again as changed further on.
            Assert.Equal((0, false), (waiter.ActionPoints, park.Battle.TacticsUI.TopPanel.CanSave));
            Assert.True(waiter.Items.Contains(TacticsItems.MedKitBig));

            crew.ForEach(enemy => enemy.Arrest(null));
            // The state is checked twice in a row, here and inside Check, so the count of 1 below
            // also shows that the message is not told again.
            park.Mission.CheckMissionState();
            park.Check();
            Assert.Equal((178, 112, 1), (rider.GridX, rider.GridY, park.TimesTold("Commune_DispatchMessage1")));
            Assert.True(waiter.HasActionPoints && park.Battle.PhaseController.EnemyPhase.Leader!.IsActive);
            inside = park.Save();
        }

        // The using block above has closed the first world by now; only the saved state passes
        // over to the second.
        using var restored = new StagedMission<TrailerParkMission>(VellmarkMapLocations.TrailerPark, squad, saved: inside);
        Assert.True(restored.Battle.TacticsUI.TopPanel.CanSave && restored.Ground.Cops[1].HasActionPoints);
        var truck = restored.Mission.Cutscene.Node.FindChild("Truck")!;
        Assert.Equal(0, Vector3.Distance(truck.Position, LevelScene.Instance.FindAll("TruckDrive").Last().Position), 0.1f);
    }

    [Fact]
    public void TheFourthBellWarnsAndTheFifthEmptiesTheChurch()
    {
        using var park = InThePark();
        List<(int Warnings, bool IsOut)> bells = [];
        // The number is set just before a turn is ended, so the turns between are skipped: ending
        // turn 23 brings the warning, ending turn 29 the church wave.
        foreach (var turn in new[] { 22, 23, 28, 29 })
        {
            park.Battle.PhaseController.TurnNumber = turn;
            park.EndTurns();
            bells.Add((park.TimesTold("Commune_DispatchMessage2"), park.ActiveIn(ChurchWave) > 0));
        }
        Assert.Equal([(0, false), (1, false), (1, false), (1, true)], bells);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLeaderMustReachTheSafeZoneAlive(bool survives)
    {
        using var park = InThePark();
        var leader = park.Battle.PhaseController.EnemyPhase.Leader!;
        var brother = park.Ground.Civilians[0];
        // Collected in both cases, so Contract2 succeeds even when the leader dies and the mission
        // fails.
        park.Ground.LootBoxes.First(box => box.Data.Visual == TacticsLootBoxVisuals.Caviar).CollectLoot();
        leader.Arrest(null);
        park.Check();
        Assert.False(park.Mission.GameEnded);

        foreach (var unit in (TacticsUnit[])[brother, leader])
        {
            if (survives)
                unit.EnterSafeZone();
            else
                unit.Kill();
            park.Check();
        }
        Assert.Equal((survives, !survives), (park.Mission.IsSuccessfull, park.Mission.IsFailed));
        var rescue = survives ? ObjectiveStates.Successful : ObjectiveStates.Failed;
        Assert.Equal(rescue, park.Mission.GetObjectiveStatus(ObjectiveTypes.Contract1));
        Assert.Equal(ObjectiveStates.Successful, park.Mission.GetObjectiveStatus(ObjectiveTypes.Contract2));
    }

    static StagedMission<TrailerParkMission> InThePark()
    {
        var park = new StagedMission<TrailerParkMission>(VellmarkMapLocations.TrailerPark, [Contracts.Contract1]);
        park.ClearCriminals(spare: enemy => enemy.IsLeader);
        return park;
    }
}
