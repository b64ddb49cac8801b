/*
 * Tests the railway mission: the lever that stops the train before its turn runs out, the
 * paymaster who shows himself when the last wagon is crossed, and the tutorial lessons of the
 * first turns. Stage sets up the real map and spares only the unarmed civilians, and StopTheTrain
 * jumps to the last turn, pulls the lever and ends the turn. Scenery reads the train, the red
 * signal and the walkable deck together, because they must change as one, also through loads. The
 * lesson tests hook into the driver's steps to see windows that open and close while turns are
 * played.
 */
namespace Vellmark.Tests.Missions;

public sealed class RailwayMissionTests
{
    /// <summary>
    /// The last turn in which the lever still helps: ending it without the lever loses the mission.
    /// </summary>
    const int TrainTurn = 16;

    static readonly Contracts[] Squad = [Contracts.Default, Contracts.Default];

    [Fact]
    public void WithoutTheLeverThereIsOneWarningAndTheTrainPasses()
    {
        using var halt = Stage();
        // Two ended turns lead from 14 to 16 with a single warning and the game still open. The
        // third loses it.
        halt.Battle.PhaseController.TurnNumber = TrainTurn - 2;
        halt.EndTurns(2);
        Assert.Equal((1, false), (halt.TimesTold("Railways_DispatchMessage1"), halt.Mission.GameEnded));
        halt.EndTurns();
        Assert.True(halt.Mission.IsFailed);
    }

