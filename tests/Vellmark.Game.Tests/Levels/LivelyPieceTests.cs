/*
 * Places six kit pieces in a small parsed level and steps the world to check that the fire, the
 * hanging lamp and the fan move by themselves, while the street lamp carries no light animation.
 * Pieces are found by node name under the spawned scenery, and the moving parts by the names of
 * their children. The second test needs no level: it builds a kit from text and expects an unknown
 * animation name to be recorded as a fault instead of thrown.
 */
namespace Vellmark.Tests.Levels;

/// <summary>The lamps, fires, fans and failing bulbs of the kit move by themselves once placed in a level.</summary>
public sealed class LivelyPieceTests : IDisposable
{
    readonly World world = GameBoot.StartManagers(seed: 3);

    public void Dispose() => world.Dispose();

    [Fact]
    public void PlacedPiecesAnimateTheirOwnParts()
    {
        var level = LevelLoader.Parse("""
            size: 12x8
            cops: 0,0
            props: fire-barrel 2,2; table-light 5,2; roof-fan 8,2; failing-lamp 2,6s; neon 5,6s; streetlamp 9,6
            """);
        var scenery = LevelLoader.BuildScenery(level, out _).Spawn();
        // Nodes without children are left out, and ToDictionary throws on a repeated key, so two
        // pieces with the same node name would break this lookup.
        var pieces = scenery.Children.Single(node => node.Name == "Scenery").Children.Where(node => node.Children.Count > 0)
            .ToDictionary(node => node.Name);
        var fire = pieces["fire-barrel"].GetInChildren<PointLight>()!;
        var swing = pieces["table-light"].Children.Single(node => node.Name == "Swing");
        var shadeLamp = swing.GetInChildren<PointLight>()!;
        var fan = pieces["roof-fan"].Children.Single(node => node.Name == "Spin");
        var (firePlaces, swings, turns, lampPlaces) = (new HashSet<Vector3>(), new HashSet<Quaternion>(), new HashSet<Quaternion>(), new HashSet<Vector3>());
        // Twenty steps of 0.1 s sample two seconds of play. The sets keep distinct values only: a
        // part that stands still leaves one entry, so more than ten means real movement.
        for (var frame = 0; frame < 20; frame++)
        {
            world.StepSeconds(0.1f);
            firePlaces.Add(fire.Node.LocalPosition);
            swings.Add(swing.LocalRotation);
            turns.Add(fan.Rotation);
            lampPlaces.Add(shadeLamp.Node.Position);
        }

        Assert.True(firePlaces.Count > 10, "the fire's light dances");
        Assert.True(swings.Count > 10 && lampPlaces.Count > 10, "the hanging lamp swings and carries its light");
        Assert.True(turns.Count > 10, "the fan turns");
        Assert.NotNull(pieces["failing-lamp"].GetInChildren<LightGlowRandomizer>());
        Assert.NotNull(pieces["neon"].GetInChildren<LightAnimation>());
        Assert.Null(pieces["streetlamp"].GetInChildren<LightAnimation>());
        Assert.Null(pieces["streetlamp"].GetInChildren<Lantern>());
    }

    [Fact]
    public void ALightWithAnUnknownAnimationIsAFault()
    {
        var kit = new Kit([AssetFile.FromText("kit.yaml", "props:\n  glim: decor; light 0,1,0 white anim=pulse")]);
        Assert.Contains("'pulse' is not one of fire, flicker.", Assert.Single(kit.Faults).ToString());
    }
}
