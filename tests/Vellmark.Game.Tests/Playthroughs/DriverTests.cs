namespace Vellmark.Tests.Playthroughs;

public sealed class DriverTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AWaitLetsAWriteBehindTheGameEndBeforeEachFrameSoThatItsAnswerComesWhenDue()
    {
        // The save flushes far longer than the frames of the wait take, and the morning goes on for a while after its answer.
        long? answeredIn = null;
        world.Jobs.RunBehind(() => Thread.Sleep(100), () => answeredIn = world.Clock.Frame);
        var due = world.Clock.Frame + 1;
        var driver = new Driver(world);

        driver.WaitUntil(() => world.Clock.Frame >= answeredIn + 5, "the morning", seconds: 0.3f);
        Assert.Equal(due, answeredIn);
    }
}