    [Fact]
    public void ALeverPulledInTheLastTurnStopsTheTrainAndALoadTakesItAwayAgain()
    {
        TacticsSaveState after;
        using (var halt = Stage())
        {
            var before = halt.Save();
            StopTheTrain(halt);
            Assert.Equal((true, true, true), Scenery(halt));
            // The train brings men with it, and these two cells must hold one each.
            Assert.All([(40, 46), (42, 46)], cell => Assert.IsType<Enemy>(halt.Ground.GetObjectInCell(cell.Item1, cell.Item2)));
            Assert.Equal((1, false), (halt.TimesTold("Railways_DispatchMessage2"), halt.Battle.PhaseController.HasTurnLimit));
            halt.Check();
            Assert.Equal(ObjectiveStates.Successful, halt.Mission.GetObjectiveStatus(ObjectiveTypes.Optional));
            after = halt.Save();

            // In the middle of the deck there is no cell to push him to.
            halt.Put(halt.Cop, 50, 48);
            // The cop stands on a deck that the load takes away, so the load has to cope with a
            // unit whose cell is gone.
            halt.Load(before);
            halt.Driver.World.StepFrames();
            Assert.Equal((false, false, false), Scenery(halt));
            // Each cell of the deck is checked, because one left walkable would let units stand
            // where there is no train.
            Assert.DoesNotContain(new GridBounds(38, 47, 73, 49).Cells(), cell => halt.Battle.Grid.IsCellPassable(cell.X, cell.Y));
            // Stopping the train a second time shows that the load also reset the script and the
            // men, not just the scenery.
            StopTheTrain(halt);
            Assert.IsType<Enemy>(halt.Ground.GetObjectInCell(40, 46));
        }

        using var restored = new StagedMission<RailwayMission>(VellmarkMapLocations.Railways, Squad, saved: after);
        Assert.Equal((true, true, true), Scenery(restored));
        // Starting from the save must restore the stopped train without telling the message of its
        // arrival again.
        Assert.Equal(0, restored.TimesTold("Railways_DispatchMessage2"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CrossingTheLastWagonFlushesOutThePaymasterWhoMustBeTakenAlive(bool isArrested)
    {
        using var halt = Stage();
        StopTheTrain(halt);
        var leader = halt.Battle.PhaseController.EnemyPhase.Leader!;
        halt.Put(halt.Cop, 69, 46);
        // The cop is placed short of the wagon, and the leader is still inactive there. Only the
        // walk across to row 50 brings him out.
        Assert.False(leader.IsActive);
        halt.Hands.Move(halt.Cop, halt.Battle.Grid[69, 50]);
        halt.Hands.Settle();
        Assert.Equal((true, 1), (leader.IsActive, halt.TimesTold("Railways_DispatchMessage3")));
        halt.Load(halt.Save());
        // He stays on the ground after this load, but the getaway car must not be standing there.
        Assert.False(LevelScene.Instance["GetawayCar"].Active);

        if (isArrested)
            leader.Arrest(halt.Cop);
        else
            leader.Kill();
        halt.Check();
        Assert.Equal((isArrested, !isArrested), (halt.Mission.IsSuccessfull, halt.Mission.IsFailed));
    }

    [Fact]
    public void TheArcadeMachineFulfilsTheContractAndADeadPorterFailsTheOptionalGoal()
    {
        using var halt = Stage();
        halt.Ground.LootBoxes.Single(box => box.Data.Visual == TacticsLootBoxVisuals.Arcade).CollectLoot();
        // The porter is killed before the lever is pulled, so the goal is already beyond reach
        // when the train stops.
        halt.Ground.Enemies.First(enemy => enemy.IsUnarmedCivilian).Kill();
        halt.UseSwitch("Lever");
        Assert.Equal([ObjectiveStates.Successful, ObjectiveStates.Successful, ObjectiveStates.Failed],
            new[] { ObjectiveTypes.Main1, ObjectiveTypes.Contract1, ObjectiveTypes.Optional }.Select(halt.Mission.GetObjectiveStatus));
    }

    /// <summary>The lever stands out in the open, so that its pin shows from the first turn, long before anybody sees it.</summary>
    [Fact]
    public void TheLeverIsPinnedFromTheFirstTurnThoughNobodyHasSeenItYet()
    {
        using var halt = Stage();
        halt.Hands.Settle();
        var lever = halt.Ground.GetSwitchById("Lever")!;
        // This rules out sight as the reason for the pin: the cell is still in the fog when the
        // pin is found.
        Assert.False(halt.Ground.FogOfWar.IsCellVisible(lever.Data.X, lever.Data.Y));
        Assert.Contains(halt.Battle.TacticsUI.ObjectPinManager.GetPins(), pin => pin.Content.Title == lever.PinText);
    }

    /// <summary>Each lesson comes on its own turn and in its own window; those of the start follow one another.</summary>
    [Theory]
    [InlineData(GameDifficulties.Easy, new string[0])]
    [InlineData(GameDifficulties.Hard, new[] { "Tutorial_SavePointsHard" })]
    public void TheFirstTurnsEachBringTheirLessonInTheirOwnWindow(GameDifficulties difficulty, string[] hardPages)
    {
        // The hard page is watched for on Easy too, so that a lesson shown on the wrong difficulty
        // lands in the list and fails the comparison.
        string[] pages = ["Tutorial_SafeZones", "Tutorial_SavePoints", "Tutorial_SavePointsHard", "Tutorial_CopOrder",
            "Tutorial_Cover1", "Tutorial_Cover2", "Tutorial_Cover3", "Tutorial_RadialMenuSelectedCop", "Tutorial_SpeedUpMobile"];
        // Maps the text on screen back to the page's id. It is filled at the first step and not
        // here, because the world that supplies the texts does not exist yet.
        Dictionary<string, string>? byText = null;
        List<string> shown = [];
        var (openings, lastText) = (0, "");
        BaseWindow? open = null;

        // The watcher is attached through the constructor, since the first lessons may appear
        // while the mission is still being set up.
        using var halt = new StagedMission<RailwayMission>(VellmarkMapLocations.Railways, Squad, difficulty, prepare: null,
            watch: driver => driver.Stepped += Look);
        halt.ClearCriminals(spare: enemy => enemy.IsUnarmedCivilian);
        for (var turn = 1; turn < 5; turn++)
        {
            halt.EndTurns();
            // A turn's lesson comes a moment after the turn has begun.
            halt.Driver.Wait(1);
            halt.Hands.Settle();
        }

        // Each entry reads turn, number of the window opening, kind of window and page. "2:4
        // picture Tutorial_Cover2" is a page in the fourth window opened, on turn 2, and the three
        // cover pages share that window.
        string[] expected = ["1:1 icon Tutorial_SafeZones", "1:2 icon Tutorial_SavePoints", .. hardPages.Select(page => $"1:2 icon {page}"),
            "1:3 picture Tutorial_CopOrder", "2:4 picture Tutorial_Cover1", "2:4 picture Tutorial_Cover2", "2:4 picture Tutorial_Cover3",
            "3:5 picture Tutorial_RadialMenuSelectedCop", "5:6 picture Tutorial_SpeedUpMobile"];
        Assert.Equal(expected, shown);
        Assert.True(GameSettings.Current.Tutorial is { CopOrderTutorial: true, RadialMenuTutorial: true, ObjectivesTutorial: true });

        void Look()
        {
            byText ??= pages.ToDictionary(id => LessonText.Localize(id));
            BaseWindow? now = TutorialWithIconWindow.AnyIsOpen ? TutorialWithIconWindow.Instance
                : TutorialWithPictureWindow.AnyIsOpen ? TutorialWithPictureWindow.Instance : null;
            // A closed window sets open to null, so the same window object counts as a new opening
            // when it comes back. Clearing lastText lets its first page be recorded even if it was
            // also the last one shown.
            if (now != open && (open = now) is not null)
                (openings, lastText) = (openings + 1, "");
            // This runs on every step, so a page that stays on screen is recorded only when its
            // text changes.
            if (now?.Node.GetAllInChildren<Label>().FirstOrDefault(label => byText.ContainsKey(label.Text)) is not { } page
                || page.Text == lastText)
                return;
            lastText = page.Text;
            shown.Add($"{Battle.InstanceOrNull?.PhaseController.TurnNumber}:{openings} {(now is TutorialWithIconWindow ? "icon" : "picture")} {byText[page.Text]}");
        }
    }

    /// <summary>A turn ended before its lesson came still has it, while the criminals wait, and not on the turn after.</summary>
    [Fact]
    public void ATurnEndedAtOnceKeepsItsOwnLesson()
    {
        using var halt = Stage();
        // Brings the game to turn 2, whose lesson is the one on cover.
        halt.EndTurns();
        var turn = halt.Battle.PhaseController.TurnNumber;
        int? taughtOn = null;
        halt.Driver.Stepped += () =>
        {
            // Only the first sighting is kept, so a picture window on a later turn cannot hide a
            // lesson that came at the right time.
            if (taughtOn is null && TutorialWithPictureWindow.AnyIsOpen)
                taughtOn = halt.Battle.PhaseController.TurnNumber;
        };
        // Ends the turn without the wait used in the test above, so the lesson has not come yet.
        // It must open while the turn number is still 2.
        halt.Hands.EndTurn();
        halt.Hands.Settle();
        Assert.Equal((2, 2), (turn, taughtOn));
        Assert.True(GameSettings.Current.Tutorial.CoverTutorial);
    }

    static (bool Train, bool RedSignal, bool DeckIsWalkable) Scenery(StagedMission<RailwayMission> halt) =>
        (LevelScene.Instance["Train"].Active, LevelScene.Instance["SignalRed"].Active, halt.Battle.Grid.IsCellPassable(50, 48));

    static void StopTheTrain(StagedMission<RailwayMission> halt)
    {
        // Jumping straight to the last turn tests the tightest case. The train arrives during the
        // turn end that follows, so Scenery is only worth reading after this method returns.
        halt.Battle.PhaseController.TurnNumber = TrainTurn;
        halt.UseSwitch("Lever");
        halt.EndTurns();
    }

    static StagedMission<RailwayMission> Stage()
    {
        var halt = new StagedMission<RailwayMission>(VellmarkMapLocations.Railways, Squad);
        // The unarmed civilians stay because the optional goal depends on the porter among them.
        halt.ClearCriminals(spare: enemy => enemy.IsUnarmedCivilian);
        return halt;
    }
}
