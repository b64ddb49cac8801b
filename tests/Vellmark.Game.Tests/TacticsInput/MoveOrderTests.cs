/*
 * Gives walking orders by hand and checks what the player is shown against what the cop then does.
 * The first press on a cell only previews: it shows the cost, the ghost at the walk's end or a
 * crossed-out cursor, and the order follows on a later one. The tests cover costs at the edge of
 * one move, cells out of reach, hidden criminals, the fading and return of the preview, and a
 * guardian who interrupts a walk with a question. Settle ends most orders, so that position and
 * points are read only when nothing is moving.
 */
namespace Vellmark.Tests.TacticsInput;

public sealed class MoveOrderTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void AWalkCostsWhatItsPreviewShowed(int beyondOneMove, int cost)
    {
        using var fight = new BattleFixture("size: 60x9\ncops: 1,4e 1,1e\ncriminals: Thug 58,2e deaf");
        var (_, hands) = fight.ByHand();
        var (cop, preview) = (fight.Cop, fight.Battle.InputManager.PathVisualizer);
        // The cop starts in column 1, so 0 beyond is the last cell of a single move and costs one
        // point, while one cell further costs two.
        var goal = fight.Battle.Grid[1 + cop.MaxMoveDistance + beyondOneMove, 4];

        Assert.True(hands.PressCell(goal, () => preview.ActionPoints > 0));
        // The preview reserves its points on the cop without spending them, and he still stands in
        // column 1.
        Assert.Equal((cost, cost, 1), (preview.ActionPoints, cop.ActionPointToSpend, cop.GridX));
        // Selecting someone else must release the reservation, or the first cop would keep points
        // set aside for a walk never ordered.
        Assert.True(hands.Select(fight.Cops[1]));
        Assert.Equal(0, cop.ActionPointToSpend);

        Assert.True(hands.Move(cop, goal));
        hands.Settle();
        Assert.Equal((2 - cost, goal.PositionX), (cop.ActionPoints, cop.GridX));
    }

    /// <summary>A cell beyond the cop's two moves, or under a crate, is crossed out on the cursor once chosen; one in reach is not.</summary>
    [Theory]
    [InlineData("far", true)]
    [InlineData("crate", true)]
    [InlineData("near", false)]
    public void TheCursorCrossesOutACellThatTheCopCannotWalkTo(string goal, bool crossedOut)
    {
        using var fight = new BattleFixture("size: 60x9\ncops: 1,4e 1,1e\ncriminals: Thug 58,2e deaf\nprops: crate 3,4");
        var (driver, hands) = fight.ByHand();
        var (cop, cursor) = (fight.Cop, fight.Battle.InputManager.CellCursor);
        // Two moves from column 1 end at 1 + 2 * MaxMoveDistance, so "far" lies three columns past
        // the cop's reach; "crate" is the prop's own cell and "near" is two cells off in his
        // column.
        var cell = fight.Battle.Grid[goal switch { "far" => 4 + 2 * cop.MaxMoveDistance, "crate" => 3, _ => 1 }, goal == "near" ? 6 : 4];

        Assert.True(hands.PressCell(cell, () => fight.Battle.InputManager.SelectedCell == cell));
        driver.Wait(0.2f);
        Assert.Equal(crossedOut, cursor.ShowsRefusal);
        // The result is ignored on purpose: on a crossed-out cell the cop never starts to act, so
        // the press cannot succeed.
        hands.PressCell(cell, () => cop.IsExecutingAction);
        hands.Settle();
        Assert.Equal(crossedOut ? 1 : cell.PositionX, cop.GridX);
    }

    /// <summary>
    /// The cell of a criminal whom nobody sees is crossed out just as it would be empty: beyond reach on open ground, and not
    /// in the dark corner of a hall that the cop could walk into.
    /// </summary>
    [Theory]
    [InlineData("size: 60x9\ncops: 1,4e 1,1e\ncriminals: Thug 40,4e deaf", false, 40, 4, true)]
    [InlineData("size: 30x12\nrooms: |\n  building brick\n  hall 4,1:8,9\ndoors: wood 4,5w open\ncops: 2,5e 1,1e\n"
        + "criminals: Thug 4,9e deaf", true, 4, 9, false)]
    public void AHiddenMansCellIsCrossedOutAsIfItWereEmpty(string level, bool darkHall, int x, int y, bool crossedOut)
    {
        using var fight = new BattleFixture(level);
        if (darkHall)
        {
            fight.Battle.Battleground.ToggleLight(1);
            // Visibility is worked out again after the light changes, so that the criminal counts
            // as unseen when the check below runs.
            fight.Battle.FogOfWar.UpdateFogOfWarEverywhere();
        }
        var (driver, hands) = fight.ByHand();
        var (cell, cursor) = (fight.Battle.Grid[x, y], fight.Battle.InputManager.CellCursor);
        Assert.False(fight.Enemy.IsVisible);

        Assert.True(hands.PressCell(cell, () => fight.Battle.InputManager.SelectedCell == cell));
        driver.Wait(0.2f);
        Assert.Equal(crossedOut, cursor.ShowsRefusal);
    }

    [Fact]
    public void TheGhostAtAPreviewedWalksEndIsOutlinedUntilItHasFadedAway()
    {
        using var fight = new BattleFixture("size: 20x9\ncops: 1,4e\ncriminals: Thug 18,2e deaf");
        var (driver, hands) = fight.ByHand();
        var preview = fight.Battle.InputManager.PathVisualizer;

        Assert.True(hands.PressCell(fight.Battle.Grid[4, 4], () => preview.ActionPoints > 0));
        driver.Wait(0.5f);
        var ghost = fight.World.Scene.Root.GetAllInChildren<PathVisualizerHead>().Single();
        Assert.Equal(1, Assert.Single(LinesRound(ghost)).Color.A, 0.01f);

        ghost.Hide();
        driver.Wait(0.5f);
        // Both must be gone: the node itself and the outline drawn round it, which is kept in the
        // render scene's own list.
        Assert.Equal((false, 0), (ghost.Node.Active, LinesRound(ghost).Count()));

        // An outline belongs to the ghost if at least one of its renderers sits below that ghost's
        // node.
        static IEnumerable<Outline> LinesRound(PathVisualizerHead ghost) => RenderScene.Current.Outlines
            .Where(line => line.Renderers.Any(renderer => renderer.Node.GetInParents<PathVisualizerHead>() == ghost));
    }

    // The end of every action puts the preview away and asks for it again on the cell where the pointer rests.
    [Fact]
    public void APreviewPutAwayComesBackForTheCellThatThePointerStillRestsOn()
    {
        using var fight = new BattleFixture("size: 20x9\ncops: 1,4e\ncriminals: Thug 18,2e deaf");
        var (driver, hands) = fight.ByHand();
        var preview = fight.Battle.InputManager.PathVisualizer;
        Assert.True(hands.PressCell(fight.Battle.Grid[4, 4], () => preview.ActionPoints > 0));

        // Stands for the end of an action. The pointer is not moved afterwards, so the preview has
        // to come back from the cell it already rests on.
        fight.Battle.InputManager.ResumeInputAndVisualization();
        driver.Step(2);

        Assert.Equal(1, preview.ActionPoints);
    }

    [Theory]
    [InlineData("Option0", false)]
    [InlineData("Option1", true)]
    [InlineData(null, false)]
    public void AGuardianAsksBeforeACopWalksIntoViewAndNoAnswerStopsHim(string? answer, bool walks)
    {
        using var fight = new BattleFixture("size: 20x14\ncops: 5,8e 5,9e\ncriminals: Thug 6,5e");
        var (driver, hands) = fight.ByHand();
        var hud = fight.Battle.TacticsUI;

        Assert.True(hands.Move(fight.Cop, fight.Battle.Grid[8, 5]));
        driver.WaitUntil(() => hud.ObjectPinManager.AnyPinOpen, "the guardian's question");
        driver.Wait(0.3f);
        var question = hud.ObjectPinManager.GetPins().Single(pin => pin.IsOpen);
        Assert.False(question.Node.Find("BackHint")!.IsActiveInScene);
        // The question is pinned to the cop who wants to walk, not to the guardian who asks.
        Assert.Equal(fight.Cop.Node.Position, question.Position);
        // With no answer, switching to the whole-map view closes the question, which must count as
        // a refusal.
        if (answer is null)
            hud.ToggleZoom();
        else
            driver.Click(answer);
        hands.Settle();

        // A cop who walks has left 5,8 and paid one of his two points; one who is stopped stands
        // there with both.
        Assert.Equal(walks ? (false, 1) : (true, 2), (fight.Cop is { GridX: 5, GridY: 8 }, fight.Cop.ActionPoints));
    }

    [Fact]
    public void AWholeMapViewOpenedDuringTheWarningStopsTheCopInsteadOfAskingInIt()
    {
        using var fight = new BattleFixture("size: 20x14\ncops: 5,8e 5,9e\ncriminals: Thug 6,5e");
        var (driver, hands) = fight.ByHand();
        var (hud, guardian) = (fight.Battle.TacticsUI, fight.Cops[1]);

        Assert.True(hands.Move(fight.Cop, fight.Battle.Grid[8, 5]));
        // The view has to change after the warning begins but before the question opens, so the
        // wait is for the guardian's action and not for a pin.
        driver.WaitUntil(() => guardian.IsExecutingAction, "the guardian's warning");
        hud.ToggleZoom();

        // The wait is limited, so a cop left waiting for an answer that nobody can give fails here
        // with a clear message.
        Assert.True(driver.TryWaitUntil(() => !fight.Cop.IsExecutingAction, 30), "the cop is still waiting for an answer");
        Assert.False(hud.ObjectPinManager.AnyPinOpen);
        Assert.Equal((true, 2), (fight.Cop is { GridX: 5, GridY: 8 }, fight.Cop.ActionPoints));
    }
}
