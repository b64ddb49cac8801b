/*
 * Walks a unit along one fixed route on a small grid and checks that it enters the same cells and
 * ends in the same place whatever the frame rate, speed or obstacle. The constructor prepares the
 * grid and connects the walker to it; Walk then sets the obstacle and starts the path. Its
 * callbacks fill entered and end, which AssertArrived compares with the route. While end is null,
 * the path has not reported an ending. Further tests cover turning on the spot.
 */
namespace Vellmark.Tests.UnitView;

public sealed class UnitMovementTests : FigureFixture
{
    /// <summary>Sets off behind the unit's back, rounds a corner and crosses an obstacle between 3:1 and 4:1.</summary>
    static readonly (int X, int Y)[] Route = [(1, 3), (1, 2), (2, 1), (3, 1), (4, 1), (4, 2), (4, 3)];

    readonly BattleGrid grid = new(6, 6);
    readonly TacticsUnitController walker;
    readonly List<CellData> entered = [];
    (CellData Cell, PathActions Answer)? end;

    public UnitMovementTests()
    {
        // The grid is prepared before its cells are used to place the unit and before the walker
        // receives it.
        grid.Prepare();
        var unit = SpawnCop().Node.Add<Civilian>();
        unit.Reset();
        unit.Node.Position = grid[1, 3].PositionWorldSpace3D;
        walker = unit.UnitController;
        walker.Initialize(new Battle { Grid = grid }, unit.CharacterAnimation, unit);
    }

