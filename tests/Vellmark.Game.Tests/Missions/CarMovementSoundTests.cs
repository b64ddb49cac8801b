namespace Vellmark.Tests.Missions;

public sealed class CarMovementSoundTests
{
    [Fact]
    public void TheLoopsCrossFadeWithTheSpeedAndDieAtAStop()
    {
        using var world = GameBoot.StartManagers();
        var car = new Node("Car").With(CarMovementSound.Create()).Spawn();
        world.StepFrames(2);
        var loops = car.Components.OfType<AudioSource>().ToList();

        Assert.Equal([0, 1], Drive(speed: 12, seconds: 1.5f));
        Assert.Equal([0.5, 0.5], Drive(speed: 5, seconds: 0.5f));
        Assert.Equal([0, 0], Drive(speed: 0, seconds: 0.2f));
        Assert.DoesNotContain(loops, loop => loop.IsPlaying);

        IEnumerable<double> Drive(float speed, float seconds)
        {
            const float Frame = 0.02f;
            for (var frame = 0; frame < Mathf.RoundToInt(seconds / Frame); frame++)
            {
                car.Position += Vector3.UnitX * speed * Frame;
                world.Step(Frame);
            }
            return [.. loops.Select(loop => Math.Round(loop.Volume, 1))];
        }
    }
}
