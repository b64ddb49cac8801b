/*
 * Checks work shared between the main thread and pool threads: pieces started alongside, jobs that
 * answer in a given frame, and writes that run behind the game. Work runs on any thread, while its
 * answer is called as the test steps or drains the world, which is why tests count runs and
 * answers separately. Events and sleeps force the thread orders that matter, and long timeouts
 * turn a deadlock into a failure.
 */
namespace Vellmark.Engine.Tests.Tasks;

public sealed class SharedWorkTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachPieceOfWorkIsDoneOnceWhicheverThreadGetsToItFirst()
    {
        var runs = new int[500];
        // ToList starts all 500 pieces before the first Finish, so pool threads and the finishing
        // thread compete for them. The counter would reach 2 if both ran the same piece.
        var shared = Enumerable.Range(0, runs.Length).Select(i => BackgroundJobs.StartAlongside(() =>
        {
            Interlocked.Increment(ref runs[i]);
            Assert.Same(world, World.Current);
            return i * 2;
        })).ToList();

        Assert.Equal(Enumerable.Range(0, runs.Length).Select(i => i * 2), shared.Select(work => work.Finish()));
        Assert.All(runs, count => Assert.Equal(1, count));
        Assert.All(shared, work => Assert.True(work.Task.IsCompletedSuccessfully));
    }

    /// <summary>
    /// Settle waits without throwing, while Finish throws the work's own exception, not one wrapped
    /// in an AggregateException.
    /// </summary>
    [Fact]
    public void AFailureComesOutOfFinishButSettleLeavesItInTheTask()
    {
        var failing = BackgroundJobs.StartAlongside<int>(() => throw new InvalidOperationException("jammed"));
        failing.Settle();
        Assert.True(failing.Task.IsFaulted);
        Assert.Equal("jammed", Assert.Throws<InvalidOperationException>(() => failing.Finish()).Message);
    }

    [Fact]
    public void AJobSettledEarlyStillHandsBackInItsFrame()
    {
        var (done, ran) = (0, 0);
        var job = world.Jobs.Run(() => Interlocked.Increment(ref ran), () => done++, frames: 2);
        world.Jobs.Settle(job);
        // Settling runs the work but not the answer, which still waits for the second frame.
        Assert.Equal((1, 0), (ran, done));

        world.StepFrames(2);
        Assert.Equal((1, 1), (ran, done));
        Assert.False(world.Jobs.IsBusy);
    }

    [Fact]
    public async Task WorkBehindTheGameHoldsUpNoFrameAndAnswersInTheFirstFrameAfterItEnds()
    {
        using var disk = new ManualResetEventSlim();
        var (done, forced) = (0, false);
        // The work blocks until the test sets the event. Had a frame waited for the work, the ten
        // seconds would run out and forced would become true.
        var job = world.Jobs.RunBehind(() => forced = !disk.Wait(TimeSpan.FromSeconds(10)), () => done++, frames: 2);

        world.StepFrames(5);
        Assert.Equal(0, done);
        disk.Set();
        await job;
        world.StepFrames();
        Assert.Equal((1, false), (done, forced));
        Assert.False(world.Jobs.IsBusy);
    }

    /// <summary>
    /// Both jobs are settled before any frame, so what remains is the timing of the answers. The
    /// failed job answers within two frames and is logged; the quick one holds back until its
    /// third. Drain then waits for the slow job and calls its answer, which sees ended as true.
    /// </summary>
    [Fact]
    public void WorkBehindTheGameAnswersNoEarlierThanItsFrameLogsItsFailureAndIsWaitedForAtTheEnd()
    {
        var answered = new List<string>();
        var quick = world.Jobs.RunBehind(() => { }, () => answered.Add("quick"), frames: 3);
        var failing = world.Jobs.RunBehind(() => throw new IOException("unplugged"), () => answered.Add("failed"));
        world.Jobs.Settle(quick);
        world.Jobs.Settle(failing);

        world.StepFrames(2);
        Assert.Equal(["failed"], answered);
        Assert.Equal("unplugged", Assert.Single(world.Log.Errors).Exception?.Message);
        world.StepFrames();
        Assert.Equal(["failed", "quick"], answered);

        var ended = false;
        world.Jobs.RunBehind(() =>
        {
            Thread.Sleep(50);
            ended = true;
        }, () => answered.Add($"slow, ended {ended}"));
        world.Jobs.Drain();
        Assert.Equal(["failed", "quick", "slow, ended True"], answered);
    }

    [Fact]
    public async Task AWaitGivesAWriteBehindTheGameTheDisksTimeButStillFindsOutAGameThatGoesOnWriting()
    {
        // The write takes 200 ms and the wait allows 50 ms, so the wait passes only if time spent
        // on the disk is not charged to it.
        var answered = false;
        _ = world.Jobs.RunBehind(() => Thread.Sleep(200), () => answered = true);
        world.StepUntil(() => answered, maxSeconds: 0.05f);

        // A write each frame, and nothing else: the wait must end, and say so.
        var writing = true;
        world.Subscribe(FramePhase.Update, () =>
        {
            if (writing)
                world.Jobs.RunBehind(() => Thread.Sleep(20));
        });
        // The wait runs on another thread so that the test can give up after 30 seconds. Clearing
        // writing then lets an endless wait finish, and the test fails with its message instead of
        // hanging.
        var waiting = Task.Run(() => Assert.Throws<TimeoutException>(() => world.StepUntil(() => false, maxSeconds: 0.05f)));
        var ended = await Task.WhenAny(waiting, Task.Delay(TimeSpan.FromSeconds(30))) == waiting;
        writing = false;
        await waiting;
        Assert.True(ended, "The wait went on for as long as the game wrote.");
    }

    [Fact]
    public void TheFramesOfAWaitNeverRunAheadOfAWriteBehindTheGame()
    {
        // A flush far longer than the frames of the wait; after the save's answer the game still has frames of work to do.
        long? answeredIn = null;
        world.Jobs.RunBehind(() => Thread.Sleep(100), () => answeredIn = world.Clock.Frame, frames: 2);
        var due = world.Clock.Frame + 2;

        // Comparing with null is false, so the wait cannot end before the answer is in, and then
        // goes on for ten more frames. The answer must fall in the due frame even though the write
        // outlasts it.
        world.StepUntil(() => world.Clock.Frame >= answeredIn + 10, maxSeconds: 0.25f);
        Assert.Equal(due, answeredIn);
    }

    [Fact]
    public void TheMainThreadHelpsWithAJobThatAPoolThreadHasBegunAndStillWaitsForItsEnd()
    {
        using var started = new ManualResetEventSlim();
        var (helped, ended, helper, doneAfterEnd) = (0, false, -1, false);
        world.Jobs.Run(() =>
        {
            started.Set();
            // The work waits for its share from the main thread, which fails after doing it.
            SpinWait.SpinUntil(() => Volatile.Read(ref helped) == 1, TimeSpan.FromSeconds(10));
            Thread.Sleep(50);
            ended = true;
        }, () => doneAfterEnd = ended, help: () =>
        {
            helper = Environment.CurrentManagedThreadId;
            Volatile.Write(ref helped, 1);
            throw new InvalidOperationException("help jammed");
        });
        // Stepping earlier could let the main thread take the whole job itself; here a pool thread
        // must already have it.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

        world.StepFrames(1);
        // The help ran on this thread, its exception became the one logged error, and the answer
        // still came after the work's later end.
        Assert.Equal((Environment.CurrentManagedThreadId, true, 1), (helper, doneAfterEnd, world.Log.ErrorCount));
    }
}