    [Theory]
    [InlineData(15, 1, EdgeTypes.LowWall, false)]
    [InlineData(60, 1, EdgeTypes.MidFence, true)]
    [InlineData(240, 1, EdgeTypes.WindowOpen, false)]
    [InlineData(15, 30, EdgeTypes.LowFence, true)]
    [InlineData(60, 30, EdgeTypes.MidFence, false)]
    public void AWalkEndsAlikeAtEveryFrameRate(int framesPerSecond, float speed, EdgeTypes obstacle, bool run)
    {
        Time.Scale = speed;
        Walk(obstacle, run);
        var climbed = false;
        // Each case runs for 15 seconds in total, which is 225 steps at 15 frames a second and
        // 3600 at 240.
        for (var frame = 0; frame < 15 * framesPerSecond; frame++)
        {
            World.Step(1f / framesPerSecond);
            // Sampled after each frame, because the climb is over long before the loop ends.
            climbed |= walker.Animator.HasTag("climbing");
        }

        Assert.True(climbed);
        AssertArrived();
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void AnUnseenUnitCrossesThePathWithinTheCall()
    {
        Walk(EdgeTypes.LowWall, fast: true);

        // No frame has been stepped: with the fast answer the whole path, obstacle included, is
        // done inside FollowPath.
        AssertArrived();
    }

    [Fact]
    public void AFigureThatCannotAnimateTimesOutAndStillArrives()
    {
        // A stopped animator finishes no clip, so turn, walk and climb each have to run into their
        // timeout and log it. The higher time scale only shortens the wait.
        walker.Animator.Speed = 0;
        Walk(EdgeTypes.LowWall);
        Time.Scale = 10;

        World.StepUntil(() => end is not null);
        World.StepSeconds(1);

        AssertArrived();
        Assert.All(["turn", "walk", "climb"], part =>
            Assert.Contains(World.Log.Errors, error => error.Message.StartsWith($"The {part} of")));
    }

    [Fact]
    public void AStopLeavesTheUnitStandingOnThatCell()
    {
        // The third cell of the route, reached before the obstacle edge.
        var stop = grid[2, 1];
        Walk(EdgeTypes.None, stopAt: stop);

        World.StepSeconds(6);

        Assert.Equal((stop, PathActions.Stop), end);
        Assert.Equal(stop.PositionWorldSpace3D, walker.Node.Position);
        Assert.True(walker.Animator.IsInState("Idle"));
    }

    [Fact]
    public void StoppingInMidClimbCallsNobodyBack()
    {
        Walk(EdgeTypes.LowWall);
        World.StepUntil(() => walker.Climbing);

        walker.StopImmediately();
        World.StepSeconds(6);

        // The end callback must stay silent after a stop, even when the time for the rest of the
        // path has passed.
        Assert.False(walker.Climbing || walker.FollowingPath || end is not null);
        Assert.Empty(World.Log.Errors);
    }

    [Theory]
    [InlineData("Idle", 90, false)]
    [InlineData("Idle", -170, true)]
    [InlineData("Idle", 20, true)]
    [InlineData("InjuredLeg.Idle", 135, true)]
    public void ATurnCallsBackEarlyUnlessToldToFinishAndKeepsThePosture(string state, float yaw, bool finishCompletely)
    {
        walker.Animator.Play(state);
        World.StepFrames();
        float Left() => MathF.Abs(Angles.Delta(walker.Node.Yaw, yaw));

        Await(done => walker.LookAtPosition(walker.Node.Position + Angles.Direction(yaw), false, finishCompletely, done));
        // Without finishCompletely the callback comes with 25 to 45 degrees still to go, so a turn
        // of 90 reports after 45 to 65. With it, at most 3 may be left.
        Assert.InRange(Left(), finishCompletely ? 0 : 25, finishCompletely ? 3 : 45);

        // The turn goes on after an early callback and must still end exactly on its target.
        World.StepSeconds(1);
        Assert.Equal(0, Left(), 0.01f);
        Assert.True(walker.Animator.IsInState(state) && !walker.DoingLookAtTarget);
    }

    [Theory]
    [InlineData(8, 2)]
    [InlineData(-10, 3)]
    [InlineData(20, 6)]
    public void ASmallTurnSnapsToItsTargetInTheFrameThatLeavesLessThanAFramesTurn(float yaw, int frames)
    {
        walker.LookAtPosition(walker.Node.Position + Angles.Direction(yaw), false, false, null);

        // The counts fit a turn of 3 degrees a frame. From 8 the rest is 5, then 2, which is less
        // than a frame's turn, so it snaps in frame 2; from 20 it gets down to 2 in frame 6.
        World.StepFrames(frames - 1);
        Assert.True(walker.DoingLookAtTarget);
        World.StepFrames();
        Assert.False(walker.DoingLookAtTarget);
        Assert.Equal(0, Angles.Delta(walker.Node.Yaw, yaw), 0.01f);
    }

    [Theory]
    [InlineData(-157.6f, TurnIndices.Left180)]
    [InlineData(-157.5f, TurnIndices.Left135)]
    [InlineData(157.5f, TurnIndices.Right135)]
    [InlineData(157.6f, TurnIndices.Right180)]
    public void LeftBoundsAreStrictAndRightOnesInclusive(float angle, TurnIndices index) =>
        Assert.Equal(index, TacticsUnitLookAt.GetTurnIndex(angle));

    void Walk(EdgeTypes obstacle, bool run = false, bool fast = false, CellData? stopAt = null)
    {
        grid.Edges[grid.GetEdgeIndexBetweenCells(3, 1, 4, 1)] = obstacle;
        walker.FollowPath([.. Route.Select(at => grid[at.X, at.Y])], run, (_, _) => fast, Enter, null, (cell, answer) =>
            end = (cell, answer), false);

        PathActions Enter(CellData from, CellData to)
        {
            // Recorded before answering, so a cell that stops the walk is in the list as well.
            entered.Add(to);
            return to == stopAt ? PathActions.Stop : PathActions.Continue;
        }
    }

    void AssertArrived()
    {
        // The starting cell is not entered, so the comparison skips it; order and repeats count.
        Assert.Equal(Route[1..], entered.Select(cell => (cell.PositionX, cell.PositionY)));
        Assert.Equal((grid[4, 3], PathActions.Continue), end);
        Assert.Equal(grid[4, 3].PositionWorldSpace3D, walker.Node.Position);
        // The last leg runs from 4:1 to 4:3, which is yaw 0.
        Assert.Equal(0, Angles.Delta(walker.Node.Yaw, 0), 0.01f);
    }
}
