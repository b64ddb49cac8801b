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

        Assert.Equal([0, 1], Drive(world, car, speed: 12, seconds: 1.5f).Select(_ => Volumes()).Last());
        Assert.Equal([0.5, 0.5], Drive(world, car, speed: 5, seconds: 0.5f).Select(_ => Volumes()).Last());
        Assert.Equal([0, 0], Drive(world, car, speed: 0, seconds: 0.2f).Select(_ => Volumes()).Last());
        Assert.DoesNotContain(loops, loop => loop.IsPlaying);

        double[] Volumes() => [.. loops.Select(loop => Math.Round(loop.Volume, 1))];
    }

    // A car parked from its first frame has not just stopped, so it makes no brake sound; a car that has run faster than
    // twice the stop speed brakes once when it comes to rest, and again only after it has run that fast once more.
    [Theory]
    [InlineData(new[] { 0f }, 0)]
    [InlineData(new[] { 5f, 0f }, 1)]
    [InlineData(new[] { 5f, 0f, 3f, 0f }, 1)]
    [InlineData(new[] { 5f, 0f, 5f, 0f }, 2)]
    public void ACarBrakesOnlyWhenItComesToRestFromARun(float[] speeds, int brakes)
    {
        using var world = GameBoot.StartManagers();
        var sound = CarMovementSound.Create();
        var car = new Node("Car").With(sound).Spawn();
        world.StepFrames(2);

        var (heard, playing) = (0, 0);
        foreach (var speed in speeds)
        {
            foreach (var _ in Drive(world, car, speed, seconds: 0.5f))
            {
                var now = SoundEffectManager.Instance.Node.GetAllInChildren<AudioSource>()
                    .Count(source => source.IsPlaying && source.Clip == sound.StopSound);
                heard += Math.Max(0, now - playing);
                playing = now;
            }
        }

        Assert.Equal(brakes, heard);
    }

    /// <summary>Moves the car frame by frame, yielding after each frame.</summary>
    static IEnumerable<int> Drive(World world, Node car, float speed, float seconds)
    {
        const float Frame = 0.02f;
        for (var frame = 0; frame < Mathf.RoundToInt(seconds / Frame); frame++)
        {
            car.Position += Vector3.UnitX * speed * Frame;
            world.Step(Frame);
            yield return frame;
        }
    }
}
