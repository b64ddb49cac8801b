/*
 * Covers the estate script: the documents and the steward that win it, the contracts, the
 * foreman's fate, the skipper's boat and the two gangs that arrive on set turns. Stage builds the
 * real map with two cops and leaves only the leader among the criminals, and Foreman finds the
 * civilian whom several tests follow. Many tests set a turn number, a flag or an alarm directly
 * and then end turns or run a check. Saves are loaded back into the same mission to show that its
 * objects and the way out by boat follow the saved state.
 */
namespace Vellmark.Tests.Missions;

public sealed class EstateMissionTests
{
    static readonly Contracts[] Squad = [Contracts.Default, Contracts.Contract1];

    [Theory]
    [InlineData(GameDifficulties.Easy, true)]
    [InlineData(GameDifficulties.Hard, false)]
    public void ItTakesTheDocumentsAndTheStewardWhoOnHardMustBeCarriedOut(GameDifficulties difficulty, bool arrestIsEnough)
    {
        using var estate = Stage(difficulty);
        var steward = estate.Battle.PhaseController.EnemyPhase.Leader!;
        steward.Arrest(estate.Cop);
        estate.Check();
        // The arrest alone wins on neither difficulty, because the documents are still missing.
        Assert.False(estate.Mission.GameEnded);
        estate.Ground.GetLootableById("DOCUMENTS1")!.Loot(estate.Cop);
        // Looting the documents settles the mission without a further check here. On Easy that
        // wins at once, on Hard only after the steward has entered the safe zone.
        Assert.Equal(arrestIsEnough, estate.Mission.IsSuccessfull);
        if (!arrestIsEnough)
            steward.EnterSafeZone();
        estate.Check();
        Assert.True(estate.Mission.IsSuccessfull);
    }

    [Fact]
    public void EveryContractCanBeMetAndOnlyOrdinaryFindsAreLoot()
    {
        using var estate = Stage();
        Assert.Contains(estate.Ground.Cops[1].Items, item => item.Item == TacticsItems.Key);
        estate.Ground.Civilians.Single(civilian => civilian.IsCovered).IsCovered = false;
        Foreman(estate).EnterSafeZone();
        estate.Ground.Hostages[0].SaveHostage(null);
        // Each lootable that lists loot is searched, yet only four finds may end up in
        // CollectedLoot, in this order. Anything the script takes for itself must stay out of the
        // list.
        foreach (var spot in estate.Ground.Lootables.Where(spot => spot.Data.LootIds != ""))
            spot.Loot(estate.Cop);
        estate.Check();
        Assert.Equal(5, estate.Mission.Objectives.NumCompletedContracts());
        Assert.Equal(["Some loot", "LOOT_NECKLACE", "LOOT_WATCH", "LOOT_CASH"], estate.Battle.PhaseController.PlayerPhase.CollectedLoot);
    }

    [Fact]
    public void AlarmedGuardsKillTheForemanAndScareTheBoatOffUntilAnEarlierSaveIsLoaded()
    {
        using var estate = Stage();
        // The foreman is kept as an object, not looked up again, so the comparisons after each
        // load hold only if loading restores that same object to life.
        var (foreman, before) = (Foreman(estate), estate.Save());
        var calm = Outcome();
        Assert.Equal((false, ObjectiveStates.NoteCompleted, true, true), calm);
        // The second round shows that a load leaves the script able to react to the alarm again,
        // not just looking as it did before.
        for (var round = 0; round < 2; round++)
        {
            estate.Battle.PhaseController.RaiseAlarmForGroup(15);
            estate.Battle.PhaseController.RaiseAlarmForGroup(16);
            estate.EndTurns();
            Assert.Equal((true, ObjectiveStates.Failed, false, false), Outcome());
            // A save made after the alarm must bring back the dead foreman and the missing boat,
            // not the fresh setup.
            estate.Load(estate.Save());
            Assert.Equal((true, ObjectiveStates.Failed, false, false), Outcome());
            estate.Load(before);
            Assert.Equal(calm, Outcome());
            Assert.True(foreman.Node.Active);
        }

        (bool, ObjectiveStates, bool, bool) Outcome() => (foreman.IsDead, estate.Mission.GetObjectiveStatus(ObjectiveTypes.Contract2),
            estate.Mission.Boat.Node.Active, estate.Ground.CanUseSpecialSafeZone);
    }

