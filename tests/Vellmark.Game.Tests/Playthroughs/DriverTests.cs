namespace Vellmark.Tests.Playthroughs;

public sealed class DriverTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AWaitGivesAWriteBehindTheGameTheDisksTimeAndTakesUpItsAnswer()
    {
        // The frames of a wait go by in far less than the disk's time: the write is let through only once they have.
        using var disk = new ManualResetEventSlim();
        var saved = false;
        var write = world.Jobs.RunBehind(() => disk.Wait(TimeSpan.FromSeconds(10)), () => saved = true);
        var driver = new Driver(world);
        var end = world.Clock.RealNow + 0.1f;

        driver.WaitUntil(() =>
        {
            if (world.Clock.RealNow > end)
            {
                disk.Set();
                write.Wait();
            }
            return saved;
        }, "the save", seconds: 0.1f);
    }
}
