/*
 * Checks the rain's rate, the pitch of thunder and the flicker of lamps. The world is started
 * together with the game's managers, and each test spawns its own rig or lamps, lets frames pass
 * if it needs them and reads the particle systems, audio sources or lights directly.
 */
namespace Vellmark.Tests.SceneView;

public sealed class WeatherTests : IDisposable
{
    readonly World world = GameBoot.StartManagers();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ALevelsDrizzleFallsAsLightlyAsItIsSetFromTheStart()
    {
        var rig = SceneRig.Build(new SceneLook { Rain = 0.4f });
        rig.Node.Spawn();
        var rain = rig.Camera.Rain;
        // The rates are copied into an array now, because setting Rate below changes the same
        // systems. At full rate each one times 0.4 must match its copy, so the rate scales
        // linearly.
        float[] light = [.. rain.Particles.Select(system => system.Rate)];
        Assert.All(rain.Particles, system => Assert.Equal(1.2f, system.SimulationSpeed, 0.001f));

        rain.Rate = 1;
        Assert.Equal(light, rain.Particles.Select(system => system.Rate * 0.4f), (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void ThunderRollsAtAPitchOfItsOwn()
    {
        var rig = SceneRig.Build(new SceneLook { Lightning = true });
        rig.Node.Spawn();
        (rig.Lightning.MinTimeBetween, rig.Lightning.MaxTimeBetween) = (0.1f, 0.1f);

        var pitches = new List<float>();
        // Thunder comes at random, so the loop collects up to three pitches and gives up after 600
        // frames.
        for (var frame = 0; frame < 600 && pitches.Count < 3; frame++)
        {
            world.StepFrames();
            // A pitch already in the list is skipped, so a clip that plays over many frames counts
            // once.
            pitches.AddRange(world.Scene.Root.GetAllInChildren<AudioSource>()
                .Where(source => source is { IsPlaying: true, Clip.Name: var name } && name.StartsWith("Thunder") && !pitches.Contains(source.Pitch))
                .Select(source => source.Pitch));
        }

        Assert.True(pitches.Count >= 2);
        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.9f, 1.1f));
        Assert.True(pitches.Distinct().Count() > 1);
    }

    [Fact]
    public void LampsApartFlickerOutOfStep()
    {
        PointLight Lamp(float x)
        {
            var node = new Node("Lamp") { Position = new Vector3(x, 0, 3) }.With(new PointLight(), new LightAnimation());
            node.Spawn();
            return node.Require<PointLight>();
        }

        var (one, other) = (Lamp(2), Lamp(9));
        world.StepSeconds(0.5f);

        // Each lamp's base position is subtracted, which leaves only the flicker's offset to
        // compare.
        Assert.NotEqual(one.Node.Position - new Vector3(2, 0, 3), other.Node.Position - new Vector3(9, 0, 3));
    }
}
