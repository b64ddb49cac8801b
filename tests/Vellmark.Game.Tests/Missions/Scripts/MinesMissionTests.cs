/*
 * Runs the mines script on a small text level in which two charges and the absence of a living
 * worker in the galleries bring the roof down. Tests work the two switches, raise the alarm or
 * move bodies, with saves loaded in between, and compare the mission's end with who survived it.
 * The contract tests cover a body still on a cop's shoulders and one that reaches safety in the
 * winning check.
 */
namespace Vellmark.Tests.Missions;

public sealed class MinesMissionTests
{
    /// <summary>
    /// The order of the criminals matters: Enemies[0] is the guard, Enemies[1] the worker and
    /// Enemies[2] the dead body. The switches use up the explosives, which the script hands to the
    /// first three cops, two each.
    /// </summary>
    const string Galleries = """
        size: 40x8
        script: Mines
        rooms: workshop 36,1:38,3
        cops: 1,1 1,2 1,3 1,4
        objects: switch 3,3n id=BombPlant1 key=Explosives consumes; switch 5,3n id=BombPlant2 key=Explosives consumes
        criminals: Thug 37,1; Clerk 37,3 civilian peaceful stays; Clerk 2,1 dead
        """;

    [Theory]
    [InlineData(3, 5, "Mine_DispatchMessage2", true)]
    [InlineData(5, 3, "Mine_DispatchMessage3", false)]
    public void BothChargesAndNoWorkerLeftBringTheRoofDown(int first, int second, string directions, bool workerLeavesFirst)
    {
        using var fight = new BattleFixture(Galleries);
        var (mission, guard, worker) = (fight.Battle.Mission, fight.Enemies[0], fight.Enemies[1]);
        Assert.Equal([2, 2, 2, 0], fight.Cops.Select(cop => cop.Items.GetItemCount(TacticsItems.Explosives)));
        if (workerLeavesFirst)
            worker.Arrest(null);

        fight.Work(first, 3);
        fight.ExpectDispatch(directions);
        // The first charge must survive the load, or the second would be taken for the first and
        // bring directions again.
        fight.Load(fight.Battle.SaveToFile());
        fight.Work(second, 3);
        fight.ExpectDispatch();
        // The second charge ends the game only if the worker was arrested before. Otherwise the
        // mission waits until he has disappeared.
        Assert.Equal(workerLeavesFirst, mission.GameEnded);

        worker.Disappear();
        mission.CheckMissionState();
        Assert.Equal((true, true, false), (mission.IsSuccessfull, guard.IsDead, worker.IsDead));
    }

    [Fact]
    public void OnlyTheFirstAlarmSetsTheClockWhichThenRunsOut()
    {
        using var fight = new BattleFixture(Galleries);
        var mission = fight.Battle.Mission;
        mission.OnAlarmRaised(fight.Enemy, () => { });
        fight.ExpectDispatch("Mine_DispatchMessage1");
        fight.EndTurn();
        fight.Load(fight.Battle.SaveToFile());
        fight.Await(done => mission.OnAlarmRaised(fight.Enemy, done));
        // One turn has passed since the first alarm. Nine left after the second one means that it
        // neither restarted nor shortened the clock.
        Assert.Equal(9, fight.Phases.TurnsLeft);

        for (var turn = 0; turn < 9; turn++)
            fight.EndTurn();
        // When the clock runs out the mission is lost without a blast, so the guard is still
        // alive.
        Assert.Equal((true, false), (mission.IsFailed, fight.Enemy.IsDead));
    }

    [Fact]
    public void ABodyBeingCarriedAtTheWinIsRecovered()
    {
        using var fight = new BattleFixture(Galleries, ScriptDriving.WithContract);
        fight.Await(done => fight.Cop.PickUpBody(fight.Enemies[2], done));
        fight.Battle.Mission.WinTheGame();
        Assert.Equal(ObjectiveStates.Successful, fight.Status(ObjectiveTypes.Contract1));
    }

    /// <summary>The body that reaches the safe zone in the very check that wins the mission is recovered all the same.</summary>
    [Fact]
    public void ABodyBroughtOutInTheCheckThatWinsIsRecovered()
    {
        using var fight = new BattleFixture(Galleries, ScriptDriving.WithContract);
        var mission = fight.Battle.Mission;
        fight.Work(3, 3);
        fight.ExpectDispatch("Mine_DispatchMessage2");
        fight.Work(5, 3);
        fight.ExpectDispatch();

        // Setting the flag raises no event, so the body is first noticed in the same check that
        // finds the worker gone and wins.
        fight.Enemies[2].IsInSafeZone = true;
        fight.Enemies[1].Disappear();
        mission.CheckMissionState();
        Assert.Equal((true, ObjectiveStates.Successful), (mission.IsSuccessfull, fight.Status(ObjectiveTypes.Contract1)));
    }
}
