/*
 * Checks when CoroutineScheduler runs delayed, conditional and posted actions, and on which clock.
 * The delay tests start an action, step the world and note the time or the frame in which it ran.
 * The last test posts actions from a job and checks their order when one of them throws.
 */
namespace Vellmark.Tests.Shell;

public sealed class CoroutineSchedulerTests : IDisposable
{
    readonly World world = new();

    sealed class Owner : Component;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The delay is two seconds of game time, so at speed 1 it takes 2 real seconds and at speed 3
    /// it takes 2 / 3, or about 0.67.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3f, 0.67f)]
    public void ADelayRunsOnGameTime(float speed, float realSeconds)
    {
        new Node().Spawn().Add<GameSpeedManager>().SetGameSpeed(speed);
        var ran = false;

        CoroutineScheduler.Invoke(() => ran = true, 2);
        world.StepUntil(() => ran);

        Assert.Equal(realSeconds, Time.RealNow, tolerance: 0.03f);
    }

    // The frame in which each kind of delayed call runs its action: 0 is inside the call, -1 is never.
    [Theory]
    [InlineData("next frame", 1, 1)]
    [InlineData("no frames", 0, 0)]
    [InlineData("three frames", 3, 3)]
    [InlineData("no delay", 1, 1)]
    [InlineData("condition that holds", 0, 0)]
    [InlineData("condition that comes true", 4, 4)]
    [InlineData("killed", -1, -1)]
    [InlineData("game time while paused", -1, -1)]
    [InlineData("real time while paused", 29, 31)]
    [InlineData("on a node then switched off", -1, -1)]
    public void EachDelayedCallRunsItsActionInItsFrame(string call, int earliest, int latest)
    {
        var speed = new Node().Spawn().Add<GameSpeedManager>();
        var owner = new Node().Spawn().Add<Owner>();
        int? ranIn = null;
        var frame = 0;
        // The action reads the frame counter when it runs, not when it is created, and only the
        // first run is recorded. An action run inside the call itself therefore records 0.
        Action action = () => ranIn ??= frame;

        if (call.Contains("paused"))
            speed.SetGameSpeed(0);
        switch (call)
        {
            case "next frame": CoroutineScheduler.InvokeNextFrame(action); break;
            case "no frames": CoroutineScheduler.InvokeNextFrame(action, 0); break;
            case "three frames": CoroutineScheduler.InvokeNextFrame(action, 3); break;
            case "no delay": CoroutineScheduler.Invoke(action, 0); break;
            case "condition that holds": CoroutineScheduler.InvokeWhen(() => true, action); break;
            case "condition that comes true": CoroutineScheduler.InvokeWhen(() => frame >= 4, action); break;
            // Even a delay of 0 waits for the next frame, so the coroutine is killed before it had
            // a chance to run.
            case "killed": CoroutineScheduler.KillCoroutine(CoroutineScheduler.Invoke(action, 0)); break;
            case "game time while paused": CoroutineScheduler.Invoke(action, 0.5f); break;
            // Half a second of real time is about 30 frames, hence the range of 29 to 31, although
            // the game's speed is 0.
            case "real time while paused": owner.InvokeActionRealtime(action, 0.5f); break;
            case "on a node then switched off":
                owner.InvokeAction(action, 0);
                // The call belongs to this node, and switching the node off before the next frame
                // must stop it.
                owner.Node.Active = false;
                break;
        }
        // The counter goes up before the step, so an action run by the first step records 1. After
        // 60 frames the call is taken never to run, and the null becomes -1 for the range check.
        while (frame < 60 && ranIn is null)
        {
            frame++;
            world.StepFrames();
        }

        Assert.InRange(ranIn ?? -1, earliest, latest);
    }

    [Fact]
    public void PostedActionsRunInOrderEvenWhenOneFails()
    {
        var order = new List<int>();
        CoroutineScheduler.Initialize();

        world.Jobs.Run(() =>
        {
            CoroutineScheduler.RunOnMainThread(() => order.Add(1));
            // The failure sits between two good actions: the one after it must still run, and the
            // exception must end up as one logged error.
            CoroutineScheduler.RunOnMainThread(() => throw new InvalidOperationException());
            CoroutineScheduler.RunOnMainThread(() => order.Add(2));
        });
        world.StepFrames(2);

        Assert.Equal([1, 2], order);
        Assert.Single(world.Log.Errors);
    }
}
