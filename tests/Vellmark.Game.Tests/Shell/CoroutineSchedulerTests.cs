namespace Vellmark.Tests.Shell;

public sealed class CoroutineSchedulerTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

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

    [Fact]
    public void PostedActionsRunInOrderEvenWhenOneFails()
    {
        var order = new List<int>();
        CoroutineScheduler.Initialize();

        world.Jobs.Run(() =>
        {
            CoroutineScheduler.RunOnMainThread(() => order.Add(1));
            CoroutineScheduler.RunOnMainThread(() => throw new InvalidOperationException());
            CoroutineScheduler.RunOnMainThread(() => order.Add(2));
        });
        world.StepFrames(2);

        Assert.Equal([1, 2], order);
        Assert.Single(world.Log.Errors);
    }
}
