/*
 * Plays the BigRift script on its real level through StagedMission. Arresting the witness and
 * clearing the field brings the gang, a truck that blocks the road and, eight turns later, a way
 * out. The tests call the mission's check step by step, because one check may only start an event
 * that a later one builds on. Loads in the same world and in a new one show that the script
 * rebuilds its scenery.
 */
namespace Vellmark.Tests.Missions;

public sealed class BigRiftMissionTests
{
    static readonly Contracts[] Squad = [Contracts.Default, Contracts.Default];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNoneOfVarkovsMenLeftToTalkTheMissionIsLost(bool squadIsOut)
    {
        using var quarry = Stage();
        // The same check that finds no witness left also finds the squad out, with the lame left behind.
        var (free, lame) = (quarry.Ground.Cops[0], quarry.Ground.Cops[1..]);
        // The only fit cop is out and the rest can't walk, so the squad would count as gone in the
        // same check that finds no witness. The loss must win, and the lame must not be killed for
        // being left behind.
        if (squadIsOut)
        {
            free.IsInSafeZone = true;
            lame.ForEach(cop => cop.Injury = InjuryBodyParts.Leg);
        }
        // Group 2 is left standing to show that its members don't count as witnesses.
        quarry.ClearCriminals(spare: enemy => enemy.GroupId == 2);
        quarry.Check();
        Assert.Equal((true, false), (quarry.Mission.IsFailed, quarry.Mission.IsSuccessfull));
        // A mission already lost leaves nobody to die behind it.
        Assert.DoesNotContain(quarry.Ground.Cops, cop => cop.IsDead);
    }

    [Fact]
    public void ASquadThatIsAllLameHasNotWon()
    {
        using var quarry = Stage();
        // Nobody able to walk is left on the map, which must not be mistaken for everyone having
        // escaped.
        quarry.Ground.Cops.ForEach(cop => cop.Injury = InjuryBodyParts.Leg);
        quarry.Check();
        Assert.False(quarry.Mission.GameEnded);
    }

    [Theory]
    [InlineData(true, ObjectiveStates.Successful)]
    [InlineData(false, ObjectiveStates.Failed)]
    public void TheWatchmanIsSafeOnceHisGuardIsTaken(bool isAlive, ObjectiveStates contract)
    {
        using var quarry = Stage();
        if (!isAlive)
            quarry.Ground.Hostages[0].Kill();
        // Taking the guard settles the contract either way: met if the watchman lives, failed if
        // he was killed before. The mission goes on in both cases.
        quarry.Ground.Enemies.Single(enemy => enemy.KillsHostage).Arrest(quarry.Cop);
        quarry.Check();
        Assert.Equal((contract, false), (quarry.Mission.GetObjectiveStatus(ObjectiveTypes.Contract1), quarry.Mission.GameEnded));
    }

    [Fact]
    public void TheGangComesOnceAndTheWayOutOpensEightTurnsLater()
    {
        TacticsSaveState besieged;
        using (var quarry = Stage())
        {
            var (witness, before) = (quarry.Ground.Enemies[0], quarry.Save());
            witness.Arrest(quarry.Cop);
            quarry.ClearCriminals(spare: enemy => enemy == witness);
            quarry.Mission.CheckMissionState();
            // A second check after the event must not call the gang again, so the message is
            // counted once.
            quarry.Check();
            Assert.Equal((1, 8), (quarry.TimesTold("BigRift_DispatchMessage1"), quarry.Battle.PhaseController.TurnsLeft));
            Assert.True(TruckIsThere(quarry));
            besieged = quarry.Save();
            // Going back to the earlier record must both hide the truck and free its cell.
            quarry.Load(before);
            Assert.False(LevelScene.Instance["NorthTruck"].Active || !quarry.Battle.Grid.IsCellPassable(20, 38));
        }

        // The record outlives its world and is loaded into a new one, where the truck must be put
        // back without the event being played.
        using var restored = new StagedMission<BigRiftMission>(VellmarkMapLocations.BigRift, Squad, saved: besieged);
        Assert.True(TruckIsThere(restored));
        restored.ClearCriminals();
        // The count stood at 8 when saved, so after seven turns the way out is still shut and the
        // next one opens it.
        restored.EndTurns(7);
        Assert.False(restored.Ground.CanUseSpecialSafeZone);
        restored.EndTurns();
        restored.Load(restored.Save());
        Assert.True(restored.Ground.CanUseSpecialSafeZone && LevelScene.Instance["BackupVan"].Active);

        var lame = restored.Ground.Cops[1];
        lame.Injury = InjuryBodyParts.Leg;
        restored.Hands.Move(restored.Cop, restored.Battle.Grid[9, 2]);
        restored.Hands.Settle();
        // The healthy cop's escape wins and the lame one left behind dies. The message count is 0
        // because this world never heard the announcement.
        Assert.Equal((true, true, 0), (restored.Mission.IsSuccessfull, lame.IsDead, restored.TimesTold("BigRift_DispatchMessage1")));
    }

    [Fact]
    public void TheGangIsCalledInBeforeTheWatchmanIsJudged()
    {
        using var quarry = Stage();
        var (witness, watchman) = (quarry.Ground.Enemies[0], quarry.Ground.Hostages[0]);
        witness.Arrest(quarry.Cop);
        quarry.ClearCriminals(spare: enemy => enemy == witness);
        // This check only sets the gang's arrival going. The watchman stays undecided until the
        // scene has been played, and the check after that settles his contract and takes him off
        // the map.
        quarry.Mission.CheckMissionState();
        Assert.Equal((ObjectiveStates.NoteCompleted, false), (Watchman(), watchman.Disappeared));

        quarry.Check();
        Assert.True(quarry.Mission.State.Cutscene2Played);
        quarry.Check();
        Assert.Equal((ObjectiveStates.Successful, true), (Watchman(), watchman.Disappeared));

        ObjectiveStates Watchman() => quarry.Mission.GetObjectiveStatus(ObjectiveTypes.Contract1);
    }

    /// <summary>
    /// The prop and the blocked cell are separate things that the script has to keep in step, so
    /// both are tested.
    /// </summary>
    static bool TruckIsThere(StagedMission<BigRiftMission> quarry) =>
        LevelScene.Instance["NorthTruck"].Active && !quarry.Battle.Grid.IsCellPassable(20, 38);

    static StagedMission<BigRiftMission> Stage() => new(VellmarkMapLocations.BigRift, Squad);
}
