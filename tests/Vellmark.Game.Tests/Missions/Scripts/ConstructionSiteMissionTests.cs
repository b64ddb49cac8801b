/*
 * Checks the bomb, clock, hostage and contract rules of the construction site script on a small
 * level written as text. Each test builds its own BattleFixture from that level, changes bombs,
 * turns, cops or the hostage, and runs the mission check where the change needs one. It then
 * compares the objectives and the dispatch messages, where ExpectDispatch without arguments means
 * that none is due.
 */
namespace Vellmark.Tests.Missions;

public sealed class ConstructionSiteMissionTests
{
    const string TimeWarning = "ConstructionSite_DispatchMessage1", LastBomb = "ConstructionSite_DispatchMessage2";

    /// <summary>
    /// Three turns, two bombs, one hostage and one box of explosives are what the tests count on.
    /// Bombs[0] and Hostages[0] refer to this list.
    /// </summary>
    const string Site = """
        size: 12x8
        script: ConstructionSite
        battle: turns=3
        cops: 1,1 1,2
        objects: bomb 3,3 5,3; hostage 8,6; box 2,1 loot=LOOT_EXPLOSIVES
        """;

    [Fact]
    public void DefusingEverythingStopsTheClockButDoesNotWin()
    {
        using var fight = new BattleFixture(Site);
        fight.Work(3, 3, TacticsActions.DiffuseBomb);
        // The message comes when one of the two bombs is left, and defusing the second adds none.
        fight.ExpectDispatch(LastBomb);
        fight.Work(5, 3, TacticsActions.DiffuseBomb);
        fight.ExpectDispatch();

        Assert.Equal(ObjectiveStates.Successful, fight.Status(ObjectiveTypes.Main1));
        // Only the turn limit goes with the bombs. The hostage is still held, so the game runs on.
        Assert.False(fight.Phases.HasTurnLimit || fight.Battle.Mission.GameEnded);
    }

    [Fact]
    public void BombsDefusedInTheCheckThatLosesTheMissionStillCount()
    {
        using var fight = new BattleFixture(Site);
        fight.Battle.Battleground.Bombs.ForEach(bomb => bomb.Defuse());
        // With the whole squad in the safe zone the mission is lost, so this one check has to
        // record the defused bombs and the defeat together.
        foreach (var cop in fight.Cops)
            cop.IsInSafeZone = true;
        fight.Battle.Mission.CheckMissionState();
        Assert.Equal((true, ObjectiveStates.Successful), (fight.Battle.Mission.IsFailed, fight.Status(ObjectiveTypes.Main1)));
        fight.ExpectDispatch();
    }

    [Fact]
    public void MessagesThatFallDueTogetherAreHeardInTurn()
    {
        using var fight = new BattleFixture(Site);
        fight.Battle.Battleground.Bombs[0].Defuse();
        // Two turns left and one bomb left make both messages due in the same check, and the time
        // warning must come first.
        fight.Phases.SetReminingTurns(2);
        fight.Battle.Mission.CheckMissionState();
        fight.ExpectDispatch(TimeWarning, LastBomb);
    }

    [Fact]
    public void TheWarningIsNotRepeatedAndTheBlastIsUndoneByALoad()
    {
        using var fight = new BattleFixture(Site);
        fight.Phases.PlayerPhase.EndPhase();
        fight.ExpectDispatch(TimeWarning);
        // Saved after the warning was heard, so the silence after the load shows that the save
        // remembers it.
        var warned = fight.Battle.SaveToFile();
        fight.EndTurn();
        fight.EndTurn();
        Assert.Equal((true, 2), (fight.Battle.Mission.IsFailed, fight.Battle.Battleground.ExplodedBombs));

        fight.Load(warned);
        fight.Battle.Mission.CheckMissionState();
        fight.ExpectDispatch();
        Assert.False(fight.Battle.Mission.GameEnded);
    }

    [Theory]
    [InlineData(false, ObjectiveStates.Successful)]
    [InlineData(true, ObjectiveStates.Failed)]
    public void FreeingTheHostageWinsAtOnceAndACrateInHandCounts(bool dropped, ObjectiveStates contract)
    {
        using var fight = new BattleFixture(Site, ScriptDriving.WithContract);
        var ground = fight.Battle.Battleground;
        if (dropped)
            ground.LootBoxes[0].GetDamaged();
        else
            fight.Await(done => fight.Cop.PickUpBox(ground.LootBoxes[0], done));

        // In the undamaged case the cop is still holding the box when the hostage is freed, and
        // the contract must count it without its ever reaching CollectedLoot.
        fight.Await(done => ground.Hostages[0].SaveHostage(done));
        fight.Battle.Mission.CheckMissionState();

        Assert.Equal((true, contract), (fight.Battle.Mission.IsSuccessfull, fight.Status(ObjectiveTypes.Contract1)));
        Assert.Empty(fight.Phases.PlayerPhase.CollectedLoot);
    }

    [Fact]
    public void ADeadHostageLoses()
    {
        using var fight = new BattleFixture(Site);
        fight.Battle.Battleground.Hostages[0].Kill();
        fight.Battle.Mission.CheckMissionState();
        Assert.Equal((true, ObjectiveStates.Failed), (fight.Battle.Mission.IsFailed, fight.Status(ObjectiveTypes.Main2)));
    }
}
