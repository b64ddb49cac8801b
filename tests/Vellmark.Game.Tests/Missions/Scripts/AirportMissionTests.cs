/*
 * Plays the Airport script on a small made-up apron, where the squad must both sabotage the plane
 * and free the hostage before the turns run out. Tasks are done through ScriptDriving, and the
 * dispatch messages heard afterwards show how the script responded.
 */
namespace Vellmark.Tests.Missions;

public sealed class AirportMissionTests
{
    const string Apron = """
        size: 12x8
        script: Airport
        battle: turns=4
        cops: 1,1 1,2
        objects: switch 3,3n id=SabotagePlane; switch 5,3n id=PlaneFixed key=RepairKit consumes; hostage 8,6
        """;

    [Theory]
    [InlineData(true, "Airport_DispatchMessage2")]
    [InlineData(false, "Airport_DispatchMessage3")]
    public void EitherTaskPointsToTheOtherAndTheSecondWinsEvenAfterALoad(bool planeFirst, string reminder)
    {
        using var fight = new BattleFixture(Apron);
        var hostage = fight.Battle.Battleground.Hostages[0];
        // Freeing the hostage needs the check passed in as its callback, so that the script looks
        // at the result.
        Action[] tasks = [() => fight.Work(3, 3), () => hostage.SaveHostage(fight.Battle.Mission.CheckMissionState)];

        tasks[planeFirst ? 0 : 1]();
        fight.ExpectDispatch(reminder);
        fight.Load(fight.Battle.SaveToFile());
        // Sabotaging the plane lifts the turn limit, while freeing the hostage first leaves it
        // running. Either state has to survive the load.
        Assert.Equal((false, !planeFirst), (fight.Battle.Mission.GameEnded, fight.Phases.HasTurnLimit));

        tasks[planeFirst ? 1 : 0]();
        fight.ExpectDispatch();
        Assert.True(fight.Battle.Mission.IsSuccessfull);
    }

    [Fact]
    public void AHostageFreedInTheCheckThatLosesTheMissionStillCounts()
    {
        using var fight = new BattleFixture(Apron);
        // With the whole squad out and the plane untouched, the next check loses the mission. The
        // hostage goal must still be credited in it.
        foreach (var cop in fight.Cops)
            cop.IsInSafeZone = true;
        fight.Battle.Battleground.Hostages[0].SaveHostage(null);
        Assert.Equal((true, ObjectiveStates.Successful), (fight.Battle.Mission.IsFailed, fight.Status(ObjectiveTypes.Main2)));
        fight.ExpectDispatch();
    }

    [Fact]
    public void ThePlaneLeavesAfterOneWarning()
    {
        using var fight = new BattleFixture(Apron);
        List<int> warnings = [];
        for (var turn = 0; turn < 4; turn++)
        {
            fight.Phases.PlayerPhase.EndPhase();
            // Listening also steps the world for eight seconds, which carries the battle on to the
            // next turn.
            warnings.Add(fight.HearDispatch().Count);
        }
        // The warning comes after the second of four turns, and the fourth ends in defeat.
        Assert.Equal([0, 1, 0, 0], warnings);
        Assert.True(fight.Battle.Mission.IsFailed);
    }

    [Fact]
    public void TheKitRepairsTheDusterAndADeadHostageLoses()
    {
        // The contract has to be accepted beforehand for its status to be followed.
        using var fight = new BattleFixture(Apron, ScriptDriving.WithContract);
        fight.Work(5, 3);
        fight.ExpectDispatch();
        Assert.Equal(ObjectiveStates.Successful, fight.Status(ObjectiveTypes.Contract1));

        fight.Battle.Battleground.Hostages[0].Kill();
        Assert.Equal((true, ObjectiveStates.Failed), (fight.Battle.Mission.IsFailed, fight.Status(ObjectiveTypes.Main2)));
    }
}
