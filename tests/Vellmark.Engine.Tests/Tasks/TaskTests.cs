/*
 * Checks tasks written as sequences of waits, run by a component that owns them. The constructor
 * spawns that owner into the test's world, and tests start tasks on it and step the world to move
 * them on. Tasks begin running inside StartTask and stop when their owner is destroyed.
 */
namespace Vellmark.Engine.Tests.Tasks;

public sealed class TaskTests : IDisposable
{
    readonly World world = new();
    readonly Owner owner;

    public TaskTests() => owner = new Node().Spawn().Add<Owner>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void GameSecondsFollowTheSpeedAndRealSecondsDoNot()
    {
        var game = owner.StartTask([Wait.Seconds(1)]);
        var real = owner.StartTask([Wait.RealSeconds(1)]);

        // At scale 0 game seconds stand still while 1.1 real seconds pass. At scale 4 the next 0.3
        // seconds count as 1.2, enough for the game wait.
        Time.Scale = 0;
        world.StepSeconds(1.1f);
        Assert.Equal((false, true), (game.IsDone, real.IsDone));

        Time.Scale = 4;
        world.StepSeconds(0.3f);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void NestedTasksAndCallbacksThatAreAlreadyDoneCostNoFrame()
    {
        var task = owner.StartTask([Wait.For([Wait.None]), Wait.ForCallback(done => done())]);

        Assert.True(task.IsDone);
    }

    [Fact]
    public void ATaskEndsWithItsOwner()
    {
        var frames = 0;
        owner.StartTask(Count());
        world.Step(0.1f);

        owner.Node.DestroyNow();
        var counted = frames;
        world.StepSeconds(1);

        Assert.Equal(counted, frames);

        IEnumerable<Wait> Count()
        {
            // The count rises when the task is resumed after a yield, so an unchanged count means
            // that it was not resumed.
            for (; ; frames++)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void AFrameOfWaitingAllocatesNothing()
    {
        // Neither wait can end during the test, and the first step gets one-time allocations out
        // of the way before measuring.
        owner.StartTask([Wait.Seconds(100)]);
        owner.StartTask([Wait.Until(() => false)]);
        world.Step(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(0.1f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    sealed class Owner : Component;
}