    [Fact]
    public void BothGangsArriveOnTheirTurnsAndLeaveTheForemanWhereHeIs()
    {
        using var estate = Stage();
        var (phases, moved) = (estate.Battle.PhaseController, new Vector3(80, 0, 80));
        // The position is a marker: if an arriving gang put the foreman back at his starting
        // place, the comparison below would fail.
        Foreman(estate).Node.Position = moved;
        phases.TurnNumber = estate.Mission.SecondWaveTurn;
        estate.EndTurns();
        Assert.Equal((4, 1, moved), (estate.ActiveIn(2), estate.TimesTold("Estate_DispatchMessage2"), Foreman(estate).Node.Position));

        // Two turns are ended from six before the cutscene, and the message must be told just once
        // while wave 1 is still absent.
        phases.TurnNumber = estate.Mission.CutsceneTurn - 6;
        estate.EndTurns(2);
        Assert.Equal((1, 0), (estate.TimesTold("Estate_DispatchMessage1"), estate.ActiveIn(1)));
        phases.TurnNumber = estate.Mission.CutsceneTurn;
        estate.EndTurns();
        // The reload comes after both gangs have arrived, so their men and both vehicles must come
        // back active from the save.
        estate.Load(estate.Save());
        Assert.All(estate.Ground.Enemies, enemy => Assert.True(enemy.IsActive));
        Assert.All(["GangTruck", "RivalVan"], name => Assert.True(LevelScene.Instance[name].Active));
    }

    // A reload must not open a way out that the fresh start kept shut.
    [Fact]
    public void WithoutTheSkippersContractTheBoatStaysAwayAlsoAfterALoad()
    {
        // Declining Contract3 is the only difference from the usual staging, so the missing boat
        // and the closed special safe zone follow from it.
        using var estate = new StagedMission<EstateMission>(VellmarkMapLocations.Estate, Squad, declined: [Contracts.Contract3]);
        Assert.Equal((false, false), (estate.Mission.Boat.Node.Active, estate.Ground.CanUseSpecialSafeZone));
        estate.Load(estate.Save());
        Assert.Equal((false, false), (estate.Mission.Boat.Node.Active, estate.Ground.CanUseSpecialSafeZone));
    }

    [Fact]
    public void AContractMetInTheCheckThatEndsTheMissionStillCounts()
    {
        using var estate = Stage();
        // The flags are set without any event, so this check is the first to see them. It finds
        // the squad gone, which loses the mission, and the foreman out, which must still fulfil
        // Contract2.
        foreach (var unit in (TacticsUnit[])[Foreman(estate), .. estate.Ground.Cops])
            unit.IsInSafeZone = true;
        estate.Check();
        Assert.Equal((true, ObjectiveStates.Successful), (estate.Mission.IsFailed, estate.Mission.GetObjectiveStatus(ObjectiveTypes.Contract2)));
    }

    [Fact]
    public void TheLastCopOutCarryingTheForemanLosesTheMissionButSavesTheForeman()
    {
        using var estate = Stage();
        var (first, last, foreman) = (estate.Ground.Cops[0], estate.Ground.Cops[1], Foreman(estate));
        // One cop remains on the ground, so the first departure must not end the game.
        first.EnterSafeZone();
        Assert.False(estate.Mission.GameEnded);
        var lifted = false;
        last.PickUpBody(foreman, () => lifted = true);
        // Lifting ends through a callback some time later. Leaving before it would take the cop
        // out without the foreman.
        estate.Driver.WaitUntil(() => lifted, "the foreman to be lifted");

        last.EnterSafeZone();
        estate.Hands.Settle();
        Assert.Equal((true, true, ObjectiveStates.Successful),
            (estate.Mission.IsFailed, foreman.IsInSafeZone, estate.Mission.GetObjectiveStatus(ObjectiveTypes.Contract2)));
    }

    /// <summary>
    /// He is told apart by having no cover object. Single makes the tests fail loudly if the map
    /// ever holds another such civilian, or none.
    /// </summary>
    static Civilian Foreman(StagedMission<EstateMission> estate) =>
        estate.Ground.Civilians.Single(civilian => civilian.CoverObject is null);

    /// <summary>The note of the first clue is in the player's language, like every other note.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Found some loot")]
    [InlineData(SystemLanguage.Spanish, "Has encontrado algo")]
    public void TheFirstCluesNoteSpeaksThePlayersLanguage(SystemLanguage language, string note)
    {
        using var estate = Stage();
        // The language changes after staging, so a note whose text was fixed during setup would
        // not follow it.
        TextDatabase.Instance.ApplyLanguageChange(language);
        estate.Ground.Civilians.Single(civilian => civilian.IsCovered).IsCovered = false;
        estate.Driver.WaitUntil(() => ShortNotesPanel.Instance.Node.GetAllInChildren<Label>().Any(label => label.Text.Contains(note)),
            "the clue's note");
    }

    static StagedMission<EstateMission> Stage(GameDifficulties difficulty = GameDifficulties.Easy)
    {
        var estate = new StagedMission<EstateMission>(VellmarkMapLocations.Estate, Squad, difficulty);
        // The leader is spared because the win depends on the steward, whom the first test
        // arrests.
        estate.ClearCriminals(spare: enemy => enemy.IsLeader);
        return estate;
    }
}
